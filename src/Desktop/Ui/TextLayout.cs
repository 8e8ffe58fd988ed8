using Pawsome.Platform.UI;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// Breaks a text into lines and places them in a rectangle. Lines break at line breaks and, when wrapping, at the
/// last space that still fits; a word wider than the whole width is cut between letters. Spaces at a wrap point
/// belong to no line. Allocates nothing (the caller's line list is reused). Pure arithmetic, any thread.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> (cleared first); <paramref name="maxWidth"/> of 0 or less, or infinity, means no wrapping.</summary>
    public static void Wrap(string text, IGlyphMetrics metrics, float maxWidth, List<TextLine> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(metrics);
        ArgumentNullException.ThrowIfNull(lines);
        lines.Clear();
        bool wrap = maxWidth > 0f && float.IsFinite(maxWidth);
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;
            int end = i > start && text[i - 1] == '\r' ? i - 1 : i;
            if (wrap)
                WrapParagraph(text, start, end, metrics, maxWidth, lines);
            else
                lines.Add(new TextLine(start, end - start, Measure(text, start, end, metrics)));
            start = i + 1;
        }
    }

    /// <summary>The width of text[start..end) in pixels.</summary>
    public static float Measure(string text, int start, int end, IGlyphMetrics metrics)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
            width += metrics.Advance(text[i]);
        return width;
    }

    /// <summary>Where a line of <paramref name="lineWidth"/> starts across the rectangle.</summary>
    public static float LineX(TextAlignment alignment, float x, float width, float lineWidth) => Column(alignment) switch
    {
        0 => x,
        1 => x + (width - lineWidth) * 0.5f,
        _ => x + width - lineWidth,
    };

    /// <summary>Where a block of <paramref name="blockHeight"/> starts down the rectangle.</summary>
    public static float BlockY(TextAlignment alignment, float y, float height, float blockHeight) => Row(alignment) switch
    {
        0 => y,
        1 => y + (height - blockHeight) * 0.5f,
        _ => y + height - blockHeight,
    };

    /// <summary>The height of <paramref name="lineCount"/> lines: the line pitch between them, the letters' size for the last.</summary>
    public static float BlockHeight(int lineCount, float fontSize, float linePitch) =>
        lineCount <= 0 ? 0f : (lineCount - 1) * linePitch + fontSize;

    private static int Column(TextAlignment alignment) => (int)alignment % 3;

    private static int Row(TextAlignment alignment) => (int)alignment / 3;

    private static void WrapParagraph(string text, int start, int end, IGlyphMetrics metrics, float maxWidth, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0f));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            float width = 0f;
            int lastSpace = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                float advance = metrics.Advance(text[i]);
                if (text[i] == ' ')
                    lastSpace = i;
                else if (width + advance > maxWidth && i > lineStart)
                    break;
                width += advance;
            }
            if (i >= end)
            {
                AddTrimmed(text, lineStart, end, metrics, lines);
                return;
            }
            // Cut at the last space when there is one on this line, otherwise between letters.
            int cut = lastSpace > lineStart ? lastSpace : i;
            AddTrimmed(text, lineStart, cut, metrics, lines);
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ')
                lineStart++;
        }
    }

    private static void AddTrimmed(string text, int start, int end, IGlyphMetrics metrics, List<TextLine> lines)
    {
        while (end > start && text[end - 1] == ' ')
            end--;
        lines.Add(new TextLine(start, end - start, Measure(text, start, end, metrics)));
    }
}
