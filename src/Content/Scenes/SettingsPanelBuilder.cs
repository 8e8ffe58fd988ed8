/*
 * Lays out the settings panel once and ties its widgets to the components that do the work. Build
 * puts SettingPannel, SettingsTabs and UiPanel on the panel, while ControlsPage, CameraPage and
 * DisplayPage each make a child object with its own page component. Widgets call methods on those
 * components, which in turn are handed the labels and buttons they have to update. Nothing here
 * reads the player's saved choices, so texts and highlights start at fixed values. The three child
 * pages are built inactive, which leaves the Sound rows and the first tab as the starting view.
 */
using System.Globalization;
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes;

/// <summary>
/// The settings panel, "SettingsPanel", with four tabs ("SoundTab", "ControlsTab", "CameraTab", "DisplayTab") and a
/// close button ("CloseButton"). The Sound page's controls sit directly on the panel: "VolumeSlider", "MusicSlider",
/// "EffectsSlider", "VoiceSlider", "LowButton", "MediumButton", "HighButton" (with a note on how High smooths
/// edges), "CaptionsButton", "CaptionsSmallButton", "CaptionsMediumButton" and
/// "CaptionsLargeButton". "ControlsPage" lists every control with its key button ("Key&lt;id&gt;") and pad button
/// ("Pad&lt;id&gt;"), "ResetButton" and a status line; "CameraPage" has "SensitivitySlider", "InvertXButton",
/// "InvertYButton", "MouseLookButton" and "ShakeButton"; "DisplayPage" has "WindowButton", "BorderlessButton",
/// "Size&lt;w&gt;x&lt;h&gt;Button", "VSyncButton", "Cap&lt;n&gt;Button" ("CapUnlimitedButton"), "AutoScaleButton" and
/// "MultisamplingButton". The close button
/// clicks before it runs <c>onClose</c>, unless <c>onCloseClicks</c> says the operation plays the click itself;
/// back closes the panel too.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "SettingsPanel";
    /// <summary>
    /// Ends the Display page's note, where the full stop is added after it, so it carries none
    /// itself.
    /// </summary>
    public const string MsaaNote = "Multisampling applies at next start";
    public const string QualityNote = "High smooths edges; Display has 4× multisampling";

    /// <summary>
    /// Anchors a widget to the middle of its parent's top edge: x offsets count from the centre
    /// line and y offsets grow downwards, as the title at 40 and the close button at 640 show.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 ChoiceSize = new(150f, 50f);
    private const float LabelX = -290f;
    /// <summary>
    /// Choice buttons are 150 wide and 160 apart, so three of them sit at -60, 100 and 260 with
    /// gaps of 10.
    /// </summary>
    private const float FirstChoiceX = -60f;
    private const float ChoiceSpacing = 160f;

    /// <summary>
    /// Returns the panel without hiding or showing it, so that is up to the caller. The handlers
    /// keep references to the components made here, so a second call gives an independent panel.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, Action onClose, bool onCloseClicks = false)
    {
        var panel = UiFactory.Element(canvas, PanelName, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 690f));
        UiFactory.Image(panel, new UiColor(0.13f, 0.17f, 0.24f, 0.94f), UiSprites.RoundedPanel);
        var navigation = panel.AddComponent(new UiPanel());

        UiFactory.Label(panel, "Title", Top, new Vector2(0f, 40f), new Vector2(560f, 60f), "Settings", 44);

        // Sound widgets have no page object of their own to switch off, so they are gathered in
        // this list for SettingsTabs. A widget added to the Sound tab has to go in here too, or
        // the tabs will not know of it.
        var sound = new List<SceneObject>();
        var settings = panel.AddComponent(new SettingPannel
        {
            volumeSlider = VolumeRow(panel, sound, "VolumeSlider", "Master", 160f),
            musicSlider = VolumeRow(panel, sound, "MusicSlider", "Music", 212f),
            effectsSlider = VolumeRow(panel, sound, "EffectsSlider", "Effects", 264f),
            voiceSlider = VolumeRow(panel, sound, "VoiceSlider", "Voices", 316f),
        });
        // The listeners are attached only now because they use the settings variable, which is
        // assigned after the initializer above has already run VolumeRow. They drop the slider's
        // new value, since the Change methods take no argument.
        settings.volumeSlider!.OnValueChanged.AddListener(_ => settings.ChangeVolume());
        settings.musicSlider!.OnValueChanged.AddListener(_ => settings.ChangeMusicVolume());
        settings.effectsSlider!.OnValueChanged.AddListener(_ => settings.ChangeEffectsVolume());
        settings.voiceSlider!.OnValueChanged.AddListener(_ => settings.ChangeVoiceVolume());

        sound.Add(RowLabel(panel, "QualityLabel", "Graphics", 385f));
        SceneObject[] quality =
        [
            Choice(panel, "LowButton", "Low", 0, 385f, settings.SetLow),
            Choice(panel, "MediumButton", "Medium", 1, 385f, settings.SetMedium),
            Choice(panel, "HighButton", "High", 2, 385f, settings.SetHigh),
        ];
        sound.AddRange(quality);
        // Buttons and buttonsImages run in parallel, in the order Low, Medium, High. Keep both in
        // that order, and note that the images are looked up on the button objects themselves.
        settings.Buttons = quality;
        settings.buttonsImages = [.. quality.Select(b => b.GetComponent<UiImage>()!)];
        // The object is called MsaaNote but shows QualityNote; the constant MsaaNote appears on
        // the Display page. Its x comes to 100, the middle of the three columns, which centres it
        // under the quality buttons.
        sound.Add(UiFactory.Label(panel, "MsaaNote", Top, new Vector2(FirstChoiceX + ChoiceSpacing, 426f), new Vector2(480f, 28f), QualityNote, 18).SceneObject);

        sound.Add(RowLabel(panel, "CaptionsLabel", "Captions", 475f));
        // Built directly and not through Switch because it starts with SettingPannel's own caption
        // text and must also join the sound list.
        var toggle = UiFactory.Button(panel, "CaptionsButton", Top, new Vector2(FirstChoiceX, 475f), ChoiceSize, SettingPannel.CaptionsOnLabel, settings.ToggleCaptions);
        sound.Add(toggle.SceneObject);
        settings.captionsLabel = UiFactory.ButtonLabel(toggle);
        sound.Add(RowLabel(panel, "CaptionSizeLabel", "Caption size", 545f));
        settings.captionSizeButtons =
        [
            Choice(panel, "CaptionsSmallButton", "Small", 0, 545f, settings.SetCaptionsSmall),
            Choice(panel, "CaptionsMediumButton", "Medium", 1, 545f, settings.SetCaptionsMedium),
            Choice(panel, "CaptionsLargeButton", "Large", 2, 545f, settings.SetCaptionsLarge),
        ];
        sound.AddRange(settings.captionSizeButtons!);

        // The sound list is copied here, so rows added to it later would be missed. Pages has no
        // entry for Sound and is therefore one shorter than tabNames: Controls is tab 1 but
        // pages[0]. The two orders must stay in step.
        var tabs = panel.AddComponent(new SettingsTabs
        {
            soundRows = [.. sound],
            pages = [ControlsPage(panel), CameraPage(panel), DisplayPage(panel)],
        });
        string[] tabNames = ["Sound", "Controls", "Camera", "Display"];
        var tabButtons = new SceneObject[tabNames.Length];
        for (int i = 0; i < tabNames.Length; i++)
        {
            // A copy for the handler to capture. The loop variable is shared between passes, so
            // capturing i would make every tab ask for page 4.
            int page = i;
            var tab = UiFactory.Button(panel, tabNames[i] + "Tab", Top, new Vector2(-285f + 190f * i, 100f), new Vector2(176f, 48f), tabNames[i], () => tabs.Show(page));
            // Only Sound is highlighted at first, matching the child pages being inactive.
            tab.SceneObject.AddComponent(new SelectedHighlight { Enabled = i == 0 });
            tabButtons[i] = tab.SceneObject;
        }
        // Set after the loop because the buttons' handlers need the tabs component to exist before
        // the buttons do.
        tabs.tabs = tabButtons;
        navigation.FirstFocus = tabButtons[0].GetComponent<UiButton>();

        var closeOffset = new Vector2(0f, 640f);
        var closeSize = new Vector2(220f, 60f);
        // Both branches differ only in the click sound; using the ordinary button when onClose
        // plays its own would sound it twice.
        var close = onCloseClicks
            ? UiFactory.SilentButton(panel, "CloseButton", Top, closeOffset, closeSize, "Close", onClose)
            : UiFactory.Button(panel, "CloseButton", Top, closeOffset, closeSize, "Close", onClose);
        navigation.BackButton = close;
        return panel;
    }

    // ---- the Controls page ----

    private static SceneObject ControlsPage(SceneObject panel)
    {
        // This page has its own box lower down the panel, so y offsets inside it count from the
        // page's top and not from the panel's.
        var page = UiFactory.Element(panel, "ControlsPage", Top, new Vector2(0f, 375f), new Vector2(840f, 470f));
        var controls = page.AddComponent(new ControlsPage());
        var lines = ControlBindings.Default;
        // Rounds up so that an odd line goes to the left column: 15 lines would give 8 rows, 8 on
        // the left and 7 on the right. An empty list gives 0 rows, but then the loop that divides
        // by it never runs.
        int rows = (lines.Count + 1) / 2;
        // These four arrays share the index of ControlBindings.Default, and the same index is what
        // ChooseKey and ChoosePad receive.
        controls.keyLabels = new UiText?[lines.Count];
        controls.padLabels = new UiText?[lines.Count];
        controls.keyButtons = new SceneObject?[lines.Count];
        controls.padButtons = new SceneObject?[lines.Count];
        for (int column = 0; column < 2; column++)
        {
            float x = ColumnX(column);
            UiFactory.Label(page, "KeysHeading" + (column + 1), Top, new Vector2(x + KeyX, 0f), new Vector2(130f, 24f), "Keyboard", 18);
            UiFactory.Label(page, "PadsHeading" + (column + 1), Top, new Vector2(x + PadX, 0f), new Vector2(90f, 24f), "Pad", 18);
        }
        for (int i = 0; i < lines.Count; i++)
        {
            int line = i;
            float x = ColumnX(i < rows ? 0 : 1);
            float y = 30f + 32f * (i % rows);
            var binding = lines[i];
            // The offset places the label's centre, so 95, half its width of 190, makes the name
            // start at the column's left edge.
            UiFactory.Label(page, "Label" + binding.Id, Top, new Vector2(x + 95f, y), new Vector2(190f, 28f), binding.Label, 18, TextAlignment.MiddleLeft);
            var key = UiFactory.Button(page, "Key" + binding.Id, Top, new Vector2(x + KeyX, y), new Vector2(132f, 28f), "-", () => controls.ChooseKey(line));
            key.SceneObject.AddComponent(new SelectedHighlight { Enabled = false, Width = 3f });
            controls.keyLabels[i] = Small(key);
            controls.keyButtons[i] = key.SceneObject;
            var pad = UiFactory.Button(page, "Pad" + binding.Id, Top, new Vector2(x + PadX, y), new Vector2(88f, 28f), "-", () => controls.ChoosePad(line));
            pad.SceneObject.AddComponent(new SelectedHighlight { Enabled = false, Width = 3f });
            controls.padLabels[i] = Small(pad);
            controls.padButtons[i] = pad.SceneObject;
        }
        // Follows the number of rows: 8 rows would give 298, which is 44 below the last row at
        // 254.
        float bottom = 30f + 32f * rows + 12f;
        controls.status = UiFactory.Label(page, "Status", Top, new Vector2(-110f, bottom), new Vector2(600f, 30f), string.Empty, 18);
        UiFactory.Button(page, "ResetButton", Top, new Vector2(300f, bottom), new Vector2(200f, 38f), "Reset to defaults", controls.ResetToDefaults);
        page.SetActive(false);
        return page;
    }

    // Each column of the controls: the action's name from its left edge, then its key and pad buttons.
    private const float KeyX = 262f;
    /// <summary>
    /// Both offsets are centres measured from the column's left edge. The key button covers 196 to
    /// 328 and the pad button 334 to 422, clear of the name, which ends at 190.
    /// </summary>
    private const float PadX = 378f;

    private static float ColumnX(int column) => column == 0 ? -418f : 10f;

    private static UiText Small(UiButton button)
    {
        // Shrinks the text to fit the low buttons and hands the label back, so the page can
        // replace the "-" placeholder.
        var label = UiFactory.ButtonLabel(button);
        label.FontSize = 15;
        return label;
    }

    // ---- the Camera page ----

    private static SceneObject CameraPage(SceneObject panel)
    {
        // Fills the panel, so row heights here are on the same scale as the Sound rows and must
        // start below the tabs at 100.
        var page = UiFactory.Stretched(panel, "CameraPage");
        var camera = page.AddComponent(new CameraOptionsPage());
        RowLabel(page, "SensitivityLabel", "Look sensitivity", 175f);
        camera.sensitivitySlider = UiFactory.Slider(page, "SensitivitySlider", Top, new Vector2(110f, 175f), new Vector2(420f, 34f));
        camera.sensitivitySlider.MaxValue = CameraOptions.MaxSensitivity;
        camera.sensitivitySlider.MinValue = CameraOptions.MinSensitivity;
        // Attached after the range is set, so that setting the limits cannot run
        // ChangeSensitivity.
        camera.sensitivitySlider.OnValueChanged.AddListener(_ => camera.ChangeSensitivity());
        camera.invertXLabel = Switch(page, "InvertXButton", "Invert left-right", 250f, camera.ToggleInvertX);
        camera.invertYLabel = Switch(page, "InvertYButton", "Invert up-down", 320f, camera.ToggleInvertY);
        camera.mouseLookLabel = Switch(page, "MouseLookButton", "Mouse look", 390f, camera.ToggleMouseLook);
        // The x works out at 196, so the note's left edge is at 46, just right of the button,
        // which ends at 15.
        UiFactory.Label(page, "MouseLookNote", Top, new Vector2(FirstChoiceX + ChoiceSpacing * 1.6f, 390f), new Vector2(300f, 44f),
            "Holds the pointer while you play", 18, TextAlignment.MiddleLeft);
        camera.shakeLabel = Switch(page, "ShakeButton", "Camera shake", 460f, camera.ToggleShake);
        page.SetActive(false);
        return page;
    }

    // ---- the Display page ----

    private static SceneObject DisplayPage(SceneObject panel)
    {
        var page = UiFactory.Stretched(panel, "DisplayPage");
        var display = page.AddComponent(new DisplayOptionsPage());
        RowLabel(page, "ModeLabel", "Screen", 165f);
        // Kept in the order Window, Borderless for the page component.
        display.modeButtons =
        [
            Choice(page, "WindowButton", "Window", 0, 165f, display.SetWindowed),
            Choice(page, "BorderlessButton", "Borderless", 1, 165f, display.SetBorderless),
        ];
        RowLabel(page, "SizeLabel", "Window size", 230f);
        var sizes = new SceneObject[DisplayOptions.Sizes.Count];
        for (int i = 0; i < sizes.Length; i++)
        {
            // Copied for the handler, as with the tabs; the index refers to DisplayOptions.Sizes.
            int index = i;
            var (width, height) = DisplayOptions.Sizes[i];
            string text = string.Create(CultureInfo.InvariantCulture, $"{width}×{height}");
            // The object name uses a plain letter x while the visible text uses the multiplication
            // sign. A size of 1280 by 720 would give "Size1280x720Button". Invariant formatting
            // keeps the name the same in any culture.
            string name = string.Create(CultureInfo.InvariantCulture, $"Size{width}x{height}Button");
            // Narrower and closer than the default choices to fit more in a row: centres at -110,
            // 22, 154 and so on, with gaps of 8.
            sizes[i] = Choice(page, name, text, i, 230f, () => display.SetSize(index), width: 124f, spacing: 132f, firstX: -110f, fontSize: 16);
        }
        display.sizeButtons = sizes;
        display.vsyncLabel = Switch(page, "VSyncButton", "Vertical sync", 295f, display.ToggleVSync);
        RowLabel(page, "CapLabel", "Frame cap", 360f);
        var caps = new SceneObject[DisplayOptions.FrameCaps.Count];
        for (int i = 0; i < caps.Length; i++)
        {
            int index = i;
            int cap = DisplayOptions.FrameCaps[i];
            // A cap of 0 stands for no limit and gets its own text and object name; 60 would give
            // "60" and "Cap60Button".
            string text = cap == 0 ? "None" : cap.ToString(CultureInfo.InvariantCulture);
            string name = cap == 0 ? "CapUnlimitedButton" : string.Create(CultureInfo.InvariantCulture, $"Cap{cap}Button");
            caps[i] = Choice(page, name, text, i, 360f, () => display.SetFrameCap(index), width: 96f, spacing: 106f, firstX: -90f);
        }
        display.capButtons = caps;
        display.autoScaleLabel = Switch(page, "AutoScaleButton", "Auto resolution", 425f, display.ToggleAutoRenderScale);
        display.multisamplingLabel = Switch(page, "MultisamplingButton", "4× multisampling", 490f, display.ToggleMultisampling);
        UiFactory.Label(page, "DisplayNote", Top, new Vector2(0f, 560f), new Vector2(760f, 30f),
            "Auto resolution draws the world smaller while frames run late. " + MsaaNote + ".", 18);
        page.SetActive(false);
        return page;
    }

    // ---- rows ----

    private static UiSlider VolumeRow(SceneObject panel, List<SceneObject> rows, string sliderName, string label, float y)
    {
        // The label's name is derived from the slider's, so "MusicSlider" gives "MusicLabel".
        // Label and slider both go into rows; the caller attaches the listener.
        rows.Add(RowLabel(panel, sliderName.Replace("Slider", "Label", StringComparison.Ordinal), label, y));
        var slider = UiFactory.Slider(panel, sliderName, Top, new Vector2(110f, y), new Vector2(420f, 34f));
        rows.Add(slider.SceneObject);
        return slider;
    }

    /// <summary>
    /// Returns the object so that the Sound tab can list it; the other pages ignore it because
    /// hiding the page hides the label too.
    /// </summary>
    private static SceneObject RowLabel(SceneObject parent, string name, string text, float y) =>
        UiFactory.Label(parent, name, Top, new Vector2(LabelX, y), new Vector2(220f, 44f), text, 26, TextAlignment.MiddleLeft).SceneObject;

    /// <summary>A row with a label and an On/Off button; answers the button's label.</summary>
    private static UiText Switch(SceneObject page, string name, string label, float y, Action toggle)
    {
        RowLabel(page, name.Replace("Button", "Label", StringComparison.Ordinal), label, y);
        // The text starts as Off whatever the real setting is, so the page component needs the
        // returned label to show the true state.
        return UiFactory.ButtonLabel(UiFactory.Button(page, name, Top, new Vector2(FirstChoiceX, y), ChoiceSize, OnOff.Off, toggle));
    }

    /// <summary>One of a row of buttons of which the chosen one is highlighted.</summary>
    private static SceneObject Choice(SceneObject parent, string name, string label, int column, float y, Action operation,
        float width = 150f, float spacing = ChoiceSpacing, float firstX = FirstChoiceX, int fontSize = 0)
    {
        // Only the width can be overridden; the height is always that of ChoiceSize. A fontSize of
        // 0 keeps the factory's own text size.
        var button = UiFactory.Button(parent, name, Top, new Vector2(firstX + spacing * column, y), new Vector2(width, ChoiceSize.Y), label, operation);
        if (fontSize > 0)
            UiFactory.ButtonLabel(button).FontSize = fontSize;
        // Starts unhighlighted because the current choice is not known here; the component holding
        // the button array has to switch it on.
        button.SceneObject.AddComponent(new SelectedHighlight { Enabled = false });
        return button.SceneObject;
    }
}
