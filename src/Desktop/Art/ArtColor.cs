namespace Pawsome.Desktop.Art;

/// <summary>An 8-bit RGBA vertex colour. Immutable; safe on any thread.</summary>
public readonly record struct ArtColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Builds a colour from a 0xRRGGBB literal, the way the palette is written down.</summary>
    public static ArtColor FromHex(uint rgb) =>
        new((byte)((rgb >> 16) & 0xFF), (byte)((rgb >> 8) & 0xFF), (byte)(rgb & 0xFF));

    /// <summary>Multiplies the colour channels (not alpha) by <paramref name="factor"/>, clamped.</summary>
    public ArtColor Shade(float factor) =>
        new(Clamp(R * factor), Clamp(G * factor), Clamp(B * factor), A);

    /// <summary>Blends towards <paramref name="other"/> by <paramref name="t"/> in [0, 1].</summary>
    public ArtColor Lerp(ArtColor other, float t) =>
        new(Clamp(R + (other.R - R) * t), Clamp(G + (other.G - G) * t),
            Clamp(B + (other.B - B) * t), Clamp(A + (other.A - A) * t));

    public ArtColor WithAlpha(byte alpha) => new(R, G, B, alpha);

    private static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
