namespace Pawsome.Desktop.Ui;

/// <summary>A straight-alpha colour with parts 0..1, as the painters and the renderer work with it before it becomes bytes.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);
    public static Rgba Black => new(0f, 0f, 0f);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Rgba Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Lighter above 1, darker below, alpha kept.</summary>
    public Rgba Shade(float factor) => new(Math.Clamp(R * factor, 0f, 1f), Math.Clamp(G * factor, 0f, 1f), Math.Clamp(B * factor, 0f, 1f), A);

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public Rgba Lighten(float amount) => new(R + (1f - R) * amount, G + (1f - G) * amount, B + (1f - B) * amount, A);

    /// <summary>Towards its own grey by <paramref name="amount"/> (0..1).</summary>
    public Rgba Desaturate(float amount)
    {
        float grey = R * 0.3f + G * 0.59f + B * 0.11f;
        return new(R + (grey - R) * amount, G + (grey - G) * amount, B + (grey - B) * amount, A);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Whether the colour is close to white (a graphic left at its default colour).</summary>
    public bool IsNearWhite => R > 0.97f && G > 0.97f && B > 0.97f;
}
