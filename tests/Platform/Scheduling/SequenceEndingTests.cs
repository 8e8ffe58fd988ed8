/*
 * Checks that a stopped sequence runs its finally code exactly once, even when that code starts or
 * stops other sequences in the middle of the stopping. The first test crosses every way of ending
 * with every action in the finally; the second lets a sequence end itself from within its own
 * step. Both write names to a list as the finally blocks run, then compare the list with the
 * handles and the engine's running count. Handles are captured as variables, so the routines see
 * the value a handle has when they read it, not when they were created.
 */
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scheduling;

/// <summary>How sequences end when their routines' finally code starts or stops other sequences while they are stopped.</summary>
public class SequenceEndingTests
{
    public enum Ending { StopAllSequences, DeactivateObject, DeactivateParent, DestroyObject, DestroyComponent, DisposeEngine }

    public enum FinallyDoes { StartsASequenceOnAnotherObject, StartsASequenceOnItsOwner, StopsItsSibling }

    /// <summary>
    /// Builds the full cross product: six endings times three actions give 18 cases. A value added
    /// to either enum joins the test by itself, but the switches below need a branch for it.
    /// </summary>
    public static TheoryData<Ending, FinallyDoes> Cases()
    {
        var cases = new TheoryData<Ending, FinallyDoes>();
        foreach (var ending in Enum.GetValues<Ending>())
        {
            foreach (var does in Enum.GetValues<FinallyDoes>())
                cases.Add(ending, does);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_stopped_sequence_ends_once_whatever_its_finally_starts_or_stops(Ending ending, FinallyDoes does)
    {
        var engine = TestEngines.Create();
        var kennel = engine.CreateObject("Kennel");
        var dogObject = engine.CreateObject("Dog", kennel);
        var dog = dogObject.AddComponent<Host>();
        var tail = engine.CreateObject("Tail", dogObject).AddComponent<Host>();
        var cat = engine.CreateObject("Cat").AddComponent<Host>();
        var ended = new List<string>();
        SequenceHandle wag = default;
        SequenceHandle started = default;

        // The lambda reads wag only when bark ends. By then the next statement has filled it in,
        // although it is still the default handle here.
        var bark = dog.StartSequence(Forever("bark", ended, () =>
        {
            switch (does)
            {
                case FinallyDoes.StartsASequenceOnAnotherObject: started = cat.StartSequence(Forever("purr", ended)); break;
                case FinallyDoes.StartsASequenceOnItsOwner: started = dog.StartSequence(Forever("growl", ended)); break;
                case FinallyDoes.StopsItsSibling: dog.StopSequence(wag); break;
            }
        }));
        wag = dog.StartSequence(Forever("wag", ended));
        var tailWag = tail.StartSequence(Forever("tail", ended));
        engine.RunFrame();

        switch (ending)
        {
            case Ending.StopAllSequences: dog.StopAllSequences(); break;
            case Ending.DeactivateObject: dogObject.SetActive(false); break;
            case Ending.DeactivateParent: kennel.SetActive(false); break;
            case Ending.DestroyObject: engine.Destroy(dogObject); break;
            case Ending.DestroyComponent: engine.Destroy(dog); break;
            case Ending.DisposeEngine: engine.Dispose(); break;
        }
        // A disposed engine is not stepped. The other endings get two frames, so an end that only
        // takes effect while a frame runs has happened before the checks.
        if (ending != Ending.DisposeEngine)
            engine.RunFrames(2);

        Assert.False(bark.IsRunning);
        Assert.False(wag.IsRunning);
        Assert.Equal(1, ended.Count(e => e == "bark"));
        Assert.Equal(1, ended.Count(e => e == "wag"));
        // Tail is a child object with its own component. Stopping the dog component's sequences or
        // destroying that component leaves it running, while the endings that hit the dog's
        // object, its parent or the engine stop it as well.
        bool tailStops = ending is not (Ending.StopAllSequences or Ending.DestroyComponent);
        Assert.Equal(tailStops, !tailWag.IsRunning);
        // What a finally starts is a new sequence: it runs if its owner may run one now.
        bool ownerMayRun = ending == Ending.StopAllSequences;
        // The cat stands outside the kennel, so only disposing the engine keeps it from running a
        // sequence. The dog can run a new one only after StopAllSequences, since every other
        // ending leaves it inactive or destroyed. Stopping the sibling starts nothing, so the
        // handle stays at its default, which counts as not running.
        bool startedRuns = does switch
        {
            FinallyDoes.StartsASequenceOnAnotherObject => ending != Ending.DisposeEngine,
            FinallyDoes.StartsASequenceOnItsOwner => ownerMayRun,
            _ => false,
        };
        Assert.Equal(startedRuns, started.IsRunning);

        // In the DisposeEngine case this is the second Dispose, which must do no harm and must not
        // run a finally again.
        engine.Dispose();
        Assert.All(new[] { "bark", "wag", "tail" }, name => Assert.Equal(1, ended.Count(e => e == name)));
        // A sequence that was started ends here with the engine. One that was refused was never
        // stepped into its try block, so its finally must not have run.
        Assert.Equal(startedRuns ? 1 : 0, ended.Count(e => e is "purr" or "growl"));
        Assert.Equal(0, engine.Sequences.RunningCount);
        Assert.Equal(0, dog.SequenceCount);
        Assert.Equal(0, cat.SequenceCount);

        static IEnumerator<Wait> Forever(string name, List<string> ended, Action? atEnd = null)
        {
            // Ending a routine early runs this finally only if the routine is waiting inside the
            // try, so the first wait has to be in here.
            try
            {
                while (true)
                    yield return Wait.NextFrame;
            }
            finally
            {
                ended.Add(name);
                // The name goes on the list before the action runs, so the end is counted whatever
                // the action does.
                atEnd?.Invoke();
            }
        }
    }

    public enum SelfEnding { StopsItself, StopsAllOfItsOwner, DeactivatesItsObject, DestroysItsObject }

    [Theory]
    [InlineData(SelfEnding.StopsItself)]
    [InlineData(SelfEnding.StopsAllOfItsOwner)]
    [InlineData(SelfEnding.DeactivatesItsObject)]
    [InlineData(SelfEnding.DestroysItsObject)]
    public void A_sequence_that_ends_itself_in_a_step_finishes_that_step_then_runs_its_finally_once(SelfEnding how)
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Panel").AddComponent<Host>();
        var journal = new List<string>();
        SequenceHandle self = default;
        // StartSequence runs the routine up to its first wait before it returns, so self is still
        // the default handle during that part. The routine therefore waits once before it uses
        // self.
        self = host.StartSequence(Routine());
        engine.RunFrames(3);

        Assert.Equal(new[] { "step", "rest of the step", "finally" }, journal);
        Assert.False(self.IsRunning);
        Assert.Equal(0, engine.Sequences.RunningCount);

        IEnumerator<Wait> Routine()
        {
            try
            {
                yield return Wait.NextFrame;
                journal.Add("step");
                // Each branch ends the sequence while its own code is running. The step must still
                // go on to the next yield, and only then may the finally run.
                switch (how)
                {
                    case SelfEnding.StopsItself: host.StopSequence(self); break;
                    case SelfEnding.StopsAllOfItsOwner: host.StopAllSequences(); break;
                    case SelfEnding.DeactivatesItsObject: host.SceneObject.SetActive(false); break;
                    case SelfEnding.DestroysItsObject: host.Destroy(host.SceneObject); break;
                }
                journal.Add("rest of the step");
                yield return Wait.NextFrame;
                // Must never appear in the journal: the sequence is over at the yield above and
                // may not be resumed.
                journal.Add("resumed after its end");
            }
            finally
            {
                journal.Add("finally");
            }
        }
    }

    private sealed class Host : Component;
}
