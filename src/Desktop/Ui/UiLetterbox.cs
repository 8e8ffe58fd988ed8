using System.Numerics;
using Pawsome.Platform.UI;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// How the 1280×720 reference layout sits in a window: scaled evenly to the largest size that fits and centred, so
/// bars appear on the sides of a tall window or above and below a wide one. The renderer draws through it and the
/// input source maps the mouse back through it, so both always agree. Pure arithmetic, any thread.
/// </summary>
public readonly record struct UiLetterbox(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>The identity: a window exactly the size of the reference layout.</summary>
    public static UiLetterbox Identity => new(1f, 0f, 0f);

    /// <summary>The letterbox for a window (render) size in pixels; a window of no size keeps the identity.</summary>
    public static UiLetterbox For(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return Identity;
        float scale = Math.Min(width / ReferenceLayout.Width, height / ReferenceLayout.Height);
        return new UiLetterbox(
            scale,
            (width - ReferenceLayout.Width * scale) * 0.5f,
            (height - ReferenceLayout.Height * scale) * 0.5f);
    }

    public Vector2 ToWindow(Vector2 reference) => new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale);

    public Vector2 ToReference(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public UiRectangle ToWindow(UiRectangle reference) =>
        new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale, reference.Width * Scale, reference.Height * Scale);

    /// <summary>A length of the reference layout in window pixels.</summary>
    public float ToWindow(float length) => length * Scale;
}
