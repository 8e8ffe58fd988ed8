/*
 * Answers whether a font has a glyph for a code point by reading the file's big-endian tables
 * directly, without the game's font code. Read finds the cmap table through the table directory
 * and picks its first Unicode subtable of format 4. The function it returns holds on to the font
 * array and searches the segments anew at each call.
 */
using System.Buffers.Binary;

namespace Pawsome.Desktop.Tests.Ui;

/// <summary>Which characters a TrueType font has glyphs for, read from its Unicode character map (format 4, the basic plane).</summary>
internal static class TrueTypeCmap
{
    public static Func<int, bool> Read(byte[] font)
    {
        var data = font.AsSpan();
        int cmap = TableOffset(data, "cmap");
        int subtables = U16(data, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 4)..]);
            if (((platform == 3 && encoding == 1) || platform == 0) && U16(data, offset) == 4)
                return codepoint => HasGlyph(font, offset, codepoint);
        }
        throw new InvalidDataException("The font has no Unicode character map of format 4.");
    }

    private static bool HasGlyph(byte[] font, int table, int codepoint)
    {
        var data = font.AsSpan();
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 steps over a padding word between the end codes and the start codes.
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int i = 0; i < segments; i++)
        {
            // Segments are sorted by end code, so the first one that ends at or after the code
            // point is the only one that can hold it. If it starts later, the code point lies in a
            // gap.
            if (U16(data, ends + i * 2) < codepoint)
                continue;
            int start = U16(data, starts + i * 2);
            if (start > codepoint)
                return false;
            int delta = U16(data, deltas + i * 2);
            int rangeAt = rangeOffsets + i * 2;
            int rangeOffset = U16(data, rangeAt);
            // A range offset counts from its own position in the file, hence rangeAt in the sum.
            int glyph = rangeOffset == 0 ? codepoint + delta : U16(data, rangeAt + rangeOffset + 2 * (codepoint - start));
            // Zero in the glyph array means no glyph; adding the delta would make it look like
            // one.
            if (rangeOffset != 0 && glyph != 0)
                glyph += delta;
            // Glyph numbers wrap at 65536: 65 with delta 65508 gives 65573, which is glyph 37.
            return (glyph & 0xFFFF) != 0;
        }
        return false;
    }

    private static int TableOffset(ReadOnlySpan<byte> data, string tag)
    {
        int tables = U16(data, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(data.Slice(record, 4)) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
}
