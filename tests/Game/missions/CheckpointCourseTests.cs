/*
 * Exercises checkpoint courses of four kinds, from a start and an end alone to a longer chain.
 * Course.Build wires the points and zones in a CourseScene, and Visit sends the player or another
 * body into a point. Entries add to Controller.point, move the guide arrow and switch zones. At
 * the end point the number of registrations, its own included, is compared with the number the
 * scene was given: enough wins and counts an objective, too few reports a failure.
 */
using System.Numerics;
using Pawsome.Game.Missions;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// The required count is passed to CourseScene, apart from the course itself, so a test can ask for
/// the full number through PointsOf or for none at all.
/// </summary>
public sealed class CheckpointCourseTests
{
    public static TheoryData<CourseKind> Courses => new() { CourseKind.Short, CourseKind.TwoMids, CourseKind.ThreeMids, CourseKind.Chained };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Passing_every_point_in_order_walks_the_arrow_and_zones_along_and_wins_at_the_end(CourseKind kind)
    {
        using var scene = new CourseScene(points: PointsOf(kind));
        var course = Course.Build(scene, kind);
        Assert.Same(course.Start.SceneObject, scene.ArrowTarget);

        // Stops one short of the end, which has no next point or zone to compare with.
        for (int i = 0; i < course.Points.Length - 1; i++)
        {
            scene.Visit(course.Points[i]);

            Assert.Same(course.Points[i + 1].SceneObject, scene.ArrowTarget);
            Assert.Equal(1, scene.Arrow!.sourceCount);
            Assert.Equal(i + 1, scene.Controller.point.Count);
            Assert.False(course.Zones[i].ActiveSelf);
            Assert.True(course.Zones[i + 1].ActiveSelf);
            Assert.Equal(0, scene.State.objectivesDone);
        }
        scene.Visit(course.End);

        Assert.Equal(course.Points.Length, scene.Controller.point.Count);
        // Compares by reference, which proves that points register in the order they were visited
        // and not merely that the total is right.
        for (int i = 0; i < course.Points.Length; i++)
            Assert.Same(course.Points[i].GetComponent<PointsTriggerScript>(), scene.Controller.point[i]);
        Assert.Equal((0, 1), (scene.State.objectivesRemaining, scene.State.objectivesDone));
        Assert.True(scene.State.isGameWin);
        Assert.False(scene.FailureReported);
        Assert.Equal(1, scene.Plays(course.End));
    }

    [Fact]
    public void The_guide_arrow_really_turns_to_face_the_next_point()
    {
        using var scene = new CourseScene(points: 4);
        var course = Course.Build(scene, CourseKind.TwoMids);

        scene.Visit(course.Points[0]);

        var arrow = scene.Arrow!.Transform;
        var toNext = Vector3.Normalize(course.Points[1].Transform.Position - arrow.Position);
        // For unit vectors a dot product above 0.999 means an angle below about 2.6 degrees. The
        // direction is measured from the arrow's own position, not from the player's.
        Assert.True(Vector3.Dot(arrow.Forward, toNext) > 0.999f, $"arrow faces {arrow.Forward}, next point is along {toNext}");
    }

    [Theory]
    [InlineData(CourseKind.Short, 0)]
    [InlineData(CourseKind.TwoMids, 1)]
    [InlineData(CourseKind.TwoMids, 2)]
    [InlineData(CourseKind.ThreeMids, 1)]
    [InlineData(CourseKind.ThreeMids, 3)]
    [InlineData(CourseKind.Chained, 0)]
    [InlineData(CourseKind.Chained, 3)]
    public void Reaching_the_end_with_a_point_skipped_fails_through_the_mission_failed_step(CourseKind kind, int skipped)
    {
        using var scene = new CourseScene(points: PointsOf(kind));
        var course = Course.Build(scene, kind);

        // With TwoMids and point 1 skipped, the start, the second mid and the end register: three
        // of the four required, so the end fails.
        for (int i = 0; i < course.Points.Length - 1; i++)
            if (i != skipped)
                scene.Visit(course.Points[i]);
        scene.Visit(course.End);

        Assert.True(scene.FailureReported);
        Assert.False(scene.State.isGameWin);
        Assert.Equal((1, 0), (scene.State.objectivesRemaining, scene.State.objectivesDone));
        Assert.Equal(0, scene.Plays(course.End));
        Assert.Equal(course.Points.Length - 1, scene.Controller.point.Count); // the end point registered anyway
    }

