/*
 * Plays the two encounters in the house by moving the player into a thief's volume and pressing K
 * or the attack button. Build sets up both thieves, with the second inactive until the first has
 * been hit. A hit shows at once as a change of animator state, while its consequence, the hand-on
 * or the objective, follows about a second and a half later, so the tests look on both sides of
 * that moment. The number of animator switches serves as the count of hits.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The two thieves in the house: K knocks the first back and hands the arrow on; K brings the second down once.</summary>
public sealed class HouseThiefTests
{
    private static readonly Vector3 FirstAt = new(0f, 0f, 0f);
    private static readonly Vector3 SecondAt = new(10f, 0f, 0f);

    private sealed class House
    {
        public required ThiefScene Scene { get; init; }
        public required SceneObject First { get; init; }
        public required SceneObject Second { get; init; }
        public required theifInhouse Volume { get; init; }
        public required SceneObject Waypoint1 { get; init; }
        public required SceneObject Waypoint2 { get; init; }
        public required SceneObject Zone1 { get; init; }
        public required SceneObject Zone2 { get; init; }
    }

    private static House Build(ThiefScene scene)
    {
        var first = scene.Body("Thief1", MissionTags.Thief, FirstAt);
        // The cry is switched off until the hit, so hearing it is an effect of the press.
        first.AddComponent(new Platform.Effects.AudioSource { clip = "cry" }).Enabled = false;
        var second = scene.Body("Thief2", MissionTags.Thief, SecondAt);
        // A trigger box two metres high, centred one metre up, so it reaches from the thief's feet
        // to two metres. It is the only trigger among his boxes, which is how a later test finds
        // it.
        second.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f), Center = new Vector3(0f, 1f, 0f) });
        var path = scene.Engine.CreateObject("Far", scene.Level);
        path.Transform.Position = new Vector3(40f, 0f, 0f);
        // The path's end is thirty metres away, far too long at this speed for the test to reach,
        // so he is still on his way when he is hit.
        second.AddComponent(new WaypointPathMover { speed = 0.5f, mode = WaypointPathMode.Once }).waypoints.Add(path.Transform);
        second.AddComponent(new theifinhouse2());
        // Deactivated only once his components are in place; the first thief's hand-on is what
        // brings him out.
        second.SetActive(false);
        var waypoint1 = scene.Engine.CreateObject("Waypoint1", scene.Level);
        var zone1 = scene.Engine.CreateObject("Zone1", scene.Level);
        var waypoint2 = scene.Hidden("Waypoint2");
        var zone2 = scene.Hidden("Zone2");
        var volume = scene.Volume("FirstVolume", FirstAt, new theifInhouse
        {
            theif = first, theif2 = second, waypoint1 = waypoint1, waypoint2 = waypoint2, zone1 = zone1, zone2 = zone2,
        });
        scene.Begin();
        return new House { Scene = scene, First = first, Second = second, Volume = volume, Waypoint1 = waypoint1, Waypoint2 = waypoint2, Zone1 = zone1, Zone2 = zone2 };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Knocking_the_first_thief_back_hands_the_arrow_markers_and_zones_to_the_second_after_a_moment_and_counts_nothing(bool byButton)
    {
        using var scene = new ThiefScene();
        var house = Build(scene);
        Assert.Same(house.First, scene.ArrowTarget);

        scene.Move(scene.Player, FirstAt);
        // Counted after the animal has entered and before the press, so only the cry caused by the
        // hit is added.
        int cries = scene.Plays(house.First);
        if (byButton)
            scene.PressAttackButton();
        else
            scene.PressK();

        Assert.Equal("stumbleback", ThiefScene.State_(house.First));
        Assert.Equal(cries + 1, scene.Plays(house.First));
        // The checks at 1.3 and 1.6 seconds after the press enclose the hand-on. Until then the
        // arrow must stay on the first thief.
        scene.RunSeconds(1.3f);
        Assert.False(house.Second.ActiveSelf);
        Assert.Same(house.First, scene.ArrowTarget);

        scene.RunSeconds(0.3f);
        Assert.True(house.Second.ActiveSelf);
        Assert.Same(house.Second, scene.ArrowTarget);
        // One source means that the arrow was turned to the second thief, not given him as an
        // extra target.
        Assert.Equal(1, scene.Arrow.sourceCount);
        Assert.Equal((false, true, false, true), (house.Waypoint1.ActiveSelf, house.Waypoint2.ActiveSelf, house.Zone1.ActiveSelf, house.Zone2.ActiveSelf));
        Assert.Equal(0, scene.State.objectivesDone);
    }

    [Fact]
    public void Every_press_at_the_first_thief_stumbles_him_again_and_starts_one_more_hand_on()
    {
        using var scene = new ThiefScene();
        var house = Build(scene);
        scene.Move(scene.Player, FirstAt);
        int before = ThiefScene.Switches(house.First);

        scene.PressK();
        scene.RunSeconds(0.5f);
        scene.PressK();
        Assert.Equal(before + 2, ThiefScene.Switches(house.First));

        // The presses came at 0 and 0.5 seconds. At about 1.7 the first hand-on has happened and
        // the second, due near 2.0, has not. Hiding the markers in between is what makes the
        // second one visible at about 2.2.
        scene.RunSeconds(1.2f);
        Assert.True(house.Waypoint2.ActiveSelf);
        // The later press's hand-on comes half a second after the first and does it all again.
        house.Waypoint2.SetActive(false);
        house.Zone2.SetActive(false);
        scene.RunSeconds(0.5f);
        Assert.True(house.Waypoint2.ActiveSelf);
        Assert.True(house.Zone2.ActiveSelf);
    }

    /// <summary>
    /// A frame of 0.07 seconds can hold several physics steps and one of 0.001 may hold none. A
    /// press tied to the steps could be counted more than once or missed, so exactly one switch is
    /// expected for each length.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.07)]
    [InlineData(0.001)]
    public void A_press_counts_once_whatever_the_number_of_physics_steps_in_its_frame(double frameSeconds)
    {
        using var scene = new ThiefScene();
        var house = Build(scene);
        scene.Move(scene.Player, FirstAt);
        int before = ThiefScene.Switches(house.First);

        scene.PressK(frameSeconds);

        Assert.Equal(before + 1, ThiefScene.Switches(house.First));
    }

    [Fact]
    public void K_away_from_the_thief_or_after_leaving_his_volume_does_nothing()
    {
        using var scene = new ThiefScene();
        var house = Build(scene);
        int before = ThiefScene.Switches(house.First);

        // The first press is made without having entered the volume, the second after entering and
        // leaving it, which also checks that leaving ends the animal's reach.
        scene.PressK();
        scene.Move(scene.Player, FirstAt);
        scene.Move(scene.Player, ThiefScene.Away);
        scene.PressK();
        // Two seconds is longer than the delay of the hand-on, so one wrongly started would have
        // shown the second thief by now.
        scene.RunSeconds(2f);

        Assert.Equal(before, ThiefScene.Switches(house.First));
        Assert.False(house.Second.ActiveSelf);
    }

    [Fact]
    public void The_first_press_at_the_second_thief_brings_him_down_for_one_objective_and_later_presses_miss()
    {
        using var scene = new ThiefScene(objectives: 1);
        var house = Build(scene);
        // Brought out directly, so this encounter is tested without a hit on the first thief.
        house.Second.SetActive(true);
        // He walks for half a second before he is hit, so the player must be sent to his present
        // position and not to SecondAt.
        scene.RunSeconds(0.5f);
        var mover = house.Second.GetComponent<WaypointPathMover>()!;

        scene.Move(scene.Player, house.Second.Transform.Position);
        scene.PressK();
        var fellAt = house.Second.Transform.Position;

        Assert.Equal("death", ThiefScene.State_(house.Second));
        Assert.False(mover.Enabled);
        // The trigger is switched off with the hit, so later presses find nobody in reach. Single
        // also fails the test unless he has exactly one trigger box.
        Assert.False(house.Second.GetComponents<BoxCollider>().Single(box => box.IsTrigger).Enabled);
        scene.RunSeconds(1.3f);
        Assert.Equal(0, scene.State.objectivesDone);
        scene.RunSeconds(0.3f);
        Assert.Equal(1, scene.State.objectivesDone);
        Assert.True(scene.State.isGameWin);

        int switches = ThiefScene.Switches(house.Second);
        // Two more presses and two seconds leave room for a second fall and a second objective;
        // the switches, the count and his position must all stay as they were.
        scene.PressK();
        scene.PressK();
        scene.RunSeconds(2f);
        Assert.Equal(switches, ThiefScene.Switches(house.Second));
        Assert.Equal(1, scene.State.objectivesDone);
        Assert.Equal(fellAt, house.Second.Transform.Position);
    }
}
