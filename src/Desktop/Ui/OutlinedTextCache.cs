using Pawsome.Platform.UI;
using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// Outlined strings that stay put, drawn once into a texture of their own and copied from it afterwards. Each pixel
/// of an outlined letter reads its letter ten times (the fill, eight outline offsets, the drop shadow); the copy
/// reads once, and under software GL the reads are most of what the interface costs. A string is kept only once it
/// was asked for the same way (text, look, place) for half a second running (<see cref="KeepWhenSteady{TKey}"/>), so
/// a counter that changes or a caption that moves is drawn as before and never makes a texture a frame; one not
/// asked for in a while is let go. The texture
/// holds the letters premultiplied by their coverage, so laying it over the frame gives what drawing the letters
/// there gives. Main thread only, inside the frame's drawing, with no scissor set; <see cref="Dispose"/> before the
/// window closes.
/// </summary>
internal sealed class OutlinedTextCache : IDisposable
{
    /// <summary>Strings kept at most: about two screens of captions.</summary>
    public const int Capacity = 48;

    /// <summary>Frames a kept string may go unasked before its texture is let go.</summary>
    public const int FramesKept = 120;

    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<Key, Entry> textures = new(Capacity);
    private readonly KeepWhenSteady<Key> policy = new(Capacity, FramesKept);
    private readonly Action<Key> release;
    private bool warmed;

    public OutlinedTextCache()
    {
        release = Release;
        // The runtime makes the comparers a key's parts are compared with on their first use: at start, not in the
        // steady frame where a caption is first kept.
        var none = default(Key);
        _ = none.Equals(none) && none.GetHashCode() == 0;
    }

    /// <summary>
    /// A string as it is to be drawn: what it says, its letters, its place and its colours (the fill packed as RGBA:
    /// raylib's colour has no equality of its own, and comparing it would box it at every look-up).
    /// </summary>
    public readonly record struct Key(string Text, FontFace Face, float Size, UiRectangle Rect, TextAlignment Alignment, bool Wrap, uint Fill, Rgba Outline)
    {
        public Key(string text, FontFace face, float size, UiRectangle rect, TextAlignment alignment, bool wrap, Color fill, Rgba outline)
            : this(text, face, size, rect, alignment, wrap, (uint)(fill.R << 24 | fill.G << 16 | fill.B << 8 | fill.A), outline)
        {
        }
    }

    /// <summary>Where a string's letters reach in the frame, in whole pixels.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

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
        var entry = Keep(new Area(0, 0, 1, 1), static (_, _) => { });
        Copy(entry);
        Raylib.UnloadRenderTexture(entry.Texture);
    }

    /// <summary>Draws the string from its texture when it is kept; false when it is not.</summary>
    public bool TryDrawKept(in Key key)
    {
        if (!policy.IsKept(key))
            return false;
        Copy(textures[key]);
        return true;
    }

    /// <summary>
    /// For a string not kept: keeps and draws it now when it has been asked for the same way long enough (drawing it
    /// into its texture through <paramref name="drawLetters"/>, which is handed the shift from the frame into the
    /// texture); false when the caller is to draw the letters itself.
    /// </summary>
    public bool TryKeep(in Key key, Area area, Action<float, float> drawLetters)
    {
        if (area.Width <= 0 || area.Height <= 0 || !policy.ShouldKeep(key))
            return false;
        var entry = Keep(area, drawLetters);
        textures.Add(key, entry);
        Copy(entry);
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
            Raylib.UnloadRenderTexture(entry.Texture);
        textures.Clear();
        policy.Clear();
    }

    private void Release(Key key)
    {
        if (textures.Remove(key, out var entry))
            Raylib.UnloadRenderTexture(entry.Texture);
    }

    private Entry Keep(Area area, Action<float, float> drawLetters)
    {
        var texture = Raylib.LoadRenderTexture(area.Width, area.Height);
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // The colour is blended as on the frame; the coverage adds up instead of being blended away, so the texture
        // ends premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        drawLetters(-area.X, -area.Y);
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

    // A value, so that keeping one more string in the dictionary's room makes no garbage.
    private readonly record struct Entry(RenderTexture2D Texture, Area Area);
}
