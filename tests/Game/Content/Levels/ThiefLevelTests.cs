/*
 * Plays the opening of a thief level with its own solution steps and then departs from them to
 * test when the thief can be caught. A shared helper flies the steps up to the first walk and
 * takes the autopilot off the input, after which a test can move the animal itself. Whether the
 * thief has been caught is read from his WaypointPathMover, which is enabled while he flees and
 * disabled by the catch.
 */
using System.Numerics;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Platform.Navigation;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>The thief family's levels in the gameplay scene, where their parts meet the real characters.</summary>
public sealed class ThiefLevelTests
{
    /// <summary>
    /// The pattern picks the thief missions that have a snatch; the others have no such escape to
    /// test.
    /// </summary>
    public static TheoryData<LevelCase> SnatchLevels() => new(LevelCase.All().Where(level => level.Record.Mission is ThiefMission { Snatch: not null }));

    /// <summary>Starts the level and plays its solution (the briefing and any wait) up to its first walk, or through it; then the test has the controls.</summary>
    internal static void PlayUpToTheFirstWalk(LevelPlaythrough play, LevelCase level, bool includingIt)
    {
        play.Start(level);
        var solution = play.Engine.FindObjectOfType<LevelSolution>()!;
        // The index doubles as the number of steps before the walk: with the walk at index 2,
        // Take(2) stops short of it and Take(3) plays it too.
        int walk = solution.steps.FindIndex(step => step is GoToStep);
        var autopilot = play.Fly([.. solution.steps.Take(includingIt ? walk + 1 : walk)]);
        Assert.True(play.RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        // Left in place, the autopilot would remain an input source beside whatever the test does
        // next.
        play.Engine.Input.RemoveSource(autopilot);
    }

    [Theory]
    [MemberData(nameof(SnatchLevels))]
    public void The_guards_wide_volume_round_the_bag_thief_does_not_catch_him_only_running_into_him_does(LevelCase level)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        PlayUpToTheFirstWalk(play, level, includingIt: false);
        var thief = engine.Find($"{level.Record.Name}/{ThiefMission.BagThiefName}")!;
        var escape = thief.GetComponent<WaypointPathMover>()!;
        var player = GameObjectsContainer.Instance!.playerGameObject!;

        // Keep the animal 2.5 m beside the running thief: inside the guard's volume, outside the thief's catch box.
        for (int frame = 0; frame < 30; frame++)
        {
            // Set anew in each frame because the thief keeps moving; a single placement would soon
            // leave the animal behind him.
            player.Transform.Position = thief.Transform.Position + new Vector3(2.5f, 0.05f, 0f);
            engine.RunFrame();
        }
        Assert.True(escape.Enabled, "the thief was caught from 2.5 m away");

        // Now 0.6 m beside him, where the catch has to happen within three frames.
        player.Transform.Position = thief.Transform.Position + new Vector3(0.6f, 0.05f, 0f);
        engine.RunFrames(3);
        Assert.False(escape.Enabled);
    }

    [Theory]
    [MemberData(nameof(SnatchLevels))]
    public void Bumping_into_the_thief_before_the_snatch_does_not_use_up_the_catch(LevelCase level)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        // A walk to the thief is slipped in between the second and third step. The remaining steps
        // start at index 2, so no step of the solution is lost or played twice.
        List<SolutionStep> steps = [.. engine.FindObjectOfType<LevelSolution>()!.steps];
        var autopilot = play.Fly([steps[0], steps[1], new GoToStep(ThiefMission.BagThiefName, 0.9f)]);
        Assert.True(play.RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        var thief = engine.Find($"{level.Record.Name}/{ThiefMission.BagThiefName}")!;
        // No stolen bag on him yet shows that the bump came before the snatch.
        Assert.Null(engine.Find($"{level.Record.Name}/{ThiefMission.BagThiefName}/StolenBag"));

        // The first autopilot goes before the second flies, so that one set of steps steers the
        // animal.
        engine.Input.RemoveSource(autopilot);
        var rest = play.Fly([.. steps.Skip(2)]);
        Assert.True(play.RunToTheEnd(rest));
        Assert.Null(rest.Failure);
        Assert.True(GameStateHandler.Instance!.isGameWin);
        Assert.False(thief.GetComponent<WaypointPathMover>()!.Enabled);
    }
}
