/*
 * Tests the fight mission's trigger components on a FightScene, where the animal stands at the
 * origin and volumes or creatures are placed round it or moved onto it. Volume, DogFight and
 * RatChase build the set-ups, and those two run a few frames so that the components start and
 * physics notices who is inside. Tests then press a key or button, run game time and read the
 * objective count, the arrow target, animator states or enabled flags. Several effects come after
 * a delay, so how long a test runs before an assert is part of what it checks.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The dog fight, the rat chase, the knock-down, the people's attack volume and the defended house.</summary>
public sealed class FightTests
{
    /// <summary>A trigger box of <paramref name="size"/> metres round the origin, where the animal stands.</summary>
    private static SceneObject Volume(FightScene scene, string name, float size = 3f, SceneObject? on = null)
    {
        // When an existing object is passed in, the box is added to it and the name goes unused.
        // The box is centred 1 m up and is 2 m high, so it reaches from the ground to 2 m; the
        // default size reaches 1.5 m to each side.
        var volume = on ?? scene.Engine.CreateObject(name);
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(size, 2f, size), Center = new Vector3(0f, 1f, 0f) });
        return volume;
    }

    /// <summary>
    /// The dog's animator, growl and agent are added before the zone that refers to the dog. It is
    /// tagged Untagged rather than Creature's default of Enemy. Moving zoneAt to 10 puts the box at
    /// x 8.5 to 11.5, clear of the animal.
    /// </summary>
    private static (fightWithdogs Zone, SceneObject Dog, SceneObject RunsTo) DogFight(FightScene scene, float zoneAt = 0f)
    {
        var dog = scene.Creature("Dog", 1f, 1f, "Untagged");
        dog.AddComponent(new Animator());
        dog.AddComponent(new AudioSource { clip = "growl", loop = true });
        dog.AddComponent(new NavMeshAgent());
        var runsTo = scene.Engine.CreateObject("RunsTo");
        runsTo.Transform.Position = new Vector3(-8f, 0f, -8f);
        var zone = Volume(scene, "FightZone");
        zone.Transform.Position = new Vector3(zoneAt, 0f, 0f);
        // From the dog at (1, 1) the way to (-8, -8) is (-9, -9), which is a heading of 225
        // degrees, so the dog faces the way it runs.
        var fight = zone.AddComponent(new fightWithdogs { dog = dog, destination = runsTo.Transform, direction = new Vector3(0f, 225f, 0f) });
        scene.Engine.RunFrames(3);
        return (fight, dog, runsTo);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void Barking_in_the_fight_zone_sends_the_dog_off_and_counts_one_objective_however_often_it_is_pressed(int presses, bool byButton)
    {
        using var scene = new FightScene(objectives: 1);
        var (fight, dog, _) = DogFight(scene);

        for (int i = 0; i < presses; i++)
        {
            if (byButton)
                scene.PressAttackButton();
            else
                scene.PressK();
            // Each press takes one frame and twelve more follow, so four presses are spread over
            // 39 frames, about 0.65 s from first to last.
            scene.Run(0.2f);
        }
        // Even a single press then has 85 frames, about 1.4 s, for its objective to be counted.
        scene.Run(1.2f);

        Assert.Equal(1, scene.Course.State.objectivesDone);
        Assert.False(fight.SceneObject.ActiveSelf);
        Assert.Equal("run", dog.GetComponent<Animator>()!.CurrentState);
        Assert.False(dog.GetComponent<AudioSource>()!.Enabled);
        Assert.Equal(225f, dog.Transform.LocalEulerAngles.Y, 0.01f);
        // Arrival is not tested; a path status other than Invalid shows that the agent was given
        // somewhere to go.
        Assert.NotEqual(NavPathStatus.Invalid, dog.GetComponent<NavMeshAgent>()!.pathStatus);
        Assert.True(scene.Course.LevelWon);
    }

    [Fact]
    public void Barking_outside_the_fight_zone_or_without_K_does_nothing()
    {
        using var scene = new FightScene();
        var (fight, dog, _) = DogFight(scene, zoneAt: 10f);

        scene.PressK();
        scene.Input.Tap("RT");
        scene.Run(2f);

        Assert.True(fight.SceneObject.ActiveSelf);
        Assert.Equal(0, scene.Course.State.objectivesDone);
        // The growl still being enabled shows that the dog was not sent off, since a successful
        // bark switches it off.
        Assert.True(dog.GetComponent<AudioSource>()!.Enabled);
    }

    /// <summary>
    /// At 60 frames a second one frame in six runs no physics step, and the zone only reacts in steps: a press in
    /// any of six frames in a row must still be heard.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_bark_in_a_frame_without_a_physics_step_is_heard_in_the_next_step(int frame)
    {
        using var scene = new FightScene();
        var (fight, _, _) = DogFight(scene);
        // Delays the press by a different number of frames in each case, which moves it through
        // the six-frame cycle of frames and steps.
        scene.Engine.RunFrames(frame);

        scene.PressK();
        scene.Run(1.5f);

        Assert.False(fight.SceneObject.ActiveSelf);
        Assert.Equal(1, scene.Course.State.objectivesDone);
    }

    /// <summary>
    /// What a test needs to follow the hand-over between rats. The second rat's object stays active
    /// all along; its renderer's Enabled flag tells whether it shows.
    /// </summary>
    private sealed record Chase(SceneObject First, SceneObject Second, RatScript Script, SceneObject Trail1, SceneObject Trail2, SkinnedMeshRenderer SecondBody);

    private static Chase RatChase(FightScene scene)
    {
        var second = scene.Creature("Rat2", 6f, 6f);
        var secondBody = second.AddComponent(new SkinnedMeshRenderer { model = "creature.rat" });
        secondBody.Enabled = false;
        var first = scene.Creature("Rat1", 0.5f, 0.5f, "Rat");
        first.AddComponent(new Animator());
        first.AddComponent(new MoveAnimation());
        var away = scene.Engine.CreateObject("Away");
        away.Transform.Position = new Vector3(0.5f, 0f, 5f);
        // The slow speed keeps the first rat, and the catch volume it carries, round the animal
        // while the test presses keys.
        first.AddComponent(new WaypointPathMover { waypoints = { away.Transform }, speed = 0.01f });
        Volume(scene, "RatVolume", on: first);
        var trail1 = scene.Engine.CreateObject("Trail1");
        var trail2 = scene.Engine.CreateObject("Trail2");
        trail2.SetActive(false);
        // Added last, when both rats, their parts and both trails exist. Trail1 starts active and
        // Trail2 inactive, so the switch between them can be seen.
        var script = first.AddComponent(new RatScript { rat1 = first, Rat2 = second, waypoint1 = trail1, waypoint2 = trail2 });
        scene.Engine.RunFrames(3);
        return new Chase(first, second, script, trail1, trail2, secondBody);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Catching_the_first_rat_kills_it_and_then_shows_the_second_without_counting_an_objective(bool byButton)
    {
        using var scene = new FightScene();
        var chase = RatChase(scene);
        Assert.Same(chase.First, scene.Course.ArrowTarget);

        if (byButton)
            scene.PressAttackButton();
        else
            scene.PressK();
        // An early look, 19 frames after the press began: the first rat is already dying and
        // stopped, but the arrow and the second rat have not changed yet.
        scene.Run(0.3f);

        Assert.Equal(EnemyStop.DeathState, chase.First.GetComponent<Animator>()!.CurrentState);
        Assert.False(chase.First.GetComponent<WaypointPathMover>()!.Enabled);
        Assert.False(chase.First.GetComponent<MoveAnimation>()!.Enabled);
        Assert.False(chase.SecondBody.Enabled);
        Assert.Same(chase.First, scene.Course.ArrowTarget);

        // Brings the total to 103 frames, about 1.7 s, so the hand-over has to happen between the
        // two looks.
        scene.Run(1.4f);

        Assert.Same(chase.Second, scene.Course.ArrowTarget);
        Assert.False(chase.Trail1.ActiveSelf);
        Assert.True(chase.Trail2.ActiveSelf);
        Assert.True(chase.SecondBody.Enabled);
        Assert.Equal(0, scene.Course.State.objectivesDone);
    }

    [Fact]
    public void Catching_a_dead_rat_again_plays_its_death_again_and_shows_the_second_rat_again()
    {
        using var scene = new FightScene();
        var chase = RatChase(scene);
        var animator = chase.First.GetComponent<Animator>()!;
        scene.PressK();
        scene.Run(2f);
        // The animator is in the death state after both catches, so its name cannot show a replay;
        // a higher serial can.
        int deaths = animator.StateSerial;
        // Undoes by hand what the first catch changed, so that the asserts below can only be met
        // by the second one.
        chase.SecondBody.Enabled = false;
        chase.Trail1.SetActive(true);

        scene.PressK();
        scene.Run(2f);

        Assert.True(animator.StateSerial > deaths);
        Assert.True(chase.SecondBody.Enabled);
        Assert.False(chase.Trail1.ActiveSelf);
    }

    [Fact]
    public void The_last_rat_counts_once_only_once_it_shows_whether_caught_or_bitten_and_runs_only_once_shown()
    {
        using var scene = new FightScene(objectives: 1);
        var rat = scene.Creature("Rat2", 0.5f, 0.5f);
        var body = rat.AddComponent(new SkinnedMeshRenderer { model = "creature.rat" });
        body.Enabled = false;
        var mover = rat.AddComponent(new WaypointPathMover());
        Volume(scene, "RatVolume", on: rat);
        var catcher = rat.AddComponent(new RatCatch());
        // The dead event is wired to the same Catch method, giving the rat a second way to be
        // caught besides the key.
        rat.GetComponent<Pawsome.Game.Modes.EnemyDeadAI>()!.OnDead = new();
        rat.GetComponent<Pawsome.Game.Modes.EnemyDeadAI>()!.OnDead!.AddListener(catcher.Catch);
        scene.Engine.RunFrames(3);
        Assert.False(mover.Enabled);

        scene.PressK();
        scene.Run(0.5f);
        // The animal is inside the volume, yet a press while the rat's body is hidden counts
        // nothing.
        Assert.Equal(0, scene.Course.State.objectivesDone);

        body.Enabled = true;
        scene.Run(0.1f);
        // The mover running shows the rat came out uncaught, so the earlier press was not kept for
        // later.
        Assert.True(mover.Enabled);
        scene.PressK();
        scene.Run(0.5f);
        scene.PressK();
        // Stands in for a bite by raising the event directly. With the key pressed twice as well,
        // there are three attempts on the visible rat and still one objective.
        rat.GetComponent<Pawsome.Game.Modes.EnemyDeadAI>()!.InvokeOnDeadEvent();
        scene.Run(0.5f);

        Assert.True(catcher.Caught);
        Assert.Equal(1, scene.Course.State.objectivesDone);
        Assert.False(mover.Enabled);
    }

    [Theory]
    [InlineData("Enemy", true)]
    [InlineData("Rat", false)]
    [InlineData("Player", false)]
    public void Only_an_enemy_running_into_the_knock_down_is_laid_down_and_stopped(string tag, bool knockedDown)
    {
        using var scene = new FightScene();
        var block = scene.Engine.CreateObject("Block");
        // The block is solid, not a trigger, and its top is at 1 m. The runner is dropped from 3 m
        // with a 0.3 m radius, so it falls 1.7 m and lands well within the two seconds run.
        block.Transform.Position = new Vector3(10f, 0f, 10f);
        block.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 2f), Center = new Vector3(0f, 0.5f, 0f) });
        block.AddComponent(new rattest());
        var runner = scene.Engine.CreateObject("Runner");
        runner.Tag = tag;
        runner.Transform.Position = new Vector3(10f, 3f, 10f);
        runner.AddComponent(new Rigidbody());
        runner.AddComponent(new SphereCollider { Radius = 0.3f });
        var animator = runner.AddComponent(new Animator());
        var mover = runner.AddComponent(new WaypointPathMover());

        scene.Run(2f);

        Assert.Equal(knockedDown, animator.IsInState(EnemyStop.DeathState));
        // The mover starts enabled, so for other tags it must still be running after the same
        // collision.
        Assert.Equal(!knockedDown, mover.Enabled);
    }

    [Theory]
    [InlineData("Human", true, true)]
    [InlineData("Human", false, false)]
    [InlineData("Enemy", true, false)]
    public void A_person_in_the_attack_volume_goes_two_seconds_after_the_press(string tag, bool press, bool removed)
    {
        using var scene = new FightScene();
        var attack = Volume(scene, "AttackVolume");
        attack.AddComponent(new HumanDeath());
        // The person stands inside the volume, but its box spans x 0.15 to 0.65, beside the line
        // straight ahead of the animal at x 0.
        var person = scene.Creature("Person", 0.4f, 0.4f, tag);
        scene.Engine.RunFrames(3);

        if (press)
            scene.PressBite();
        // With the press frame this is about 1.92 s, and the next run ends near 2.22 s, so removal
        // must fall between the two.
        scene.Run(1.9f);
        Assert.True(person.IsAlive);
        scene.Run(0.3f);

        Assert.Equal(!removed, person.IsAlive);
    }

    [Theory]
    [InlineData("Enemy", true, true)]
    [InlineData("Rat", true, false)]
    [InlineData("Enemy", false, false)]
    public void An_enemy_at_the_house_door_fails_the_level_outright_when_there_is_a_level(string tag, bool withLevel, bool fails)
    {
        using var scene = new FightScene();
        var door = Volume(scene, "Door");
        door.Transform.Position = new Vector3(10f, 0f, 0f);
        door.AddComponent(new HouseTrigger { failureReason = "A rat reached the house" });
        // Only the controller component is destroyed; the door and the rest of the scene stay,
        // leaving an enemy with no level to fail.
        if (!withLevel)
            scene.Engine.Destroy(scene.Course.Controller);
        // Starts outside the door's box, which ends at x 11.5, so that the later move is a real
        // entry.
        var intruder = scene.Creature("Intruder", 20f, 0f, tag);
        scene.Engine.RunFrames(3);

        intruder.Transform.Position = new Vector3(10f, 0f, 0f);
        scene.Run(0.5f);

        Assert.Equal(fails, scene.Log.Contains("you lose~!"));
        Assert.Equal(fails, scene.Course.FailureReported);
        // Has force only in the cases that expect no failure, where the flag must be unset. When a
        // failure is expected the condition is false whatever the flag holds, because the failure
        // sequence clears it.
        Assert.False(scene.Course.State.isGameFailed && !fails);
    }

    [Theory]
    [InlineData("Player", "Press K to bark!")]
    [InlineData("Enemy", "")]
    public void Coming_into_a_hint_shows_the_player_which_key_to_press(string tag, string shown)
    {
        using var scene = new FightScene();
        var hint = Volume(scene, "Hint");
        hint.Transform.Position = new Vector3(10f, 0f, 0f);
        hint.AddComponent(new PressHint { text = "Press K to bark!" });
        // The same animal and HUD serve both cases, so the tag alone decides whether the text
        // appears.
        scene.Animal.Tag = tag;
        scene.Engine.RunFrames(3);

        scene.Animal.Transform.Position = new Vector3(10f, 0.05f, 0f);
        scene.Run(0.2f);

        // The hint writes to the HUD text of the animal's own controller; the Enemy case expects
        // it to be still empty.
        Assert.Equal(shown, scene.Health.HudText);
    }
}
