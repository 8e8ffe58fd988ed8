using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// The levels with the owner allocate nothing in a steady frame either: after the opening, a few hundred frames of
/// the autopilot walking to the bowl or keeping up with the owner on the walk are counted, up to the meal or the end
/// of the level, whichever comes first (after the meal the level is ending).
/// Frames in which something changes (the autopilot takes its next step or first asks for a path, the owner stops or
/// walks on, the eat button shows, the animal eats, an objective is counted) are left out with the two after them.
/// </summary>
public sealed class OwnerLevelsAllocationTests
{
    /// <summary>The briefing and the feeding level's opening are over by then.</summary>
    private const int WarmUpFrames = 270;
    private const int Frames = 300;

    public static TheoryData<LevelCase> OwnerLevels() => new(LevelCase.All().Where(level => level.Record.Mission is OwnerMission));

    [Theory]
    [MemberData(nameof(OwnerLevels))]
    public void A_steady_frame_of_the_level_allocates_nothing(LevelCase level)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        var pilot = play.Fly();
        engine.RunFrames(WarmUpFrames);
        var owner = engine.Find(level.Record.Name + "/" + OwnerMission.OwnerName)!.GetComponent<Animator>()!;
        var state = GameStateHandler.Instance!;
        var bowl = engine.FindObjectOfType<trigger>();

        var count = SteadyFrameCount.Run(engine, Frames,
            () => (pilot.CurrentStep, owner.StateSerial, state.objectivesDone, bowl?.Eaten ?? false, engine.Navigation.BuildCount,
                ActionButtons.Instance!.LabelOf(trigger.EatActionButton)),
            stop: () => LevelController.instance!.IsCompleted || bowl is { Eaten: true });

        Assert.Null(pilot.Failure);
        Assert.True(count.Steady >= 60, $"only {count.Steady} steady frames were counted");
        Assert.True(count.Changes <= 6, $"{count.Changes} changes: the counted frames were not mostly steady");
        Assert.Equal(0, count.Total);
    }
}
