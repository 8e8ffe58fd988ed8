/*
 * Drives a WaypointPathMover round a square course frame by frame and checks where it stands,
 * which waypoint it heads for and when it reports its end. AddRat builds the course and the mover,
 * RunSeconds turns walking time into engine frames, and at 1 m/s seconds and metres are the same
 * number. Changes to the mover made between AddRat and the first RunSeconds apply from its first
 * step.
 */
using System.Numerics;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Navigation;

public sealed class WaypointPathMoverTests
{
    /// <summary>A rat on a 4 m square course, starting at its first corner; 1 m/s, so a lap takes 16 s.</summary>
    private static WaypointPathMover AddRat(NavScene scene, WaypointPathMode mode, bool enabled = true)
    {
        // The rat starts exactly on W0, so the first waypoint is reached at once and must cost no
        // walking time.
        var rat = scene.Engine.CreateObject("Rat");
        rat.Transform.Position = new Vector3(2f, 0f, 2f);
        var mover = new WaypointPathMover { speed = 1f, turnSpeed = -1f, mode = mode };
        mover.waypoints.Add(scene.AddMarker("W0", new Vector3(2f, 0f, 2f)));
        mover.waypoints.Add(scene.AddMarker("W1", new Vector3(6f, 0f, 2f)));
        mover.waypoints.Add(scene.AddMarker("W2", new Vector3(6f, 0f, 6f)));
        mover.waypoints.Add(scene.AddMarker("W3", new Vector3(2f, 0f, 6f)));
        rat.AddComponent(mover);
        // Set after the component is attached but before any frame runs, so a disabled mover has
        // had no chance to move.
        mover.Enabled = enabled;
        return mover;
    }

    /// <summary>
    /// Counts on frames of 1/60 s. Rounding matters because a product such as 11.9f * 60 can land
    /// just below a whole number, and a plain cast would then drop a frame.
    /// </summary>
    private static void RunSeconds(NavScene scene, float seconds) => scene.Engine.RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Sides are 4 m. After 5 s the rat is 1 m past W1; after 14 s it has passed W3 at 12 m and is
    /// 2 m along the closing side; 17 s is one 16 m lap plus 1 m.
    /// </summary>
    public static TheoryData<float, Vector3, int> LoopPoints => new()
    {
        // seconds walked, where the rat is, the waypoint it heads for
        { 2f, new Vector3(4f, 0f, 2f), 1 },
        { 5f, new Vector3(6f, 0f, 3f), 2 },
        { 14f, new Vector3(2f, 0f, 4f), 0 },
        { 17f, new Vector3(3f, 0f, 2f), 1 }, // round again
    };

    [Theory]
    [MemberData(nameof(LoopPoints))]
    public void A_looping_mover_walks_its_course_at_its_speed_and_goes_round_again(float seconds, Vector3 expected, int heading)
    {
        using var scene = new NavScene();
        var mover = AddRat(scene, WaypointPathMode.Loop);
        int ends = 0;
        mover.ReachedEnd += _ => ends++;

        RunSeconds(scene, seconds);

        // One frame covers about 0.017 m, more than the 0.01 m allowed, so a mover that lost a
        // frame at a corner would fail here.
        Assert.True(Vector3.Distance(expected, mover.Transform.Position) < 0.01f, $"at {mover.Transform.Position}");
        Assert.Equal(heading, mover.currentWaypoint);
        Assert.False(mover.reachedEnd);
        Assert.Equal(0, ends);
    }

