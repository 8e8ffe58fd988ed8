using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The settings panel: the master-volume slider, the Low, Medium and High quality buttons with the chosen one
/// highlighted, and a close button. Under the canvas it is "SettingsPanel", with "VolumeSlider", "LowButton",
/// "MediumButton", "HighButton" and "CloseButton" directly below it. The close button clicks before it runs
/// <c>onClose</c>, unless <c>onCloseClicks</c> says the operation plays the click itself.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "SettingsPanel";

    public static SceneObject Build(SceneObject canvas, Action onClose, bool onCloseClicks = false)
    {
        var panel = UiFactory.Element(canvas, PanelName, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(640f, 460f));
        UiFactory.Image(panel, new UiColor(0.13f, 0.17f, 0.24f, 0.94f), UiSprites.RoundedPanel);
        var top = new Vector2(0.5f, 0f);

        UiFactory.Label(panel, "Title", top, new Vector2(0f, 50f), new Vector2(560f, 64f), "Settings", 48);

        UiFactory.Label(panel, "VolumeLabel", top, new Vector2(-200f, 140f), new Vector2(160f, 44f), "Volume", 30, TextAlignment.MiddleLeft);
        var slider = UiFactory.Slider(panel, "VolumeSlider", top, new Vector2(70f, 140f), new Vector2(360f, 34f));

        UiFactory.Label(panel, "QualityLabel", top, new Vector2(0f, 220f), new Vector2(560f, 44f), "Graphics", 30);
        var settings = panel.AddComponent(new SettingPannel { volumeSlider = slider });
        var buttonSize = new Vector2(170f, 64f);
        var low = UiFactory.Button(panel, "LowButton", top, new Vector2(-190f, 290f), buttonSize, "Low", settings.SetLow);
        var medium = UiFactory.Button(panel, "MediumButton", top, new Vector2(0f, 290f), buttonSize, "Medium", settings.SetMedium);
        var high = UiFactory.Button(panel, "HighButton", top, new Vector2(190f, 290f), buttonSize, "High", settings.SetHigh);
        SceneObject[] buttons = [low.SceneObject, medium.SceneObject, high.SceneObject];
        foreach (var button in buttons)
            button.AddComponent(new SelectedHighlight { Enabled = false });
        settings.Buttons = buttons;
        settings.buttonsImages = [.. buttons.Select(b => b.GetComponent<UiImage>()!)];

        slider.OnValueChanged.AddListener(_ => settings.ChangeVolume());
        if (onCloseClicks)
            UiFactory.SilentButton(panel, "CloseButton", top, new Vector2(0f, 395f), new Vector2(220f, 64f), "Close", onClose);
        else
            UiFactory.Button(panel, "CloseButton", top, new Vector2(0f, 395f), new Vector2(220f, 64f), "Close", onClose);
        return panel;
    }
}
