/*
 * Checks the settings panel against an in-memory preference store: what it applies when it is
 * shown, what its quality buttons change, and how the volume travels between slider, store and
 * audio. The constructor builds the panel hidden, with one slider and three buttons, and hands it
 * to an engine that uses the same store. A test can therefore seed the store or the engine first
 * and then set the panel going by activating panelObject. xUnit creates a new instance of the
 * class for each test case, so no case sees another's stored settings.
 */
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Core;

public sealed class SettingPannelTests : IDisposable
{
    private readonly MemoryPrefsStore store = new();
    private readonly Engine engine;
    private readonly SceneObject panelObject;
    private readonly SettingPannel panel;
    private readonly UiSlider slider;
    private readonly SelectedHighlight[] highlights = new SelectedHighlight[3];

    public SettingPannelTests()
    {
        engine = new Engine(new EngineOptions { Prefs = store, ThrowComponentErrors = true });
        // Built hidden, as the menu holds it until the settings button opens it.
        panelObject = new SceneObject("SettingsPanel");
        panelObject.SetActive(false);
        slider = new SceneObject("VolumeSlider", panelObject).AddComponent(new UiSlider());
        var buttons = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            buttons[i] = new SceneObject($"Button{i}", panelObject);
            highlights[i] = buttons[i].AddComponent(new SelectedHighlight());
        }
        panel = panelObject.AddComponent(new SettingPannel { volumeSlider = slider, Buttons = buttons });
        // Joins the slider to the panel. The listener drops the value it is given, so ChangeVolume
        // has to find the volume by itself.
        slider.OnValueChanged.AddListener(_ => panel.ChangeVolume());
        // The factory returns the tree built above instead of a new one, so the fields still point
        // at the objects under test.
        engine.Instantiate(new ObjectTemplate("Settings", () => panelObject));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// One flag per button in the order low, medium, high, read anew at each use, so it shows the
    /// state after the latest press.
    /// </summary>
    private bool[] Marks => [.. highlights.Select(h => h.Enabled)];

    [Fact]
    public void On_a_fresh_installation_the_panel_shows_full_volume_and_medium_quality()
    {
        // Level and volume start away from the expected 1 and 1, so the checks can only pass if
        // opening the panel changes them.
        engine.Quality.Level = 0;
        engine.Audio.ListenerVolume = 0.5f;

        panelObject.SetActive(true);

        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, engine.Audio.ListenerVolume);
        Assert.Equal(1, engine.Quality.Level);
        Assert.Equal(1, store.GetInt("CurrentQualitySettings", -1));
        Assert.Equal([false, true, false], Marks);
        Assert.False(store.HasKey("CurrentVolume")); // showing a setting does not store it
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-1, 2)]
    public void Opening_restores_the_stored_quality_and_anything_unknown_becomes_high(int stored, int expected)
    {
        // An unknown level is also corrected in the store: 7 goes in, and both the engine and the
        // store hold 2 afterwards.
        store.SetInt("CurrentQualitySettings", stored);
        store.SetFloat("CurrentVolume", 0.4f);

        panelObject.SetActive(true);

        Assert.Equal(expected, engine.Quality.Level);
        Assert.Equal(expected, store.GetInt("CurrentQualitySettings", -1));
        Assert.Equal([expected == 0, expected == 1, expected == 2], Marks);
        Assert.Equal(0.4f, slider.Value);
        Assert.Equal(0.4f, engine.Audio.ListenerVolume);
    }

    public static TheoryData<string, Action<SettingPannel>, int> QualityButtons => new()
    {
        { "low", p => p.SetLow(), 0 },
        { "medium", p => p.SetMedium(), 1 },
        { "high", p => p.SetHigh(), 2 },
    };

    [Theory]
    [MemberData(nameof(QualityButtons))]
    public void A_quality_button_stores_its_level_switches_the_engine_and_moves_the_mark(string button, Action<SettingPannel> press, int level)
    {
        _ = button;
        // Starts on another level than the button's own, 0 for medium and 1 for low and high, so
        // the press has to change something.
        store.SetInt("CurrentQualitySettings", level == 1 ? 0 : 1);
        panelObject.SetActive(true);

        press(panel);

        Assert.Equal(level, engine.Quality.Level);
        Assert.Equal(level, panel.CurrentQualitySettings);
        Assert.Equal([level == 0, level == 1, level == 2], Marks);
    }

    [Fact]
    public void Moving_the_slider_stores_the_volume_and_sets_the_master_volume_at_once()
    {
        panelObject.SetActive(true);

        // Assigning Value reaches ChangeVolume through the constructor's listener, with no frame
        // run in between.
        slider.Value = 0.25f;

        Assert.Equal(0.25f, store.GetFloat("CurrentVolume", -1f));
        Assert.Equal(0.25f, engine.Audio.ListenerVolume);
    }

    [Fact]
    public void Update_volume_applies_the_stored_master_volume()
    {
        panelObject.SetActive(true);
        // Written past the slider, which still stands at 1, so 0.6 can only reach the audio from
        // the store.
        store.SetFloat("CurrentVolume", 0.6f);

        panel.UpdateVolume();

        Assert.Equal(0.6f, engine.Audio.ListenerVolume);
    }
}
