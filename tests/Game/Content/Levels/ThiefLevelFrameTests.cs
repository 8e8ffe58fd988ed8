using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls.Autopilot;
using Xunit.Abstractions;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>The thief family's levels in play allocate nothing per frame once warmed up: walkers, followers and volumes alike.</summary>
public sealed class ThiefLevelFrameTests(ITestOutputHelper output)
{
    public static TheoryData<LevelCase> ThiefLevels() => new(LevelCase.All().Where(level => level.Record.Mission is ThiefMission));

    [Theory]
    [MemberData(nameof(ThiefLevels))]
    public void A_steady_frame_allocates_nothing(LevelCase level)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        // Close the briefing, then walk to the first character so that walkers and followers are all on the move.
        var solution = engine.FindObjectOfType<LevelSolution>()!;
        int first = solution.steps.FindIndex(step => step is GoToStep);
        var autopilot = play.Fly([.. solution.steps.Take(first + 1)]);
        Assert.True(play.RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        engine.Input.RemoveSource(autopilot);
        engine.RunFrames(600);

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.RunFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"{level}: {allocated} bytes over 300 frames");
        Assert.Equal(0, allocated);
    }
}
