using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Scheduling;

/// <summary>
/// Runs the timed sequences of all components. A sequence runs at once up to its first wait; after that it resumes
/// after the frame calls (<see cref="ResumeFrameWaits"/>) or, for <see cref="Wait.EndOfFrame"/>, after drawing
/// (<see cref="ResumeEndOfFrameWaits"/>). It ends when its routine ends, when it is stopped, or when its owner's
/// object becomes inactive or is destroyed. Sequences resume in the order they were started. Main thread only.
/// <para>Ending a sequence runs its routine's finally code, which may start or stop sequences: the list of runs is
/// only ever appended to while it is walked (ended runs are flagged) and is compacted after the resume passes. A
/// routine ended from inside its own step (it stops itself or deactivates its object) finishes that step first; its
/// finally code runs when the step returns.</para>
/// </summary>
public sealed class SequenceRunner
{
    private readonly Engine engine;
    private readonly List<SequenceRun> runs = new();
    private readonly Stack<SequenceRun> pool = new();
    private bool anyFinished;

    internal SequenceRunner(Engine engine) => this.engine = engine;

    public int RunningCount { get; private set; }

    internal SequenceHandle Start(Component owner, IEnumerator<Wait> routine)
    {
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            engine.Log.Warning($"Sequence couldn't be started because the object '{owner.SceneObject.Name}' is inactive.");
            return default;
        }
        var run = pool.Count > 0 ? pool.Pop() : new SequenceRun();
        run.Generation++;
        run.Owner = owner;
        run.Routine = routine;
        run.Active = true;
        owner.SequenceCount++;
        RunningCount++;
        runs.Add(run);
        var handle = new SequenceHandle(run, run.Generation);
        Advance(run);
        return handle;
    }

    internal void Stop(SequenceHandle handle)
    {
        if (handle.IsRunning)
            Finish(handle.Run!);
    }

    /// <summary>Stops the owner's sequences running now; one that a stopped routine's finally code starts is new and runs on.</summary>
    internal void StopAll(Component owner)
    {
        if (owner.SequenceCount == 0)
            return;
        int count = runs.Count;
        for (int i = 0; i < count; i++)
        {
            var run = runs[i];
            if (run.Active && run.Owner == owner)
                Finish(run);
        }
    }

    /// <summary>Resumes every sequence whose wait is over, other than end-of-frame waits.</summary>
    internal void ResumeFrameWaits()
    {
        long frame = engine.Time.FrameCount;
        double now = engine.Time.TimeAsDouble;
        int count = runs.Count; // Sequences started during this pass already ran to their first wait.
        for (int i = 0; i < count; i++)
        {
            var run = runs[i];
            if (!run.Active || run.WaitBeganFrame >= frame)
                continue;
            if (!run.Owner!.IsAlive)
            {
                Finish(run); // Destroyed this frame: it stops now, not at the end of the frame.
                continue;
            }
            if (IsOver(run, now))
                Advance(run);
        }
        Compact();
    }

    /// <summary>Resumes the sequences that wait for the end of the frame.</summary>
    internal void ResumeEndOfFrameWaits()
    {
        int count = runs.Count;
        for (int i = 0; i < count; i++)
        {
            var run = runs[i];
            if (!run.Active || run.Current.Kind != WaitKind.EndOfFrame)
                continue;
            if (run.Owner!.IsAlive)
                Advance(run);
            else
                Finish(run);
        }
        Compact();
    }

    /// <summary>Stops every sequence, also those that finally code starts while this runs (the engine shuts down).</summary>
    internal void Clear()
    {
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Active)
                Finish(run);
        }
        Compact();
    }

    private bool IsOver(SequenceRun run, double now)
    {
        var wait = run.Current;
        switch (wait.Kind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return now >= run.ResumeAt;
            case WaitKind.Until:
                try
                {
                    return wait.Condition!();
                }
                catch (Exception ex)
                {
                    engine.ReportComponentError(run.Owner!, "sequence condition", ex);
                    Finish(run);
                    return false;
                }
            case WaitKind.Waitable:
                return wait.Waitable is null || wait.Waitable.IsDone;
            case WaitKind.Sequence:
                return !wait.Sequence.IsRunning;
            default:
                return false;
        }
    }

    private void Advance(SequenceRun run)
    {
        bool more;
        run.Stepping = true;
        try
        {
            more = run.Routine!.MoveNext();
        }
        catch (Exception ex)
        {
            engine.ReportComponentError(run.Owner!, "sequence", ex);
            more = false;
        }
        finally
        {
            run.Stepping = false;
        }
        if (!run.Active)
        {
            EndRoutine(run); // The step stopped its own sequence, or its object went inactive.
            return;
        }
        if (!more)
        {
            Finish(run);
            return;
        }
        run.Current = run.Routine!.Current;
        run.WaitBeganFrame = engine.Time.FrameCount;
        if (run.Current.Kind == WaitKind.Seconds)
            run.ResumeAt = engine.Time.TimeAsDouble + run.Current.Seconds;
    }

    private void Finish(SequenceRun run)
    {
        if (!run.Active)
            return;
        run.Active = false;
        run.Owner!.SequenceCount--;
        RunningCount--;
        anyFinished = true;
        // Disposing a routine that is running would run its finally code in the middle of its step.
        if (!run.Stepping)
            EndRoutine(run);
    }

    /// <summary>Runs the finally code of an ended run's routine.</summary>
    private void EndRoutine(SequenceRun run)
    {
        var routine = run.Routine;
        run.Routine = null;
        run.Current = default;
        try
        {
            routine?.Dispose();
        }
        catch (Exception ex)
        {
            engine.ReportComponentError(run.Owner!, "sequence end", ex);
        }
    }

    private void Compact()
    {
        if (!anyFinished)
            return;
        anyFinished = false;
        int write = 0;
        for (int read = 0; read < runs.Count; read++)
        {
            var run = runs[read];
            if (run.Active)
            {
                runs[write++] = run;
            }
            else
            {
                run.Owner = null;
                pool.Push(run);
            }
        }
        runs.RemoveRange(write, runs.Count - write);
    }
}