    /// <summary>
    /// A single pass has three sides and no closing one: 12 m, so 12 s. The test looks at 11.9 s
    /// and 12.1 s, just before and after the end.
    /// </summary>
    [Fact]
    public void A_once_mover_stops_at_its_last_waypoint_and_reports_the_end_once()
    {
        using var scene = new NavScene();
        var mover = AddRat(scene, WaypointPathMode.Once);
        int ends = 0;
        mover.ReachedEnd += m => { Assert.Same(mover, m); ends++; };

        RunSeconds(scene, 11.9f);
        Assert.False(mover.reachedEnd);

        RunSeconds(scene, 0.2f);
        Assert.True(mover.reachedEnd);
        Assert.Equal(1, ends);
        // An exact comparison: the mover must land on the waypoint itself, neither short of it nor
        // beyond by the rest of a frame's step.
        Assert.Equal(new Vector3(2f, 0f, 6f), mover.Transform.Position);

        RunSeconds(scene, 3f);
        Assert.Equal(new Vector3(2f, 0f, 6f), mover.Transform.Position);
        Assert.Equal(1, ends);

        // Restart clears the end flag and sends the rat from W3 at z = 6 towards W0 at z = 2, so z
        // falls.
        mover.Restart();
        RunSeconds(scene, 1f);
        Assert.False(mover.reachedEnd);
        Assert.True(mover.Transform.Position.Z < 6f, "restarted towards the first waypoint");
    }

    [Fact]
    public void A_disabled_mover_stands_until_enabled_and_stops_when_disabled()
    {
        using var scene = new NavScene();
        var mover = AddRat(scene, WaypointPathMode.Loop, enabled: false);

        RunSeconds(scene, 2f);
        Assert.Equal(new Vector3(2f, 0f, 2f), mover.Transform.Position);

        mover.Enabled = true;
        RunSeconds(scene, 1f);
        var walked = mover.Transform.Position;
        // One second of walking from x = 2 gives 3; the two disabled seconds are not made up for.
        Assert.Equal(3f, walked.X, 0.01f);

        mover.Enabled = false;
        RunSeconds(scene, 2f);
        Assert.Equal(walked, mover.Transform.Position);
    }

    [Fact]
    public void A_mover_turns_towards_its_way_at_its_turn_speed()
    {
        using var scene = new NavScene();
        var mover = AddRat(scene, WaypointPathMode.Loop);
        mover.turnSpeed = 90f;

        RunSeconds(scene, 0.5f); // heading for +X from facing +Z: 45 degrees done
        // The tolerance of 0.02 is about one frame of turning: 1.5 degrees changes the sine by
        // roughly 0.0185 at 45 degrees.
        Assert.Equal(MathF.Sin(MathF.PI / 4f), mover.Transform.Forward.X, 0.02f);

        // This ends at 5.5 s. The quarter turn begun at 4 s takes 1 s at 90 degrees a second, and
        // the next corner comes at 8 s, so the rat faces exactly +Z.
        RunSeconds(scene, 5f); // round the corner at 4 s, heading for +Z again and turned back a second later
        Assert.Equal(1f, mover.Transform.Forward.Z, 0.001f);
    }

    [Fact]
    public void Missing_and_coinciding_waypoints_do_not_stop_or_hang_the_walk()
    {
        using var scene = new NavScene();
        var mover = AddRat(scene, WaypointPathMode.Loop);
        // The gap must cost no time: after 2 s the rat is where it would be without the null
        // entry.
        mover.waypoints.Insert(1, null);
        var spot = scene.AddMarker("Spot", new Vector3(9f, 0f, 9f));

        RunSeconds(scene, 2f);
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 2f), mover.Transform.Position) < 0.01f);

        // Every waypoint on one spot: the rat walks there and stays, frame after frame.
        mover.waypoints.Clear();
        mover.waypoints.Add(spot);
        mover.waypoints.Add(spot);
        // From (4, 2) to (9, 9) is about 8.6 m, which leaves over 3 s at the spot. There the next
        // waypoint is 0 m away, so a frame's step can never be used up by walking on and the mover
        // must stop trying.
        RunSeconds(scene, 12f);
        Assert.Equal(spot.Position, mover.Transform.Position);
    }

    /// <summary>
    /// Frames still run here, but with no game time passing in them the mover must not move at all.
    /// </summary>
    [Fact]
    public void Time_standing_still_stops_the_mover()
    {
        using var scene = new NavScene();
        var mover = AddRat(scene, WaypointPathMode.Loop);
        scene.Engine.Time.TimeScale = 0f;

        RunSeconds(scene, 2f);

        Assert.Equal(new Vector3(2f, 0f, 2f), mover.Transform.Position);
    }
}
