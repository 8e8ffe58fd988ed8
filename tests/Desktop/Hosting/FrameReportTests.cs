using Pawsome.Desktop.Hosting;
using Pawsome.Platform.Timing;

namespace Pawsome.Desktop.Tests.Hosting;

public sealed class FrameReportTests
{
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
        Assert.EndsWith($"the most in one frame: {worst}", line.TrimEnd(), StringComparison.Ordinal);
    }
}
