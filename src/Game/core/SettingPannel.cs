using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The settings panel: the master, music, effects and voice sliders, the three graphics-quality buttons Low, Medium
/// and High, and the captions (on or off, and small, medium or large); the chosen buttons are marked by their
/// <see cref="SelectedHighlight"/>. Every setting is stored and re-applied every time the panel is shown (on
/// enable): the volumes to the sliders and the audio player, the quality to the engine. The master volume keeps
/// its own key ("CurrentVolume"); music, effects and voice are the settings asset's stored volumes, which the audio
/// player takes at start. The buttons call <see cref="SetLow"/>, <see cref="SetMedium"/> and <see cref="SetHigh"/>,
/// the sliders' value changes <see cref="ChangeVolume"/>, <see cref="ChangeMusicVolume"/>,
/// <see cref="ChangeEffectsVolume"/> and <see cref="ChangeVoiceVolume"/>. Main thread only.
/// </summary>
public sealed class SettingPannel : Component
{
    public const string CurrentVolumeKey = "CurrentVolume";
    public const string CurrentQualitySettingsKey = "CurrentQualitySettings";
    public const string CaptionsOnLabel = "On";
    public const string CaptionsOffLabel = "Off";

    /// <summary>The master volume, 0 to 1.</summary>
    public UiSlider? volumeSlider;

    public UiSlider? musicSlider;
    public UiSlider? effectsSlider;
    public UiSlider? voiceSlider;

    /// <summary>The captions on/off button's label, which says what the captions are now.</summary>
    public UiText? captionsLabel;

    /// <summary>The Small, Medium and Large caption buttons, in that order.</summary>
    public SceneObject?[] captionSizeButtons = new SceneObject?[3];

    /// <summary>Designer-set; nothing uses it.</summary>
    public UiImage[] buttonsImages = [];

    /// <summary>The Low, Medium and High quality buttons, in that order.</summary>
    public SceneObject?[] Buttons = new SceneObject?[3];

    private GameSettings? fallbackSettings;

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

    public void ChangeMusicVolume()
    {
        if (musicSlider is null)
            return;
        Settings.MusicVolume = musicSlider.Value;
        Engine.Audio.MusicVolume = Settings.MusicVolume;
    }

    public void ChangeEffectsVolume()
    {
        if (effectsSlider is null)
            return;
        Settings.SFXVolume = effectsSlider.Value;
        Engine.Audio.SfxVolume = Settings.SFXVolume;
    }

    public void ChangeVoiceVolume()
    {
        if (voiceSlider is null)
            return;
        Settings.VoiceVolume = voiceSlider.Value;
        Engine.Audio.VoiceVolume = Settings.VoiceVolume;
    }

    /// <summary>Turns the captions of voice lines on or off; turning them off also takes away the one showing.</summary>
    public void ToggleCaptions()
    {
        CaptionSettings.On = !CaptionSettings.On;
        if (!CaptionSettings.On)
            Captions.Instance?.Hide();
        ShowCaptionChoice();
    }

    public void SetCaptionsSmall() => SetCaptionSize(CaptionSettings.Small);

    public void SetCaptionsMedium() => SetCaptionSize(CaptionSettings.Medium);

    public void SetCaptionsLarge() => SetCaptionSize(CaptionSettings.Large);

    /// <summary>Applies the stored master volume.</summary>
    public void UpdateVolume() => Engine.Audio.ListenerVolume = CurrentVolume;

    protected override void OnEnable()
    {
        // Showing the stored value is not a change by the player: the slider's listeners stay quiet.
        volumeSlider?.SetValueWithoutNotify(CurrentVolume);
        Engine.Audio.ListenerVolume = CurrentVolume;
        var settings = Settings;
        musicSlider?.SetValueWithoutNotify(settings.MusicVolume);
        effectsSlider?.SetValueWithoutNotify(settings.SFXVolume);
        voiceSlider?.SetValueWithoutNotify(settings.VoiceVolume);
        Engine.Audio.MusicVolume = settings.MusicVolume;
        Engine.Audio.SfxVolume = settings.SFXVolume;
        Engine.Audio.VoiceVolume = settings.VoiceVolume;
        ShowCaptionChoice();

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

    private void MarkButtons(int level) => Mark(Buttons, level);

    private void SetCaptionSize(int size)
    {
        CaptionSettings.Size = size;
        ShowCaptionChoice();
    }

    private void ShowCaptionChoice()
    {
        if (captionsLabel is not null)
            captionsLabel.Text = CaptionSettings.On ? CaptionsOnLabel : CaptionsOffLabel;
        Mark(captionSizeButtons, CaptionSettings.Size);
    }

    private static void Mark(SceneObject?[] buttons, int chosen)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i]?.GetComponent<SelectedHighlight>() is { } highlight)
                highlight.Enabled = i == chosen;
        }
    }

    /// <summary>The registered settings asset, or its designer values when the scene runs without one.</summary>
    private GameSettings Settings => Engine.Resources.Load<GameSettings>(GameSettings.ResourceName) ?? (fallbackSettings ??= new GameSettings());

    private IPrefsStore Store => CurrentEngine.Get().Prefs;
}
