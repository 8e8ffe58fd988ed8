using Pawsome.Content.Levels.Builders;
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
        // Close the briefing, then walk to the first character so that walkers and followers are all on the move.
        ThiefLevelTests.PlayUpToTheFirstWalk(play, level, includingIt: true);
        engine.RunFrames(600);

        long allocated = 0;
        int measured = 0;
        for (int i = 0; i < 300; i++)
        {
            // A frame a collection interrupted tells nothing about the frame: it is left out.
            var allocation = Pawsome.Platform.Timing.AllocationWindow.Start();
            engine.RunFrame();
            if (allocation.Stop() is { } made)
            {
                allocated += made;
                measured++;
            }
        }

        output.WriteLine($"{level}: {allocated} bytes over {measured} of 300 frames");
        Assert.True(measured >= 250, $"only {measured} frames were free of collections");
        Assert.Equal(0, allocated);
    }
}
