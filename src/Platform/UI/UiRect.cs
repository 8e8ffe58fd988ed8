using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.UI;

/// <summary>
/// Places a user-interface element inside its parent's rectangle, all in the reference layout with Y down from the
/// top-left. The anchors are fractions of the parent's rectangle ((0,0) its top-left, (1,1) its bottom-right):
/// equal anchors pin the element to one point, different ones stretch it with the parent. <see cref="SizeDelta"/>
/// is the size added to the span between the anchors (the whole size when the anchors meet);
/// <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> (a fraction of the element's own size) away from the
/// point the pivot takes between the anchors. An element without this component fills its parent's rectangle; a root
/// canvas's object is always the whole layout. Main thread only.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle in the reference layout now.</summary>
    public UiRectangle Rect => UiLayout.RectOf(SceneObject);

    /// <summary>Pins the element at one anchor point with a fixed size.</summary>
    public UiRect Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the element over its whole parent, inset by nothing.</summary>
    public UiRect Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        return this;
    }

    /// <summary>Gives the element this width under its current anchors (the size delta takes up the difference).</summary>
    public void SetWidth(float width)
    {
        float span = (AnchorMax.X - AnchorMin.X) * ParentRect().Width;
        SizeDelta = SizeDelta with { X = width - span };
    }

    public void SetHeight(float height)
    {
        float span = (AnchorMax.Y - AnchorMin.Y) * ParentRect().Height;
        SizeDelta = SizeDelta with { Y = height - span };
    }

    /// <summary>This element's rectangle inside <paramref name="parent"/>.</summary>
    public UiRectangle Layout(UiRectangle parent)
    {
        float left = parent.X + AnchorMin.X * parent.Width;
        float right = parent.X + AnchorMax.X * parent.Width;
        float top = parent.Y + AnchorMin.Y * parent.Height;
        float bottom = parent.Y + AnchorMax.Y * parent.Height;
        float width = right - left + SizeDelta.X;
        float height = bottom - top + SizeDelta.Y;
        float pivotX = left + (right - left) * Pivot.X + AnchoredPosition.X;
        float pivotY = top + (bottom - top) * Pivot.Y + AnchoredPosition.Y;
        return new UiRectangle(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
    }

    private UiRectangle ParentRect() =>
        SceneObject.Parent is { } parent ? UiLayout.RectOf(parent) : ReferenceLayout.Rectangle;
}
