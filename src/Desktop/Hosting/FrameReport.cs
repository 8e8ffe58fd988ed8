using System.Globalization;
using Pawsome.Platform.Timing;

namespace Pawsome.Desktop.Hosting;

/// <summary>Collects frame times and prints the median and 95th percentile of each part of the frame at exit.</summary>
public sealed class FrameReport
{
    private readonly List<double> total = new();
    private readonly List<double> update = new();
    private readonly List<double> physics = new();
    private readonly List<double> draw = new();

    private TimeSpan? firstFrame;

    public int Count => total.Count;

    /// <summary>How long the process took from its start to its first drawn frame.</summary>
    public void FirstFrameDrawn(TimeSpan sinceProcessStart) => firstFrame = sinceProcessStart;

    public void Add(FrameTimings frame)
    {
        total.Add(frame.TotalMs);
        update.Add(frame.UpdateMs);
        physics.Add(frame.PhysicsMs);
        draw.Add(frame.DrawMs);
    }

    public void Add(double totalMs, double updateMs, double physicsMs, double drawMs)
    {
        total.Add(totalMs);
        update.Add(updateMs);
        physics.Add(physicsMs);
        draw.Add(drawMs);
    }

    /// <summary>Prints the figures; with a wall time, the rate is <paramref name="framesTimed"/> frames over it.</summary>
    public void Print(TextWriter output, double? wallSeconds = null, long? framesTimed = null)
    {
        if (total.Count == 0)
        {
            output.WriteLine("frames: 0");
            return;
        }
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"frames: {total.Count}"));
        Line(output, "frame", total);
        Line(output, "update", update);
        Line(output, "physics", physics);
        Line(output, "drawing", draw);
        double seconds = wallSeconds ?? total.Sum() / 1000.0;
        if (seconds > 0)
            output.WriteLine(string.Create(c, $"frames per second: {(framesTimed ?? total.Count) / seconds:F1}"));
        if (firstFrame is { } first)
            output.WriteLine(string.Create(c, $"first frame drawn {first.TotalMilliseconds:F0} ms after the process started"));
    }

    public static double Percentile(List<double> values, double p)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        if (sorted.Length == 0)
            return 0;
        double rank = p / 100.0 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank);
        int hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    private static void Line(TextWriter output, string name, List<double> values) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-8} median {Percentile(values, 50):F3} ms, p95 {Percentile(values, 95):F3} ms"));
}
