using System.Diagnostics;

namespace Pawsome.Platform.Timing;

/// <summary>The source of real frame time the engine is driven by; injected so that tests and headless runs are exact.</summary>
public interface IFrameClock
{
    /// <summary>Seconds of real time since the previous call (the first call answers the first frame's length).</summary>
    double Tick();
}

/// <summary>Every frame lasts the same time: headless runs, tests and replays.</summary>
public sealed class FixedFrameClock(double frameSeconds = 1.0 / 60.0) : IFrameClock
{
    public double FrameSeconds { get; set; } = frameSeconds;

    public double Tick() => FrameSeconds;
}

/// <summary>The wall clock, for the windowed game.</summary>
public sealed class StopwatchFrameClock : IFrameClock
{
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private double last;
    private bool first = true;

    public double Tick()
    {
        double now = stopwatch.Elapsed.TotalSeconds;
        double elapsed = first ? 1.0 / 60.0 : now - last;
        first = false;
        last = now;
        return elapsed;
    }
}
