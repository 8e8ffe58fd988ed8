using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Scheduling;

/// <summary>One running timed sequence: its routine, its owner and the wait it stands in. Pooled by the runner.</summary>
internal sealed class SequenceRun
{
    public Component? Owner;
    public IEnumerator<Wait>? Routine;
    public Wait Current;
    public long WaitBeganFrame;
    public double ResumeAt;
    public int Generation;
    public bool Active;
    /// <summary>Its routine is running a step now.</summary>
    public bool Stepping;
}
