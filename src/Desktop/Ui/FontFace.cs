using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// One loaded font at one pixel size with its character widths, looked up without calling into raylib, so laying
/// out text allocates nothing. Characters the font lacks take the width of '?', which raylib draws for them.
/// Main thread only (it owns a texture).
/// </summary>
public sealed unsafe class FontFace : IGlyphMetrics
{
    private readonly Dictionary<int, float> advances = new();
    private readonly float missingAdvance;

    internal FontFace(Font font, int pixelSize, bool owned)
    {
        Font = font;
        PixelSize = pixelSize;
        Owned = owned;
        int glyphCount = font.GlyphCount;
        for (int i = 0; i < glyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            advances[glyph.Value] = advance;
        }
        missingAdvance = advances.TryGetValue('?', out var question) ? question : font.BaseSize * 0.5f;
        Scale = font.BaseSize > 0 ? (float)pixelSize / font.BaseSize : 1f;
    }

    public Font Font { get; }

    /// <summary>The size the letters are drawn at, in window pixels.</summary>
    public int PixelSize { get; }

    /// <summary>Whether this face loaded its font (the built-in one is never unloaded).</summary>
    internal bool Owned { get; }

    /// <summary>Drawn size over the font's own size: 1 for a font loaded at its size, more for the small built-in one.</summary>
    private float Scale { get; }

    public float Advance(char character) =>
        (advances.TryGetValue(character, out var advance) ? advance : missingAdvance) * Scale;
}
