/*
 * Plays three moments of the bag snatch in a ThiefScene: the opening, the catch and the escape.
 * Each test places bodies and trigger volumes, calls Begin, and then sets things off by moving a
 * body into a volume. What follows is timed, so the tests look once right after the entry and
 * again after RunSeconds. Results are read from animation states, active flags, the engine's audio
 * events and the scene's failure report.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The bag snatch: the opening when the owner walks in, the catch of the running thief, and his way out.</summary>
public sealed class BagSnatchTests
{
    private static readonly Vector3 SnatchAt = new(0f, 0f, 0f);

    private sealed record Snatch(SceneObject Owner, SceneObject Thief, SceneObject Bag1, SceneObject Bag2, SceneObject Cam);

    /// <summary>
    /// Builds the opening and starts the scene. The owner begins ten units from the snatch spot, so
    /// nothing is set off until a test moves him. The two bags stand for one: Bag1 is shown on the
    /// owner and Bag2 hidden on the thief until the hand-over swaps them.
    /// </summary>
    private static Snatch BuildOpening(ThiefScene scene)
    {
        var owner = scene.Body("Owner", MissionTags.Owner, new Vector3(0f, 0f, -10f));
        owner.AddComponent(new AudioSource { clip = "yell", playOnEnable = false });
        var thief = scene.Body("Thief", MissionTags.Thief, new Vector3(2f, 0f, 0f));
        var bag1 = scene.Engine.CreateObject("Bag1", owner);
        var bag2 = scene.Engine.CreateObject("Bag2", thief);
        bag2.SetActive(false);
        var cam = scene.Engine.CreateObject("Cam", scene.Level);
        scene.Volume("SnatchSpot", SnatchAt, new trgierlevel5 { cam = cam, theif = thief, bag1 = bag1, bag2 = bag2 });
        scene.Begin();
        return new Snatch(owner, thief, bag1, bag2, cam);
    }

    [Fact]
    public void The_owner_walking_in_sets_off_the_snatch_and_half_a_second_later_the_bag_changes_hands_and_control_returns()
    {
        using var scene = new ThiefScene();
        var snatch = BuildOpening(scene);
        // The opening holds back the player's controls and the HUD from the start, and the end of
        // the snatch must give both back.
        Assert.False(scene.Controls.ActiveSelf);
        Assert.False(scene.Hud.ActiveSelf);

        scene.Move(snatch.Owner, SnatchAt);

        Assert.Equal("takingitem", ThiefScene.State_(snatch.Thief));
        Assert.Equal("idle", ThiefScene.State_(snatch.Owner));
        // The thief is already reaching, but the bag stays with the owner until the half second
        // has passed.
        Assert.True(snatch.Bag1.ActiveSelf);
        scene.RunSeconds(0.5f);
        Assert.Equal((true, false, false), (snatch.Bag2.ActiveSelf, snatch.Bag1.ActiveSelf, snatch.Cam.ActiveSelf));
        Assert.Equal("yelling", ThiefScene.State_(snatch.Owner));
        Assert.Equal(1, scene.Plays(snatch.Owner));
        Assert.True(scene.Controls.ActiveSelf);
        Assert.True(scene.Hud.ActiveSelf);
    }

    [Fact]
    public void Only_the_owners_first_entry_counts()
    {
        using var scene = new ThiefScene();
        var snatch = BuildOpening(scene);
        // Taken after the scene has begun, so that the checks count only switches caused by the
        // moves below.
        int thiefSwitches = ThiefScene.Switches(snatch.Thief);

        scene.Move(scene.Player, SnatchAt);
        scene.Move(scene.Player, ThiefScene.Away);
        scene.RunSeconds(1f);
        Assert.Equal(thiefSwitches, ThiefScene.Switches(snatch.Thief));

        // In, out and in again: the second entry must add neither a switch of the thief nor a
        // yell.
        scene.Move(snatch.Owner, SnatchAt);
        scene.Move(snatch.Owner, new Vector3(0f, 0f, -10f));
        scene.Move(snatch.Owner, SnatchAt);
        scene.RunSeconds(1f);
        Assert.Equal(thiefSwitches + 1, ThiefScene.Switches(snatch.Thief));
        Assert.Equal(1, scene.Plays(snatch.Owner));
    }

    [Fact]
    public void Catching_the_running_thief_barks_stops_him_and_drops_the_bag_once()
    {
        using var scene = new ThiefScene();
        var thief = scene.Body("Thief", MissionTags.Thief, Vector3.Zero);
        var far = scene.Engine.CreateObject("Far", scene.Level);
        far.Transform.Position = new Vector3(0f, 0f, 50f);
        // At speed 1 towards a point 50 units away the thief would still be walking when the test
        // ends, so a position that stays put can only mean that he was stopped.
        var mover = thief.AddComponent(new WaypointPathMover { speed = 1f, mode = WaypointPathMode.Once });
        mover.waypoints.Add(far.Transform);
        var bag = scene.Engine.CreateObject("Bag", thief);
        bag.Transform.LocalPosition = new Vector3(0.4f, 1f, 0f);
        // Switched off while the bag is carried; the drop has to switch it on.
        bag.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) }).Enabled = false;
        var catchBox = thief.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f), Center = new Vector3(0f, 1f, 0f) });
        thief.AddComponent(new theifcatch { bag = bag });
        scene.Begin();

        scene.Move(scene.Player, thief.Transform.Position);
        // Read after the catch, so the distance he walked before it does not matter.
        var caughtAt = thief.Transform.Position;
        Assert.False(catchBox.IsAlive);
        Assert.False(mover.Enabled);
        Assert.Equal(1, BarkCount(scene));
        // The bark, the stop and the loss of the catch box come at once, while the bag leaves his
        // hand only with the stumble half a second later.
        Assert.Same(thief, bag.Parent);

        scene.RunSeconds(0.5f);
        Assert.Equal("stumbleback", ThiefScene.State_(thief));
        Assert.Null(bag.Parent);
        Assert.True(bag.GetComponent<BoxCollider>()!.Enabled);
        // The bag was built without a body, so this one was added by the drop, and it is what lets
        // the bag fall.
        Assert.NotNull(bag.GetComponent<Rigidbody>());
        float heldAt = bag.Transform.Position.Y;
        scene.RunSeconds(1f);
        Assert.True(bag.Transform.Position.Y < heldAt - 0.3f, "the bag falls");

        // Walks out and in again. With the catch box destroyed, the second contact must bring no
        // further bark and no movement.
        scene.Move(scene.Player, ThiefScene.Away);
        scene.Move(scene.Player, thief.Transform.Position);
        scene.RunSeconds(1f);
        Assert.Equal(1, BarkCount(scene));
        Assert.Equal(caughtAt, thief.Transform.Position);
    }

    /// <summary>
    /// The same walk is made under three tags, so the tag alone decides whether the level fails. In
    /// the two harmless cases the reason must stay null as well.
    /// </summary>
    [Theory]
    [InlineData(MissionTags.Thief, true)]
    [InlineData(MissionTags.Player, false)]
    [InlineData(MissionTags.Owner, false)]
    public void Only_a_thief_in_the_way_out_fails_the_level_with_its_reason(string tag, bool fails)
    {
        using var scene = new ThiefScene();
        var exit = scene.Volume("Exit", Vector3.Zero, new level5fail());
        var walker = scene.Body("Walker", tag, ThiefScene.Away + new Vector3(5f, 0f, 0f));
        scene.Begin();

        scene.Move(walker, exit.Transform.Position);
        scene.RunSeconds(0.5f);

        Assert.Equal(fails, scene.FailureReported);
        Assert.Equal(fails ? level5fail.DefaultReason : null, scene.State.failureReason);
    }

    /// <summary>
    /// Counts barks over the engine's whole audio record, whichever object made them; events of
    /// another kind or clip are passed over.
    /// </summary>
    private static int BarkCount(ThiefScene scene)
    {
        int count = 0;
        foreach (var audioEvent in scene.Engine.Audio.Events)
            if (audioEvent.Kind == AudioEventKind.Source && audioEvent.Clip == "bark")
                count++;
        return count;
    }
}
