/*
 * Feeds simulated frame times to the render scale controller and checks the scale it settles on.
 * Each run is a list of scenes with frame counts, written in the controller's own frame constants
 * so that cases sit exactly on a threshold or one frame short of it. Feed closes the loop: the
 * scale chosen after one frame sets the cost of the next. The other tests cover switching off and
 * on, the budget for a frame cap and the order of the steps.
 */
using Pawsome.Desktop.Rendering;

namespace Pawsome.Desktop.Tests.Rendering;

/// <summary>The automatic render scale, fed frame times against a 60 fps budget.</summary>
public sealed class RenderScaleControllerTests
{
    private const double Budget = 1000.0 / 60;

    // A scene's frame: a part that does not change with the render scale (the game's own work) and a part that goes
    // with the number of pixels drawn.
    public readonly record struct Scene(double FixedMs, double PixelMs)
    {
        /// <summary>
        /// Pixel cost goes with the square of the scale, as both width and height shrink: 25 ms at
        /// 1 becomes about 18.1 ms at 0.85 and 12.25 ms at 0.7.
        /// </summary>
        public double At(float scale) => FixedMs + PixelMs * scale * scale;
    }

    /// <summary>
    /// Against a budget of about 16.7 ms this scene needs two steps down: 0.85 is still over, 0.7
    /// is within.
    /// </summary>
    private static readonly Scene Over = new(0, 25); // over the budget, and its pixels are why
    /// <summary>
    /// At the lowest scale, 0.5, it still costs 80 * 0.25 = 20 ms, so only the floor stops the
    /// descent.
    /// </summary>
    private static readonly Scene Heavy = new(0, 80); // over the budget even at the floor
    /// <summary>
    /// Lowering the scale saves nothing here, which is what makes the controller take a step back
    /// and wait before the next try.
    /// </summary>
    private static readonly Scene Stuck = new(25, 0); // over the budget, whatever the scale
    /// <summary>
    /// Tight and Roomy are both within the budget, but only 8 ms leaves enough room to raise the
    /// scale; 14 ms must hold it.
    /// </summary>
    private static readonly Scene Tight = new(14, 0); // within the budget, without room to spare
    private static readonly Scene Roomy = new(8, 0);

    /// <summary>
    /// Each run starts with a new controller at scale 1, and the expected value is the scale after
    /// its last frame. Frame counts add up across the phases of a run, so the retry cases include
    /// the frames spent lowering and judging.
    /// </summary>
    public static TheoryData<string, (Scene Scene, int Frames)[], float> Runs => new()
    {
        { "a few slow frames change nothing", [(Over, RenderScaleController.FramesToLower - 1)], 1f },
        { "over budget for a while lowers one step", [(Over, RenderScaleController.FramesToLower)], 0.85f },
        { "staying over lowers step by step", [(Over, 2 * RenderScaleController.FramesToLower)], 0.7f },
        { "a step that brings the frame within the budget is kept", [(Over, 50 * RenderScaleController.FramesToLower)], 0.7f },
        { "never below the floor", [(Heavy, 50 * RenderScaleController.FramesToLower)], 0.5f },
        { "slow frames among good ones are forgotten", Alternating(Over, Tight, 400), 1f },
        { "room raises one step", [(Over, RenderScaleController.FramesToLower), (Roomy, RenderScaleController.FramesToRaise)], 1f },
        { "room for not quite long enough holds", [(Over, RenderScaleController.FramesToLower), (Roomy, RenderScaleController.FramesToRaise - 1)], 0.85f },
        { "a tight frame restarts the wait for room", [(Over, RenderScaleController.FramesToLower), (Roomy, RenderScaleController.FramesToRaise - 1), (Tight, 1), (Roomy, RenderScaleController.FramesToRaise - 1)], 0.85f },
        { "just within the budget holds the lowered scale", [(Over, RenderScaleController.FramesToLower), (Tight, 5000)], 0.85f },
        { "never above full resolution", [(Roomy, 10 * RenderScaleController.FramesToRaise)], 1f },
        { "a step that saves nothing is taken back", [(Stuck, RenderScaleController.FramesToLower + RenderScaleController.FramesToJudge)], 1f },
        { "and is not tried again for a while", [(Stuck, RenderScaleController.FramesToLower + RenderScaleController.FramesToJudge + RenderScaleController.FramesToRetry - 1)], 1f },
        { "then it is tried again", [(Stuck, RenderScaleController.FramesToLower + RenderScaleController.FramesToJudge + RenderScaleController.FramesToRetry)], 0.85f },
        { "while it waits, frames that grow heavy in pixels do not lower it either", [(Stuck, RenderScaleController.FramesToLower + RenderScaleController.FramesToJudge), (Over, 2 * RenderScaleController.FramesToLower)], 1f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_scale_follows_the_frame_time_with_hysteresis(string what, (Scene Scene, int Frames)[] run, float expected)
    {
        var controller = new RenderScaleController();

        foreach (var (scene, frames) in run)
            Feed(controller, scene, frames);

        // Exact float comparison works because the scale is one of the fixed steps, not a computed
        // value.
        Assert.True(expected == controller.Scale, $"{what}: {controller.Scale}");
    }

    [Fact]
    public void Switched_off_it_stays_at_full_resolution_and_starts_afresh_when_on_again()
    {
        var controller = new RenderScaleController();
        Feed(controller, Over, 3 * RenderScaleController.FramesToLower);
        Assert.True(controller.Scale < 1f);

        controller.Enabled = false;
        // Switching off takes effect at once, with no frame needed in between.
        Assert.Equal(1f, controller.Scale);
        Feed(controller, Over, 10 * RenderScaleController.FramesToLower);
        Assert.Equal(1f, controller.Scale);

        controller.Enabled = true;
        // One frame short of the threshold: had the slow frames fed while switched off been
        // counted, the scale would drop here.
        Feed(controller, Over, RenderScaleController.FramesToLower - 1);
        Assert.Equal(1f, controller.Scale);
    }

    [Theory]
    [InlineData(60, 16.667)]
    [InlineData(30, 33.333)]
    [InlineData(144, 6.944)]
    [InlineData(0, 16.667)] // no cap still aims at 60
    public void The_budget_is_the_frame_caps_period(int cap, double expected) =>
        Assert.Equal(expected, RenderScaleController.BudgetMs(cap), 3);

    [Fact]
    public void Steps_go_down_from_full_resolution()
    {
        var steps = RenderScaleController.Steps;
        Assert.Equal(1f, steps[0]);
        for (int i = 1; i < steps.Count; i++)
            Assert.True(steps[i] < steps[i - 1]);
    }

    /// <summary>
    /// Gives pairs * 2 phases of one frame each, a first, so the slow frames never come two in a
    /// row.
    /// </summary>
    private static (Scene, int)[] Alternating(Scene a, Scene b, int pairs)
    {
        var run = new (Scene, int)[pairs * 2];
        for (int i = 0; i < run.Length; i++)
            run[i] = (i % 2 == 0 ? a : b, 1);
        return run;
    }

    // Each frame takes what the scene costs at the scale the controller has chosen.
    private static void Feed(RenderScaleController controller, Scene scene, int frames)
    {
        // The scale is read again for each frame, so a step taken midway already changes the cost
        // of the frames after it.
        for (int i = 0; i < frames; i++)
            controller.AddFrame(scene.At(controller.Scale), Budget);
    }
}
