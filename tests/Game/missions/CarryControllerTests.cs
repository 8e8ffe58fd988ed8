/*
 * Checks the controllers that let the dog carry things in its mouth. CarryRigs builds the objects
 * a named controller needs inside a CarryScene and lets them be looked up by name; a test then
 * selects an item, picks and drops. Two tables hold the expected pose, markers and arrow targets,
 * one for controllers with a chain of deliveries and one for those with a single item. Rules
 * shared by the controllers, such as an empty drop, run over CarryRigs.All. The remaining tests
 * cover particular controllers, mostly the wrong phone and the pool balls.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

public sealed class CarryControllerTests
{
    /// <summary>
    /// Feeds the theories whose rule must hold for each controller named in CarryRigs.All, so a
    /// name added there is tested here too.
    /// </summary>
    public static TheoryData<string> Controllers() => new(CarryRigs.All);

    /// <summary>
    /// One delivery of a chain: the item (selected through its volume), where it hangs in the mouth, the pick-up's
    /// markers and arrow, then the drop's arrow (null: it stays), markers, the item brought out and the delivered-item object.
    /// </summary>
    public sealed record ChainStep(
        string Controller, string Item, Vector3 Rotation, Vector3 Position, Vector3 Scale, string PickOff, string PickOn, string PickArrow,
        string? DropArrow, string? DropOff, string? DropOn, string? Revealed, string Delivered)
    {
        /// <summary>
        /// Gives a short test name such as LevelThreeScript.bowl in place of the record's full list
        /// of values.
        /// </summary>
        public override string ToString() => $"{Controller}.{Item}";
    }

    /// <summary>
    /// Read a row as one trip. Picking brocolli turns wp2 off and WP22 on and points the arrow at
    /// the basket; dropping it turns WP22 off and wp3 on, brings out the bowl and points the arrow
    /// there. The marker a drop turns on is the one the next row's pick turns off. A null means
    /// that the drop has no such effect, as in the last row of a chain.
    /// </summary>
    public static TheoryData<ChainStep> ChainSteps() => new()
    {
        new(nameof(LevelThreeScript), "footBall", V(0, 0, 0), V(0, 0, 0.0405f), V(0.5f), "wp1", "WP12", "basket", "brocolli", "WP12", "wp2", "brocolli", "footBallDrop"),
        new(nameof(LevelThreeScript), "brocolli", V(0, 0, 0), V(0, 0, 0), V(0.25f), "wp2", "WP22", "basket", "bowl", "WP22", "wp3", "bowl", "brocolliDrop"),
        new(nameof(LevelThreeScript), "bowl", V(0, 0, 0), V(0, 0, 0.0364f), V(0.5f), "wp3", "WP32", "basket", "bear", "WP32", "wp4", "bear", "bowlDrop"),
        new(nameof(LevelThreeScript), "bear", V(0, 0, 0), V(0, 0, 0), V(0.25f), "wp4", "WP42", "basket", null, null, null, null, "bearDrop"),
        new(nameof(level7Script), "footBall1", V(0, 0, 0), V(0, 0, 0), V(1.5f), "wp1", "WP12", "kids", "poolarrow", "WP12", "wp2", null, "footBallDrop"),
        new(nameof(level7Script), "footBall3", V(0, 0, 0), V(0, 0, 0), V(2f), "wp2", "WP22", "kids", "poolarrow", "WP22", "wp3", null, "brocolliDrop"),
        new(nameof(level7Script), "footBall4", V(0, 0, 0), V(0, 0, 0), V(1.5f), "wp3", "WP32", "kids", "poolarrow", "WP32", null, null, "bowlDrop"),
        new(nameof(level7Script), "footBall2", V(0, 0, 0), V(0, 0, 0), V(1f), "wp4", "WP42", "kids", "poolarrow", null, null, null, "bearDrop"),
        new(nameof(levelElevenScript), "mobile", V(0, 90, 0), V(-0.071f, 0, 0), V(1.5f), "wp1", "WP12", "owner", "fbag", "WP12", "wp2", "fbag", "mobileDrop"),
        new(nameof(levelElevenScript), "fbag", V(-90, 0, 0), V(0, -0.146f, -0.035f), V(90f), "wp2", "WP22", "owner", "umberella", "WP22", "wp3", "umberella", "fbagDrop"),
        new(nameof(levelElevenScript), "umberella", V(0, 90, 0), V(-0.38f, -0.012f, -0.083f), new(6, 6, 7), "wp3", "WP32", "owner", "carKey", "WP32", "wp4", "carKey", "umberellaDrop"),
        new(nameof(levelElevenScript), "carKey", V(90, 0, 90), V(0, 0, 0.096f), V(0.5f), "wp4", "WP42", "owner", null, null, null, null, "carKeyDrop"),
    };

    [Theory]
    [MemberData(nameof(ChainSteps))]
    public void A_chain_item_hangs_at_the_mouth_in_its_pose_and_its_delivery_leads_on_to_the_next(ChainStep step)
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, step.Controller);
        var item = rig[step.Item];
        // Earlier deliveries would have brought out this item and its marker. Setting both by hand
        // lets each step of a chain run on its own, and gives the pick-up a shown marker to turn
        // off.
        item.SetActive(true);
        rig[step.PickOff].SetActive(true);
        scene.Begin();
        rig.Select(step.Item);
        // Counted after the selection, so only the barks of the pick and the drop enter the checks
        // below.
        int barks = scene.Barks();

        rig.Pick();

        Assert.True(rig.Controller.isPick);
        Assert.Same(scene.Mouth, item.Parent);
        // The pose is measured against the mouth, so it holds wherever the dog stands.
        AssertPose(item, step.Rotation, step.Position, step.Scale);
        Assert.Empty(item.Children); // its pick-up volume went with the pick-up
        Assert.Equal((false, true), (rig[step.PickOff].ActiveSelf, rig[step.PickOn].ActiveSelf));
        Assert.Same(rig[step.PickArrow], scene.ArrowTarget);
        Assert.Equal(barks + 1, scene.Barks());
        Assert.False(rig.Button.ActiveSelf);

        rig.Drop();

        Assert.False(rig.Controller.isPick);
        Assert.False(item.IsAlive);
        Assert.True(rig[step.Delivered].ActiveSelf);
        // Where the row names no arrow for the drop, the arrow must still point where the pick-up
        // turned it.
        Assert.Same(rig[step.DropArrow ?? step.PickArrow], scene.ArrowTarget);
        if (step.DropOff is not null)
            Assert.False(rig[step.DropOff].ActiveSelf);
        if (step.DropOn is not null)
            Assert.True(rig[step.DropOn].ActiveSelf);
        if (step.DropOff is null && step.DropOn is null)
            Assert.True(rig[step.PickOn].ActiveSelf); // no marker changes on this drop
        if (step.Revealed is not null)
            Assert.True(rig[step.Revealed].ActiveSelf);
        // One bark for the pick and one for the delivery; the controllers with a single item stay
        // silent on delivery.
        Assert.Equal(barks + 2, scene.Barks());
        Assert.Equal(1, scene.State.objectivesDone);
        Assert.False(rig.Button.ActiveSelf);
    }

    /// <summary>One-item controllers: the pose, where the arrow turns, whether the item's body is lifted off and a sparkle plays.</summary>
    public sealed record SingleCase(string Controller, string Item, Vector3 Rotation, Vector3 Position, Vector3 Scale, string Arrow, string Delivered, bool LiftsBody, bool Sparkles)
    {
        public override string ToString() => Controller;
    }

    /// <summary>
    /// The two flags at the end of a row go together here: the last three controllers remove the
    /// item's Rigidbody on the pick-up and play a sparkle, the first two do neither.
    /// </summary>
    public static TheoryData<SingleCase> Singles() => new()
    {
        new(nameof(levelfivescript), "bag", V(0, 90, 0), V(-0.018f, 0.005f, 0.0244f), V(0.1f), "owner", "bagDrop", false, false),
        new(nameof(LevelSixScript), "bomb1", V(0, 0, 90), V(0, 0, 0.028f), V(2f), "secrty", "bombdrop", false, false),
        new(nameof(level14script), "umbrella", V(0, 90, 0), V(-0.063f, -0.004f, -0.027f), new(6, 6, 7), "owner", "phonedrop1", true, true),
        new(nameof(level15script), "girl", V(0, 0, 0), V(0, -0.615f, 0.029f), V(0.7f), "boy", "girldrop", true, true),
        new(nameof(LevelFourScript), "phone1", V(0, 90, 0), V(-0.0445f, -0.004f, 0.0247f), V(0.7f), "owner", "phonedrop1", true, true),
    };

    [Theory]
    [MemberData(nameof(Singles))]
    public void A_single_item_goes_into_the_mouth_and_its_delivery_counts_once_without_a_bark(SingleCase single)
    {
        // With a single objective, the one delivery is enough to win the level, which is checked
        // after the drop.
        using var scene = new CarryScene(objectives: 1);
        var rig = CarryRigs.Build(scene, single.Controller);
        var item = rig[single.Item];
        scene.Begin();
        Assert.Same(item, scene.ArrowTarget);
        rig.Select(single.Item);

        rig.Pick();

        Assert.Same(scene.Mouth, item.Parent);
        AssertPose(item, single.Rotation, single.Position, single.Scale);
        Assert.Same(rig[single.Arrow], scene.ArrowTarget);
        // Works in both directions: where the row says the body is not lifted off, the item must
        // still have its Rigidbody in the mouth.
        Assert.Equal(single.LiftsBody, item.GetComponent<Rigidbody>() is null);
        // The bag's controller is left out of the marker check; the other four swap waypoint1 for
        // waypoint2 on the pick-up.
        if (single.Controller != nameof(levelfivescript))
            Assert.Equal((false, true), (rig["waypoint1"].ActiveSelf, rig["waypoint2"].ActiveSelf));
        // The sparkle is a field of some controllers and not of their common type, so it is looked
        // up by name. A missing or unset field gives null, which counts as no sparkle, so a
        // renamed field would fail only the rows that expect one.
        var sparkle = rig.Controller.GetType().GetField("partic")?.GetValue(rig.Controller) as ParticleSystem;
        Assert.Equal(single.Sparkles, sparkle?.IsPlaying ?? false);
        int barks = scene.Barks();
        Assert.Equal(1, barks);

        rig.Drop();

        Assert.False(item.IsAlive);
        Assert.True(rig[single.Delivered].ActiveSelf);
        Assert.Equal(barks, scene.Barks());
        Assert.True(scene.State.isGameWin);

        // The item is gone by now, so this press must find nothing to deliver.
        rig.Drop();

        Assert.Equal(1, scene.State.objectivesDone); // nothing more was carried, nothing more is counted
    }

    /// <summary>
    /// Two drops in a row with empty jaws must leave all four objectives of the scene open and make
    /// no sound, yet still put the button away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controllers))]
    public void A_drop_with_nothing_carried_counts_no_objective_and_only_hides_the_button(string controller)
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, controller);
        scene.Begin();

        rig.Drop();
        rig.Drop();

        Assert.Equal((0, 4), (scene.State.objectivesDone, scene.State.objectivesRemaining));
        Assert.False(rig.Button.ActiveSelf);
        Assert.Equal(0, scene.Barks());
    }

    /// <summary>
    /// No item has been selected, so the controller falls back on its first one. The second press
    /// must neither bark, nor let go of the item, nor fail the level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controllers))]
    public void Pressing_pick_before_any_selector_picks_the_first_item_and_again_only_hides_the_button(string controller)
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, controller);
        scene.Begin();

        rig.Pick();
        int barks = scene.Barks();
        rig.Pick();

        var first = rig[CarryRigs.FirstItem(controller)];
        Assert.Same(scene.Mouth, first.Parent);
        Assert.True(rig.Controller.isPick);
        Assert.Equal(1, barks);
        Assert.Equal(barks, scene.Barks()); // the second press while carrying barks no more
        Assert.False(rig.Button.ActiveSelf);
        Assert.False(scene.FailureReported);
    }

    [Fact]
    public void A_chain_item_not_brought_out_yet_or_already_delivered_is_not_picked()
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(LevelThreeScript));
        scene.Begin();
        rig.Pick();
        rig.Drop(); // the football delivered; toys still names it

        rig.Pick();

        // The selection still points at the delivered football, so a pick must do nothing.
        // Choosing the brocolli makes picking possible again, because the football's delivery has
        // brought it out.
        Assert.False(rig.Controller.isPick);
        Assert.False(rig.Controller.CanPick);
        rig.Select("brocolli");
        Assert.True(rig.Controller.CanPick);
    }

    [Fact]
    public void A_ball_selected_in_the_pool_while_carrying_another_leaves_the_carried_ball_to_be_delivered()
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(level7Script));
        scene.Begin();
        rig.Select("footBall1");
        rig.Pick();

        // Changes the selection in the middle of a carry. The drop must go by what hangs in the
        // mouth, so footBall1 is delivered and counted although toys now names footBall3.
        rig.Select("footBall3");
        Assert.Equal(level7Script.Toys.footBall3, ((level7Script)rig.Controller).toys);
        rig.Drop();

        Assert.False(rig["footBall1"].IsAlive);
        Assert.True(rig["footBallDrop"].ActiveSelf);
        Assert.True(rig["footBall3"].IsAlive);
        // Looks two levels up for the dog's audio component, to show that the ball did not end up
        // in the mouth. A ball with no parent or grandparent passes as well, since the chain then
        // gives null.
        Assert.Null(rig["footBall3"].Parent?.Parent?.GetComponent<dogAudios>());
        Assert.False(rig["brocolliDrop"].ActiveSelf);
        Assert.Equal(1, scene.State.objectivesDone);
    }

    /// <summary>
    /// The numbers pair up: picking phone2 hides trig1 and trig3, picking phone3 hides trig1 and
    /// trig2, so the trigger of the phone in the mouth is the one not listed.
    /// </summary>
    [Theory]
    [InlineData("phone2", "trig1", "trig3")]
    [InlineData("phone3", "trig1", "trig2")]
    public void A_wrong_phone_fails_the_level_stays_in_the_mouth_and_takes_away_the_other_phones(string phone, string hidden1, string hidden2)
    {
        using var scene = new CarryScene(objectives: 1);
        var rig = CarryRigs.Build(scene, nameof(LevelFourScript));
        scene.Begin();
        rig.Select(phone);

        rig.Pick();

        Assert.True(scene.FailureReported);
        Assert.Same(scene.Mouth, rig[phone].Parent);
        // A wrong phone is still picked up in the ordinary way, losing its body like the right
        // one; only its delivery is barred.
        Assert.Null(rig[phone].GetComponent<Rigidbody>());
        Assert.False(rig[hidden1].ActiveSelf);
        Assert.False(rig[hidden2].ActiveSelf);
        Assert.Same(rig["phone1"], scene.ArrowTarget); // the arrow still shows the owner's phone
        Assert.False(rig.Controller.CanDrop);

        // Since CanDrop is false the press must change nothing: no objective is counted, the phone
        // survives and the delivered phone stays hidden.
        rig.Drop();

        Assert.Equal(0, scene.State.objectivesDone);
        Assert.True(rig[phone].IsAlive);
        Assert.False(rig["phonedrop1"].ActiveSelf);
    }

    [Fact]
    public void Picking_the_owners_phone_takes_away_the_two_others()
    {
        using var scene = new CarryScene(objectives: 1);
        var rig = CarryRigs.Build(scene, nameof(LevelFourScript));
        scene.Begin();
        rig.Select("phone1");

        rig.Pick();

        // The right phone hides the other two triggers just as a wrong one does, but without
        // reporting a failure.
        Assert.False(rig["trig2"].ActiveSelf);
        Assert.False(rig["trig3"].ActiveSelf);
        Assert.False(scene.FailureReported);
    }

    [Fact]
    public void Selections_stay_when_the_player_walks_out_and_only_the_player_makes_them()
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(level7Script));
        var ball = scene.Body("Ball", "Untagged");
        scene.Begin();

        rig.Select("footBall3");
        // The ball enters the volume of another item. A selector that did not look at who walked
        // in would change the choice to footBall2.
        scene.Enter(rig["footBall2"], ball);
        scene.Leave(ball);

        Assert.Equal(level7Script.Toys.footBall3, ((level7Script)rig.Controller).toys);
    }

    [Fact]
    public void A_second_controller_of_a_kind_leaves_the_first_registered()
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(LevelThreeScript));
        // The static instance belongs to whichever controller came first, and a later one of the
        // same type must not replace it.
        var second = scene.Thing("Second").AddComponent(new LevelThreeScript());

        Assert.Same(rig.Controller, LevelThreeScript.instance);
        Assert.NotSame(second, LevelThreeScript.instance);
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The same factor on all three axes, so V(0.5f) is a scale of (0.5, 0.5, 0.5).
    /// </summary>
    private static Vector3 V(float scale) => new(scale);

    /// <summary>
    /// Compares the item's local pose with a table row within small tolerances, since the values
    /// pass through float arithmetic.
    /// </summary>
    private static void AssertPose(SceneObject item, Vector3 rotation, Vector3 position, Vector3 scale)
    {
        var expected = EulerAngles.ToQuaternion(rotation);
        // A quaternion and its negative describe the same turn, hence the absolute value. The dot
        // product is the cosine of half the angle between the two, so 0.9999 allows about 1.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, item.Transform.LocalRotation)) > 0.9999f, $"rotation {item.Transform.LocalRotation}, expected {expected}");
        Assert.True(Vector3.Distance(position, item.Transform.LocalPosition) < 1e-4f, $"position {item.Transform.LocalPosition}, expected {position}");
        Assert.True(Vector3.Distance(scale, item.Transform.LocalScale) < 1e-4f, $"scale {item.Transform.LocalScale}, expected {scale}");
    }
}
