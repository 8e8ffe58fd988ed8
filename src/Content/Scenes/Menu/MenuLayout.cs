using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>The anchors, sizes and colours the menu's panels share, in the 1280×720 reference layout (y runs down).</summary>
public static class MenuLayout
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static readonly Vector2 ButtonSize = new(220f, 66f);
    public static readonly Vector2 BackButtonSize = new(150f, 60f);
    public static readonly Vector2 BackButtonOffset = new(100f, 55f);

    public static readonly UiColor PanelBlue = new(0.13f, 0.17f, 0.24f, 0.94f);
    public static readonly UiColor Gold = new(1f, 0.82f, 0.2f);
    public static readonly UiColor Grey = new(0.55f, 0.55f, 0.55f);

    /// <summary>An empty panel over the whole canvas, hidden until the menu opens it; the keyboard and pad work it while it is on top.</summary>
    public static SceneObject Panel(SceneObject canvas, string name, bool active = false)
    {
        var panel = UiFactory.Stretched(canvas, name);
        panel.AddComponent(new UiPanel());
        panel.SetActive(active);
        return panel;
    }

    /// <summary>
    /// What back does on a panel: clicks its button at <paramref name="buttonPath"/> (below the panel), and the
    /// focus starts on <paramref name="firstFocusPath"/> when given.
    /// </summary>
    public static void BackWith(SceneObject panel, string buttonPath, string? firstFocusPath = null)
    {
        var navigation = panel.GetComponent<UiPanel>() ?? panel.AddComponent(new UiPanel());
        navigation.BackButton = Button(panel, buttonPath);
        if (firstFocusPath is not null)
            navigation.FirstFocus = Button(panel, firstFocusPath);
    }

    private static UiButton Button(SceneObject panel, string path) =>
        panel.Find(path)?.GetComponent<UiButton>() ?? throw new ArgumentException($"{panel.Name} has no button {path}.", nameof(path));

    /// <summary>A panel shown over another one: hidden, dimming and blocking what is behind, with a box in the middle.</summary>
    public static SceneObject Dialog(SceneObject canvas, string name, Vector2 boxSize)
    {
        var panel = Panel(canvas, name);
        UiFactory.Backdrop(panel);
        var box = UiFactory.Element(panel, "Box", Centre, Vector2.Zero, boxSize);
        UiFactory.Image(box, PanelBlue, UiSprites.RoundedPanel);
        return panel;
    }

    /// <summary>Wrapped body text of a dialog.</summary>
    public static UiText Message(SceneObject parent, string name, Vector2 offset, Vector2 size, string text, int fontSize = 30)
    {
        var label = UiFactory.Label(parent, name, Centre, offset, size, text, fontSize);
        label.Wrap = true;
        return label;
    }
}
