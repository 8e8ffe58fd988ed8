/*
 * Flies each course with an autopilot and compares what the level controller registered with what
 * the player is shown. The winning test stops after each point to check rings, arrow, sound and
 * HUD, then runs on to the end. The failing test plays a recorded losing run and checks only the
 * final counts. Both read their expectations from the course's mission record, so a new course or
 * failing run is covered without a change here.
 */
using System.Globalization;
using System.Numerics;
using Pawsome.Content.Audio;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// Every checkpoint course of the tables (and the test's own courses), played in the gameplay scene: the rings and
/// the guide arrow lead through the points in order, and a failing run counts only the points it ran to.
/// </summary>
public sealed class CourseLevelTests
{
    public static TheoryData<LevelCase> Courses() => new(LevelCase.All().Where(level => level.Record.Mission is CourseMission));

    /// <summary>
    /// One row for each failing run, identified by its index; a course without any adds no rows.
    /// </summary>
    public static TheoryData<LevelCase, int> FailingRuns()
    {
        var data = new TheoryData<LevelCase, int>();
        foreach (var level in LevelCase.All().Where(level => level.Record.Mission is CourseMission))
        {
            for (int run = 0; run < ((CourseMission)level.Record.Mission).FailingRuns.Count; run++)
                data.Add(level, run);
        }
        return data;
    }

    /// <summary>
    /// Leaves out height, so the arrow floating above the animal does not count as distance.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [MemberData(nameof(Courses))]
    public void The_rings_and_the_guide_arrow_lead_through_every_point_in_order_and_each_point_passed_is_cheered(LevelCase level)
    {
        var course = (CourseMission)level.Record.Mission;
        var points = course.PointNames;
        string root = level.Record.Name;
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        var autopilot = play.Fly();
        engine.RunFrames(3);

        Assert.Equal(course.Registrations, LevelController.instance!.points);
        // At the start only the first point has a ring.
        for (int i = 0; i < points.Count; i++)
            Assert.Equal(i == 0, engine.Find($"{root}/{points[i]}/Ring") is not null);
        var arrow = engine.FindObjectOfType<LookAtConstraint>()!;
        Assert.Equal(points[0], arrow.GetSource(0).sourceTransform!.SceneObject.Name);
        Assert.Equal("0", HudText(engine, "CourseBar/Passed"));
        Assert.Equal(points.Count.ToString(CultureInfo.InvariantCulture), HudText(engine, "CourseBar/Total"));
        // Drops the sounds of the start, so that a chime found later belongs to a point passed.
        engine.Audio.ClearEvents();

        // Stops one short of the last point, because each pass also checks the next point's ring
        // and arrow. With four points it covers 1 to 3, and the fourth is checked after the loop.
        for (int reached = 1; reached < points.Count; reached++)
        {
            int count = reached;
            // Also ends when the autopilot fails, so the next assertion reports that failure
            // instead of the wait running to its frame limit.
            Assert.True(engine.RunUntil(() => LevelController.instance!.point.Count >= count || autopilot.Failure is not null, maxFrames: LevelPlaythrough.MaxFrames));
            Assert.Null(autopilot.Failure);
            // One more frame lets the arrow, rings and HUD catch up with the newly registered
            // point.
            engine.RunFrame();
            Assert.Equal(count, LevelController.instance!.point.Count);
            // Names count from zero, so after count points the next one is points[count]: after
            // the first, points[0] has lost its ring and points[1] has it.
            Assert.Equal(points[count], arrow.GetSource(0).sourceTransform!.SceneObject.Name);
            // The arrow's target must be replaced, not added to, or it would be drawn towards
            // several points.
            Assert.Equal(1, arrow.sourceCount);
            Assert.Null(engine.Find($"{root}/{points[count - 1]}/Ring"));
            Assert.NotNull(engine.Find($"{root}/{points[count]}/Ring"));
            // The arrow floats over the animal's head.
            var player = GameObjectsContainer.Instance!.playerGameObject!.Transform.Position;
            Assert.True(arrow.Transform.Position.Y > player.Y + 1f);
            Assert.True(GroundDistance(arrow.Transform.Position, player) < 0.3f);
            AssertCheered(engine, $"{root}/{points[count - 1]}", count, CourseProgress.LineFor(count, points.Count));
        }

        Assert.True(engine.RunUntil(() => LevelController.instance!.point.Count == points.Count, maxFrames: LevelPlaythrough.MaxFrames));
        engine.RunFrame();
        // The last point has a line of its own instead of one from LineFor.
        AssertCheered(engine, $"{root}/{points[^1]}", points.Count, CourseProgress.FinishLine);
        Assert.True(play.RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        // The final tally is held against Registrations, not the number of names, so the two may
        // differ.
        Assert.Equal(course.Registrations, LevelController.instance!.point.Count);
        Assert.Equal(1, GameStateHandler.Instance!.objectivesDone);
    }

    /// <summary>The point just passed threw its sparks, the chime was asked for, and the HUD counts it and says so.</summary>
    private static void AssertCheered(Engine engine, string point, int passed, string line)
    {
        // Counts live particles, so this has to be called soon after the point is passed, before
        // the burst dies out.
        var burst = engine.Find(point + "/Burst")!.GetComponent<ParticleSystem>()!;
        Assert.True(burst.LiveCount > 0, $"{point}: no burst");
        Assert.Contains(engine.Audio.Events, request => request.Name == GameSounds.CheckpointChime);
        // Cleared after the check, so the next point has to ask for its own chime.
        engine.Audio.ClearEvents();
        Assert.Equal(passed.ToString(CultureInfo.InvariantCulture), HudText(engine, "CourseBar/Passed"));
        Assert.Equal(line, HudText(engine, "Message"));
    }

    private static string HudText(Engine engine, string path) => engine.Find($"{GamePlayScene.HudPath}/{path}")!.GetComponent<UiText>()!.Text;

    [Theory]
    [MemberData(nameof(FailingRuns))]
    public void A_failing_run_registers_only_the_points_it_ran_to_cheers_only_those_in_turn_and_counts_no_objective(LevelCase level, int run)
    {
        var course = (CourseMission)level.Record.Mission;
        using var play = new LevelPlaythrough(level.Catalog);
        play.Start(level);
        // The steps come from the table and the expected points from the mission, both by the same
        // run index, so the two lists must keep the same order.
        var autopilot = play.Fly(level.Table.FailingRuns(level.Index)[run].Steps);

        Assert.True(play.RunToTheEnd(autopilot), "the run never finished");
        Assert.Null(autopilot.Failure);
        Assert.NotNull(play.Engine.Find(GamePlayScene.LevelFailPanelPath));
        Assert.Equal(course.FailingRuns[run].Points.Count, LevelController.instance!.point.Count);
        Assert.Equal(0, GameStateHandler.Instance!.objectivesDone);
        // Only the points reached in the course's own order were cheered; a skipped one stops the count.
        int inTurn = 0;
        foreach (string point in course.FailingRuns[run].Points)
        {
            // With a course A, B, C and a run through A and C, A matches, then C is compared with
            // B and does not: two points are registered but only one is cheered. The bounds test
            // covers a run that goes on after the last name has matched.
            if (inTurn < course.PointNames.Count && point == course.PointNames[inTurn])
                inTurn++;
        }
        Assert.Equal(inTurn, GameObjectsContainer.Instance!.currentLevelControllerGameObject!.GetComponent<CourseProgress>()!.Passed);
    }
}
