/*
 * Turns one frame's Stopwatch timestamps into millisecond figures, each Record call overwriting
 * the previous ones.
 */
using System.Diagnostics;

namespace Pawsome.Platform.Timing;

/// <summary>Where the time of the last frame went, in milliseconds: read by the frame-time report.</summary>
public sealed class FrameTimings
{
    public int PhysicsSteps { get; private set; }
    public double TotalMs { get; private set; }
    public double PhysicsMs { get; private set; }
    public double UpdateMs { get; private set; }
    public double DrawMs { get; private set; }

    internal void Record(int steps, long physics, long update, long draw, long drawEnd, long start, long end)
    {
        PhysicsSteps = steps;
        PhysicsMs = Ms(physics, update);
        DrawMs = Ms(draw, drawEnd);
        TotalMs = Ms(start, end);
        // Update gets the remainder, so the other three must be set first: 16 total, 3 physics and
        // 5 draw leave 8.
        UpdateMs = TotalMs - PhysicsMs - DrawMs;
    }

    /// <summary>
    /// The double 1000.0 keeps the fraction that integer division would drop.
    /// </summary>
    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
