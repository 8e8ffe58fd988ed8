namespace Pawsome.Platform.Scheduling;

/// <summary>
/// Names one run of a sequence. Runs are pooled, so the handle carries the generation it was given: a handle of a
/// run that ended can never stop, or report on, a newer run that reuses the same slot.
/// </summary>
public readonly struct SequenceHandle : IEquatable<SequenceHandle>
{
    internal readonly SequenceRun? Run;
    internal readonly int Generation;

    internal SequenceHandle(SequenceRun run, int generation)
    {
        Run = run;
        Generation = generation;
    }

    /// <summary>True while the run this handle names is still going.</summary>
    public bool IsRunning => Run is not null && Run.Generation == Generation && Run.Active;

    public bool Equals(SequenceHandle other) => ReferenceEquals(Run, other.Run) && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is SequenceHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Run, Generation);

    public static bool operator ==(SequenceHandle left, SequenceHandle right) => left.Equals(right);

    public static bool operator !=(SequenceHandle left, SequenceHandle right) => !left.Equals(right);
}
