using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// The user interface's fonts: DejaVu Sans (and its bold cut when present) loaded at the pixel size it is drawn,
/// so letters stay crisp at any window size. Sizes are rounded (to whole pixels, to even ones above 32, to fours
/// above 64) so a resizing window does not load a font for every pixel; each is loaded once, filtered bilinearly,
/// with Latin-1 and a few symbols. When the window's scale changes every size is dropped, since the sizes in use
/// change with it. The fonts ship with the game (<see cref="FontFiles"/>); a missing or unreadable font file falls
/// back to raylib's built-in font, and <see cref="LoadedFrom"/> tells which happened. Main thread only, after the
/// window exists; <see cref="Dispose"/> before the window closes.
/// </summary>
public sealed class FontCache : IDisposable
{
    private const int MaxPixelSize = 200;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<int, FontFace> faces = new();
    private readonly string regularPath;
    private readonly string boldPath;
    private float scale = -1f;

    public FontCache(string? regularPath = null, string? boldPath = null)
    {
        this.regularPath = regularPath ?? FontFiles.Regular;
        this.boldPath = boldPath ?? FontFiles.Bold;
    }

    /// <summary>The file the last font was loaded from, or empty when the last one fell back to the built-in font.</summary>
    public string LoadedFrom { get; private set; } = string.Empty;

    /// <summary>Whether any face had to use the built-in font because its file could not be loaded.</summary>
    public bool FellBack { get; private set; }

    /// <summary>How many fonts have been loaded from files so far (to see that sizes are reused).</summary>
    public int LoadCount { get; private set; }

    /// <summary>The characters every font is loaded with.</summary>
    public static IReadOnlyList<int> LoadedCodepoints => Codepoints;

    /// <summary>The size a font is loaded at for text drawn at <paramref name="pixels"/>.</summary>
    public static int RoundedSize(float pixels)
    {
        int size = (int)MathF.Round(float.IsFinite(pixels) ? pixels : 1f);
        size = Math.Clamp(size, 6, MaxPixelSize);
        if (size > 64)
            return (size + 2) / 4 * 4;
        if (size > 32)
            return (size + 1) / 2 * 2;
        return size;
    }

    /// <summary>Drops every loaded size when the user interface's scale has changed since the last call.</summary>
    public void UseScale(float uiScale)
    {
        if (uiScale == scale)
            return;
        scale = uiScale;
        Clear();
    }

    /// <summary>The face for text drawn at <paramref name="pixels"/> window pixels.</summary>
    public FontFace Get(float pixels, bool bold)
    {
        int size = RoundedSize(pixels);
        int key = size * 2 + (bold ? 1 : 0);
        if (faces.TryGetValue(key, out var face))
            return face;
        face = Load(bold && File.Exists(boldPath) ? boldPath : regularPath, size);
        faces[key] = face;
        return face;
    }

    public void Dispose() => Clear();

    private FontFace Load(string path, int size)
    {
        if (File.Exists(path))
        {
            var font = LoadPadded(path, size);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                LoadCount++;
                LoadedFrom = path;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontFace(font, size, owned: true);
            }
            // A file raylib could not read gives an invalid font or, for a corrupt one, the built-in font itself.
        }
        LoadedFrom = string.Empty;
        FellBack = true;
        return new FontFace(Raylib.GetFontDefault(), size, owned: false);
    }

    /// <summary>
    /// Loads the font as raylib's own loader does, but with more room around each letter in the atlas: an outline
    /// drawn in one pass reads that far around each letter, and must not reach into the next one.
    /// Gives a font without glyphs (not valid) when the file cannot be read as a font.
    /// </summary>
    private static unsafe Font LoadPadded(string path, int size)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return default;
        }
        catch (UnauthorizedAccessException)
        {
            return default;
        }
        if (bytes.Length == 0)
            return default;
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* codepoints = Codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs == null)
            return default;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>Atlas pixels of room around each letter (raylib's loader leaves 4).</summary>
    public const int GlyphPadding = 6;

    private void Clear()
    {
        foreach (var face in faces.Values)
        {
            if (face.Owned)
                Raylib.UnloadFont(face.Font);
        }
        faces.Clear();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        // Dashes, quotes, bullet, ellipsis, euro, arrows, tick and cross, star, heart, note and play sign.
        foreach (char c in "–—‘’“”•…€←↑→↓✓✔✗✕★☆♥♪▶")
            list.Add(c);
        return list.ToArray();
    }
}
