/*
 * Builds small levels out of boxes and checks the routes, ground heights and nearest walkable
 * points the navigation system reports for them. Each test makes its own NavScene, places scenery
 * and then queries; the grid is brought up to date by a query, so boxes, trigger flags and
 * settings have to be in place before the query that should see them. PathBetween asserts that
 * some path exists, and a partial one counts, so tests that expect no path call CalculatePath
 * themselves. Most of the numbers rest on the default settings: 0.5 m cells, a 0.3 m agent radius
 * and a step limit between 0.39 m and 0.45 m.
 */
using System.Numerics;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Navigation;

/// <summary>
/// Walkable ground ends on cell borders, not exactly one radius from an obstacle. Checks across an
/// eroded edge therefore accept a band one cell (0.5 m) wide, while the coordinate along the edge
/// is compared almost exactly.
/// </summary>
public sealed class NavigationGridTests
{
    /// <summary>
    /// The clearance expected under the default settings. It is a copy, not read from
    /// NavigationSettings, so a changed default agent radius has to be repeated here.
    /// </summary>
    private const float Radius = 0.3f;

    /// <summary>
    /// The wall leaves z = 14 to 16 open, and erosion by the radius narrows that to 14.3 to 15.7.
    /// Points within 0.2 m of x = 10 lie inside the wall's thickness, so their z must fall in that
    /// narrower range.
    /// </summary>
    [Fact]
    public void A_path_through_a_wall_goes_through_its_gap()
    {
        using var scene = new NavScene();
        // A wall across the level at x = 10 with a 2 m gap between z = 14 and z = 16.
        scene.AddBox("WallSouth", new Vector3(9.8f, 0f, 0f), new Vector3(10.2f, 2f, 14f));
        scene.AddBox("WallNorth", new Vector3(9.8f, 0f, 16f), new Vector3(10.2f, 2f, 20f));

        // The straight line is 10 m, but each half must climb from z = 5 to at least z = 14 over 5
        // m of x: sqrt(25 + 81) is about 10.3 m, so about 20.6 m in all. The length check takes 1
        // m off that as slack.
        var path = scene.PathBetween(new Vector3(5f, 0f, 5f), new Vector3(15f, 0f, 5f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(15f, 0f, 5f), path.Corners[^1]);
        foreach (var point in NavScene.Samples(path))
        {
            Assert.True(scene.Navigation.IsWalkable(point), $"{point} is not walkable");
            if (MathF.Abs(point.X - 10f) < 0.2f)
                Assert.InRange(point.Z, 14f + Radius, 16f - Radius);
        }
        // Up to the gap and back down again, not the 10 m straight line.
        Assert.True(path.Length > 2f * MathF.Sqrt(25f + 81f) - 1f, $"length {path.Length}");
    }

    /// <summary>
    /// Checks that search buffers are sized for the grid and not for the routes seen so far: after
    /// a warm-up with a tiny route, one that crosses the level must fit into what is already there.
    /// </summary>
    [Fact]
    public void A_long_search_after_a_short_one_allocates_nothing()
    {
        using var scene = new NavScene();
        scene.AddBox("WallSouth", new Vector3(9.8f, 0f, 0f), new Vector3(10.2f, 2f, 14f));
        scene.AddBox("WallNorth", new Vector3(9.8f, 0f, 16f), new Vector3(10.2f, 2f, 20f));
        // A short way through the gap builds the grid and the path's own corners; its route is a few cells long.
        var path = new NavPath();
        // The warm-up runs twice so that work done once, such as building the grid and growing the
        // corner list, is over before measuring starts.
        for (int i = 0; i < 2; i++)
            Assert.True(scene.Navigation.CalculatePath(new Vector3(9.2f, 0f, 13f), new Vector3(10.8f, 0f, 13f), path));
        int corners = path.Corners.Count;

        // The counter covers the current thread, so other tests running in parallel do not disturb
        // it. The measured call reuses the same NavPath; PathBetween would create a new one and
        // spoil the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(scene.Navigation.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(19f, 0f, 1f), path));
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Equal corner counts show that the corner list had no reason to grow, so the zero below
        // speaks for the search itself.
        Assert.Equal(corners, path.Corners.Count);
        Assert.Equal(0, made);
    }

    /// <summary>
    /// The box spans z = 7 to 13 across the straight line at z = 10, so a direct route would have
    /// just two corners. Sampling between corners matters because a segment can clip the box even
    /// when both of its ends are clear.
    /// </summary>
    [Fact]
    public void A_path_goes_round_a_box_and_keeps_the_agent_radius_from_it()
    {
        using var scene = new NavScene();
        var boxMin = new Vector3(8f, 0f, 7f);
        var boxMax = new Vector3(12f, 1f, 13f);
        scene.AddBox("Crate", boxMin, boxMax);

        var path = scene.PathBetween(new Vector3(5f, 0f, 10f), new Vector3(15f, 0f, 10f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.Corners.Count > 2, "the path must bend round the box");
        foreach (var point in NavScene.Samples(path))
        {
            Assert.True(scene.Navigation.IsWalkable(point), $"{point} is in an eroded or blocked cell");
            Assert.True(NavScene.FootprintDistance(point, boxMin, boxMax) >= Radius, $"{point} brushes the box");
        }
    }

    /// <summary>
    /// The fence fills x = 10.3 to 10.4 inside the cell from 10.0 to 10.5, whose centre is 10.25.
    /// Testing cell centres alone would miss it, so the collider's overlap with the cell has to
    /// count. The way round is north of its end at z = 17.
    /// </summary>
    [Fact]
    public void A_wall_thinner_than_a_cell_still_blocks()
    {
        using var scene = new NavScene();
        // 10 cm thick and placed between cell centres (cells are 0.5 m, centres at .25 and .75).
        scene.AddBox("Fence", new Vector3(10.3f, 0f, 0f), new Vector3(10.4f, 1.5f, 17f));

        var path = scene.PathBetween(new Vector3(5f, 0f, 5f), new Vector3(15f, 0f, 5f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Contains(path.Corners, c => c.Z > 17f);
    }

    /// <summary>
    /// The walls touch at the single point (10, 10), so the cells north-west and south-east of it
    /// are both free and meet diagonally. A diagonal step there would squeeze through the seam, so
    /// it must be refused when the cells beside it are blocked.
    /// </summary>
    [Fact]
    public void Two_walls_meeting_at_a_corner_leave_no_diagonal_way_between_them()
    {
        // No erosion, so only the no-corner-cutting rule can close the seam.
        using var scene = new NavScene(settings: new NavigationSettings { AgentRadius = 0f });
        scene.AddBox("WallSouth", new Vector3(8f, 0f, 0f), new Vector3(10f, 2f, 10f));
        scene.AddBox("WallNorth", new Vector3(10f, 0f, 10f), new Vector3(12f, 2f, 20f));

        var path = scene.PathBetween(new Vector3(5f, 0f, 15f), new Vector3(15f, 0f, 5f));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The route ends on the start's side of the seam, whichever reachable cell is nearest to
        // the goal.
        Assert.True(path.Corners[^1].X < 10f);
    }

    /// <summary>
    /// The rows close in on the default step limit from both sides: 0.39 m is still climbed, 0.45 m
    /// is not.
    /// </summary>
    public static TheoryData<float, NavPathStatus> Steps => new()
    {
        { 0.2f, NavPathStatus.Complete },
        { 0.39f, NavPathStatus.Complete },
        { 0.45f, NavPathStatus.Partial },
        { 1.0f, NavPathStatus.Partial },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_raised_half_of_the_level_is_walked_onto_only_over_a_low_step(float stepHeight, NavPathStatus expected)
    {
        using var scene = new NavScene();
        // The terrace covers the whole eastern half, so there is no way round the step. Its base
        // is sunk to -0.2 like the ground's, which makes the step height equal to its top.
        scene.AddBox("Terrace", new Vector3(10f, -0.2f, 0f), new Vector3(20f, stepHeight, 20f));

        var path = scene.PathBetween(new Vector3(5f, 0f, 10f), new Vector3(15f, 0f, 10f));

        Assert.Equal(expected, path.Status);
        var end = path.Corners[^1];
        if (expected == NavPathStatus.Complete)
        {
            // The goal was given at y = 0, yet the last corner lies at the terrace's height: the
            // end is put on the ground found in its column.
            Assert.Equal(15f, end.X, 0.001f);
            Assert.Equal(stepHeight, end.Y, 0.001f);
        }
        else
        {
            // The nearest reachable point: on the low side, just short of the step's eroded edge.
            Assert.InRange(end.X, 10f - Radius - 0.5f, 10f - Radius);
            Assert.Equal(10f, end.Z, 0.001f);
            Assert.Equal(0f, end.Y, 0.001f);
        }
    }

    /// <summary>
    /// The platform is 1.5 m high and spans the full depth of the level, so the ramp is the sole
    /// way up. With a rise of 1.5 m over 6 m, neighbouring cells differ by 0.125 m, well under the
    /// step limit.
    /// </summary>
    [Fact]
    public void A_ramp_leads_up_to_a_platform_too_high_to_step_onto()
    {
        using var scene = new NavScene();
        scene.AddBox("Platform", new Vector3(14f, -0.2f, 0f), new Vector3(20f, 1.5f, 20f));
        // Querying before the ramp exists proves the platform is out of reach, and also builds a
        // grid that the added ramp must make out of date.
        Assert.Equal(NavPathStatus.Partial, scene.PathBetween(new Vector3(5f, 0f, 10f), new Vector3(17f, 0f, 10f)).Status);

        var ramp = scene.AddBox("Ramp", new Vector3(8f, -0.2f, 8f), new Vector3(14f, 1.5f, 12f));
        // The box alone would be a block 1.5 m high. The surface component beside it supplies the
        // sloping top, from 0 at x = 8 to 1.5 at x = 14, where it meets the platform.
        ramp.SceneObject.AddComponent(new RampSurface
        {
            Min = new Vector3(8f, -0.2f, 8f),
            Max = new Vector3(14f, 1.5f, 12f),
            LowHeight = 0f,
        });

        var path = scene.PathBetween(new Vector3(5f, 0f, 10f), new Vector3(17f, 0f, 10f));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(1.5f, path.Corners[^1].Y, 0.001f);
        // At x = 11 the ramp gives t = (11 - 8) / 6 = 0.5 and so 0.75 m; the range allows for the
        // height being held per cell.
        Assert.True(scene.Navigation.TryGetGroundHeight(new Vector3(11f, 0f, 10f), out float halfWay));
        Assert.InRange(halfWay, 0.6f, 0.9f);
    }

    public static TheoryData<string, float, float, float> Overheads => new()
    {
        // name, bottom of the thing overhead, its top, expected ground height under it
        { "roof of a house", 3f, 3.2f, 0f },
        { "table lower than a walker", 0.8f, 0.9f, 0.9f },
    };

    /// <summary>
    /// A thing overhead leaves the floor as ground if a walker fits below it; otherwise its top
    /// becomes the ground. With 3 m of room the height stays 0, with 0.8 m it rises to the table
    /// top at 0.9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overheads))]
    public void Ground_is_the_floor_when_there_is_head_room_above_it(string what, float bottom, float top, float expected)
    {
        using var scene = new NavScene();
        scene.AddBox(what, new Vector3(6f, bottom, 6f), new Vector3(14f, top, 14f));

        Assert.True(scene.Navigation.TryGetGroundHeight(new Vector3(10f, 0f, 10f), out float height));
        Assert.Equal(expected, height, 0.001f);
        Assert.True(scene.Navigation.IsWalkable(new Vector3(10f, 0f, 10f)));
    }

    /// <summary>
    /// From the goal at (13.5, 14) the pen's outer faces are 1.5 m away to the west, 2 m to the
    /// south and north and 2.5 m to the east, so the nearest reachable point is outside the west
    /// wall.
    /// </summary>
    [Fact]
    public void A_goal_in_a_closed_pen_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        using var scene = new NavScene();
        // A pen from x, z = 12 to 16 with 0.4 m walls all round; the goal is inside, nearest its west wall.
        scene.AddBox("PenWest", new Vector3(12f, 0f, 12f), new Vector3(12.4f, 2f, 16f));
        scene.AddBox("PenEast", new Vector3(15.6f, 0f, 12f), new Vector3(16f, 2f, 16f));
        scene.AddBox("PenSouth", new Vector3(12f, 0f, 12f), new Vector3(16f, 2f, 12.4f));
        scene.AddBox("PenNorth", new Vector3(12f, 0f, 15.6f), new Vector3(16f, 2f, 16f));
        var goal = new Vector3(13.5f, 0f, 14f);

        var path = scene.PathBetween(new Vector3(2f, 0f, 14f), goal);

        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        Assert.True(scene.Navigation.IsWalkable(end));
        // Just outside the west wall, level with the goal (the wall's outer cells are eroded).
        Assert.InRange(end.X, 12f - Radius - 0.5f, 12f - Radius);
        Assert.Equal(14f, end.Z, 0.001f);
    }

    /// <summary>
    /// The crate's top is walkable ground but 1.2 m up, too high to step onto. From (10.2, 9.6) its
    /// south side is 0.6 m away, nearer than the east side at 0.8 m, so the path ends south of it
    /// with x unchanged.
    /// </summary>
    [Fact]
    public void A_goal_on_top_of_a_crate_ends_the_path_beside_the_crate()
    {
        using var scene = new NavScene();
        scene.AddBox("Crate", new Vector3(9f, 0f, 9f), new Vector3(11f, 1.2f, 11f));

        // The player stands on the crate, nearer its south side.
        var path = scene.PathBetween(new Vector3(10f, 0f, 2f), new Vector3(10.2f, 1.2f, 9.6f));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        Assert.Equal(0f, end.Y, 0.001f);
        Assert.Equal(10.2f, end.X, 0.001f);
        Assert.InRange(end.Z, 9f - Radius - 0.5f, 9f - Radius);
    }

    /// <summary>
    /// The ground spans 0 to 20, so these ends lie 20 m and 30 m outside it. Being that far off
    /// gives no path at all, not a partial one.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Unplannable => new()
    {
        { "destination beyond the ground", new Vector3(5f, 0f, 5f), new Vector3(40f, 0f, 5f) },
        { "start far off the ground", new Vector3(-30f, 0f, 5f), new Vector3(15f, 0f, 5f) },
        { "destination not a number", new Vector3(5f, 0f, 5f), new Vector3(float.NaN, 0f, 5f) },
    };

    [Theory]
    [MemberData(nameof(Unplannable))]
    public void No_path_when_an_end_is_off_the_grid(string what, Vector3 from, Vector3 to)
    {
        using var scene = new NavScene();
        var path = scene.PathBetween(new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 2f)); // a used path, to see it cleared

        // A failed query must also empty the path it was given, or a caller would go on following
        // the old route.
        Assert.False(scene.Navigation.CalculatePath(from, to, path), what);
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// The start is 0.1 m from the wall, inside the 0.3 m margin, as happens when something pushes
    /// a walker there. The search begins from a walkable cell close by, but the first corner
    /// remains the true start.
    /// </summary>
    [Fact]
    public void A_start_pressed_against_a_wall_steps_back_onto_the_walkable_cells()
    {
        using var scene = new NavScene();
        scene.AddBox("Wall", new Vector3(9.8f, 0f, 0f), new Vector3(10.2f, 2f, 20f));
        var start = new Vector3(9.7f, 0f, 5f); // in the wall's eroded margin

        Assert.False(scene.Navigation.IsWalkable(start));
        var path = scene.PathBetween(start, new Vector3(3f, 0f, 5f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(start, path.Corners[0]);
        Assert.Equal(new Vector3(3f, 0f, 5f), path.Corners[^1]);
    }

    /// <summary>
    /// Distance is measured in three dimensions. Inside the crate at y = 0.5 the top is 0.5 m away
    /// and wins; at z = 8.1 the ground beside the crate is about 0.4 m away and beats the top, 1 m
    /// up. From x = 23 the eroded edge at 19.7 is 3.3 m away, within 5 but not 2.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, Vector3> Samples => new()
    {
        { "above open ground", new Vector3(5f, 1.5f, 5f), 2f, true, new Vector3(5f, 0f, 5f) },
        { "too high above the ground", new Vector3(5f, 3f, 5f), 2f, false, default },
        { "beside the level, within reach", new Vector3(23f, 0f, 10f), 5f, true, new Vector3(20f - Radius, 0f, 10f) },
        { "beside the level, out of reach", new Vector3(23f, 0f, 10f), 2f, false, default },
        { "inside a crate, under its top", new Vector3(10f, 0.5f, 9.5f), 3f, true, new Vector3(10f, 1f, 9.5f) },
        { "against a crate", new Vector3(10f, 0f, 8.1f), 3f, true, new Vector3(10f, 0f, 8f - Radius) },
        { "far away with no limit", new Vector3(-1000f, 0f, 10f), float.PositiveInfinity, true, new Vector3(Radius, 0f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplePosition_finds_the_nearest_walkable_point_within_the_distance(
        string what, Vector3 point, float maxDistance, bool found, Vector3 expected)
    {
        using var scene = new NavScene();
        scene.AddBox("Crate", new Vector3(8f, 0f, 8f), new Vector3(12f, 1f, 12f));

        bool hit = scene.Navigation.SamplePosition(point, maxDistance, out var result);

        Assert.True(found == hit, what);
        Assert.Equal(found, result.Hit);
        if (!found)
            return;
        // Within the last cell's edge: walkable ground ends on cell borders.
        Assert.True(Vector3.Distance(expected, result.Position) <= 0.5f, $"{what}: {result.Position}");
        Assert.True(scene.Navigation.IsWalkable(result.Position), what);
        Assert.Equal(Vector3.Distance(point, result.Position), result.Distance, 0.01f);
        Assert.True(result.Distance <= maxDistance, what);
    }

    /// <summary>
    /// The flags are isTrigger and isStatic. The first row is a static trigger, the second a solid
    /// box made movable by a Rigidbody.
    /// </summary>
    public static TheoryData<string, bool, bool> Ignored => new()
    {
        { "trigger volume", true, true },
        { "moving body", false, false },
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void Triggers_and_moving_bodies_are_not_obstacles(string what, bool isTrigger, bool isStatic)
    {
        using var scene = new NavScene();
        // The box spans the full depth of the level, so if it counted as an obstacle there would
        // be no way round; two corners mean the route runs straight through.
        var box = scene.AddBox(what, new Vector3(8f, 0f, 0f), new Vector3(12f, 2f, 20f));
        box.IsTrigger = isTrigger;
        if (!isStatic)
            box.SceneObject.AddComponent(new Rigidbody { UseGravity = false, IsKinematic = true });

        var path = scene.PathBetween(new Vector3(5f, 0f, 10f), new Vector3(15f, 0f, 10f));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void A_walkers_own_collider_is_not_an_obstacle()
    {
        using var scene = new NavScene();
        var walker = scene.Engine.CreateObject("Thief");
        walker.AddComponent<NavMeshAgent>();
        // The collider sits on a child object and the NavMeshAgent on its parent, so the two are
        // tied through the hierarchy alone.
        scene.AddBox("Body", new Vector3(8f, 0f, 0f), new Vector3(12f, 2f, 20f), walker);

        Assert.True(scene.Navigation.IsWalkable(new Vector3(10f, 0f, 10f)));
    }

    [Fact]
    public void The_grid_is_rebuilt_only_when_the_static_scenery_changed()
    {
        using var scene = new NavScene();
        var from = new Vector3(5f, 0f, 10f);
        var to = new Vector3(15f, 0f, 10f);
        Assert.Equal(2, scene.PathBetween(from, to).Corners.Count);
        // Later counts are compared with this one, so the test does not depend on how many builds
        // the first query took.
        int builds = scene.Navigation.BuildCount;

        scene.Engine.RunFrames(3);
        Assert.Equal(2, scene.PathBetween(from, to).Corners.Count);
        Assert.Equal(builds, scene.Navigation.BuildCount);

        scene.AddBox("Crate", new Vector3(8f, 0f, 7f), new Vector3(12f, 1f, 13f));
        Assert.True(scene.PathBetween(from, to).Corners.Count > 2);
        // The second query after the change must reuse the grid: two queries, one more build.
        // Rebuild, by contrast, builds even though nothing has changed.
        Assert.True(scene.PathBetween(from, to).Corners.Count > 2);
        Assert.Equal(builds + 1, scene.Navigation.BuildCount);

        scene.Navigation.Rebuild();
        Assert.Equal(builds + 2, scene.Navigation.BuildCount);
    }

    [Fact]
    public void New_settings_take_effect_at_the_next_query()
    {
        using var scene = new NavScene();
        scene.AddBox("Kerb", new Vector3(10f, -0.2f, 0f), new Vector3(20f, 0.3f, 20f));
        var from = new Vector3(5f, 0f, 10f);
        var to = new Vector3(15f, 0f, 10f);
        Assert.Equal(NavPathStatus.Complete, scene.PathBetween(from, to).Status);

        // The kerb is 0.3 m high, under the default limit but over 0.2, so this one change turns a
        // complete path into a partial one. No scenery changes, so the settings alone must make
        // the grid out of date.
        scene.Navigation.Settings = scene.Navigation.Settings with { StepHeight = 0.2f };

        Assert.Equal(NavPathStatus.Partial, scene.PathBetween(from, to).Status);
        // An unusable value is refused when it is assigned, not at a later query.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Navigation.Settings = new NavigationSettings { CellSize = 0f });
    }

    /// <summary>
    /// At 0.5 m a cell, 64 cells cover 32 m, so a grid centred on this 1000 m ground reaches from
    /// -16 to 16. The point (15, -15) is just inside and x = 100 is far outside, though there is
    /// ground under it.
    /// </summary>
    [Fact]
    public void An_oversized_level_keeps_only_its_middle_and_says_so()
    {
        using var scene = new NavScene(groundSize: 0f, new NavigationSettings { MaxCellsPerSide = 64 });
        scene.AddBox("Ground", new Vector3(-500f, -0.2f, -500f), new Vector3(500f, 0f, 500f));

        Assert.True(scene.Navigation.IsWalkable(new Vector3(0f, 0f, 0f)));
        Assert.True(scene.Navigation.IsWalkable(new Vector3(15f, 0f, -15f)));
        Assert.False(scene.Navigation.IsWalkable(new Vector3(100f, 0f, 0f)));
        Assert.Contains(scene.Log.Entries, e => e.Level == Logging.LogLevel.Warning && e.Text.Contains("larger than the navigation grid", StringComparison.Ordinal));
    }

    /// <summary>
    /// With no collider in the scene there is nothing to size a grid from; the queries must answer
    /// false instead of throwing.
    /// </summary>
    [Fact]
    public void An_empty_level_has_nowhere_to_walk()
    {
        using var scene = new NavScene(groundSize: 0f);
        var path = new NavPath();

        Assert.False(scene.Navigation.CalculatePath(Vector3.Zero, Vector3.One, path));
        Assert.False(scene.Navigation.SamplePosition(Vector3.Zero, 100f, out _));
        Assert.False(scene.Navigation.IsWalkable(Vector3.Zero));
    }
}
