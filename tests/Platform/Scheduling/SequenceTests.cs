/*
 * Checks how sequences, which are iterators that yield Wait values, are started, suspended,
 * resumed and ended. Each test starts local iterator functions on an empty Host component, steps
 * frames by hand and looks at what the routines wrote into captured variables. A routine runs
 * inside StartSequence up to its first wait and after that only while the engine runs a frame.
 * Time-based waits follow TimeScale, frame waits do not, and end-of-frame waits come after
 * drawing.
 */
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scheduling;

public class SequenceTests
{
    [Fact]
    public void A_sequence_runs_at_once_to_its_first_wait_and_resumes_in_the_next_frame()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Host>();
        var frames = new List<long>();

        host.StartSequence(Steps());
        // Frame 0 is already recorded although no frame has run, which shows that the first part
        // ran inside StartSequence.
        Assert.Equal(new long[] { 0 }, frames);
        // Only two waits are left, so the third frame finds the sequence finished and adds
        // nothing.
        engine.RunFrames(3);
        Assert.Equal(new long[] { 0, 1, 2 }, frames);

        IEnumerator<Wait> Steps()
        {
            frames.Add(engine.Time.FrameCount);
            yield return Wait.NextFrame;
            frames.Add(engine.Time.FrameCount);
            yield return Wait.NextFrame;
            frames.Add(engine.Time.FrameCount);
        }
    }

    [Theory]
    [InlineData(1f, 60)]    // one second of game time at 1/60 s a frame
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void Waiting_for_seconds_counts_game_time(float scale, int expectedFrames)
    {
        using var engine = TestEngines.Create();
        engine.Time.TimeScale = scale;
        var host = engine.CreateObject("Host").AddComponent<Host>();
        // Starts at a value no frame count can have, so a routine that never resumes fails the
        // comparison.
        long resumedAt = -1;
        host.StartSequence(Wait1());
        engine.RunFrames(200);
        // A frame adds scale/60 seconds of game time: at scale 0.5 one second takes 120 frames, at
        // scale 2 it takes 30. The sequence starts at frame 0, so the frame number equals the
        // frames waited.
        Assert.Equal(expectedFrames, resumedAt);

        IEnumerator<Wait> Wait1()
        {
            yield return Wait.ForSeconds(1f);
            resumedAt = engine.Time.FrameCount;
        }
    }

    [Fact]
    public void Time_scale_zero_holds_timed_waits_but_not_frame_waits()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Host>();
        int frameTicks = 0;
        bool timedDone = false;
        host.StartSequence(EveryFrame());
        host.StartSequence(Timed());
        // Both routines have reached their first wait by now, so this stops a timed wait that is
        // already under way.
        engine.Time.TimeScale = 0f;
        engine.RunFrames(600);
        Assert.Equal(600, frameTicks);
        Assert.False(timedDone);

        engine.Time.TimeScale = 1f;
        // Half a second is 30 frames, all still to be waited because the stopped frames added
        // nothing. One more leaves room for rounding.
        engine.RunFrames(31);
        Assert.True(timedDone);

        IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                frameTicks++;
            }
        }

        IEnumerator<Wait> Timed()
        {
            yield return Wait.ForSeconds(0.5f);
            timedDone = true;
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Host>();
        var journal = new List<string>();
        engine.RunFrame();
        host.StartSequence(AtEnd());

        // The callback stands in for drawing. "begin" was written when the sequence started, so
        // this one frame has to add "draw" and then "end", in that order.
        engine.RunFrame(() => journal.Add("draw"));

        Assert.Equal(new[] { "begin", "draw", "end" }, journal);

        IEnumerator<Wait> AtEnd()
        {
            journal.Add("begin");
            yield return Wait.EndOfFrame;
            journal.Add("end");
        }
    }

    [Fact]
    public void Waiting_for_a_condition_a_request_and_another_sequence()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Host>();
        var request = new FakeRequest();
        bool open = false;
        var journal = new List<string>();

        var inner = host.StartSequence(Inner());
        host.StartSequence(Outer());
        // Nothing may move yet: Inner's condition is false, and Outer waits for Inner before it
        // ever looks at the request.
        engine.RunFrames(5);
        Assert.Equal(new[] { "inner waits" }, journal);

        open = true;
        // Two frames leave time for Inner to finish in one and for Outer to notice it in the next.
        // Outer then stops at the request, which is not done yet.
        engine.RunFrames(2);
        Assert.Equal(new[] { "inner waits", "inner done", "outer after inner" }, journal);

        request.IsDone = true;
        engine.RunFrames(2);
        Assert.Equal("outer after request", journal[^1]);

        IEnumerator<Wait> Inner()
        {
            journal.Add("inner waits");
            yield return Wait.Until(() => open);
            journal.Add("inner done");
        }

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(inner);
            journal.Add("outer after inner");
            yield return Wait.For(request);
            journal.Add("outer after request");
        }
    }

    [Fact]
    public void A_stale_handle_cannot_stop_a_newer_sequence_that_reuses_its_slot()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Host>();
        var first = host.StartSequence(Once());
        engine.RunFrames(2); // the first ends and its slot goes back to the pool
        Assert.False(first.IsRunning);
        var second = host.StartSequence(Forever());

        // The old handle must be recognised as belonging to an earlier run. If it named only the
        // slot, this call would stop the second sequence.
        host.StopSequence(first);

        Assert.True(second.IsRunning);

        static IEnumerator<Wait> Once()
        {
            yield return Wait.NextFrame;
        }

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_sequence_cannot_start_on_an_inactive_object()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Host>();
        host.SceneObject.SetActive(false);
        // The refusal shows only in the handle, not as an exception, so a caller who needs to know
        // has to check IsRunning.
        var handle = host.StartSequence(Forever());
        Assert.False(handle.IsRunning);

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_sequence_that_stops_itself_or_deactivates_its_object_ends_cleanly()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Host>();
        int after = 0;
        host.StartSequence(HideThenGoOn());
        engine.RunFrames(3);
        Assert.Equal(0, after);
        Assert.Equal(0, engine.Sequences.RunningCount);

        IEnumerator<Wait> HideThenGoOn()
        {
            yield return Wait.NextFrame;
            // Deactivating the object ends the sequence from inside its own step. The routine
            // still reaches the next yield but is not resumed there, so after stays 0.
            host.SceneObject.SetActive(false);
            yield return Wait.NextFrame;
            after++;
        }
    }

    private sealed class Host : Component;

    /// <summary>
    /// A wait on a request needs nothing but IsDone. The test sets it by hand, and the waiting
    /// sequence goes on in a later frame.
    /// </summary>
    private sealed class FakeRequest : IWaitable
    {
        public bool IsDone { get; set; }
    }
}