    [Fact]
    public void Registrations_are_counted_not_distinct_points_so_three_start_entries_and_the_end_make_four()
    {
        // Three entries at the start plus the end's own give 4, which meets the requirement
        // although both mids were missed.
        using var scene = new CourseScene(points: 4);
        var course = Course.Build(scene, CourseKind.TwoMids);

        for (int i = 0; i < 3; i++)
            scene.Visit(course.Start);
        scene.Visit(course.End);

        Assert.Equal(4, scene.Controller.point.Count);
        Assert.True(scene.State.isGameWin);
        Assert.Equal(1, scene.State.objectivesDone);
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void With_no_points_required_the_end_point_succeeds_on_its_own(CourseKind kind)
    {
        using var scene = new CourseScene(points: 0);
        var course = Course.Build(scene, kind);

        // The end registers itself, so the count is 1 against a requirement of 0. A count above
        // the requirement therefore wins as well as an equal one.
        scene.Visit(course.End);

        Assert.True(scene.State.isGameWin);
        Assert.Equal(1, scene.Plays(course.End));
    }

    [Theory]
    [InlineData(CourseKind.TwoMids, 1)]
    [InlineData(CourseKind.TwoMids, 2)]
    [InlineData(CourseKind.ThreeMids, 2)]
    [InlineData(CourseKind.ThreeMids, 3)]
    [InlineData(CourseKind.Chained, 4)]
    public void Re_entering_the_start_point_after_mid_points_turns_the_arrow_back_to_its_second_target(CourseKind kind, int midsPassed)
    {
        using var scene = new CourseScene(points: PointsOf(kind));
        var course = Course.Build(scene, kind);
        // The bound is inclusive because index 0 is the start: midsPassed 2 visits the start and
        // two mids.
        for (int i = 0; i <= midsPassed; i++)
            scene.Visit(course.Points[i]);
        // Guards the check below, which would pass without any turn if the arrow still stood on
        // point 1. This is why the cases begin at one mid passed.
        Assert.NotSame(course.Points[1].SceneObject, scene.ArrowTarget);

        scene.Visit(course.Start);

        Assert.Same(course.Points[1].SceneObject, scene.ArrowTarget);
        // The start counts twice: with one mid passed, the start, the mid and the start again make
        // 3.
        Assert.Equal(midsPassed + 2, scene.Controller.point.Count);
    }

    [Fact]
    public void Reaching_the_end_again_after_winning_counts_another_objective_without_touching_the_won_level()
    {
        using var scene = new CourseScene(points: 2);
        var course = Course.Build(scene, CourseKind.Short);
        scene.Visit(course.Start);
        scene.Visit(course.End);
        Assert.True(scene.State.isGameWin);

        scene.Visit(course.End);

        Assert.Equal(3, scene.Controller.point.Count);
        // The single objective goes from 1 to 0 at the win and on to -1 at the second entry, as
        // the remaining count is not held at zero.
        Assert.Equal((-1, 2), (scene.State.objectivesRemaining, scene.State.objectivesDone));
        Assert.True(scene.State.isGameWin);
        Assert.False(scene.FailureReported);
    }

    [Theory]
    [InlineData(CourseKind.ThreeMids)]
    [InlineData(CourseKind.Chained)]
    public void Mid_points_replay_the_start_points_sound_and_start_and_end_sounds_play_as_they_are_enabled(CourseKind kind)
    {
        using var scene = new CourseScene(points: PointsOf(kind));
        var course = Course.Build(scene, kind);
        Assert.Equal(0, scene.Plays(course.Start));

        scene.Visit(course.Start);
        Assert.Equal(1, scene.Plays(course.Start));
        for (int i = 1; i < course.Points.Length - 1; i++)
        {
            scene.Visit(course.Points[i]);
            // The start's own play is the 1, and each mid adds another on the same source. With
            // three mids the counts run 2, 3, 4.
            Assert.Equal(1 + i, scene.Plays(course.Start));
        }
        scene.Visit(course.End);
        Assert.Equal(1, scene.Plays(course.End));
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Enemy")]
    [InlineData("Player")]
    public void Anything_entering_the_shortcut_point_turns_the_arrow_to_the_end_and_switches_zones_but_never_registers(string tag)
    {
        using var scene = new CourseScene(points: 4);
        // Wired by hand because Course.Build is not used for a shortcut. The shortcut gets no
        // reference to the end itself; it is reached through start.endpoint by way of
        // shortcut.mid.
        var start = scene.Point<startpoint11>("start", withSound: true);
        var shortcut = scene.Point<midarrow3>("shortcut", registers: false);
        var end = scene.Point<TrainingLevel1>("end");
        var (before, after) = (scene.Zone("before"), scene.Zone("after"));
        before.SetActive(true);
        (start.cube1, start.cube2, start.endpoint) = (start.SceneObject, shortcut.SceneObject, end.SceneObject);
        (shortcut.mid, shortcut.zone1, shortcut.zone2) = (start, before, after);
        // Begins only after the references are set, so the points have their targets when the
        // scene starts running.
        scene.Begin();
        // The scene already has a player, so that case uses it instead of making a second body
        // with the tag.
        var visitor = tag == "Player" ? scene.Player : scene.Body("visitor", tag);

        scene.Visit(shortcut, visitor);

        Assert.Same(end.SceneObject, scene.ArrowTarget);
        Assert.Equal((false, true), (before.ActiveSelf, after.ActiveSelf));
        Assert.Empty(scene.Controller.point);
    }

    public enum PointRole { Start, Mid, End }

    /// <summary>
    /// Short has no Mid case, because Points[1] is its end point.
    /// </summary>
    [Theory]
    [InlineData(CourseKind.Short, PointRole.Start)]
    [InlineData(CourseKind.Short, PointRole.End)]
    [InlineData(CourseKind.TwoMids, PointRole.Start)]
    [InlineData(CourseKind.TwoMids, PointRole.Mid)]
    [InlineData(CourseKind.ThreeMids, PointRole.Mid)]
    [InlineData(CourseKind.ThreeMids, PointRole.End)]
    [InlineData(CourseKind.Chained, PointRole.Mid)]
    public void Course_points_ignore_everything_that_is_not_the_player(CourseKind kind, PointRole role)
    {
        // With nothing required, a single wrongly accepted entry at the end would win at once, so
        // the win check below would expose it.
        using var scene = new CourseScene(points: 0);
        var course = Course.Build(scene, kind);
        var point = role switch { PointRole.Start => course.Start, PointRole.Mid => course.Points[1], _ => course.End };
        int index = Array.IndexOf(course.Points, point);
        var enemy = scene.Body("enemy", "Enemy");

        scene.Visit(point, enemy);

        Assert.Empty(scene.Controller.point);
        Assert.Same(course.Start.SceneObject, scene.ArrowTarget);
        Assert.True(course.Zones[0].ActiveSelf);
        // An accepted entry would have switched on the following zone. The end has no following
        // point, so the index is clamped to the last zone.
        Assert.False(course.Zones[Math.Min(index + 1, course.Zones.Length - 1)].ActiveSelf);
        Assert.False(scene.State.isGameWin || scene.FailureReported);
        Assert.Equal(0, scene.Plays(point));
    }

    [Fact]
    public void Staying_inside_a_point_counts_one_entry_only()
    {
        using var scene = new CourseScene(points: 4);
        var course = Course.Build(scene, CourseKind.TwoMids);

        // The position is set directly so that the player stays inside for all 120 frames, where
        // repeated visits would register again.
        scene.Player.Transform.Position = course.Start.Transform.Position;
        scene.Engine.RunFrames(120);

        Assert.Single(scene.Controller.point);
    }

    /// <summary>
    /// Numbers include the start and the end: two mids make 4, three make 5. The fallback serves
    /// Chained, so a new kind would silently get 6 until it has its own arm.
    /// </summary>
    private static int PointsOf(CourseKind kind) => kind switch
    {
        CourseKind.Short => 2,
        CourseKind.TwoMids => 4,
        CourseKind.ThreeMids => 5,
        _ => 6,
    };
}
