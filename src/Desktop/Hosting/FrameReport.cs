using System.Globalization;
using Pawsome.Platform.Timing;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// Collects frame times and the bytes each frame allocated, and prints the median and 95th percentile of each part
/// of the frame at exit, with what the second half of the run allocated (the steady frames after the warm-up). A
/// windowed run adds where the drawing went (<see cref="FrameParts"/>): the world, the interface, presenting, the
/// draw calls and triangles, and the render scale.
/// </summary>
public sealed class FrameReport(int expectedFrames = 0)
{
    // Sized for the whole run up front, so that keeping the figures does not itself allocate while the run is measured.
    private readonly List<double> total = new(expectedFrames);
    private readonly List<double> update = new(expectedFrames);
    private readonly List<double> physics = new(expectedFrames);
    private readonly List<double> draw = new(expectedFrames);
    private readonly List<long> allocated = new(expectedFrames);
    private readonly List<double> world = new(expectedFrames);
    private readonly List<double> ui = new(expectedFrames);
    private readonly List<double> present = new(expectedFrames);
    private readonly List<double> drawCalls = new(expectedFrames);
    private readonly List<double> triangles = new(expectedFrames);
    private readonly List<double> renderScale = new(expectedFrames);

    private TimeSpan? firstFrame;

    public int Count => total.Count;

    /// <summary>How long the process took from its start to its first drawn frame.</summary>
    public void FirstFrameDrawn(TimeSpan sinceProcessStart) => firstFrame = sinceProcessStart;

    /// <summary>Adds a frame: its timings and the bytes the main thread allocated while running it.</summary>
    public void Add(FrameTimings frame, long allocatedBytes)
    {
        total.Add(frame.TotalMs);
        update.Add(frame.UpdateMs);
        physics.Add(frame.PhysicsMs);
        draw.Add(frame.DrawMs);
        allocated.Add(allocatedBytes);
    }

    /// <summary>Adds a windowed frame: its timings, where its drawing went and the bytes it allocated.</summary>
    public void Add(FrameTimings frame, FrameParts parts, long allocatedBytes)
    {
        Add(frame, allocatedBytes);
        AddParts(parts);
    }

    /// <summary>Adds a frame that only drew (the drawing baseline): all of it counts as drawing.</summary>
    public void AddDrawOnly(double frameMs, FrameParts parts, long allocatedBytes)
    {
        Add(frameMs, 0, 0, frameMs);
        allocated.Add(allocatedBytes);
        AddParts(parts);
    }

    private void AddParts(FrameParts parts)
    {
        world.Add(parts.WorldMs);
        ui.Add(parts.UiMs);
        present.Add(parts.PresentMs);
        drawCalls.Add(parts.DrawCalls);
        triangles.Add(parts.Triangles);
        renderScale.Add(parts.RenderScale);
    }

    public void Add(double totalMs, double updateMs, double physicsMs, double drawMs)
    {
        total.Add(totalMs);
        update.Add(updateMs);
        physics.Add(physicsMs);
        draw.Add(drawMs);
    }

    /// <summary>
    /// Prints the figures; with a wall time, the rate is <paramref name="framesTimed"/> frames over it, and with the
    /// second half's own, the rate of the steady frames as well (a level's first second, its build and first uploads,
    /// weighs on the whole run's rate at a frame cap).
    /// </summary>
    public void Print(TextWriter output, double? wallSeconds = null, long? framesTimed = null, (double Seconds, long Frames)? secondHalf = null)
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
        PrintParts(output);
        PrintAllocated(output);
        double seconds = wallSeconds ?? total.Sum() / 1000.0;
        if (seconds > 0)
            output.WriteLine(string.Create(c, $"frames per second: {(framesTimed ?? total.Count) / seconds:F1}"));
        if (secondHalf is { Seconds: > 0, Frames: > 0 } half)
            output.WriteLine(string.Create(c, $"frames per second over the second half: {half.Frames / half.Seconds:F1}"));
        if (firstFrame is { } first)
            output.WriteLine(string.Create(c, $"first frame drawn {first.TotalMilliseconds:F0} ms after the process started"));
    }

    /// <summary>
    /// The drawing's parts, when the frames had them: "world", "ui" and "present" times (see <see cref="FrameParts"/>),
    /// "draw calls median 177, p95 180; triangles median 34,560, p95 35,002" and
    /// "render scale median 1.00, lowest 0.70".
    /// </summary>
    private void PrintParts(TextWriter output)
    {
        if (world.Count == 0)
            return;
        var c = CultureInfo.InvariantCulture;
        Line(output, "world", world);
        Line(output, "ui", ui);
        Line(output, "present", present);
        output.WriteLine(string.Create(c,
            $"draw calls median {Percentile(drawCalls, 50):N0}, p95 {Percentile(drawCalls, 95):N0}; triangles median {Percentile(triangles, 50):N0}, p95 {Percentile(triangles, 95):N0}"));
        output.WriteLine(string.Create(c, $"render scale median {Percentile(renderScale, 50):F2}, lowest {Percentile(renderScale, 0):F2}"));
    }

    /// <summary>
    /// "allocated 0 B over the last 300 frames (the second half of the run); the most in one frame: 4,096 B (frame 61)".
    /// Checks read the first figure: a steady frame allocates nothing.
    /// </summary>
    private void PrintAllocated(TextWriter output)
    {
        if (allocated.Count == 0)
            return;
        int firstSteady = allocated.Count / 2;
        long steady = 0;
        for (int i = firstSteady; i < allocated.Count; i++)
            steady += allocated[i];
        int worst = 0;
        for (int i = 1; i < allocated.Count; i++)
        {
            if (allocated[i] > allocated[worst])
                worst = i;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"allocated {steady} B over the last {allocated.Count - firstSteady} frames (the second half of the run); the most in one frame: {allocated[worst]:N0} B (frame {worst + 1})"));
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
