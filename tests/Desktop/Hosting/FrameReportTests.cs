/*
 * Checks the text FrameReport prints after a run. Each test creates a report with room for a
 * number of frames, adds timings and allocated bytes frame by frame, then prints to a StringWriter
 * and looks for the expected lines. Frames added with FrameParts bring in the drawing lines;
 * frames added without them leave those out.
 */
using Pawsome.Desktop.Hosting;
using Pawsome.Platform.Timing;

namespace Pawsome.Desktop.Tests.Hosting;

public sealed class FrameReportTests
{
    /// <summary>
    /// With an odd count the middle frame belongs to the second half: of five frames the last three
    /// count, 40 + 0 + 24 = 64. The worst frame is sought over the whole run and numbered from 1,
    /// so a costly start still shows.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 9000, 0, 0, 0 }, "allocated 0 B over the last 2 frames", "9,000 B (frame 1)")]
    [InlineData(new long[] { 0, 0, 40, 0, 24 }, "allocated 64 B over the last 3 frames", "40 B (frame 3)")]
    [InlineData(new long[] { 0, 5000, 0, 0, 0, 7 }, "allocated 7 B over the last 3 frames", "5,000 B (frame 2)")]
    public void Counts_the_allocations_of_the_second_half_and_names_the_worst_frame(long[] perFrame, string steady, string worst)
    {
        var report = new FrameReport(perFrame.Length);
        foreach (long bytes in perFrame)
            report.Add(new FrameTimings(), bytes);
        var output = new StringWriter();

        report.Print(output);

        string line = output.ToString().Split('\n').Single(l => l.StartsWith("allocated", StringComparison.Ordinal));
        Assert.StartsWith(steady, line, StringComparison.Ordinal);
        // The trim removes the carriage return that is left where lines end in two characters.
        Assert.EndsWith($"the most in one frame: {worst}", line.TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_windowed_run_reports_where_the_drawing_went()
    {
        var report = new FrameReport(4);
        report.Add(new FrameTimings(), new FrameParts(4, 1, 10, 170, 30_000, 1f), 0);
        report.Add(new FrameTimings(), new FrameParts(6, 2, 12, 180, 34_000, 0.85f), 0);
        // A frame that was only drawn counts like the others: it supplies the median of 5 ms for
        // world and makes three frames, of which the last two are the second half.
        report.AddDrawOnly(9, new FrameParts(5, 0, 4, 177, 32_000, 0.7f), 0);
        var output = new StringWriter();

        report.Print(output);

        string text = output.ToString();
        Assert.Contains("world    median 5.000 ms", text, StringComparison.Ordinal);
        Assert.Contains("ui       median 1.000 ms", text, StringComparison.Ordinal);
        Assert.Contains("present  median 10.000 ms", text, StringComparison.Ordinal);
        // The 95th percentile is interpolated between sorted values: position 0.95 * 2 = 1.9 lies
        // nine tenths of the way from 32,000 to 34,000, giving 33,800. For draw calls 179.7 is
        // rounded to 180.
        Assert.Contains("draw calls median 177, p95 180; triangles median 32,000, p95 33,800", text, StringComparison.Ordinal);
        Assert.Contains("render scale median 0.85, lowest 0.70", text, StringComparison.Ordinal);
        Assert.Contains("allocated 0 B over the last 2 frames", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_has_no_drawing_parts()
    {
        var report = new FrameReport(1);
        report.Add(new FrameTimings(), 0);
        var output = new StringWriter();

        report.Print(output);

        Assert.DoesNotContain("world", output.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("draw calls", output.ToString(), StringComparison.Ordinal);
    }
}
