using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Ui;

/// <summary>
/// Builds the scenes' user-interface objects in the 1280×720 reference layout: canvases, panels, pictures, labels,
/// buttons (which always click first) and sliders. Every element is placed by anchors so it scales with the screen.
/// </summary>
public static class UiFactory
{
    public static readonly UiColor TextWhite = new(1f, 0.97f, 0.9f);
    public static readonly UiColor OutlineBrown = new(0.25f, 0.13f, 0.05f);
    public static readonly UiColor ButtonOrange = new(0.98f, 0.6f, 0.2f);

    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An empty element pinned at <paramref name="anchor"/> of its parent, its centre <paramref name="offset"/> away.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new UiRect().Place(anchor, offset, size));
        return obj;
    }

    /// <summary>An empty element over the whole of its parent.</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new UiRect().Stretch());
        return obj;
    }

    /// <summary>
    /// A rounded bar: a dark track of <paramref name="size"/> and, inside it (inset by <paramref name="inset"/>), a
    /// child <paramref name="fillName"/> whose image fills from left to right. Answers the track and the fill image.
    /// </summary>
    public static (SceneObject Track, UiImage Fill) Bar(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        UiColor fillColor, UiColor trackColor, string fillName = "BarFill", float inset = 4f)
    {
        var track = Element(parent, name, anchor, offset, size);
        Image(track, trackColor, UiSprites.RoundedBar);
        var fillObject = new SceneObject(fillName, track);
        fillObject.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-2f * inset, -2f * inset) });
        var fill = Image(fillObject, fillColor, UiSprites.RoundedBar);
        fill.Type = ImageType.Filled;
        fill.FillDirection = FillDirection.LeftToRight;
        fill.RaycastTarget = false;
        fill.FillAmount = 0f;
        return (track, fill);
    }

    /// <summary>The loading panel's bar ("BarBackground/BarFill") and its percentage text ("LoadingText") below it.</summary>
    public static (UiImage Bar, UiText Text) LoadingBar(SceneObject panel, Vector2 anchor, Vector2 barOffset, Vector2 textOffset)
    {
        var (_, bar) = Bar(panel, "BarBackground", anchor, barOffset, new Vector2(640f, 34f), ButtonOrange, LoadingTrack);
        var text = Label(panel, "LoadingText", anchor, textOffset, new Vector2(640f, 40f), "LOADING...     0%", 28);
        return (bar, text);
    }

    public static readonly UiColor LoadingTrack = new(0.18f, 0.1f, 0.05f, 0.75f);

    public static UiImage Image(SceneObject obj, UiColor color, string? sprite = null) =>
        obj.AddComponent(new UiImage { Color = color, Sprite = sprite is null ? null : new Sprite(sprite) });

    public static UiText Label(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string text, int fontSize,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool outline = true)
    {
        var obj = Element(parent, name, anchor, offset, size);
        return obj.AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = TextWhite,
            Alignment = alignment,
            Wrap = false,
            Outline = outline,
            OutlineColor = OutlineBrown,
        });
    }

    /// <summary>A rounded button with a centred label; a click plays the click sound, then runs <paramref name="operation"/>.</summary>
    public static UiButton Button(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string label, Action operation) =>
        ButtonClickSound.Bind(LabelledButton(parent, name, anchor, offset, size, label), operation);

    /// <summary>
    /// A rounded button like <see cref="Button"/> whose click only runs <paramref name="operation"/>: for the game's
    /// operations that play the click sound themselves (a second click would be heard twice) or must stay silent.
    /// </summary>
    public static UiButton SilentButton(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string label, Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        var button = LabelledButton(parent, name, anchor, offset, size, label);
        button.OnClick.AddListener(operation);
        return button;
    }

    /// <summary>The text label inside a button made here.</summary>
    public static UiText ButtonLabel(UiButton button) =>
        button.SceneObject.Find("Label")?.GetComponent<UiText>() ?? throw new ArgumentException("The button has no label.", nameof(button));

    /// <summary>A picture that only decorates: the pointer goes through it to the button or panel below.</summary>
    public static SceneObject Decoration(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, UiColor color, string sprite)
    {
        var obj = Element(parent, name, anchor, offset, size);
        Image(obj, color, sprite).RaycastTarget = false;
        return obj;
    }

    /// <summary>
    /// A full-screen dimmed picture, first child of a panel shown over another one: it catches the pointer, so the
    /// buttons of the panel behind cannot be pressed through it.
    /// </summary>
    public static SceneObject Backdrop(SceneObject panel)
    {
        var obj = Stretched(panel, "Backdrop");
        Image(obj, new UiColor(0f, 0f, 0f, 0.55f));
        return obj;
    }

    private static UiButton LabelledButton(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string label)
    {
        var obj = Element(parent, name, anchor, offset, size);
        Image(obj, ButtonOrange, UiSprites.RoundedButton);
        var button = obj.AddComponent(new UiButton());
        var text = new SceneObject("Label", obj);
        text.AddComponent(new UiRect().Stretch());
        text.AddComponent(new UiText
        {
            Text = label,
            FontSize = (int)(size.Y * 0.45f),
            Color = TextWhite,
            Alignment = TextAlignment.MiddleCenter,
            Wrap = false,
            Outline = true,
            OutlineColor = OutlineBrown,
        });
        return button;
    }

    /// <summary>A horizontal slider from 0 to 1 on a rounded track; the host draws its knob at the value.</summary>
    public static UiSlider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = Element(parent, name, anchor, offset, size);
        Image(obj, new UiColor(0.85f, 0.85f, 0.85f), UiSprites.RoundedBar);
        return obj.AddComponent(new UiSlider { MinValue = 0f, MaxValue = 1f, Direction = SliderDirection.LeftToRight });
    }
}
