/*
 * Runs the game from its start to the main menu and checks what a player meets there: the splash
 * and its timing, the yard, the buttons, the settings, the lasting controllers and quitting. Most
 * tests begin with StartAndReachTheMenu, which skips the first-run questions by storing their
 * answers; the splash test answers the consent question instead. Shown then fetches visible
 * objects by path and fails with that path when one is missing, while clicks go through the
 * engine's interface by path.
 */
using Pawsome.Content;
using Pawsome.Game.Ads;
using Pawsome.Content.Scenes;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>The real game, headless, from the splash into the main menu and through its buttons.</summary>
public sealed class GameRunTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    // A player who answered the ad-consent question and accepted the privacy policy on an earlier run, so the
    // splash runs on and the menu opens on its main panel.
    private int StartAndReachTheMenu()
    {
        engine.Prefs.SetInt("PrivacyPolicy", 1);
        engine.Prefs.SetInt(SetUserAccessValueForAdNetworkds.AnsweredKey, 1);
        GameContent.Start(engine);
        // The count is capped at 2000 and nothing is asserted here, so when the menu is never
        // reached it is the caller's next check that fails.
        int frames = 0;
        while (engine.Scenes.ActiveSceneName != MainMenuScene.Name && frames < 2000)
        {
            engine.RunFrame();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// engine.Find gives null for a closed panel as well as for a wrong path, so this also proves
    /// that the object is on show.
    /// </summary>
    private SceneObject Shown(string path) => engine.Find(path) ?? throw new Xunit.Sdk.XunitException($"'{path}' is not shown.");

    /// <summary>
    /// Counts over the engine's whole list of sound events, not since the last call, so the
    /// expected numbers add up through a test.
    /// </summary>
    private int Clicks()
    {
        int count = 0;
        foreach (var e in engine.Audio.Events)
        {
            if (e is { Kind: AudioEventKind.Effect, Name: ButtonClickSound.Name })
                count++;
        }
        return count;
    }

    [Fact]
    public void The_splash_shows_the_title_and_loads_the_menu_after_its_wait()
    {
        StartupConsent.StartAndAnswer(engine);
        Assert.Equal(GameContent.StartupSceneName, engine.Scenes.ActiveSceneName);
        Assert.Equal("Pawsome", Shown("Canvas/Title").GetComponent<UiText>()!.Text);
        Assert.Equal("splash", Shown("Canvas/SplashImage").GetComponent<UiImage>()!.Sprite!.Name);
        // Kept from the splash on purpose: its wait time and last text are read after the menu has
        // replaced the scene.
        var loader = Shown("Canvas/LoadingPanel").GetComponent<SceneLoader>()!;
        Assert.Equal(1f, engine.Time.TimeScale);

        int frames = 0;
        while (engine.Scenes.ActiveSceneName != MainMenuScene.Name && frames < 2000)
        {
            engine.RunFrame();
            frames++;
        }

        // The wait is in seconds and the engine runs 60 frames to the second, so a wait of 5 would
        // allow 300 or 301 frames. One extra frame is allowed for the switch.
        int minimum = (int)(loader.waitTimeToLoad * 60f);
        Assert.InRange(frames, minimum, minimum + 1);
        // The menu takes over before the text reaches 100, so 99 is the last value written.
        Assert.Equal("LOADING...     99%", loader.loadingValue_T!.Text);
    }

    [Fact]
    public void The_menu_yard_has_the_eight_animals_idling_a_camera_a_sun_and_the_menu_music()
    {
        StartAndReachTheMenu();
        engine.RunFrame();

        var queries = RenderQueries.For(engine);
        var animals = queries.Renderers.Where(r => r.model.StartsWith("animal.", StringComparison.Ordinal)).ToList();
        // Sorted first, so the order of the renderers does not matter; a missing, doubled or extra
        // animal fails the comparison.
        Assert.Equal([.. Enumerable.Range(0, 8).Select(i => $"animal.{i}")], animals.Select(r => r.model).Order());
        Assert.All(animals, a => Assert.Equal("idle", a.GetComponent<Animator>()!.CurrentState));
        // Eight different speeds mean that no two animals idle in step.
        Assert.Equal(8, animals.Select(a => a.GetComponent<Animator>()!.Speed).Distinct().Count());
        Assert.NotNull(queries.MainCamera);
        Assert.NotNull(queries.Sun);
        Assert.True(queries.HasListener);
        Assert.Equal("mainmenusound", engine.Audio.CurrentMusic?.Name);
    }

    [Theory]
    [InlineData("Canvas/MainPanel/SettingsButton")]
    [InlineData("Canvas/MainPanel/QuitButton")]
    public void The_menu_buttons_are_where_the_pointer_finds_them(string path)
    {
        StartAndReachTheMenu();
        var button = Shown(path);

        var center = button.GetComponent<UiRect>()!.Rect.Center;

        // Asks what lies under the button's centre: if another control covered it, that one would
        // come back, although a click by path might still work.
        Assert.Same(button.GetComponent<UiButton>(), engine.Ui.SelectableAt(center));
    }

    [Fact]
    public void Settings_opens_the_panel_whose_controls_work_and_close_returns_to_the_menu()
    {
        StartAndReachTheMenu();
        // Set to Low so that the Medium seen below must come from opening the panel, not from a
        // value that was there already.
        engine.Quality.Level = GraphicsQuality.Low;

        Assert.True(engine.Ui.ClickPath("Canvas/MainPanel/SettingsButton"));
        Assert.Equal(1, Clicks());
        // The main panel is hidden while the settings are open, and closing them brings it back.
        Assert.Null(engine.Find("Canvas/MainPanel"));
        Shown("Canvas/SettingsPanel");
        Assert.Equal(GraphicsQuality.Medium, engine.Quality.Level); // a fresh installation shows Medium
        engine.RunFrame();

        // Every control of the panel is reachable by the pointer at its centre.
        foreach (var name in new[] { "VolumeSlider", "LowButton", "MediumButton", "HighButton", "CloseButton" })
        {
            var control = Shown("Canvas/SettingsPanel/" + name);
            Assert.Same(control.GetComponent<UiSelectable>(), engine.Ui.SelectableAt(control.GetComponent<UiRect>()!.Rect.Center));
        }

        Assert.True(engine.Ui.ClickPath("Canvas/SettingsPanel/MediumButton"));
        // The highlights are read only after a frame, which gives them time to follow the new
        // level.
        engine.RunFrame();
        Assert.Equal(GraphicsQuality.Medium, engine.Quality.Level);
        Assert.True(Shown("Canvas/SettingsPanel/MediumButton").GetComponent<SelectedHighlight>()!.Enabled);
        Assert.False(Shown("Canvas/SettingsPanel/HighButton").GetComponent<SelectedHighlight>()!.Enabled);

        Assert.True(engine.Ui.ClickPath("Canvas/SettingsPanel/HighButton"));
        engine.RunFrame();
        Assert.Equal(GraphicsQuality.High, engine.Quality.Level);
        // The level is stored as a number, with High as 2; the default of -1 would show that
        // nothing was written.
        Assert.Equal(2, engine.Prefs.GetInt("CurrentQualitySettings", -1));
        Assert.True(Shown("Canvas/SettingsPanel/HighButton").GetComponent<SelectedHighlight>()!.Enabled);

        // Setting the value is enough to run the slider's handler: the volume heard and the stored
        // one both change without another frame.
        Shown("Canvas/SettingsPanel/VolumeSlider").GetComponent<UiSlider>()!.Value = 0.25f;
        Assert.Equal(0.25f, engine.Audio.ListenerVolume);
        Assert.Equal(0.25f, engine.Prefs.GetFloat("CurrentVolume"));

        Assert.True(engine.Ui.ClickPath("Canvas/SettingsPanel/CloseButton"));
        Assert.Null(engine.Find("Canvas/SettingsPanel"));
        Shown("Canvas/MainPanel/SettingsButton");
        Assert.Equal(4, Clicks()); // Settings, Medium, High and Close, each a frame or more apart
    }

    [Fact]
    public void The_long_lived_controllers_outlive_the_splash_and_stay_single()
    {
        StartAndReachTheMenu();
        var coins = Pawsome.Game.Rewards.Data_Container.Instance;
        var analytics = Pawsome.Game.Analytics.GameAnalyticsController.Instance;
        Assert.NotNull(coins);
        Assert.NotNull(analytics);

        // Going back to the splash builds its scene a second time, which is when second
        // controllers could appear.
        engine.Scenes.LoadScene(GameContent.StartupSceneName);
        engine.RunFrames(3);
        StartAndReachTheMenu();

        // The two checks catch different mistakes: a newcomer that takes over Instance, and one
        // that stays in the scene beside the first.
        Assert.Same(coins, Pawsome.Game.Rewards.Data_Container.Instance);
        Assert.Same(analytics, Pawsome.Game.Analytics.GameAnalyticsController.Instance);
        Assert.Single(engine.Roots, r => r.Name == "Data_Container");
        Assert.Single(engine.Roots, r => r.Name == "GameAnalytics");
    }

    [Fact]
    public void Quit_asks_the_device_to_end_the_game()
    {
        StartAndReachTheMenu();

        Assert.True(engine.Ui.ClickPath("Canvas/MainPanel/QuitButton"));
        // The first button only opens the question; the request is made by Yes and is read here as
        // a flag on the device.
        Assert.False(engine.Device.QuitRequested);
        Assert.True(engine.Ui.ClickPath("Canvas/QuitPanel/YesButton"));

        Assert.True(engine.Device.QuitRequested);
    }
}
