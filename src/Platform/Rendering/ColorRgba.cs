namespace Pawsome.Platform.Rendering;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1; the host converts it to its own type when it draws.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    public static ColorRgba White => new(1f, 1f, 1f);
    public static ColorRgba Black => new(0f, 0f, 0f);
    public static ColorRgba Grey => new(0.5f, 0.5f, 0.5f);
    public static ColorRgba Clear => new(0f, 0f, 0f, 0f);

    public ColorRgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The straight mix from <paramref name="a"/> to <paramref name="b"/>; <paramref name="t"/> is clamped to 0..1.</summary>
    public static ColorRgba Lerp(ColorRgba a, ColorRgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new ColorRgba(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
