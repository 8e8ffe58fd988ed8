/*
 * Drives the volume sliders and caption buttons of the settings panel in the real main menu, then
 * reads the outcome back from the audio state, the stored preferences and the scene. The
 * constructor starts an engine on a temporary data folder and opens the panel, so a test begins
 * with the controls on screen. The restart test disposes that engine and puts new ones on the same
 * folder into the same field, which is how it shows that values come from disk. Dispose then
 * closes whichever engine the field holds last and deletes the folder.
 */
using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>The settings panel's sound and caption controls in the real menu, from a data folder on disk.</summary>
public sealed class SoundSettingsTests : IDisposable
{
    private const string Panel = "Canvas/SettingsPanel/";

    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists by the time
    /// StartInTheSettings uses it.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-sound-settings-").FullName;
    private Engine engine;

    public SoundSettingsTests() => engine = StartInTheSettings();

    public void Dispose()
    {
        // The engine goes first because it works from the folder that the next line deletes.
        engine.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Always uses the same dataDir, so calling it a second time acts as a restart with the stored
    /// settings. A frame is run before the click and another after it, so callers get a panel that
    /// has been through a frame.
    /// </summary>
    private Engine StartInTheSettings()
    {
        var started = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });
        started.Prefs.SetInt("PrivacyPolicy", 1);
        GameContent.Start(started, MainMenuScene.Name);
        started.RunFrame();
        Assert.True(started.Ui.ClickPath("Canvas/MainPanel/SettingsButton"));
        started.RunFrame();
        return started;
    }

    private UiSlider Slider(string name) => engine.Find(Panel + name)!.GetComponent<UiSlider>()!;

    private float Gain(SoundCategory category) => engine.Audio.CategoryGain(category);

    /// <summary>
    /// A null category stands for the master volume, which is read from ListenerVolume and has no
    /// category gain of its own.
    /// </summary>
    public static TheoryData<string, string, SoundCategory?> Sliders => new()
    {
        { "VolumeSlider", "CurrentVolume", null },
        { "MusicSlider", "MusicVolume", SoundCategory.Music },
        { "EffectsSlider", "SFXVolume", SoundCategory.Effect },
        { "VoiceSlider", "VoiceVolume", SoundCategory.Voice },
    };

    [Theory]
    [MemberData(nameof(Sliders))]
    public void Each_slider_changes_its_own_volume_at_once_and_stores_it(string slider, string key, SoundCategory? category)
    {
        // Every volume is noted before the change, so the test can also prove that the other ones
        // stay put.
        float masterBefore = engine.Audio.ListenerVolume;
        var before = new Dictionary<SoundCategory, float>();
        foreach (var c in Enum.GetValues<SoundCategory>())
            before[c] = Gain(c);

        // No frame runs between this and the checks, so the setter itself must apply and store the
        // value.
        Slider(slider).Value = 0.5f;

        Assert.Equal(0.5f, engine.Prefs.GetFloat(key, -1f));
        // For VolumeSlider the category is null and matches no c, so every gain must be unchanged.
        // For MusicSlider only Music must move, to VolumeCurve.Gain(0.5f).
        foreach (var c in Enum.GetValues<SoundCategory>())
            Assert.Equal(c == category ? VolumeCurve.Gain(0.5f) : before[c], Gain(c), 5);
        // The master volume is compared with the plain slider value, not with the curve's result.
        Assert.Equal(category is null ? 0.5f : masterBefore, engine.Audio.ListenerVolume);
    }

    [Fact]
    public void Every_sound_setting_survives_a_restart_and_applies_from_the_start()
    {
        // Four different values, so two settings stored under each other's key would be noticed.
        Slider("VolumeSlider").Value = 0.8f;
        Slider("MusicSlider").Value = 0.3f;
        Slider("EffectsSlider").Value = 0.6f;
        Slider("VoiceSlider").Value = 0.2f;
        Assert.True(engine.Ui.ClickPath(Panel + "CaptionsButton"));
        Assert.True(engine.Ui.ClickPath(Panel + "CaptionsLargeButton"));
        engine.Dispose();

        // Only creates the engine and starts no scene, so the volumes checked next cannot come
        // from the panel's controls.
        engine = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });
        // Before any panel is shown.
        Assert.Equal((0.8f, 0.3f, 0.6f, 0.2f), (engine.Audio.ListenerVolume, engine.Audio.MusicVolume, engine.Audio.SfxVolume, engine.Audio.VoiceVolume));
        engine.Dispose();

        engine = StartInTheSettings();
        Assert.Equal([0.8f, 0.3f, 0.6f, 0.2f], new[] { "VolumeSlider", "MusicSlider", "EffectsSlider", "VoiceSlider" }.Select(s => Slider(s).Value));
        Assert.Equal("Off", engine.Find(Panel + "CaptionsButton/Label")!.GetComponent<UiText>()!.Text);
        Assert.Equal(
            [false, false, true],
            new[] { "CaptionsSmallButton", "CaptionsMediumButton", "CaptionsLargeButton" }.Select(b => engine.Find(Panel + b)!.GetComponent<SelectedHighlight>()!.Enabled));
    }

    [Fact]
    public void Turning_captions_off_takes_away_the_one_showing_and_on_again_shows_the_next()
    {
        bool Showing() => engine.Find(Pawsome.Content.Ui.MessageCanvas.CaptionTextPath) is not null;
        engine.Audio.PlaySFX("ownerYell");
        engine.RunFrame();
        Assert.True(Showing());

        Assert.True(engine.Ui.ClickPath(Panel + "CaptionsButton"));
        // No frame has run since the click, so the click itself must remove the caption.
        Assert.False(Showing());
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, engine.Prefs.GetInt(CaptionSettings.OnKey, -1));

        Assert.True(engine.Ui.ClickPath(Panel + "CaptionsButton"));
        engine.Audio.PlaySFX("oldLadyThanks");
        engine.RunFrame();
        Assert.True(Showing());
    }

    [Fact]
    public void Every_control_of_the_panel_can_be_reached_by_the_pointer()
    {
        foreach (var name in new[]
        {
            "VolumeSlider", "MusicSlider", "EffectsSlider", "VoiceSlider", "LowButton", "MediumButton", "HighButton",
            "CaptionsButton", "CaptionsSmallButton", "CaptionsMediumButton", "CaptionsLargeButton", "CloseButton",
        })
        {
            var control = engine.Find(Panel + name)!;
            // Hit-tests the centre of each control; another selectable lying over it would be
            // returned instead and fail the check.
            Assert.Same(control.GetComponent<UiSelectable>(), engine.Ui.SelectableAt(control.GetComponent<UiRect>()!.Rect.Center));
        }
    }
}
