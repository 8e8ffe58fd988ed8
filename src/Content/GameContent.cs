using Pawsome.Content.Audio;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Rendering;

namespace Pawsome.Content;

/// <summary>The game's scenes, assets and templates, and how a run begins.</summary>
public static class GameContent
{
    /// <summary>The scene every run starts in: the splash and its loading panel.</summary>
    public const string StartupSceneName = "Splash";

    public static void Register(Engine engine)
    {
        engine.Resources.Register(GameSettings.ResourceName, new GameSettings());
        GameSounds.Create().RegisterWith(engine.Audio);
        // The camera looks through trees, bushes, picket fences and the course arches (they fade) rather than being
        // pushed onto the animal by them or thrown up to look straight down over them.
        RenderQueries.For(engine).AddSeeThroughModels("scenery.tree", "scenery.bush", "scenery.fence", "race.arch");

        engine.Scenes.Register(StartupSceneName, StartupScene.Build);
        engine.Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        engine.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
    }

    /// <summary>
    /// Starts the run in the start-up scene, or in <paramref name="sceneName"/>; a named scene gets the objects
    /// that the start-up scene keeps alive across loads first, so it behaves as it does after the start-up path.
    /// </summary>
    public static void Start(Engine engine, string? sceneName = null)
    {
        if (string.IsNullOrEmpty(sceneName) || sceneName == StartupSceneName)
        {
            engine.Scenes.LoadSceneNow(StartupSceneName);
            return;
        }
        if (!engine.Scenes.Has(sceneName))
            throw new ArgumentException($"There is no scene called '{sceneName}'. Scenes: {string.Join(", ", engine.Scenes.Names)}.", nameof(sceneName));
        StartupScene.CreateSurvivors(engine);
        engine.Scenes.LoadSceneNow(sceneName);
    }
}
