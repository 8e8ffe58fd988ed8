namespace Pawsome.Platform.Timing;

/// <summary>
/// The engine's clocks. Every frame the host's real frame time is clamped to <see cref="MaxFrameDuration"/> and
/// multiplied by <see cref="TimeScale"/> to give <see cref="DeltaTime"/>; game time is the sum of those. Physics runs
/// in fixed steps of <see cref="FixedDeltaTime"/> of game time, fed by an accumulator, at most
/// <see cref="MaxStepsPerFrame"/> a frame; whole steps beyond the cap are dropped so a slow frame cannot snowball.
/// Inside a physics step <see cref="DeltaTime"/> reads the step length. Main thread only.
/// </summary>
public sealed class GameTime
{
    private double accumulator;
    private float timeScale = 1f;

    /// <summary>Longest real frame the game accepts; a longer stall plays as this much time.</summary>
    public float MaxFrameDuration { get; set; } = 0.1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>0 stops game time (paused, briefing, consent panel); 1 is normal speed.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The scaled duration of this frame, or of the step while a physics step runs.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>The scaled duration of this frame, also inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time in seconds since the engine started: the sum of scaled frame durations.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Game time at the start of the current physics step.</summary>
    public double FixedTimeAsDouble { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Starts a frame with the real time that passed since the last one; answers how many physics steps it runs.</summary>
    internal int BeginFrame(double realSeconds)
    {
        FrameCount++;
        float real = (float)Math.Clamp(double.IsFinite(realSeconds) ? realSeconds : 0d, 0d, MaxFrameDuration);
        UnscaledDeltaTime = real;
        UnscaledTimeAsDouble += real;
        FrameDeltaTime = real * timeScale;
        TimeAsDouble += FrameDeltaTime;

        accumulator += FrameDeltaTime;
        // A hair of tolerance so that three frames of 1/60 s make exactly two and a half steps, not two and a sliver less.
        const double tolerance = 1e-9;
        int steps = (int)Math.Floor((accumulator + tolerance) / FixedDeltaTime);
        if (steps > MaxStepsPerFrame)
            steps = MaxStepsPerFrame;
        accumulator -= steps * (double)FixedDeltaTime;
        if (accumulator + tolerance >= FixedDeltaTime)
            accumulator %= FixedDeltaTime; // The cap was hit: drop the whole steps that did not fit.
        if (accumulator < 0)
            accumulator = 0;
        return steps;
    }

    internal void BeginStep(int index, int count)
    {
        InFixedStep = true;
        // Spread the steps over the frame so fixed time reads sensibly; only diagnostics use it.
        FixedTimeAsDouble = TimeAsDouble - (count - index - 1) * (double)FixedDeltaTime;
    }

    internal void EndStep() => InFixedStep = false;
}
