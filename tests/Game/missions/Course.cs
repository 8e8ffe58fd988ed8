/*
 * Builds ready-to-walk mission courses inside a CourseScene for the tests. Build picks a builder
 * by CourseKind; the builder makes hidden zones, creates the points in passing order and links
 * them by hand through their fields. Build then shows the first zone and runs the scene's opening
 * frames, in which the start calls happen, so the links have to be in place by then. The result
 * gives tests the points and zones by index. The scene still belongs to the caller, who disposes
 * it.
 */
using Pawsome.Game.Missions;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The courses the levels build, laid out in a <see cref="CourseScene"/>.</summary>
public enum CourseKind
{
    /// <summary>startingPointBool then the end point.</summary>
    Short,

    /// <summary>startpoint11, midpoints, midArrow2, then the end point.</summary>
    TwoMids,

    /// <summary>startpoint15, level15mid1, level15mid2, level15mid3, then the end point.</summary>
    ThreeMids,

    /// <summary>startingPointBool, four ChainedMidPoints, then the end point.</summary>
    Chained,
}

/// <summary>
/// One laid-out course: its points in the order the player should pass them (start first, end last) and the zone
/// marker shown before each of them (Zones[i] is the zone of Points[i]; the last zone follows the end point).
/// </summary>
internal sealed class Course
{
    /// <summary>
    /// Keeps both arrays as given and does not compare their lengths. The builders pass as many
    /// zones as points, such as four of each for TwoMids, so one index serves both.
    /// </summary>
    private Course(CourseScene scene, Component[] points, SceneObject[] zones)
    {
        Scene = scene;
        Points = points;
        Zones = zones;
    }

    public CourseScene Scene { get; }

    public Component[] Points { get; }

    public SceneObject[] Zones { get; }

    public Component Start => Points[0];

    /// <summary>
    /// The cast holds because the builders put a TrainingLevel1 last; a course ending in another
    /// type would throw here.
    /// </summary>
    public TrainingLevel1 End => (TrainingLevel1)Points[^1];

    /// <summary>Builds the course, shows its first zone and lets the start point attach the arrow.</summary>
    public static Course Build(CourseScene scene, CourseKind kind)
    {
        var course = kind switch
        {
            CourseKind.Short => Short(scene),
            CourseKind.TwoMids => TwoMids(scene),
            CourseKind.ThreeMids => ThreeMids(scene),
            _ => Chained(scene, mids: 4),
        };
        // Zones are created inactive, so without this line the course would begin with no marker
        // before its start point.
        course.Zones[0].SetActive(true);
        scene.Begin();
        return course;
    }

    private static SceneObject[] MakeZones(CourseScene scene, int count)
    {
        var zones = new SceneObject[count];
        for (int i = 0; i < count; i++)
            zones[i] = scene.Zone("zone " + i);
        return zones;
    }

    /// <summary>
    /// With no midpoints, the start point's cube2 and zone2 lead straight to the end point.
    /// </summary>
    private static Course Short(CourseScene scene)
    {
        var zones = MakeZones(scene, 2);
        // CourseScene.Point moves 6 m along X at each call, so the order of creation is the order
        // on the ground: start at x 0, end at x 6.
        var start = scene.Point<startingPointBool>("start", withSound: true);
        var end = scene.Point<TrainingLevel1>("end", withSound: true);
        start.cube1 = start.SceneObject;
        start.cube2 = end.SceneObject;
        start.zone1 = zones[0];
        start.zone2 = zones[1];
        return new Course(scene, [start, end], zones);
    }

    private static Course TwoMids(CourseScene scene)
    {
        var zones = MakeZones(scene, 4);
        var start = scene.Point<startpoint11>("start", withSound: true);
        var first = scene.Point<midpoints>("mid A");
        var second = scene.Point<midArrow2>("mid B");
        var end = scene.Point<TrainingLevel1>("end", withSound: true);
        start.cube1 = start.SceneObject;
        start.cube2 = first.SceneObject;
        // The first midpoint is given twice, as cube2 and as mid1. The midpoints refer back to the
        // start point through mid, so the start holds the whole route.
        start.mid1 = first.SceneObject;
        start.mid2 = second.SceneObject;
        start.endpoint = end.SceneObject;
        (start.zone1, start.zone2) = (zones[0], zones[1]);
        (first.mid, first.zone1, first.zone2) = (start, zones[1], zones[2]);
        (second.mid, second.zone1, second.zone2) = (start, zones[2], zones[3]);
        return new Course(scene, [start, first, second, end], zones);
    }

    private static Course ThreeMids(CourseScene scene)
    {
        var zones = MakeZones(scene, 5);
        var start = scene.Point<startpoint15>("start", withSound: true);
        var first = scene.Point<level15mid1>("mid A");
        var second = scene.Point<level15mid2>("mid B");
        var third = scene.Point<level15mid3>("mid C");
        var end = scene.Point<TrainingLevel1>("end", withSound: true);
        start.cube1 = start.SceneObject;
        start.cube2 = first.SceneObject;
        // Here cube2 alone names the first midpoint, and mid1 and mid2 hold the second and third,
        // one place later than in TwoMids.
        start.mid1 = second.SceneObject;
        start.mid2 = third.SceneObject;
        start.endpoint = end.SceneObject;
        (start.zone1, start.zone2) = (zones[0], zones[1]);
        (first.mid, first.zone1, first.zone2) = (start, zones[1], zones[2]);
        (second.mid, second.zone1, second.zone2) = (start, zones[2], zones[3]);
        (third.mid, third.zone1, third.zone2) = (start, zones[3], zones[4]);
        return new Course(scene, [start, first, second, third, end], zones);
    }

    /// <summary>
    /// Each midpoint knows just its successor, unlike the courses that refer back to the start. At
    /// least one is needed, since chain[0] is read while linking the start.
    /// </summary>
    private static Course Chained(CourseScene scene, int mids)
    {
        var zones = MakeZones(scene, mids + 2);
        var start = scene.Point<startingPointBool>("start", withSound: true);
        var chain = new ChainedMidPoint[mids];
        for (int i = 0; i < mids; i++)
            chain[i] = scene.Point<ChainedMidPoint>("mid " + (char)('A' + i));
        var end = scene.Point<TrainingLevel1>("end", withSound: true);
        (start.cube1, start.cube2, start.zone1, start.zone2) = (start.SceneObject, chain[0].SceneObject, zones[0], zones[1]);
        // The midpoints are made without a sound source, so they share the start point's; this
        // relies on the start having been created with sound.
        var chime = start.GetComponent<Pawsome.Platform.Effects.AudioSource>();
        for (int i = 0; i < mids; i++)
        {
            // The last link goes to the end point. With four midpoints, i = 3 gives next = end,
            // zone1 = zones[4] and zone2 = zones[5], the last of the six zones.
            var next = i + 1 < mids ? chain[i + 1].SceneObject : end.SceneObject;
            (chain[i].next, chain[i].chime, chain[i].zone1, chain[i].zone2) = (next, chime, zones[i + 1], zones[i + 2]);
        }
        return new Course(scene, [start, .. chain, end], zones);
    }
}
