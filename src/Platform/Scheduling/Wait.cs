namespace Pawsome.Platform.Scheduling;

/// <summary>Something a sequence can wait for that finishes on its own (a network request, a scene load).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Until,
    Waitable,
    Sequence,
}

/// <summary>
/// What a timed sequence waits for between two of its steps; a sequence is an iterator that yields these.
/// Every wait but <see cref="EndOfFrame"/> lasts at least until the next frame.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly double Seconds;
    internal readonly Func<bool>? Condition;
    internal readonly IWaitable? Waitable;
    internal readonly SequenceHandle Sequence;

    private Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null, IWaitable? waitable = null, SequenceHandle sequence = default)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
        Waitable = waitable;
        Sequence = sequence;
    }

    /// <summary>Resume in the next frame, after the frame calls (time scale 0 does not hold it).</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame);

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resume once <paramref name="seconds"/> of game time have passed; it stands still while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume in the first frame at which <paramref name="condition"/> is true, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resume once a request or a load is done.</summary>
    public static Wait For(IWaitable waitable) => new(WaitKind.Waitable, waitable: waitable);

    /// <summary>Resume once another sequence has ended.</summary>
    public static Wait For(SequenceHandle sequence) => new(WaitKind.Sequence, sequence: sequence);
}
