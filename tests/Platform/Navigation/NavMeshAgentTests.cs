/*
 * Sends agents across a NavScene and checks their route, speed, facing and stopping. Each test
 * builds its own scene, adds an agent and perhaps some boxes, calls SetDestination and then steps
 * the engine with RunFrames or RunUntil. The path is planned inside SetDestination, so path
 * properties can be read straight away, while the agent moves only as frames run. Several tests
 * assert inside the RunUntil callback, which checks a rule along the whole walk and not just at
 * its end.
 */
using System.Numerics;
using Pawsome.Platform.Navigation;

namespace Pawsome.Platform.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    private static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void An_agent_walks_to_its_destination_and_stops_within_the_stopping_distance(float stoppingDistance)
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(2f, 0f, 2f));
        agent.stoppingDistance = stoppingDistance;
        var goal = new Vector3(18f, 0f, 16f);

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.hasPath);
        Assert.False(agent.pathPending);
        Assert.Equal(goal, agent.destination);
        // Known at once, before any frame ran.
        Assert.Equal(Vector3.Distance(new Vector3(2f, 0f, 2f), goal), agent.remainingDistance, 0.01f);

        var last = agent.Transform.Position;
        // The callback compares the position with the one from its previous call, so a single jump
        // fails even if the walk as a whole is slow enough. The 1e-4 allows for float rounding.
        // RunUntil returns false if the agent has not arrived within the frame limit.
        bool arrived = scene.Engine.RunUntil(() =>
        {
            var now = agent.Transform.Position;
            Assert.True(Vector3.Distance(last, now) <= agent.speed * NavScene.Dt + 1e-4f, "faster than its speed");
            last = now;
            return agent.remainingDistance <= agent.stoppingDistance;
        }, maxFrames: 60 * 20);

        Assert.True(arrived);
        // Gives the agent time to come to rest after the condition is first met.
        scene.Engine.RunFrames(30);
        var rest = agent.Transform.Position;
        // The agent stops that far from the goal: on it for 0, and 2 short of it for 2.
        Assert.Equal(stoppingDistance, Vector3.Distance(rest, goal), 0.05f);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // Arriving does not clear the path, so hasPath cannot be used to tell whether an agent is
        // still walking.
        Assert.True(agent.hasPath);
        scene.Engine.RunFrames(30);
        Assert.Equal(rest, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_speeds_up_at_its_acceleration_and_then_holds_its_speed()
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(2f, 0f, 10f));
        agent.speed = 3f;
        agent.acceleration = 6f;
        agent.SetDestination(new Vector3(18f, 0f, 10f));

        // Starting from rest, one frame adds acceleration times Dt and no more.
        scene.Engine.RunFrame();
        Assert.Equal(6f * NavScene.Dt, agent.velocity.Length(), 0.01f);

        // Full speed takes 3 / 6 = 0.5 seconds, so it has been reached by now and must not be
        // exceeded. The X part of the direction being 1 shows that the agent does not drift
        // sideways.
        scene.Engine.RunFrames(60);
        Assert.Equal(3f, agent.velocity.Length(), 0.01f);
        Assert.Equal(1f, Vector3.Normalize(agent.velocity).X, 0.001f);
    }

    [Fact]
    public void An_agent_faces_the_way_it_walks()
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(10f, 0f, 2f));
        agent.angularSpeed = 180f;
        agent.SetDestination(new Vector3(2f, 0f, 2f)); // along −X; it starts facing +Z

        // The turn from +Z to -X is 90 degrees, which takes half a second at 180 degrees a second.
        // After one frame the agent can therefore have turned only a small part of the way.
        scene.Engine.RunFrame();
        Assert.True(agent.Transform.Forward.X > -0.9f, "turned at once despite the turn rate");

        scene.Engine.RunFrames(60);
        Assert.Equal(-1f, agent.Transform.Forward.X, 0.001f);
        // Forward stays level, so the agent turns about the vertical axis without tilting.
        Assert.Equal(0f, agent.Transform.Forward.Y, 0.001f);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_walks_on_when_resumed()
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(2f, 0f, 10f));
        var goal = new Vector3(18f, 0f, 10f);
        agent.SetDestination(goal);
        scene.Engine.RunFrames(60);

        agent.isStopped = true;
        // Read right after the stop, before another frame runs. The agent must therefore halt on
        // the spot, without slowing down over some distance.
        var held = agent.Transform.Position;
        float remaining = agent.remainingDistance;
        scene.Engine.RunFrames(120);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(agent.hasPath);
        Assert.Equal(remaining, agent.remainingDistance, 0.001f);

        // No new destination is given, so the walk can only go on along the path that was kept.
        agent.Resume();
        Assert.True(scene.Engine.RunUntil(() => agent.remainingDistance <= 0f, maxFrames: 60 * 10));
        Assert.Equal(goal, agent.Transform.Position);
    }

    [Fact]
    public void Sending_an_agent_again_every_frame_keeps_it_walking_and_standing_near_the_target()
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(2f, 0f, 10f));
        agent.stoppingDistance = 1.5f;
        var player = new Vector3(12f, 0f, 10f);

        // A follower sends its agent to the player every frame and reads how far it still has to go.
        int standingFrames = 0;
        // Each pass plans a new path. This must not throw away the speed gained so far, or the
        // agent would crawl, and it must not make a standing agent move again.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            agent.SetDestination(player);
            if (agent.remainingDistance <= agent.stoppingDistance)
                standingFrames++;
            scene.Engine.RunFrame();
        }
        Assert.True(standingFrames > 60, "never arrived");
        // The target is at X = 12 and the stopping distance is 1.5, so the agent stands at 10.5.
        Assert.Equal(10.5f, agent.Transform.Position.X, 0.05f);

        // The player walks off: the follower walks again.
        player = new Vector3(12f, 0f, 16f);
        agent.SetDestination(player);
        // From about (10.5, 10) to (12, 16) is roughly 6.2, well over 1.5. The distance has to be
        // up to date before the next frame, or the follower would believe that it had arrived.
        Assert.True(agent.remainingDistance > agent.stoppingDistance);
        scene.Engine.RunFrames(10);
        Assert.True(agent.velocity.Length() > 0f);
    }

    [Fact]
    public void An_agent_walks_round_an_obstacle_on_the_walkable_cells_only()
    {
        using var scene = new NavScene();
        var boxMin = new Vector3(8f, 0f, 6f);
        var boxMax = new Vector3(12f, 1f, 14f);
        scene.AddBox("Crate", boxMin, boxMax);
        var agent = scene.AddAgent(new Vector3(4f, 0f, 10f));
        agent.SetDestination(new Vector3(16f, 0f, 10f));
        // The straight line is 12 long but runs through the crate, so a longer distance shows that
        // the detour is already counted.
        Assert.True(agent.remainingDistance > 12.5f);

        Assert.True(scene.Engine.RunUntil(() =>
        {
            var at = agent.Transform.Position;
            Assert.True(scene.Navigation.IsWalkable(at), $"agent in a blocked cell at {at}");
            // Being outside the crate is not enough: the agent has to keep at least 0.3 away from
            // its footprint all the way round.
            Assert.True(NavScene.FootprintDistance(at, boxMin, boxMax) >= 0.3f);
            return agent.remainingDistance <= 0f;
        }, maxFrames: 60 * 20));
    }

    [Fact]
    public void An_agent_follows_the_ground_up_a_low_step()
    {
        using var scene = new NavScene();
        // The top of the terrace is at 0.3 while the destination is given at height 0. The agent
        // must end at 0.3, so its height comes from the ground and not from the requested point.
        scene.AddBox("Terrace", new Vector3(10f, -0.2f, 0f), new Vector3(20f, 0.3f, 20f));
        var agent = scene.AddAgent(new Vector3(4f, 0f, 10f));
        agent.SetDestination(new Vector3(16f, 0f, 10f));

        Assert.True(scene.Engine.RunUntil(() => agent.remainingDistance <= 0f, maxFrames: 60 * 20));
        Assert.Equal(0.3f, agent.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void An_unreachable_destination_takes_the_agent_to_the_nearest_reachable_point()
    {
        using var scene = new NavScene();
        scene.AddBox("Crate", new Vector3(9f, 0f, 9f), new Vector3(11f, 1.2f, 11f));
        var agent = scene.AddAgent(new Vector3(10f, 0f, 2f));

        // The point lies on top of the crate, which the agent cannot reach. SetDestination still
        // returns true, and only the Partial status tells the caller that the path ends short of
        // it.
        Assert.True(agent.SetDestination(new Vector3(10f, 1.2f, 9.6f)));
        Assert.Equal(NavPathStatus.Partial, agent.pathStatus);
        Assert.True(scene.Engine.RunUntil(() => agent.remainingDistance <= 0f, maxFrames: 60 * 10));

        var at = agent.Transform.Position;
        // The near side of the crate is at Z = 9, so the agent stops 0.3 to 0.8 in front of it. It
        // came straight along X = 10 and must not have moved sideways.
        Assert.InRange(at.Z, 8.2f, 8.7f);
        Assert.Equal(10f, at.X, 0.01f);
    }

    [Fact]
    public void A_destination_off_the_grid_gives_false_and_no_path()
    {
        using var scene = new NavScene();
        var start = new Vector3(5f, 0f, 5f);
        var agent = scene.AddAgent(start);
        // A valid path is set first, so the failed call below has to remove it and not merely
        // refuse the new one.
        agent.SetDestination(new Vector3(15f, 0f, 5f));

        Assert.False(agent.SetDestination(new Vector3(50f, 0f, 5f)));
        Assert.False(agent.hasPath);
        // Without a path the remaining distance is 0, the same as on arrival. A caller that needs
        // to tell the two apart has to look at hasPath as well.
        Assert.Equal(0f, agent.remainingDistance);
        scene.Engine.RunFrames(30);
        Assert.Equal(start, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_plans_again_when_the_scenery_changes_under_its_path()
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(2f, 0f, 10f));
        agent.SetDestination(new Vector3(18f, 0f, 10f));
        scene.Engine.RunFrames(20);

        var boxMin = new Vector3(8f, 0f, 7f);
        var boxMax = new Vector3(12f, 1f, 13f);
        // The crate lands across the line Z = 10 while the agent is on its way. SetDestination is
        // not called again, so the agent has to notice the change by itself.
        scene.AddBox("FallenCrate", boxMin, boxMax);

        Assert.True(scene.Engine.RunUntil(() =>
        {
            // Checked at every step, since an agent that walked through the crate would reach the
            // same goal.
            Assert.True(NavScene.FootprintDistance(agent.Transform.Position, boxMin, boxMax) > 0f, "walked into the new crate");
            return agent.remainingDistance <= 0f;
        }, maxFrames: 60 * 20));
        Assert.Equal(new Vector3(18f, 0f, 10f), agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_stands_and_walks_on_when_enabled()
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(2f, 0f, 10f));
        agent.SetDestination(new Vector3(18f, 0f, 10f));
        // Disabled before any frame has run, so the agent must still be exactly at its start. The
        // destination outlives this and is not set again afterwards.
        agent.Enabled = false;
        scene.Engine.RunFrames(30);
        Assert.Equal(new Vector3(2f, 0f, 10f), agent.Transform.Position);

        agent.Enabled = true;
        Assert.True(scene.Engine.RunUntil(() => agent.remainingDistance <= 0f, maxFrames: 60 * 10));
    }

    [Fact]
    public void ResetPath_and_Warp_leave_the_agent_standing()
    {
        using var scene = new NavScene();
        var agent = scene.AddAgent(new Vector3(2f, 0f, 10f));
        agent.SetDestination(new Vector3(18f, 0f, 10f));
        scene.Engine.RunFrames(10);

        agent.ResetPath();
        // Taken before the next frame, so ResetPath has to stop the agent at once, even though it
        // was moving.
        var at = agent.Transform.Position;
        scene.Engine.RunFrames(10);
        Assert.False(agent.hasPath);
        Assert.Equal(at, agent.Transform.Position);

        // Gives the agent a path again, so that the check after Warp proves that Warp clears it.
        agent.SetDestination(new Vector3(18f, 0f, 10f));
        Assert.True(agent.Warp(new Vector3(5f, 1f, 5f)));
        Assert.False(agent.hasPath);
        // The warp was asked for at height 1 but puts the agent on the ground at 0.
        Assert.Equal(new Vector3(5f, 0f, 5f), agent.Transform.Position, new ToleranceComparer(0.01f));
        // A point off the grid is refused and leaves the agent where it was.
        Assert.False(agent.Warp(new Vector3(60f, 0f, 5f)));
        Assert.Equal(5f, agent.Transform.Position.X, 0.01f);
    }

    /// <summary>
    /// Lets Assert.Equal accept two vectors that lie no further apart than the tolerance, measured
    /// as one distance and not for each axis.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must have the same hash code. Close vectors can differ in
        /// every coordinate, so a constant is what keeps that rule here.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
