/*
 * Checks calls that a component schedules by method name, and destruction after a delay. Each test
 * puts a Shaker on an object, schedules something, steps a fixed number of frames and reads the
 * Shaker's counters. Delays are measured in game time, so expected frame counts come from 1/60 s a
 * frame and from TimeScale. Nothing is due until frames run, which lets a test cancel or stop time
 * right after scheduling.
 */
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Tests.Support;

namespace Pawsome.Platform.Tests.Scheduling;

public class DelayedCallTests
{
    [Fact]
    public void A_delayed_call_runs_once_after_its_delay_of_game_time()
    {
        using var engine = TestEngines.Create();
        var shaker = engine.CreateObject("Camera").AddComponent<Shaker>();
        shaker.Invoke("ShakeIt", 2f);
        Assert.True(shaker.IsInvoking("ShakeIt"));

        // Two seconds are 120 frames of 1/60 s, so frame 119 is the last one before the call is
        // due.
        engine.RunFrames(119);
        Assert.Equal(0, shaker.Shakes);
        engine.RunFrames(1);
        Assert.Equal(1, shaker.Shakes);
        Assert.False(shaker.IsInvoking("ShakeIt"));
        engine.RunFrames(200);
        Assert.Equal(1, shaker.Shakes);
    }

    /// <summary>
    /// In the second case five frames cover 0.083 s, which holds the due times 0, 0.005 and so on
    /// up to 0.080: 17 runs. In the third the first run falls in frame 6 (0.1 s) and one follows in
    /// each frame up to 60: 55 runs.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1.0 / 60, 60, 2)]     // due at 0.5 and 1.0 s
    [InlineData(0f, 0.005f, 1.0 / 60, 5, 17)]     // faster than the frames: several runs a frame, the rhythm kept
    [InlineData(0.1f, 0f, 1.0 / 60, 60, 55)]      // period 0: once a frame from the first run on
    public void A_repeating_call_keeps_its_period(float delay, float period, double frame, int frames, int expectedRuns)
    {
        using var engine = new Engine(new EngineOptions { Clock = new Pawsome.Platform.Timing.FixedFrameClock(frame), ThrowComponentErrors = true });
        var shaker = engine.CreateObject("Camera").AddComponent<Shaker>();
        shaker.InvokeRepeating("StartCameraShaking", delay, period);
        engine.RunFrames(frames);
        Assert.Equal(expectedRuns, shaker.Wobbles);
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_names_pending()
    {
        using var engine = TestEngines.Create();
        var shaker = engine.CreateObject("Camera").AddComponent<Shaker>();
        shaker.InvokeRepeating("StartCameraShaking", 0f, 0.1f);
        shaker.Invoke("ShakeIt", 0.5f);

        // Even with a delay of 0 the repeating call has not run yet, because scheduling alone runs
        // nothing. Cancelling before the first frame therefore leaves Wobbles at 0.
        shaker.CancelInvoke("StartCameraShaking");
        engine.RunFrames(60);

        Assert.Equal(0, shaker.Wobbles);
        Assert.Equal(1, shaker.Shakes);
        // Without a name, IsInvoking asks about all pending calls. The one-shot call ran at 0.5 s,
        // so none is left.
        Assert.False(shaker.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_stand_still_while_time_is_stopped()
    {
        using var engine = TestEngines.Create();
        var shaker = engine.CreateObject("Camera").AddComponent<Shaker>();
        shaker.Invoke("ShakeIt", 0.1f);
        engine.Time.TimeScale = 0f;
        engine.RunFrames(100);
        Assert.Equal(0, shaker.Shakes);
        engine.Time.TimeScale = 1f;
        // The 100 stopped frames count for nothing, so the whole 0.1 s is still to come. That is
        // six frames, and the seventh leaves room for rounding.
        engine.RunFrames(7);
        Assert.Equal(1, shaker.Shakes);
    }

    [Fact]
    public void A_query_method_can_be_a_delayed_call_and_an_unknown_name_is_logged()
    {
        var log = new GameLog();
        var capture = new CapturingLogSink();
        log.AddSink(capture);
        using var engine = new Engine(new EngineOptions { Log = log, ThrowComponentErrors = true });
        var shaker = engine.CreateObject("Camera").AddComponent<Shaker>();

        shaker.Invoke("IsRewardedAdAvailable", 0.1f);
        // The unknown name must end as a log line and not as an exception, even though
        // ThrowComponentErrors is on.
        shaker.Invoke("NoSuchMethod", 0.1f);
        engine.RunFrames(10);

        Assert.Equal(1, shaker.Queries);
        Assert.Contains("Trying to Invoke method: Shaker.NoSuchMethod couldn't be called.", capture.Texts);
    }

    [Fact]
    public void An_object_destroyed_later_by_delay_dies_then()
    {
        using var engine = TestEngines.Create();
        var host = engine.CreateObject("Host").AddComponent<Shaker>();
        var human = engine.CreateObject("Human");
        // The component that asks for the destruction sits on another object, so the delay belongs
        // to the call and not to the object that dies.
        host.Destroy(human, 2f);
        engine.RunFrames(119);
        Assert.True(human.IsAlive);
        engine.RunFrames(1);
        Assert.False(human.IsAlive);
    }

    /// <summary>
    /// The engine finds these methods by the strings passed to Invoke and InvokeRepeating, so
    /// renaming one means changing the strings too. StartCameraShaking is private and
    /// IsRewardedAdAvailable returns a value, to show that both kinds can be called.
    /// </summary>
    private sealed class Shaker : Component
    {
        public int Shakes { get; private set; }
        public int Wobbles { get; private set; }
        public int Queries { get; private set; }

        public void ShakeIt() => Shakes++;

        private void StartCameraShaking() => Wobbles++;

        public bool IsRewardedAdAvailable()
        {
            Queries++;
            return false;
        }
    }
}
