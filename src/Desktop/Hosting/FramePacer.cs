using System.Diagnostics;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// Holds the frame rate at its cap: sleeps most of what is left of the frame, then spins the last bit. A cap of 0
/// holds nothing (the frame rate is what drawing and, with vertical sync, the screen allow).
/// </summary>
public sealed class FramePacer(int framesPerSecond)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameSeconds = SecondsFor(framesPerSecond);
    private double nextFrameAt = SecondsFor(framesPerSecond);

    public int FramesPerSecond
    {
        get => frameSeconds == 0 ? 0 : (int)Math.Round(1.0 / frameSeconds);
        set
        {
            frameSeconds = SecondsFor(value);
            nextFrameAt = clock.Elapsed.TotalSeconds + frameSeconds;
        }
    }

    public void Wait()
    {
        if (frameSeconds == 0)
            return;
        double now = clock.Elapsed.TotalSeconds;
        double left = nextFrameAt - now;
        if (left > 0.002)
            Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (clock.Elapsed.TotalSeconds < nextFrameAt)
            Thread.SpinWait(64);
        // A frame that ran late starts the rhythm afresh instead of rushing to catch up.
        nextFrameAt = Math.Max(nextFrameAt + frameSeconds, clock.Elapsed.TotalSeconds);
    }

    private static double SecondsFor(int framesPerSecond) => framesPerSecond <= 0 ? 0 : 1.0 / framesPerSecond;
}
