/*
 * Runs an engine frame by frame and checks how real frame time becomes game time and fixed physics
 * steps. The tests read totals from the engine's clock, the calls a recorder component journals,
 * and the step count of the last frame. The expected counts rest on 0.02 s steps drawn from an
 * accumulator that carries its remainder into the next frame.
 */
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Tests.Support;
using Pawsome.Platform.Timing;

namespace Pawsome.Platform.Tests.Timing;

public class GameTimeTests
{
    [Theory]
    [InlineData(0f, 0.0, 0)]
    [InlineData(0.5f, 0.5, 25)]
    [InlineData(1f, 1.0, 50)]
    [InlineData(2f, 2.0, 100)]
    public void The_time_scale_drives_game_time_and_physics_steps(float scale, double expectedGameSeconds, int expectedSteps)
    {
        using var engine = TestEngines.Create();
        var journal = new List<string>();
        var recorder = engine.CreateObject("Dog").AddComponent(new CallRecorder(journal, "dog"));
        engine.RunFrame(); // start
        // Drops the start frame's calls, but its 1/60 s stays in the accumulator. At scale 1 the
        // 60 frames then have 1.0167 s to spend, or 50.8 steps, so rounding cannot tip the count
        // away from 50.
        journal.Clear();
        double before = engine.Time.TimeAsDouble;
        double unscaledBefore = engine.Time.UnscaledTimeAsDouble;
        engine.Time.TimeScale = scale;

        engine.RunFrames(60);

        Assert.Equal(expectedGameSeconds, engine.Time.TimeAsDouble - before, 5);
        Assert.Equal(expectedSteps, recorder.Count("step"));
        Assert.Equal(60, recorder.Count("update"));
        Assert.Equal(1.0, engine.Time.UnscaledTimeAsDouble - unscaledBefore, 5);
    }

    [Theory]
    // real frame, scale, steps in that frame
    [InlineData(1.0 / 60, 1f, new[] { 0, 1, 1, 1, 1, 1, 0 })]
    [InlineData(0.5, 1f, new[] { 5, 5, 5 })]           // clamped to 0.1 s: 5 steps
    [InlineData(0.5, 2f, new[] { 8, 8, 8 })]           // 0.2 s wants 10 steps: the cap holds at 8 and the rest is dropped
    [InlineData(0.02, 0f, new[] { 0, 0, 0 })]
    public void Physics_steps_follow_the_accumulator_and_the_cap(double frameSeconds, float scale, int[] expectedSteps)
    {
        // At 1/60 s the first frame holds 0.0167 s, too little for a step. The second reaches
        // 0.0333, runs one and keeps 0.0133. Frame six uses up the remainder, so frame seven runs
        // none.
        var clock = new FixedFrameClock(frameSeconds);
        using var engine = new Engine(new EngineOptions { Clock = clock, ThrowComponentErrors = true });
        engine.Time.TimeScale = scale;
        var steps = new List<int>();
        for (int i = 0; i < expectedSteps.Length; i++)
        {
            engine.RunFrame();
            steps.Add(engine.LastFrame.PhysicsSteps);
        }
        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void Inside_a_physics_step_the_frame_duration_reads_the_step_length()
    {
        using var engine = TestEngines.Create();
        var seen = new List<float>();
        engine.CreateObject("Probe").AddComponent(new StepProbe(seen));
        engine.RunFrames(6);
        // Checked first because Assert.All passes on an empty list.
        Assert.NotEmpty(seen);
        Assert.All(seen, dt => Assert.Equal(0.02f, dt));
    }

    private sealed class StepProbe(List<float> seen) : Component
    {
        protected override void FixedUpdate() => seen.Add(Engine.Time.DeltaTime);
    }
}
