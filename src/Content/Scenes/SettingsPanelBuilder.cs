using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The settings panel: the master, music, effects and voice sliders, the Low, Medium and High quality buttons, the
/// captions' on/off button and their Small, Medium and Large buttons (the chosen ones highlighted), and a close
/// button. Under the canvas it is "SettingsPanel", with "VolumeSlider", "MusicSlider", "EffectsSlider",
/// "VoiceSlider", "LowButton", "MediumButton", "HighButton", "CaptionsButton", "CaptionsSmallButton",
/// "CaptionsMediumButton", "CaptionsLargeButton" and "CloseButton" directly below it. The close button clicks
/// before it runs <c>onClose</c>, unless <c>onCloseClicks</c> says the operation plays the click itself.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "SettingsPanel";

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 ChoiceSize = new(150f, 54f);
    private const float LabelX = -250f;
    private const float FirstChoiceX = -40f;
    private const float ChoiceSpacing = 160f;

    public static SceneObject Build(SceneObject canvas, Action onClose, bool onCloseClicks = false)
    {
        var panel = UiFactory.Element(canvas, PanelName, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(760f, 640f));
        UiFactory.Image(panel, new UiColor(0.13f, 0.17f, 0.24f, 0.94f), UiSprites.RoundedPanel);

        UiFactory.Label(panel, "Title", Top, new Vector2(0f, 45f), new Vector2(560f, 64f), "Settings", 48);

        var settings = panel.AddComponent(new SettingPannel
        {
            volumeSlider = VolumeRow(panel, "VolumeSlider", "Master", 115f),
            musicSlider = VolumeRow(panel, "MusicSlider", "Music", 170f),
            effectsSlider = VolumeRow(panel, "EffectsSlider", "Effects", 225f),
            voiceSlider = VolumeRow(panel, "VoiceSlider", "Voices", 280f),
        });
        settings.volumeSlider!.OnValueChanged.AddListener(_ => settings.ChangeVolume());
        settings.musicSlider!.OnValueChanged.AddListener(_ => settings.ChangeMusicVolume());
        settings.effectsSlider!.OnValueChanged.AddListener(_ => settings.ChangeEffectsVolume());
        settings.voiceSlider!.OnValueChanged.AddListener(_ => settings.ChangeVoiceVolume());

        RowLabel(panel, "QualityLabel", "Graphics", 350f);
        SceneObject[] quality =
        [
            Choice(panel, "LowButton", "Low", 0, 350f, settings.SetLow),
            Choice(panel, "MediumButton", "Medium", 1, 350f, settings.SetMedium),
            Choice(panel, "HighButton", "High", 2, 350f, settings.SetHigh),
        ];
        settings.Buttons = quality;
        settings.buttonsImages = [.. quality.Select(b => b.GetComponent<UiImage>()!)];

        RowLabel(panel, "CaptionsLabel", "Captions", 425f);
        var toggle = UiFactory.Button(panel, "CaptionsButton", Top, new Vector2(FirstChoiceX, 425f), ChoiceSize, SettingPannel.CaptionsOnLabel, settings.ToggleCaptions);
        settings.captionsLabel = UiFactory.ButtonLabel(toggle);
        RowLabel(panel, "CaptionSizeLabel", "Caption size", 500f);
        settings.captionSizeButtons =
        [
            Choice(panel, "CaptionsSmallButton", "Small", 0, 500f, settings.SetCaptionsSmall),
            Choice(panel, "CaptionsMediumButton", "Medium", 1, 500f, settings.SetCaptionsMedium),
            Choice(panel, "CaptionsLargeButton", "Large", 2, 500f, settings.SetCaptionsLarge),
        ];

        var closeOffset = new Vector2(0f, 585f);
        var closeSize = new Vector2(220f, 64f);
        if (onCloseClicks)
            UiFactory.SilentButton(panel, "CloseButton", Top, closeOffset, closeSize, "Close", onClose);
        else
            UiFactory.Button(panel, "CloseButton", Top, closeOffset, closeSize, "Close", onClose);
        return panel;
    }

    private static UiSlider VolumeRow(SceneObject panel, string sliderName, string label, float y)
    {
        RowLabel(panel, sliderName.Replace("Slider", "Label", StringComparison.Ordinal), label, y);
        return UiFactory.Slider(panel, sliderName, Top, new Vector2(110f, y), new Vector2(420f, 34f));
    }

    private static void RowLabel(SceneObject panel, string name, string text, float y) =>
        UiFactory.Label(panel, name, Top, new Vector2(LabelX, y), new Vector2(200f, 44f), text, 28, TextAlignment.MiddleLeft);

    /// <summary>One of a row of buttons of which the chosen one is highlighted.</summary>
    private static SceneObject Choice(SceneObject panel, string name, string label, int column, float y, Action operation)
    {
        var button = UiFactory.Button(panel, name, Top, new Vector2(FirstChoiceX + ChoiceSpacing * column, y), ChoiceSize, label, operation).SceneObject;
        button.AddComponent(new SelectedHighlight { Enabled = false });
        return button;
    }
}
