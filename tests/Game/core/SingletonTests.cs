/*
 * Checks the rules for components that may exist once: which instance wins, what happens to the
 * loser's object, and what outlives a scene load. A small nested singleton covers the general
 * behaviour, and the gameplay holders and the persistent keeper are tested as the game uses them.
 * Instances are reached through static properties, not through the engine, so each test works on
 * an engine of its own that is disposed at the end.
 */
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_instance_stays_and_a_second_one_destroys_its_object(bool secondPersists)
    {
        var parent = engine.CreateObject("Managers");
        var first = engine.CreateObject("First", parent).AddComponent(new StoreController());
        var secondObject = engine.CreateObject("Second", parent);
        // Adding the component is enough to trigger the check: the object counts as dead on the
        // next line, before a frame has run.
        var second = secondObject.AddComponent(new StoreController { dontDestroyOnLoad = secondPersists });

        Assert.False(secondObject.IsAlive);
        // Without persistence the doomed object still hangs below its parent here. Only after the
        // frame is it gone from the parent's children in both cases.
        Assert.Equal(secondPersists, secondObject.Parent is null); // detached before it goes
        engine.RunFrame();

        Assert.Same(first, StoreController.Instance);
        Assert.False(second.IsAlive);
        Assert.DoesNotContain(secondObject, parent.Children);
    }

    [Fact]
    public void Instance_finds_the_live_component_by_type_or_gives_nothing()
    {
        Assert.Null(StoreController.Instance);
        var obj = engine.CreateObject("Store");
        // A component on an inactive object does not count as the instance; it is found as soon as
        // the object is activated.
        obj.SetActive(false);
        var controller = obj.AddComponent(new StoreController());
        Assert.Null(StoreController.Instance);
        obj.SetActive(true);
        Assert.Same(controller, StoreController.Instance);
    }

    [Fact]
    public void A_persistent_instance_survives_scene_loads_and_every_copy_later_scenes_bring_goes()
    {
        // Both scenes bring an "Ads" object. The three loads below build three of them, and only
        // the first may remain among the roots.
        engine.Scenes.Register("Splash", scene => scene.Add("Ads").AddComponent(new StoreController { dontDestroyOnLoad = true }));
        engine.Scenes.Register("MainMenu", scene => scene.Add("Ads").AddComponent(new StoreController { dontDestroyOnLoad = true }));
        engine.Scenes.LoadSceneNow("Splash");
        var original = StoreController.Instance;

        engine.Scenes.LoadScene("MainMenu");
        // LoadScene only requests the load, unlike LoadSceneNow, so frames must run before the
        // result can be checked.
        engine.RunFrames(2);
        engine.Scenes.LoadScene("Splash");
        engine.RunFrames(2);

        Assert.Same(original, StoreController.Instance);
        Assert.Single(engine.Roots, r => r.Name == "Ads");
    }

    [Fact]
    public void The_gameplay_holders_are_single_and_start_fresh_with_every_load()
    {
        // The track is registered before the load because loading the holders is expected to start
        // it.
        engine.Audio.RegisterMusic("BackGroundSound");
        engine.Scenes.Register("GamePlay", scene =>
        {
            var root = scene.Add("Holders");
            root.AddComponent(new GameObjectsContainer());
            root.AddComponent(new UiObjectsContainer());
            root.AddComponent(new GameStateHandler());
            // Added after the holders, so this is the second GameStateHandler and its object has
            // to go.
            scene.Add("Stray").AddComponent(new GameStateHandler());
        });
        engine.Scenes.LoadSceneNow("GamePlay");
        var state = GameStateHandler.Instance!;
        // Leaves marks on the first state, so that values carried into the next load would show up
        // as 3 and true.
        state.objectivesDone = 3;
        state.isGameFailed = true;
        Assert.Equal("Holders", state.Name);
        // Passes both when the search finds nothing and when it returns an object that is already
        // destroyed.
        Assert.False(engine.Find("Stray")?.IsAlive ?? false);
        Assert.Equal("BackGroundSound", engine.Audio.CurrentMusic?.Name);

        engine.Scenes.LoadScene("GamePlay");
        engine.RunFrame();

        var fresh = GameStateHandler.Instance!;
        Assert.NotSame(state, fresh);
        Assert.Equal(0, fresh.objectivesDone);
        Assert.False(fresh.isGameFailed);
        Assert.NotNull(GameObjectsContainer.Instance);
        Assert.NotNull(UiObjectsContainer.Instance);
    }

    [Fact]
    public void The_level_controller_is_looked_up_again_once_the_cached_one_is_gone()
    {
        var holders = engine.CreateObject("Holders").AddComponent(new GameObjectsContainer());
        var firstLevel = engine.CreateObject("Level1");
        var firstController = firstLevel.AddComponent(new Pawsome.Game.Gameplay.LevelController());
        holders.currentLevelControllerGameObject = firstLevel;
        // This first read makes the holder look the controller up, which gives the later steps
        // something outdated to replace.
        Assert.Same(firstController, holders.currentLevelController_Script);

        // The frame completes the destruction, so the holder is left with a dead controller when
        // the second level is assigned.
        engine.Destroy(firstLevel);
        engine.RunFrame();
        var secondLevel = engine.CreateObject("Level2");
        var secondController = secondLevel.AddComponent(new Pawsome.Game.Gameplay.LevelController());
        holders.currentLevelControllerGameObject = secondLevel;

        Assert.Same(secondController, holders.currentLevelController_Script);
    }

    [Fact]
    public void The_persistent_single_object_keeps_one_copy_across_loads()
    {
        engine.Scenes.Register("Splash", scene => scene.Add("Keeper").AddComponent(new NewSingletonClass()));
        engine.Scenes.LoadSceneNow("Splash");
        // Keeping the reference shows that the first object itself survived, which a search by
        // name after the reload could not tell.
        var keeper = engine.Find("Keeper")!;

        engine.Scenes.LoadScene("Splash");
        engine.RunFrames(2);

        Assert.True(keeper.IsAlive);
        Assert.Single(engine.Roots, r => r.Name == "Keeper");
    }

    /// <summary>
    /// Passing itself as the type argument gives this class an Instance of its own type, apart from
    /// the game's singletons.
    /// </summary>
    private sealed class StoreController : Singleton<StoreController>;
}
