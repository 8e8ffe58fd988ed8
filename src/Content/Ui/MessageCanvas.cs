using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Ui;

/// <summary>
/// The canvas that lives for the whole run over every scene's own (below the save-problem notice) and carries the
/// messages: the toast near the top ("Messages/Toast/Text") and the captions of voice lines at the bottom
/// ("Messages/Captions/Text"), each hidden until something is said. Neither catches the pointer.
/// </summary>
public static class MessageCanvas
{
    public const string CanvasName = "Messages";
    public const string ToastTextPath = CanvasName + "/Toast/Text";
    public const string CaptionTextPath = CanvasName + "/Captions/Text";

    /// <summary>Above every scene's canvases, below the notice that progress cannot be saved.</summary>
    private const int SortOrder = 900;

    private static readonly UiColor ToastBlue = new(0.1f, 0.14f, 0.22f, 0.92f);
    private static readonly UiColor CaptionShade = new(0f, 0f, 0f, 0.7f);

    public static SceneObject Create()
    {
        var canvas = UiFactory.Canvas(CanvasName, SortOrder);

        var (toastPanel, toastText) = Line(canvas, "Toast", new Vector2(0.5f, 0f), new Vector2(0f, 185f), new Vector2(720f, 64f), ToastBlue, 26);
        canvas.AddComponent(new Toast { panel = toastPanel, text = toastText });

        var (captionPanel, captionText) = Line(canvas, "Captions", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(960f, 96f), CaptionShade,
            CaptionSettings.FontSize(CaptionSettings.Medium));
        captionText.Outline = false;
        canvas.AddComponent(new Captions { panel = captionPanel, text = captionText });
        return canvas;
    }

    private static (SceneObject Panel, UiText Text) Line(SceneObject canvas, string name, Vector2 anchor, Vector2 offset, Vector2 size, UiColor backing, int fontSize)
    {
        var panel = UiFactory.Element(canvas, name, anchor, offset, size);
        UiFactory.Image(panel, backing, UiSprites.RoundedPanel).RaycastTarget = false;
        var text = UiFactory.Label(panel, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(40f, 12f), string.Empty, fontSize);
        text.Wrap = true;
        text.RaycastTarget = false;
        panel.SetActive(false);
        return (panel, text);
    }
}
