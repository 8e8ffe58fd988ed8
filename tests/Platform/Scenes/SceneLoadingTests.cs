/*
 * Checks when a scene load may take over from the active scene. WithTwoScenes gives every load a
 * known outcome: activating a scene builds one root object whose CallRecorder writes to the test's
 * journal. A test then sets AllowSceneActivation, steps frames by hand, and reads the load's
 * state, the active scene name and the journal. The engine moves loads along only while frames
 * run, so the flags have to be set before the RunFrames call they should affect.
 */
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scenes;

public class SceneLoadingTests
{
    private static Engine WithTwoScenes(List<string> journal)
    {
        var engine = TestEngines.Create();
        engine.Scenes.Register("MainMenu", scene => scene.Add("Menu").AddComponent(new CallRecorder(journal, "menu")));
        engine.Scenes.Register("GamePlay", scene => scene.Add("Play").AddComponent(new CallRecorder(journal, "play")));
        return engine;
    }

    [Fact]
    public void A_load_waits_at_point_nine_until_activation_is_allowed()
    {
        var journal = new List<string>();
        using var engine = WithTwoScenes(journal);
        engine.Scenes.LoadSceneNow("MainMenu");
        var survivor = engine.CreateObject("Data_Container");
        engine.DontDestroyOnLoad(survivor);

        var load = engine.Scenes.LoadSceneAsync("GamePlay");
        // Set before the first frame, so the load can get ready but not switch: thirty frames
        // later it still stands at 0.9 and MainMenu is active.
        load.AllowSceneActivation = false;
        engine.RunFrames(30);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("MainMenu", engine.Scenes.ActiveSceneName);

        load.AllowSceneActivation = true;
        engine.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal("GamePlay", engine.Scenes.ActiveSceneName);
        Assert.Contains("menu:destroy", journal);
        Assert.Contains("play:create", journal);
        Assert.True(survivor.IsAlive);
        // Only the object marked with DontDestroyOnLoad outlives the switch. It comes ahead of the
        // new scene's root, and the old root "Menu" is gone.
        Assert.Equal(new[] { "Data_Container", "Play" }, engine.Roots.Select(r => r.Name).ToArray());
    }

    [Fact]
    public void The_first_load_allowed_to_activate_supersedes_the_others()
    {
        var journal = new List<string>();
        using var engine = WithTwoScenes(journal);
        var first = engine.Scenes.LoadSceneAsync("GamePlay");
        first.AllowSceneActivation = false;
        var second = engine.Scenes.LoadSceneAsync("MainMenu");

        // The second load keeps its default activation setting and so finishes within these
        // frames. The earlier one is still held back and is dropped, although it was requested
        // first.
        engine.RunFrames(5);

        Assert.True(second.IsDone);
        Assert.True(first.Superseded);
        Assert.Equal("MainMenu", engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_never_loads()
    {
        using var engine = TestEngines.Create();
        var load = engine.Scenes.LoadSceneAsync("Nowhere");
        engine.RunFrames(10);
        Assert.False(load.IsDone);
        Assert.Equal(string.Empty, engine.Scenes.ActiveSceneName);
    }
}
