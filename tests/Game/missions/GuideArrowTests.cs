/*
 * Checks how mission code shares the guide arrow's list of constraint sources: it rewrites entry
 * zero, leaves later entries alone, and copes with an empty list or no arrow at all. The tests
 * build a course in a CourseScene, visit its points and read the sources or the win. The last test
 * covers the zone switch on its own, without a course.
 */
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;

namespace Pawsome.Game.Tests.Missions;

public sealed class GuideArrowTests
{
    [Fact]
    public void Attaching_appends_a_full_weight_source_and_retargeting_rewrites_only_entry_zero()
    {
        using var scene = new CourseScene(points: 2);
        var course = Course.Build(scene, CourseKind.Short);
        var start = (startingPointBool)course.Start;
        Assert.Same(scene.Arrow, start.lookAtObject);
        Assert.Equal(1, scene.Arrow!.sourceCount);
        Assert.Equal(1f, scene.Arrow.GetSource(0).weight);
        // A second source at half weight plays the part of an entry that the course did not add,
        // so a retarget that cleared or replaced the whole list would be noticed.
        var other = scene.Zone("someone else's target");
        scene.Arrow.AddSource(new ConstraintSource(other.Transform, 0.5f));

        scene.Visit(start);

        Assert.Equal(2, scene.Arrow.sourceCount);
        Assert.Same(course.End.Transform, scene.Arrow.GetSource(0).sourceTransform);
        Assert.Equal(1f, scene.Arrow.GetSource(0).weight);
        Assert.Same(other.Transform, scene.Arrow.GetSource(1).sourceTransform);
        Assert.Equal(0.5f, scene.Arrow.GetSource(1).weight);
    }

    [Fact]
    public void Retargeting_an_arrow_whose_sources_were_cleared_adds_the_record_instead_of_failing()
    {
        using var scene = new CourseScene(points: 2);
        var course = Course.Build(scene, CourseKind.Short);
        // Takes away the only source, so there is no entry zero left to rewrite and the retarget
        // has to add one.
        scene.Arrow!.RemoveSource(0);

        scene.Visit(course.Start);

        Assert.Equal(1, scene.Arrow.sourceCount);
        Assert.Same(course.End.SceneObject, scene.ArrowTarget);
    }

    [Theory]
    [InlineData(CourseKind.Short)]
    [InlineData(CourseKind.ThreeMids)]
    public void A_course_without_a_guide_arrow_still_registers_and_wins(CourseKind kind)
    {
        using var scene = new CourseScene(points: 2, withArrow: false);
        var course = Course.Build(scene, kind);

        scene.Visit(course.Start);
        scene.Visit(course.Points[1]);
        // A course of two points has to win on the visit to Points[1]; a longer one also gets its
        // end visited before the check.
        if (course.Points.Length > 2)
            scene.Visit(course.End);

        Assert.True(scene.State.isGameWin);
    }

    [Fact]
    public void Zone_switch_hides_the_first_zone_and_shows_the_second_even_when_they_are_the_same()
    {
        using var scene = new CourseScene(points: 0);
        var (first, second) = (scene.Zone("first"), scene.Zone("second"));
        first.SetActive(true);

        ZoneSwitch.Switch(first, second);
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));

        // Hiding must come before showing. The zone is active here, goes off as the first and
        // comes back on as the second; the other order would leave it hidden.
        ZoneSwitch.Switch(second, second);
        Assert.True(second.ActiveSelf);
    }
}
