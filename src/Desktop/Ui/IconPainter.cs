using System.Numerics;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// Paints smooth, antialiased pictures into an RGBA byte buffer from signed distance functions (negative inside,
/// in pixels): each fill covers a pixel by how far its centre lies inside the shape, so edges are soft at any
/// size. Used once per picture when the sprite cache first needs it; pure C#, any thread.
/// </summary>
public sealed class IconPainter
{
    private readonly float[] pixels;

    public IconPainter(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints <paramref name="paint"/> where <paramref name="shape"/> is inside, blending over what is there.</summary>
    /// <param name="softness">The width of the edge ramp in pixels (1 is a crisp antialiased edge; more blurs it, for shadows).</param>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Rgba> paint, float softness = 1f)
    {
        float soft = Math.Max(0.01f, softness);
        // A large picture (the splash screen's) is painted row by row on every core: painted on one, it held the
        // first frame back by a few hundred milliseconds. Rows share nothing, and the shapes are pure functions.
        if (Width * Height >= ParallelPixels)
            Parallel.For(0, Height, y => FillRow(y, shape, paint, soft));
        else
        {
            for (int y = 0; y < Height; y++)
                FillRow(y, shape, paint, soft);
        }
    }

    private const int ParallelPixels = 128 * 128;

    private void FillRow(int y, Func<Vector2, float> shape, Func<Vector2, Rgba> paint, float soft)
    {
        for (int x = 0; x < Width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float d = shape(p);
            float coverage = Math.Clamp(0.5f - d / soft, 0f, 1f);
            if (coverage <= 0f)
                continue;
            Blend(x, y, paint(p), coverage);
        }
    }

    public void Fill(Func<Vector2, float> shape, Rgba color, float softness = 1f) => Fill(shape, _ => color, softness);

    /// <summary>Paints a ring of <paramref name="width"/> pixels along the shape's edge.</summary>
    public void Stroke(Func<Vector2, float> shape, Rgba color, float width) =>
        Fill(p => MathF.Abs(shape(p)) - width * 0.5f, color);

    /// <summary>The picture as straight-alpha RGBA bytes, rows from the top.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            // Stored premultiplied while painting; textures want straight alpha.
            float inverse = a > 0f ? 1f / a : 0f;
            bytes[i] = ToByte(pixels[i] * inverse);
            bytes[i + 1] = ToByte(pixels[i + 1] * inverse);
            bytes[i + 2] = ToByte(pixels[i + 2] * inverse);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    /// <summary>The straight-alpha colour of one pixel (for checks).</summary>
    public Rgba PixelAt(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = pixels[i + 3];
        return a <= 0f ? new Rgba(0f, 0f, 0f, 0f) : new Rgba(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    private void Blend(int x, int y, Rgba color, float coverage)
    {
        int i = (y * Width + x) * 4;
        float a = Math.Clamp(color.A * coverage, 0f, 1f);
        float keep = 1f - a;
        pixels[i] = color.R * a + pixels[i] * keep;
        pixels[i + 1] = color.G * a + pixels[i + 1] * keep;
        pixels[i + 2] = color.B * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
