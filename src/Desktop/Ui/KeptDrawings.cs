using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>Where a kept drawing reaches in the frame, in whole pixels.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public long Pixels => (long)Width * Height;

    /// <summary>The whole pixels that anything drawn within the given bounds can touch, with one to spare on each side.</summary>
    public static PixelArea Around(float left, float top, float right, float bottom)
    {
        int x0 = (int)MathF.Floor(left) - 1;
        int y0 = (int)MathF.Floor(top) - 1;
        int x1 = (int)MathF.Ceiling(right) + 1;
        int y1 = (int)MathF.Ceiling(bottom) + 1;
        return new PixelArea(x0, y0, x1 - x0, y1 - y0);
    }
}

/// <summary>
/// Interface drawings that stay put, drawn once into a texture of their own and copied from it afterwards: outlined
/// strings (each pixel of an outlined letter reads its letter ten times) and panels and buttons (a shadow, a rim, a
/// body and a sheen laid over each other, each read through the shapes' filtered texture). The copy is one read
/// per pixel, and under software GL the reads and the layers are most of what the interface costs. A drawing is
/// kept only once it was asked for the same way (its key: what, how and where) for half a second running
/// (<see cref="KeepWhenSteady{TKey}"/>), so a counter that changes, a caption that moves or a button that grows
/// under the pointer is drawn as before and never makes a texture a frame; one not asked for in a while is let go,
/// and the kept ones never hold more than a set number of pixels between them. The texture holds the drawing
/// premultiplied by its coverage, so laying it over the frame gives what drawing it there gives. Main thread only,
/// inside the frame's drawing, with no scissor set; <see cref="Dispose"/> before the window closes.
/// </summary>
internal sealed class KeptDrawings<TKey> : IDisposable where TKey : struct, IEquatable<TKey>
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<TKey, Entry> textures;
    private readonly KeepWhenSteady<TKey> policy;
    private readonly Action<TKey> release;
    private readonly long maxPixels;
    private long keptPixels;
    private bool warmed;

    /// <param name="capacity">Drawings kept at most.</param>
    /// <param name="framesKept">Frames a kept drawing may go unasked before its texture is let go.</param>
    /// <param name="maxPixels">Pixels the kept textures may hold between them.</param>
    public KeptDrawings(int capacity, int framesKept, long maxPixels)
    {
        textures = new Dictionary<TKey, Entry>(capacity);
        policy = new KeepWhenSteady<TKey>(capacity, framesKept);
        this.maxPixels = maxPixels;
        release = Release;
        // The runtime makes the comparers a key's parts are compared with on their first use: at start, not in the
        // steady frame where a drawing is first kept.
        var none = default(TKey);
        _ = none.Equals(none) && none.GetHashCode() == 0;
    }

    public int Count => textures.Count;

    /// <summary>Whether drawings are kept at all; off, nothing is kept or drawn from a kept texture (to compare the two).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pixels the kept textures hold between them.</summary>
    public long KeptPixels => keptPixels;

    /// <summary>Starts a frame: what was asked for in the last one counts as asked twice when asked again.</summary>
    public void BeginFrame()
    {
        if (!warmed)
            Warm();
        policy.BeginFrame(release);
    }

    /// <summary>
    /// Keeps, draws and lets go of one clear pixel: the first call of each of raylib's texture calls sets itself up
    /// (and allocates) once, in the first frame rather than in a steady one.
    /// </summary>
    private void Warm()
    {
        warmed = true;
        var entry = Keep(new PixelArea(0, 0, 1, 1), static (_, _) => { });
        Copy(entry);
        Raylib.UnloadRenderTexture(entry.Texture);
    }

    /// <summary>Draws the drawing from its texture when it is kept; false when it is not.</summary>
    public bool TryDrawKept(in TKey key)
    {
        if (!Enabled || !policy.IsKept(key))
            return false;
        Copy(textures[key]);
        return true;
    }

    /// <summary>
    /// For a drawing not kept: keeps and draws it now when it has been asked for the same way long enough (drawing it
    /// into its texture through <paramref name="draw"/>, which is handed the shift from the frame into the texture);
    /// false when the caller is to draw it itself.
    /// </summary>
    public bool TryKeep(in TKey key, PixelArea area, Action<float, float> draw)
    {
        if (!Enabled || area.Width <= 0 || area.Height <= 0 || keptPixels + area.Pixels > maxPixels || !policy.ShouldKeep(key))
            return false;
        var entry = Keep(area, draw);
        textures.Add(key, entry);
        keptPixels += area.Pixels;
        Copy(entry);
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
            Raylib.UnloadRenderTexture(entry.Texture);
        textures.Clear();
        keptPixels = 0;
        policy.Clear();
    }

    private void Release(TKey key)
    {
        if (!textures.Remove(key, out var entry))
            return;
        keptPixels -= entry.Area.Pixels;
        Raylib.UnloadRenderTexture(entry.Texture);
    }

    private static Entry Keep(PixelArea area, Action<float, float> draw)
    {
        var texture = Raylib.LoadRenderTexture(area.Width, area.Height);
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The colour is blended as on the frame; the coverage adds up instead of being blended away, so the texture
        // ends premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        draw(-area.X, -area.Y);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return new Entry(texture, area);
    }

    private static void Copy(Entry entry)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A render texture is stored upside down: the negative height turns it the right way up.
        Raylib.DrawTextureRec(entry.Texture.Texture, new Rectangle(0, 0, entry.Area.Width, -entry.Area.Height),
            new System.Numerics.Vector2(entry.Area.X, entry.Area.Y), Color.White);
        Raylib.EndBlendMode();
    }

    // A value, so that keeping one more drawing in the dictionary's room makes no garbage.
    private readonly record struct Entry(RenderTexture2D Texture, PixelArea Area);
}
