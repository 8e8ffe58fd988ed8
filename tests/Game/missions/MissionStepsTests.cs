/*
 * Checks the static steps through which missions report progress, and that the first ending of a
 * level stands. Each test makes a CourseScene without points, calls the steps in some order and
 * reads the resulting state. The scene must exist before a step is called, since it holds the
 * state that the steps change.
 */
using Pawsome.Game.Missions;

namespace Pawsome.Game.Tests.Missions;

public sealed class MissionStepsTests
{
    [Fact]
    public void Each_objective_done_step_counts_one_and_the_last_one_wins_the_level()
    {
        using var scene = new CourseScene(points: 0, objectives: 3);

        MissionSteps.ObjectiveDone();
        MissionSteps.ObjectiveDone();
        Assert.Equal((1, 2, false), (scene.State.objectivesRemaining, scene.State.objectivesDone, scene.State.isGameWin));

        MissionSteps.ObjectiveDone();
        Assert.Equal((0, 3, true), (scene.State.objectivesRemaining, scene.State.objectivesDone, scene.State.isGameWin));

        // A step after the last one is still counted and not held at zero: remaining goes from 0
        // to -1 and done from 3 to 4, while the win stays.
        MissionSteps.ObjectiveDone();
        Assert.Equal((-1, 4, true), (scene.State.objectivesRemaining, scene.State.objectivesDone, scene.State.isGameWin));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mission_failed_step_raises_the_failure_flag_and_a_failed_level_cannot_be_won(bool throughFirstController)
    {
        using var scene = new CourseScene(points: 0, objectives: 1);

        if (throughFirstController)
            MissionSteps.MissionFailedAtFirstController(scene.Engine);
        else
            MissionSteps.MissionFailed();
        // This is the level's only objective, so it would win if the failure before it did not
        // block that.
        MissionSteps.ObjectiveDone();

        Assert.True(scene.FailureReported);
        Assert.False(scene.LevelWon);
    }

    [Fact]
    public void A_failure_after_the_win_leaves_the_level_won()
    {
        using var scene = new CourseScene(points: 0, objectives: 1);
        // The single objective wins the level first, so the failure that follows comes too late to
        // undo it.
        MissionSteps.ObjectiveDone();

        MissionSteps.MissionFailed();

        Assert.True(scene.State.isGameWin);
    }

    [Fact]
    public void Failing_the_level_outright_does_not_raise_the_failure_flag()
    {
        using var scene = new CourseScene(points: 0, objectives: 1);

        // A level can end in failure by two routes, and this one skips isGameFailed, so code that
        // reads only the flag will not notice it.
        MissionSteps.FailLevelOutright(scene.Engine);

        Assert.False(scene.State.isGameFailed);
        Assert.True(scene.FailureReported); // The level still ended in failure, only not through the flag.
    }
}
