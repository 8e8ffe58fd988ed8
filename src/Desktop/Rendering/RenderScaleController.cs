namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Chooses the share of the window's resolution the 3D world is drawn at, so a heavy scene keeps its frame rate:
/// when frames run over their budget for a while the scale goes one step down, and when they have had plenty of
/// room for longer it goes one step back up. The two thresholds lie apart (over the budget against under
/// <see cref="RoomFraction"/> of it) and raising waits much longer than lowering, so the scale settles instead of
/// see-sawing; a single slow frame (a scene load, a collection) counts once and is soon forgotten. Never below the
/// last of <see cref="Steps"/>. A step down must pay: if the frames after it are not a tenth quicker than before it,
/// the frame is held up by something other than its pixels (the game's own work, vertices, the physics), so the step
/// is taken back and not tried again for half a minute, rather than blurring the picture for nothing. Switched off
/// it stays at full resolution. Pure logic, fed once a frame.
/// </summary>
public sealed class RenderScaleController
{
    /// <summary>The scales tried, from full resolution down to the floor.</summary>
    public static IReadOnlyList<float> Steps { get; } = [1f, 0.85f, 0.7f, 0.6f, 0.5f];

    /// <summary>Net frames over the budget (each frame within it takes one back) that lower the scale a step.</summary>
    public const int FramesToLower = 30;

    /// <summary>Frames in a row with room to spare that raise it a step.</summary>
    public const int FramesToRaise = 180;

    /// <summary>A frame has room when it takes less than this share of the budget.</summary>
    public const double RoomFraction = 0.7;

    /// <summary>Frames after a step down over which its gain is judged.</summary>
    public const int FramesToJudge = 30;

    /// <summary>The share of the frame time a step down must save to be kept.</summary>
    public const double LeastGain = 0.1;

    /// <summary>Frames before a step down that did not pay is tried again.</summary>
    public const int FramesToRetry = 1800;

    private int step;
    private int over;
    private int room;
    private bool enabled = true;
    // The frames since the scale last changed, to judge a step down by.
    private double sinceChangeMs;
    private int sinceChange;
    private bool judging;
    private double beforeStepMs;
    private int retryWait;
    private int lowestThatPaid;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled)
                return;
            enabled = value;
            step = 0;
            over = 0;
            room = 0;
            judging = false;
            retryWait = 0;
            RestartAverage();
        }
    }

    public float Scale => Steps[step];

    /// <summary>The frame time (work, not waiting for the cap) of the frame just drawn, against the time one frame may take.</summary>
    public void AddFrame(double frameMs, double budgetMs)
    {
        if (!enabled || budgetMs <= 0 || !double.IsFinite(frameMs))
            return;
        sinceChangeMs += frameMs;
        sinceChange++;
        if (retryWait > 0)
            retryWait--;
        if (judging && sinceChange >= FramesToJudge)
        {
            judging = false;
            if (sinceChangeMs / sinceChange > beforeStepMs * (1 - LeastGain))
            {
                step--;
                lowestThatPaid = step;
                retryWait = FramesToRetry;
                over = 0;
                room = 0;
                RestartAverage();
                return;
            }
        }
        if (frameMs > budgetMs)
        {
            over++;
            room = 0;
        }
        else
        {
            over = Math.Max(0, over - 1);
            room = frameMs < budgetMs * RoomFraction ? room + 1 : 0;
        }
        if (over >= FramesToLower)
        {
            over = 0;
            room = 0;
            bool held = retryWait > 0 && step >= lowestThatPaid;
            if (step < Steps.Count - 1 && !held)
            {
                beforeStepMs = sinceChangeMs / sinceChange;
                judging = true;
                step++;
                RestartAverage();
            }
        }
        else if (room >= FramesToRaise)
        {
            room = 0;
            if (step > 0)
            {
                step--;
                judging = false;
                RestartAverage();
            }
        }
    }

    private void RestartAverage()
    {
        sinceChangeMs = 0;
        sinceChange = 0;
    }

    /// <summary>The time a frame may take at a frame cap; with no cap the game still aims at 60 frames a second.</summary>
    public static double BudgetMs(int frameCap) => 1000.0 / (frameCap > 0 ? frameCap : 60);
}
