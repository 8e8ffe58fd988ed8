/*
 * Runs race components on a real engine at 60 frames a second and reads the outcome from the
 * interface texts, the course state and the count of sounds played. The constructor lays down what
 * they look up, namely the interface container, the player object and the sounds, and each test
 * then adds the controller, line, hurdle or zone it is about. Countdown tests only need frames to
 * pass. The finish line, hurdle and jump zone tests first call Course.Begin and then bring bodies
 * into contact.
 */
using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Modes;
using Pawsome.Game.Tests.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Modes;

/// <summary>
/// A race on the real engine: the countdown and its controls, the finish line's ranks and outcome, the hurdles and
/// the opponents' jump zones. The animal is a real character standing still; finishers are kinematic boxes moved
/// into the line's volume.
/// </summary>
public sealed class RaceTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so scene, controls and texts are never shared
    /// between cases.
    /// </summary>
    private readonly FightScene scene = new();
    private readonly SceneObject controls;
    private readonly UiText timer;
    private readonly UiText rank;

    /// <summary>
    /// Prepares the interface before any race exists. The timer starts hidden, so a visible one
    /// later shows that the countdown switched it on.
    /// </summary>
    public RaceTests()
    {
        var ui = Engine.CreateObject("Ui");
        controls = Engine.CreateObject("Controls", ui);
        timer = Engine.CreateObject("Timer", ui).AddComponent(new UiText());
        timer.SceneObject.SetActive(false);
        rank = Engine.CreateObject("Rank", ui).AddComponent(new UiText());
        ui.AddComponent(new UiObjectsContainer { playerControlsPanel = controls, Timer = timer, rank = rank });
        GameObjectsContainer.Instance!.playerGameObject = scene.Animal;
        // Clear of the finish line and the zones, which the course places along +X from the origin.
        scene.Animal.Transform.Position = new Vector3(0f, 0f, 40f);
        Engine.Audio.RegisterSound(Racecontroller.BeepSound);
        Engine.Audio.RegisterSound(Racecontroller.GoSound);
    }

    private Pawsome.Platform.Engine Engine => scene.Engine;

    private CourseScene Course => scene.Course;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a race with the given number of opponents, each with a one-point path and a disabled
    /// mover, so a mover found enabled later was started by the race. The controller is added last,
    /// when its opponents and camera are complete. No frame has run yet on return.
    /// </summary>
    private (Racecontroller Race, SceneObject Camera, WaypointPathMover[] Movers) Countdown(int opponents = 2)
    {
        var movers = new WaypointPathMover[opponents];
        var enemies = new SceneObject[opponents];
        for (int i = 0; i < opponents; i++)
        {
            enemies[i] = Engine.CreateObject("Opponent" + i, Course.Controller.SceneObject);
            var end = Engine.CreateObject("End" + i);
            end.Transform.Position = new Vector3(i, 0f, 50f);
            movers[i] = enemies[i].AddComponent(new WaypointPathMover { waypoints = [end.Transform], mode = WaypointPathMode.Once });
            movers[i].Enabled = false;
        }
        var camera = Engine.CreateObject("CountdownCamera", Course.Controller.SceneObject);
        var race = Course.Controller.SceneObject.AddComponent(new Racecontroller { enemies = enemies, cam = camera });
        return (race, camera, movers);
    }

    /// <summary>
    /// The countdown lasts 10 s and shows the whole seconds left: after 5.25 s there are 4.75 left,
    /// shown as "4s". So "10s" is already gone after the first frame, and "0s" stays up for the
    /// whole last second.
    /// </summary>
    public static TheoryData<float, string> CountdownMoments() => new()
    {
        { 1f / 60f, "9s" },
        { 0.5f, "9s" },
        { 1.5f, "8s" },
        { 5.25f, "4s" },
        { 9.5f, "0s" },
        { 9.95f, "0s" },
    };

    [Theory]
    [MemberData(nameof(CountdownMoments))]
    public void During_the_countdown_the_seconds_left_show_rounded_down_the_controls_stay_hidden_and_nobody_moves(float seconds, string shown)
    {
        var (_, camera, movers) = Countdown();
        // Rounding keeps a float product just under a whole number from losing a frame; 9.95 s
        // becomes 597 frames.
        Engine.RunFrames((int)MathF.Round(seconds * 60f));

        Assert.Equal(shown, timer.Text);
        Assert.True(timer.SceneObject.ActiveSelf);
        Assert.False(controls.ActiveSelf);
        Assert.True(camera.ActiveSelf);
        Assert.All(movers, mover => Assert.False(mover.Enabled));
        // Hiding the controls is not enough: the animal's input is switched off as well.
        Assert.False(scene.Health.InputEnabled);
    }

    [Fact]
    public void When_the_countdown_ends_the_opponents_set_off_the_controls_come_back_and_every_second_beeped_once()
    {
        var (race, camera, movers) = Countdown();
        // Ten seconds plus two frames, so that the end of the countdown has surely been handled.
        Engine.RunFrames(10 * 60 + 2);

        Assert.True(race.timercheck);
        Assert.False(timer.SceneObject.ActiveSelf);
        Assert.False(camera.ActiveSelf);
        Assert.True(controls.ActiveSelf);
        Assert.All(movers, mover => Assert.True(mover.Enabled));
        Assert.True(scene.Health.InputEnabled);
        // One beep for each of the ten seconds, then a single go sound.
        Assert.Equal(10, scene.Played(Racecontroller.BeepSound));
        Assert.Equal(1, scene.Played(Racecontroller.GoSound));

        // Another second shows that the ending does not repeat itself.
        Engine.RunFrames(60);
        Assert.False(timer.SceneObject.ActiveSelf);
        Assert.Equal(1, scene.Played(Racecontroller.GoSound));
    }

    /// <summary>
    /// With empty arrays there is no opponent to release, yet the ending must still run.
    /// </summary>
    [Fact]
    public void A_race_without_opponents_still_gives_the_controls_back()
    {
        Countdown(opponents: 0);
        Engine.RunFrames(10 * 60 + 2);
        Assert.True(controls.ActiveSelf);
    }

    /// <summary>Arrivals at the line in order: "P" the animal, "A" and "B" two opponents, one with the racers' own tag and one tagged as an enemy.</summary>
    [Theory]
    [InlineData("P", "YOUR RANK IS 1", true)]
    [InlineData("PA", "YOUR RANK IS 1", true)]
    [InlineData("PAB", "YOUR RANK IS 1", true)]
    [InlineData("AP", "YOUR RANK IS 2", false)]
    [InlineData("ABP", "YOUR RANK IS 3", false)]
    [InlineData("AB", "YOUR RANK IS 3", false)]
    [InlineData("AAP", "YOUR RANK IS 2", false)]
    [InlineData("PP", "YOUR RANK IS 1", true)]
    public void The_first_across_the_line_decides_the_race_and_each_opponent_ahead_lowers_the_rank_once(string order, string shown, bool won)
    {
        var line = Course.Point<Racewin>("FinishLine", registers: false);
        // The letters of the order string stand for these bodies. The line must count both
        // opponent tags, so each opponent carries a different one.
        var opponents = new Dictionary<char, SceneObject>
        {
            ['P'] = Course.Player,
            ['A'] = Course.Body("OpponentA", Racewin.RacerTag),
            ['B'] = Course.Body("OpponentB", Racewin.EnemyTag),
        };
        Course.Begin();
        // The rank stays hidden until somebody arrives.
        Assert.False(rank.SceneObject.ActiveSelf);

        foreach (char who in order)
            Course.Visit(line, opponents[who]);

        Assert.True(rank.SceneObject.ActiveSelf);
        // The rank is one more than the different opponents that came in before the animal: "ABP"
        // gives 3, while "AAP" gives 2 because a second crossing by the same body does not count.
        // After the animal has arrived the number is fixed, so "PAB" stays at 1.
        Assert.Equal(shown, rank.Text);
        // The first arrival settles the result. With "AB" the race is lost although the animal
        // never reaches the line.
        Assert.Equal(won, Course.LevelWon);
        Assert.Equal(!won, Course.FailureReported);
        Assert.Equal(won ? 1 : 0, Course.State.objectivesDone);
        if (!won)
            Assert.Equal(Racewin.FailureReason, Course.State.failureReason);
    }

    /// <summary>
    /// Both kinds of hurdle must report the same failure reason, and only for the tag "Player".
    /// </summary>
    [Theory]
    [InlineData(false, "Player", true)]
    [InlineData(false, "Enemy", false)]
    [InlineData(false, "Racer", false)]
    [InlineData(true, "Player", true)]
    [InlineData(true, "Enemy", false)]
    public void Touching_a_hurdle_fails_the_race_for_the_animal_only(bool solid, string tag, bool fails)
    {
        var hurdle = Engine.CreateObject("Hurdle", Course.Controller.SceneObject);
        hurdle.Transform.Position = new Vector3(10f, 0.5f, 10f);
        hurdle.AddComponent(new BoxCollider { Size = new Vector3(3f, 1f, 0.5f), IsTrigger = !solid });
        if (solid)
            hurdle.AddComponent(new hurdleCollision());
        else
            hurdle.AddComponent(new hurdlestrigger());
        var runner = Engine.CreateObject("Runner");
        runner.Tag = tag;
        // The solid hurdle's top is at 1 m and the falling runner's underside starts at 2.25 m, so
        // it drops 1.25 m before contact. For the volume the runner starts inside it.
        runner.Transform.Position = new Vector3(10f, solid ? 2.5f : 0.5f, 10f);
        runner.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        // A solid hurdle is met by a falling body; a volume by anything moving into it.
        runner.AddComponent(new Rigidbody { IsKinematic = !solid, UseGravity = solid });
        Course.Begin();
        // A second and a half leaves time for the fall to end on the hurdle.
        Engine.RunFrames(90);

        Assert.Equal(fails, Course.FailureReported);
        if (fails)
            Assert.Equal(hurdleCollision.FailureReason, Course.State.failureReason);
    }

    [Fact]
    public void An_opponents_pace_follows_its_profile_along_its_path()
    {
        var runner = Engine.CreateObject("Runner");
        runner.Transform.Position = new Vector3(0f, 0f, 100f);
        var end = Engine.CreateObject("End");
        end.Transform.Position = new Vector3(0f, 0f, 120f);
        var mover = runner.AddComponent(new WaypointPathMover { waypoints = [end.Transform], mode = WaypointPathMode.Once });
        // The share falls in a straight line from 1 to 0.5 over the 20 m path, so the speed should
        // go from 10 m/s to 5 m/s.
        var pace = runner.AddComponent(new RacePace { profile = new PaceProfile("tiring", (0f, 1f), (1f, 0.5f)), topSpeed = 10f });
        Engine.RunFrames(2);
        Assert.InRange(mover.speed, 9.8f, 10f);

        Engine.RunUntil(() => pace.Progress >= 0.5f, maxFrames: 600);
        // Half-way the share is 0.75, thus 7.5 m/s; the range allows for the frame in which the
        // half was passed.
        Assert.InRange(mover.speed, 7.3f, 7.8f);
        Engine.RunUntil(() => mover.reachedEnd, maxFrames: 600);
        Assert.Equal(1f, pace.Progress);
    }

    [Theory]
    [InlineData("Racer", true)]
    [InlineData("Enemy", true)]
    [InlineData("Player", false)]
    public void A_jump_zone_makes_an_opponent_leap_and_leaves_the_animal_alone(string tag, bool leaps)
    {
        var zone = Course.Point<racejump>("JumpZone", registers: false);
        var runner = Course.Body("Runner", tag);
        var animator = runner.AddComponent(new Animator());
        Course.Begin();
        // Gives the animator a state to leave, so the jump state can only come from the zone.
        animator.Play("run");

        Course.Visit(zone, runner);

        // The leap may already be over when the visit returns, so the state before the current one
        // counts too.
        Assert.Equal(leaps, animator.IsInState(racejump.JumpState) || animator.PreviousState == racejump.JumpState);
    }
}
