using System.Diagnostics;

namespace Pawsome.Desktop.Hosting;

/// <summary>Holds the frame rate at its cap: sleeps most of what is left of the frame, then spins the last bit.</summary>
public sealed class FramePacer(int framesPerSecond)
{
    private readonly double frameSeconds = 1.0 / Math.Max(1, framesPerSecond);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrameAt = 1.0 / Math.Max(1, framesPerSecond);

    public void Wait()
    {
        double now = clock.Elapsed.TotalSeconds;
        double left = nextFrameAt - now;
        if (left > 0.002)
            Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (clock.Elapsed.TotalSeconds < nextFrameAt)
            Thread.SpinWait(64);
        // A frame that ran late starts the rhythm afresh instead of rushing to catch up.
        nextFrameAt = Math.Max(nextFrameAt + frameSeconds, clock.Elapsed.TotalSeconds);
    }
}
