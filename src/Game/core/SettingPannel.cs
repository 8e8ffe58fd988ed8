using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The settings panel: a master-volume slider and the three graphics-quality buttons Low, Medium and High, the
/// chosen one marked by its <see cref="SelectedHighlight"/>. Both settings are stored and re-applied every time the
/// panel is shown (on enable): the volume to the slider and to the global listener, the quality to the engine.
/// The buttons call <see cref="SetLow"/>, <see cref="SetMedium"/> and <see cref="SetHigh"/>; the slider's value
/// change calls <see cref="ChangeVolume"/>. Main thread only.
/// </summary>
public sealed class SettingPannel : Component
{
    public const string CurrentVolumeKey = "CurrentVolume";
    public const string CurrentQualitySettingsKey = "CurrentQualitySettings";

    /// <summary>The master volume, 0 to 1.</summary>
    public UiSlider? volumeSlider;

    /// <summary>Designer-set; nothing uses it.</summary>
    public UiImage[] buttonsImages = [];

    /// <summary>The Low, Medium and High quality buttons, in that order.</summary>
    public SceneObject?[] Buttons = new SceneObject?[3];

    /// <summary>The stored master volume; 1 on a fresh installation.</summary>
    public float CurrentVolume
    {
        get => Store.GetFloat(CurrentVolumeKey, 1f);
        set => Store.SetFloat(CurrentVolumeKey, value);
    }

    /// <summary>The stored quality level; 2 (High) on a fresh installation.</summary>
    public int CurrentQualitySettings
    {
        get => Store.GetInt(CurrentQualitySettingsKey, GraphicsQuality.High);
        set => Store.SetInt(CurrentQualitySettingsKey, value);
    }

    public void SetLow() => SetQuality(GraphicsQuality.Low);

    public void SetMedium() => SetQuality(GraphicsQuality.Medium);

    public void SetHigh() => SetQuality(GraphicsQuality.High);

    /// <summary>Stores the slider's value as the master volume and applies it at once.</summary>
    public void ChangeVolume()
    {
        if (volumeSlider is null)
            return;
        CurrentVolume = volumeSlider.Value;
        Engine.Audio.ListenerVolume = CurrentVolume;
    }

    /// <summary>Applies the stored master volume.</summary>
    public void UpdateVolume() => Engine.Audio.ListenerVolume = CurrentVolume;

    protected override void OnEnable()
    {
        // Showing the stored value is not a change by the player: the slider's listeners stay quiet.
        volumeSlider?.SetValueWithoutNotify(CurrentVolume);
        Engine.Audio.ListenerVolume = CurrentVolume;

        switch (CurrentQualitySettings)
        {
            case GraphicsQuality.Low:
                SetLow();
                break;
            case GraphicsQuality.Medium:
                SetMedium();
                break;
            default:
                SetHigh(); // Anything unknown counts as High, and High is stored back.
                break;
        }
        MarkButtons(CurrentQualitySettings);
    }

    private void SetQuality(int level)
    {
        CurrentQualitySettings = level;
        Engine.Quality.Level = level;
        MarkButtons(level);
    }

    private void MarkButtons(int level)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (Buttons[i]?.GetComponent<SelectedHighlight>() is { } highlight)
                highlight.Enabled = i == level;
        }
    }

    private IPrefsStore Store => CurrentEngine.Get().Prefs;
}
