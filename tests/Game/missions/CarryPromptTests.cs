/*
 * Covers what the player sees and presses around carrying: zones that show a button, the touch
 * button itself, the choice of the right phone, the handover to the next errand and the plain pick
 * button. Most tests build a controller with CarryRigs, place a zone or button beside it, call
 * Begin, and then move bodies or tap. Engine frames must run before results are read where the
 * outcome waits for the next step or for a delay. Two kinds of zone are set against each other:
 * toytrigger offers its button again while the player stays, toytriger2 only on a new entry.
 */
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

public sealed class CarryPromptTests
{
    [Fact]
    public void The_pool_zone_offers_its_button_only_to_a_player_walking_in_free()
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(level7Script));
        var (zone, canvas, button) = Zone(scene, new toytriger2 { scrip = (level7Script)rig.Controller });
        scene.Begin();
        // The helper leaves the sign and the button shown, so it is the zone that has hidden them
        // by now.
        Assert.Equal((false, false), (canvas.ActiveSelf, button.ActiveSelf));

        scene.Enter(zone.SceneObject);
        Assert.Equal((true, true), (canvas.ActiveSelf, button.ActiveSelf));

        scene.Press(button, rig.Controller.pickup);
        scene.Engine.RunFrames(3);
        Assert.False(button.ActiveSelf); // a pick-up inside the zone keeps it away while the player stays

        scene.Leave();
        scene.Enter(zone.SceneObject);
        Assert.Equal((false, false), (canvas.ActiveSelf, button.ActiveSelf)); // back in, but carrying

        scene.Leave();
        // Dropped outside the zone, so the next entry is made with a free mouth and offers the
        // button again.
        rig.Drop();
        scene.Enter(zone.SceneObject);
        Assert.Equal((true, true), (canvas.ActiveSelf, button.ActiveSelf));
    }

    [Fact]
    public void A_zone_the_player_stays_in_shows_its_button_again_in_the_step_after_a_press()
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(levelfivescript));
        var (zone, _, button) = Zone(scene, new toytrigger());
        scene.Begin();
        scene.Enter(zone.SceneObject);

        scene.Press(button, rig.Controller.DropObject);
        Assert.False(button.ActiveSelf);
        // The player has not moved. The press hid the button, and the zone's next step with him
        // inside brings it back.
        scene.Engine.RunFrames(3);

        Assert.True(button.ActiveSelf);
        scene.Press(button, rig.Controller.DropObject);
        Assert.Equal(0, scene.State.objectivesDone); // pressing the shown drop button again with nothing carried counts nothing
    }

    public static TheoryData<string, bool> ZoneKinds() => new()
    {
        // zone, shown again while the player stays on
        { nameof(toytrigger), true },
        { nameof(toytriger2), false },
    };

    /// <summary>
    /// The ball and the player are both inside when the ball leaves. The leaving hides the button
    /// whoever it was, and the kind of zone decides whether it returns without a new entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(ZoneKinds))]
    public void Anything_leaving_a_zone_hides_its_button_even_with_the_player_still_inside(string kind, bool shownAgain)
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(level7Script));
        // Only the pool's zone is given the controller, which it asks whether something is
        // carried.
        PromptZone prompt = kind == nameof(toytrigger) ? new toytrigger() : new toytriger2 { scrip = (level7Script)rig.Controller };
        var (zone, canvas, button) = Zone(scene, prompt);
        var ball = scene.Body("Ball", "Untagged");
        scene.Begin();
        scene.Enter(zone.SceneObject);
        scene.Enter(zone.SceneObject, ball);
        Assert.True(button.ActiveSelf);

        // Far outside the volume, so the following steps report the ball as leaving while the
        // player stays.
        ball.Transform.Position = new(0f, 1f, -60f);
        scene.Engine.RunFrames(3);

        // The plain zone shows the button again in its next step with the player in it; the pool's waits for a new entry.
        Assert.Equal((shownAgain, shownAgain), (canvas.ActiveSelf, button.ActiveSelf));
    }

    /// <summary>
    /// A pick press counts only with an empty mouth and a drop press only with a full one, so one
    /// row for each button gets through and the other does not.
    /// </summary>
    public static TheoryData<bool, bool, bool> ButtonPresses() => new()
    {
        // drop button?, something carried?, the press reaches the controller?
        { false, false, true },
        { false, true, false },
        { true, true, true },
        { true, false, false },
    };

    [Theory]
    [MemberData(nameof(ButtonPresses))]
    public void A_touch_button_press_reaches_the_controller_only_while_the_button_has_something_to_do(bool drop, bool carrying, bool reaches)
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(levelfivescript));
        var presses = new ManualInput();
        scene.Engine.Input.AddSource(presses);
        var button = scene.Thing("Button");
        // The name the button listens for must be the one tapped below, or no press would arrive
        // in any case.
        button.AddComponent(new CarryActionButton { controller = rig.Controller, drop = drop, touchButton = drop ? CarryActionButton.DropButton : CarryActionButton.PickButton });
        scene.Begin();
        if (carrying)
        {
            rig.Pick();
            // A hidden button hears nothing, so it is shown by hand after the pick, and one frame
            // passes before the tap.
            button.SetActive(true);
            scene.Engine.RunFrame();
        }

        presses.Tap(drop ? CarryActionButton.DropButton : CarryActionButton.PickButton);
        scene.Engine.RunFrames(2);

        Assert.Equal(reaches, !button.ActiveSelf); // a press the controller heard hides the pressed button
        Assert.Equal(reaches && drop ? 1 : 0, scene.State.objectivesDone);
        // A press that got through leaves the mouth full after a pick and empty after a drop; one
        // that did not leaves it as it was.
        Assert.Equal(reaches ? !drop : carrying, rig.Controller.isPick);
    }

    [Fact]
    public void A_hidden_button_hears_no_press()
    {
        using var scene = new CarryScene();
        var rig = CarryRigs.Build(scene, nameof(levelfivescript));
        var presses = new ManualInput();
        scene.Engine.Input.AddSource(presses);
        var button = scene.Thing("Button");
        button.AddComponent(new CarryActionButton { controller = rig.Controller });
        // With the button shown, this tap on an empty mouth would pick the bag up, so being hidden
        // is all that holds it back.
        button.SetActive(false);
        scene.Begin();

        presses.Tap(CarryActionButton.PickButton);
        scene.Engine.RunFrames(2);

        Assert.False(rig.Controller.isPick);
    }

    [Theory]
    [InlineData("mobile", false)]
    [InlineData("Untagged", true)]
    public void Choosing_among_look_alike_things_fails_unless_the_choice_is_the_phone(string tag, bool fails)
    {
        using var scene = new CarryScene(objectives: 1);
        var log = new CapturingLogSink();
        // The verdict goes to the log as well as to the level, so the messages are captured to
        // check the wording and the time.
        scene.Engine.Log.AddSink(log);
        var choice = scene.Thing("Choice");
        choice.Tag = tag;
        var search = choice.AddComponent(new bagSearch());
        scene.Begin();

        search.itempicked();
        scene.Engine.RunFrames(30);
        Assert.False(log.Contains("Correct")); // not yet: a second has not passed
        // 90 frames in all, 1.5 s, which is past the one-second wait; the first look came at half
        // a second.
        scene.Engine.RunFrames(60);

        Assert.Equal(fails, scene.FailureReported);
        Assert.Equal(fails, log.Contains("Wrong Choice"));
        Assert.Equal(!fails, log.Contains("Correct"));
    }

    [Fact]
    public void The_next_errand_takes_over_the_arrow_alone_once_the_first_is_delivered()
    {
        using var scene = new CarryScene(objectives: 2);
        var bag = CarryRigs.Build(scene, nameof(levelfivescript));
        // Inactive from the start, so its controller does not claim the arrow while the bag is
        // still being carried.
        var nextErrand = scene.Thing("NextErrand", active: false);
        var bomb = new LevelSixScript();
        nextErrand.AddComponent(bomb);
        bomb.bomb1 = scene.Thing("Bomb");
        var finishedZone = scene.Thing("FinishedDropZone");
        // The handover sits on the object that the bag's delivery shows, so delivering is what
        // starts the next errand and puts away the finished zone.
        bag["bagDrop"].AddComponent(new ErrandHandover { next = nextErrand, previous = finishedZone });
        scene.Begin();
        bag.Pick();

        bag.Drop();
        scene.Engine.RunFrames(2);

        Assert.True(nextErrand.ActiveSelf);
        Assert.False(finishedZone.ActiveSelf);
        // Exactly one source may drive the arrow now: the first errand has let go of it and the
        // second has taken it.
        Assert.Equal(1, scene.ArrowSources);
        Assert.Same(bomb.bomb1, scene.ArrowTarget);
    }

    [Fact]
    public void The_plain_pick_button_hangs_the_toy_at_the_carry_point_where_it_is_in_the_world()
    {
        using var scene = new CarryScene();
        var toy = scene.Thing("Toy");
        toy.Transform.LocalScale = new(2f, 2f, 2f);
        // A turn and a size of its own, so a button that snapped the toy to the carry point's pose
        // would be noticed.
        toy.Transform.Rotation = EulerAngles.ToQuaternion(0f, 30f, 0f);
        var before = (toy.Transform.Position, toy.Transform.Rotation, toy.Transform.LossyScale);
        var button = scene.Thing("Button").AddComponent(new pickDropButtons { toy = toy });

        button.pickup();

        Assert.Same(scene.Mouth, toy.Parent);
        // Only the parent changes. Unlike the level controllers, which set a fixed pose in the
        // mouth, this button keeps the world position, rotation and scale.
        Assert.Equal(before, (toy.Transform.Position, toy.Transform.Rotation, toy.Transform.LossyScale));
    }

    /// <summary>A prompt zone with its sign and its button, both shown to begin with so that hiding them shows.</summary>
    private static (PromptZone Zone, SceneObject Canvas, SceneObject Button) Zone(CarryScene scene, PromptZone zone)
    {
        // The zone is in the scene before its sign and button exist, so both are assigned
        // afterwards; callers must call Begin only once this has returned.
        var placed = scene.Volume("PromptZone", zone);
        var canvas = scene.Engine.CreateObject("Canvas", placed.SceneObject);
        var button = scene.Engine.CreateObject("Button", placed.SceneObject);
        zone.canvas = canvas;
        zone.button = button;
        return (zone, canvas, button);
    }
}
