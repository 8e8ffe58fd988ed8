/*
 * Covers three small menu and model components: ModelController, ChangeSkin and openStore. A test
 * builds its scene objects by hand, attaches the component with its references filled in, and
 * hands the finished tree to the engine through Instantiate. The skin tests also write
 * "CharacterSelection" to the shared store beforehand, because ChangeSkin takes its choice from
 * there.
 */
using Pawsome.Game.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Tests.Menus;

public sealed class CharacterModelTests : IDisposable
{
    private readonly MemoryPrefsStore store = new();
    private readonly Engine engine;

    /// <summary>
    /// The engine is given the test's own store, so a value written there is what the components
    /// read.
    /// </summary>
    public CharacterModelTests() => engine = new Engine(new EngineOptions { Prefs = store, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_model_switcher_shows_its_first_child_then_only_the_one_asked_for()
    {
        var holder = new SceneObject("Models");
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject($"Model{i}", holder)).ToArray();
        var switcher = holder.AddComponent(new ModelController());
        engine.Instantiate(new ObjectTemplate("Models", () => holder));
        // Instantiate alone must leave just the first child active; no frame is run before this
        // check.
        Assert.Equal([true, false, false], children.Select(c => c.ActiveSelf));

        switcher.EnableModel(children[2].Transform);
        Assert.Equal([false, false, true], children.Select(c => c.ActiveSelf));

        // Clearing the returned list must not empty the switcher's own, so callers get a copy.
        var copy = switcher.GetModels();
        copy.Clear();
        Assert.Equal(children.Select(c => c.Transform), switcher.GetModels());
    }

    /// <summary>
    /// Five materials make 0 to 4 valid. Selections 5 and -1, or any selection with an empty list,
    /// must leave the renderer's own "modelled" material in place.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "fur2")]
    [InlineData(4, 5, "fur4")]
    [InlineData(5, 5, "modelled")]
    [InlineData(-1, 5, "modelled")]
    [InlineData(0, 0, "modelled")]
    public void The_in_game_model_wears_the_chosen_characters_material_when_there_is_one(int selected, int materials, string expected)
    {
        store.SetInt("CharacterSelection", selected);
        var model = new SceneObject("Player");
        // The renderer sits two levels below the object that holds ChangeSkin, so the component
        // has to search deeper than its direct children.
        var body = new SceneObject("Body", new SceneObject("Rig", model));
        var renderer = body.AddComponent(new SkinnedMeshRenderer { material = "modelled" });
        var skin = model.AddComponent(new ChangeSkin { PlayerMaterial = [.. Enumerable.Range(0, materials).Select(i => $"fur{i}")] });
        engine.Instantiate(new ObjectTemplate("Player", () => model));

        engine.RunFrame();

        Assert.Equal(expected, renderer.material);
        Assert.Same(renderer, skin.skin);
        // The number is kept as stored, even when no material matches it.
        Assert.Equal(selected, skin.skinNumber);
    }

    [Fact]
    public void A_model_without_a_skinned_renderer_starts_without_fault()
    {
        store.SetInt("CharacterSelection", 1);
        var model = new SceneObject("Player");
        // The selection 1 is valid for these two materials, so the missing renderer is the only
        // thing out of the ordinary.
        var skin = model.AddComponent(new ChangeSkin { PlayerMaterial = ["a", "b"] });
        engine.Instantiate(new ObjectTemplate("Player", () => model));

        engine.RunFrame();

        Assert.Null(skin.skin);
    }

    [Fact]
    public void The_store_button_of_the_coins_panel_closes_it_and_the_panel_behind()
    {
        var root = new SceneObject("Canvas");
        var previous = new SceneObject("Characters", root);
        var insufficient = new SceneObject("InsufficientCoins", root);
        var button = root.AddComponent(new openStore { previousPanel = previous, insuficientpanel = insufficient });
        engine.Instantiate(new ObjectTemplate("Canvas", () => root));

        // Both objects start active, so this single call must hide them both.
        button.openStorefromCharacterSelection();

        Assert.False(previous.ActiveSelf);
        Assert.False(insufficient.ActiveSelf);
    }
}
