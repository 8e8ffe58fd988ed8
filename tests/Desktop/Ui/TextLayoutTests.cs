using Pawsome.Desktop.Ui;
using Pawsome.Platform.UI;

namespace Pawsome.Desktop.Tests.Ui;

public sealed class TextLayoutTests
{
    /// <summary>Every character 10 pixels wide, an 'i' 4 (to catch measuring by count).</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Advance(char character) => character == 'i' ? 4f : 10f;
    }

    private static string[] Lines(string text, float width, out List<TextLine> lines)
    {
        lines = new List<TextLine>();
        TextLayout.Wrap(text, new FixedMetrics(), width, lines);
        var result = new string[lines.Count];
        for (int i = 0; i < lines.Count; i++)
            result[i] = text.Substring(lines[i].Start, lines[i].Length);
        return result;
    }

    [Theory]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("hello world", 110f, "hello world")]
    [InlineData("hello world", 0f, "hello world")]                  // no width: no wrapping
    [InlineData("hello   world", 60f, "hello|world")]                // spaces at the cut belong to no line
    [InlineData("abcdefghjk", 40f, "abcd|efgh|jk")]                 // a word wider than the line is cut between letters
    [InlineData("one\ntwo three", 90f, "one|two three")]
    [InlineData("one\r\n\ntwo", 90f, "one||two")]                   // blank lines are kept
    [InlineData("", 90f, "")]
    [InlineData("a b c d", 30f, "a b|c d")]
    [InlineData("iiiii iiii", 40f, "iiiii|iiii")]                    // narrow letters fit more
    [InlineData("x", 5f, "x")]                                       // one letter always goes on the line
    public void Text_wraps_at_spaces_that_fit(string text, float width, string expected)
    {
        Assert.Equal(expected.Split('|'), Lines(text, width, out _));
    }

    [Fact]
    public void Line_widths_leave_out_the_trailing_spaces()
    {
        Lines("ab  cd", 40f, out var lines);

        Assert.Equal(new[] { 20f, 20f }, new[] { lines[0].Width, lines[1].Width });
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 100f, 50f)]
    [InlineData(TextAlignment.MiddleCenter, 140f, 80f)]
    [InlineData(TextAlignment.LowerRight, 180f, 110f)]
    [InlineData(TextAlignment.MiddleLeft, 100f, 80f)]
    [InlineData(TextAlignment.UpperRight, 180f, 50f)]
    [InlineData(TextAlignment.LowerCenter, 140f, 110f)]
    public void Alignment_places_the_block_in_its_rectangle(TextAlignment alignment, float x, float y)
    {
        // A 120×100 rectangle at (100,50); a line 40 wide; a block 40 high.
        Assert.Equal(x, TextLayout.LineX(alignment, 100f, 120f, 40f));
        Assert.Equal(y, TextLayout.BlockY(alignment, 50f, 100f, 40f));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 20f)]
    [InlineData(3, 68f)]
    public void A_block_is_the_pitch_between_lines_and_the_letter_size_of_the_last(int lines, float height)
    {
        Assert.Equal(height, TextLayout.BlockHeight(lines, 20f, 24f));
    }
}
