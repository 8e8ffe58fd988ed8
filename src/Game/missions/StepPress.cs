using Pawsome.Platform.Timing;

namespace Pawsome.Game.Missions;

/// <summary>
/// A press read by a trigger-stay reaction, which only runs in physics steps. A frame without a step (one frame in
/// six at 60 frames a second, most frames at higher rates) would lose a press made in it; this keeps such a press
/// for the steps of the next frame that has any. The owner tells it after each frame's steps whether the press went
/// down (<see cref="AfterSteps"/>, from its frame call) and asks <see cref="WentDown"/> in its reactions.
/// </summary>
public sealed class StepPress
{
    private double lastStepSeen = double.NaN;
    private bool carried;

    /// <summary>Call once a frame, after its physics steps (a frame call is).</summary>
    public void AfterSteps(GameTime time, bool wentDown)
    {
        bool stepped = !time.FixedTimeAsDouble.Equals(lastStepSeen);
        lastStepSeen = time.FixedTimeAsDouble;
        if (stepped)
            carried = false; // this frame's steps saw any press of this frame, and any carried one
        if (wentDown && !stepped)
            carried = true;
    }

    /// <summary>Whether a step should take the press as made: it went down this frame, or in a stepless frame before.</summary>
    public bool WentDown(bool wentDownNow) => wentDownNow || carried;
}
