/*
 * Runs the same three escort checks on two kinds of character by hiding their differences behind
 * one record. Build wires the character with its agent and follower, the volume where the animal
 * meets it, the volume where it is needed and the component that steers the arrow, and then begins
 * the scene. The tests move the player and let time pass; the character is never moved by hand, so
 * its position shows what its follower and agent did.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>
/// The guard and the old lady: the animal reaches them, they follow it (standing within their stopping distance,
/// walking beyond it), and the volume where they are needed stops them for good and counts the objective.
/// </summary>
public sealed class FollowerTests
{
    private static readonly Vector3 CharacterAt = new(0f, 0f, 0f);
    private static readonly Vector3 PlaceAt = new(12f, 0f, 0f);

    public enum Kind { Guard, Lady }

    /// <summary>
    /// Follower is held as a plain Component because the two kinds use different classes. Standing
    /// and Moving are the animator state names expected of each kind, so the tests need no branches
    /// for them.
    /// </summary>
    private sealed record Escort(SceneObject Character, NavMeshAgent Agent, Component Follower, SceneObject Place, SceneObject Waypoint2, SceneObject Zone2, string Standing, string Moving);

    private static Escort Build(ThiefScene scene, Kind kind)
    {
        var waypoint1 = scene.Engine.CreateObject("Waypoint1", scene.Level);
        var zone1 = scene.Engine.CreateObject("Zone1", scene.Level);
        var waypoint2 = scene.Hidden("Waypoint2");
        var zone2 = scene.Hidden("Zone2");
        // The second zone lies on the destination, so the lady's arrow, which aims at the zone,
        // leads to the same spot as the guard's, which aims at the place itself.
        zone2.Transform.Position = PlaceAt;
        SceneObject place;
        Escort escort;
        if (kind == Kind.Guard)
        {
            // The lambda receives the agent made for this character, so the follower drives the
            // same agent whose end the tests check.
            var (guard, agent) = scene.Follower("Guard", CharacterAt, a => new Securitygaurd { security = a });
            place = scene.Volume("ArrestZone", PlaceAt, new TerorristCaught { securty = guard }).SceneObject;
            // Created before the meeting volume, which needs a reference to it in scrip.
            var steer = scene.Level.AddComponent(new LevelSevenscript { owner = place, rescue = guard });
            scene.Volume("GuardPost", CharacterAt, new tellSecurity { sec = guard, waypoint1 = waypoint1, waypoint2 = waypoint2, zone1 = zone1, zone2 = zone2, scrip = steer });
            escort = new(guard, agent, guard.GetComponent<Securitygaurd>()!, place, waypoint2, zone2, "idle", "Running");
        }
        else
        {
            var (lady, agent) = scene.Follower("Lady", CharacterAt, a => new oldLadyscript { lady = a });
            place = scene.Volume("Destination", PlaceAt, new destinationReached { lady = lady }).SceneObject;
            var steer = scene.Level.AddComponent(new Level12Script { zone2 = zone2, lady = lady });
            scene.Volume("MeetingPoint", CharacterAt, new oldLadytrigger { lady = lady, waypoint1 = waypoint1, waypoint2 = waypoint2, zone1 = zone1, zone2 = zone2, scrip = steer });
            escort = new(lady, agent, lady.GetComponent<oldLadyscript>()!, place, waypoint2, zone2, "sad1", "walking");
        }
        scene.Begin();
        return escort;
    }

    /// <summary>
    /// Leaves out the height, so a vertical offset between the character and its target does not
    /// disturb the stopping distance.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData(Kind.Guard)]
    [InlineData(Kind.Lady)]
    public void Reaching_the_character_turns_the_arrow_to_the_place_and_sets_the_character_following(Kind kind)
    {
        using var scene = new ThiefScene();
        var escort = Build(scene, kind);
        Assert.Same(escort.Character, scene.ArrowTarget);
        // A second passes with the animal elsewhere, to show that the character does not set off
        // before it has been met.
        scene.RunSeconds(1f);
        Assert.Equal(CharacterAt, escort.Character.Transform.Position);

        scene.Move(scene.Player, CharacterAt + new Vector3(0.5f, 0f, 0f));

        Assert.Same(kind == Kind.Guard ? escort.Place : escort.Zone2, scene.ArrowTarget);
        Assert.True(escort.Follower.Enabled);
        Assert.True(escort.Waypoint2.ActiveSelf && escort.Zone2.ActiveSelf);
        Assert.Equal(1, scene.Plays(escort.Character));

        var target = new Vector3(6f, 0f, 0f);
        scene.Move(scene.Player, target);
        Assert.Equal(escort.Moving, ThiefScene.State_(escort.Character));
        // While the character keeps walking, its state must not be entered again each frame, which
        // would restart the animation. The switch count therefore has to stand still for half a
        // second.
        int switches = ThiefScene.Switches(escort.Character);
        scene.RunSeconds(0.5f);
        Assert.Equal(switches, ThiefScene.Switches(escort.Character));

        // Four seconds let the character cover the ground and come to rest. The range of 1.4 to
        // 1.6 expects it to stop about 1.5 metres short of the animal, not on top of it.
        scene.RunSeconds(4f);
        Assert.Equal(escort.Standing, ThiefScene.State_(escort.Character));
        Assert.InRange(GroundDistance(escort.Character.Transform.Position, target), 1.4f, 1.6f);

        // Five metres to the side is beyond the stopping distance again, so a character that
        // stands must start walking once more.
        scene.Move(scene.Player, target + new Vector3(0f, 0f, 5f));
        Assert.Equal(escort.Moving, ThiefScene.State_(escort.Character));
    }

    [Theory]
    [InlineData(Kind.Guard)]
    [InlineData(Kind.Lady)]
    public void Brought_into_the_place_the_character_stops_for_good_and_one_objective_is_done(Kind kind)
    {
        using var scene = new ThiefScene();
        var escort = Build(scene, kind);
        // The character has to be met first, since one that is not following does not count at the
        // place.
        scene.Move(scene.Player, CharacterAt);

        scene.Player.Transform.Position = PlaceAt + new Vector3(0.5f, 0f, 0f);
        scene.RunSeconds(5f);

        // Follower and agent must be gone, not just disabled, so that nothing can set the
        // character walking again.
        Assert.False(escort.Follower.IsAlive);
        Assert.False(escort.Agent.IsAlive);
        Assert.Equal(escort.Standing, ThiefScene.State_(escort.Character));
        Assert.True(escort.Place.GetComponent<Platform.Effects.AudioSource>()!.Enabled);
        Assert.Equal(1, scene.State.objectivesDone);
        Assert.True(scene.State.isGameWin);

        var stoppedAt = escort.Character.Transform.Position;
        // Eight metres would make a following character walk; an unchanged position after two
        // seconds shows that the stop is final.
        scene.Move(scene.Player, PlaceAt + new Vector3(0f, 0f, 8f));
        scene.RunSeconds(2f);
        Assert.Equal(stoppedAt, escort.Character.Transform.Position);
    }

    [Theory]
    [InlineData(Kind.Guard)]
    [InlineData(Kind.Lady)]
    public void Nobody_but_a_following_character_counts_at_the_place(Kind kind)
    {
        using var scene = new ThiefScene();
        var escort = Build(scene, kind);
        var thief = scene.Body("Thief", MissionTags.Thief, ThiefScene.Away + new Vector3(4f, 0f, 0f));

        // The player goes straight to the place without meeting the character, and the thief
        // enters after it. An agent still alive shows that neither of them set off the stop.
        scene.Move(scene.Player, PlaceAt);
        scene.Move(thief, PlaceAt);

        Assert.Equal(0, scene.State.objectivesDone);
        Assert.True(escort.Agent.IsAlive);
    }
}
