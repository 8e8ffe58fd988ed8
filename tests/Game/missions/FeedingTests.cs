/*
 * Tests the bowl's trigger component by walking an animal into its volume and pressing the eat key
 * or the on-screen button. The nested Bowl fixture builds an OwnerScene with one wired bowl, and
 * its Enter, Eat and Leave each change one thing and then run frames so the engine can react. A
 * test normally calls Enter before Eat, because a press away from the bowl is ignored. Meals are
 * counted through the scene's shared state two seconds after the press, so tests run game time on
 * before reading it.
 */
using System.Numerics;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Missions;

/// <summary>The bowl: when the eat button shows, what eating does, and that a press is never lost or taken twice.</summary>
public sealed class FeedingTests
{
    /// <summary>
    /// The volume's centre is 1 m up while the eating point is at ground level and to one side, so
    /// a move between them shows on both X and Y.
    /// </summary>
    private static readonly Vector3 BowlAt = new(0f, 1f, 0f);
    private static readonly Vector3 EatingPoint = new(-0.8f, 0f, 0f);

    /// <summary>
    /// Owns its scene, so every test holds it in a using declaration. The frame length can be
    /// changed to press keys between physics steps.
    /// </summary>
    private sealed class Bowl : IDisposable
    {
        public Bowl(int objectives = 1, double frameSeconds = 1.0 / 60.0)
        {
            Scene = new OwnerScene(objectives, frameSeconds);
            Praise = Scene.SoundObject("Praise");
            Point = Scene.Engine.CreateObject("EatingPoint");
            Point.Transform.Position = EatingPoint;
            Trigger = Scene.Volume("Bowl", BowlAt, new trigger());
            Sound = Trigger.SceneObject.AddComponent(new AudioSource { clip = "eating" });
            // Switched off before the first frame, so finding it enabled later proves that eating
            // turned it on.
            Sound.Enabled = false;
            Trigger.audioobject = Praise;
            Trigger.bowlpoint = Point;
            Scene.Engine.RunFrames(2);
        }

        public OwnerScene Scene { get; }

        public trigger Trigger { get; }

        public AudioSource Sound { get; }

        public SceneObject Praise { get; }

        public SceneObject Point { get; }

        /// <summary>The animal walks into the bowl's volume, a little off its centre, and settles there.</summary>
        public void Enter()
        {
            Scene.Player.Transform.Position = BowlAt + new Vector3(0.5f, 0f, 0.3f);
            // Entering is noticed in physics steps of 0.02 s. Three frames cover 0.05 s at 60
            // frames a second and still about 0.0208 s at 144, enough for one step.
            Scene.Engine.RunFrames(3);
        }

        public void Leave()
        {
            Scene.Player.Transform.Position = OwnerScene.Away;
            Scene.Engine.RunFrames(3);
        }

        public void Eat()
        {
            // The tap is only queued input until a frame runs. Just one frame follows, so asserts
            // after Eat see what that very frame did.
            Scene.Input.Tap(Key.N);
            Scene.Engine.RunFrame();
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void The_eat_button_shows_only_while_the_animal_is_at_the_bowl()
    {
        using var bowl = new Bowl();
        Assert.False(bowl.Scene.EatButton.ActiveSelf);
        bowl.Enter();
        Assert.True(bowl.Scene.EatButton.ActiveSelf);
        bowl.Leave();
        Assert.False(bowl.Scene.EatButton.ActiveSelf);

        // Away from the bowl the key does nothing, and nothing is remembered for later.
        bowl.Eat();
        bowl.Enter();
        bowl.Scene.Engine.RunFrames(5);
        Assert.False(bowl.Trigger.Eaten);
    }

    [Fact]
    public void Eating_sets_the_animal_at_the_bowl_fills_the_bar_and_counts_the_meal_two_seconds_later()
    {
        using var bowl = new Bowl();
        bowl.Enter();
        bowl.Eat();

        var animal = bowl.Scene.Player;
        // Exact equality works because the trigger's default speed and offset carry the animal the
        // whole way in one go.
        Assert.Equal(EatingPoint, animal.Transform.Position);
        Assert.Equal(90f, animal.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(trigger.UntaggedTag, animal.Tag);
        Assert.False(bowl.Scene.EatButton.ActiveSelf);
        Assert.True(bowl.Sound.Enabled);
        Assert.True(bowl.Scene.Fill.fillling);
        Assert.False(bowl.Praise.ActiveSelf);

        // Together with the frame in Eat, the checks fall about 1.92 s and 2.12 s after the press,
        // one on each side of the two-second delay.
        bowl.Scene.RunSeconds(1.9f);
        Assert.Equal(0, bowl.Scene.State.objectivesDone);
        bowl.Scene.RunSeconds(0.2f);
        Assert.True(bowl.Praise.ActiveSelf);
        Assert.Equal(1, bowl.Scene.State.objectivesDone);
        // The scene was built with a single objective, so this one meal is enough to win.
        Assert.True(bowl.Scene.LevelWon);
    }

    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    public void The_animal_goes_the_fraction_speed_clamped_to_one_of_the_way_to_the_eating_point(float speed, float fraction)
    {
        using var bowl = new Bowl();
        bowl.Trigger.offset = new Vector3(0f, 0f, 0.4f);
        bowl.Trigger.speed = speed;
        bowl.Enter();
        // Read after Enter has settled, so the expected point starts from where the animal really
        // is. From (0.5, 1, 0.3) with speed 0.5, it would be halfway to (-0.8, 0, 0.4), at (-0.15,
        // 0.5, 0.35).
        var from = bowl.Scene.Player.Transform.Position;
        bowl.Eat();

        var expected = Vector3.Lerp(from, EatingPoint + new Vector3(0f, 0f, 0.4f), fraction);
        Assert.True(Vector3.Distance(expected, bowl.Scene.Player.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Once_fed_the_animal_is_no_longer_the_player_to_anything_that_waits_for_one()
    {
        // Three objectives keep the level open after one meal; with one, the meal itself would
        // complete it and the last assert could not show that the finish ignored the animal.
        using var bowl = new Bowl(objectives: 3);
        var otherBowl = bowl.Scene.Volume("OtherBowl", new Vector3(10f, 1f, 0f), new trigger());
        var finish = bowl.Scene.Volume("Finish", new Vector3(20f, 1f, 0f), new TrainingLevel1());
        bowl.Scene.Engine.RunFrames(2);
        bowl.Enter();
        bowl.Eat();
        // A second press straight after the first must not count a second meal.
        bowl.Eat();
        bowl.Scene.RunSeconds(2.5f);
        Assert.Equal(1, bowl.Scene.State.objectivesDone);

        foreach (var place in new Pawsome.Platform.Scenes.Component[] { otherBowl, finish, bowl.Trigger })
        {
            bowl.Scene.Player.Transform.Position = place.Transform.Position;
            bowl.Scene.Engine.RunFrames(3);
            bowl.Eat();
            // Longer than the two-second delay, so a meal wrongly started at this place would have
            // been counted before the asserts.
            bowl.Scene.RunSeconds(2.5f);
        }
        Assert.False(otherBowl.Eaten);
        Assert.False(bowl.Scene.EatButton.ActiveSelf);
        Assert.Equal(1, bowl.Scene.State.objectivesDone);
        Assert.False(bowl.Scene.Controller.IsCompleted);
    }

    [Fact]
    public void A_press_in_a_frame_that_runs_no_physics_step_still_eats()
    {
        // At 144 frames a second most frames run no 0.02 s physics step.
        var framesWithoutStep = 0;
        // A step comes about every 2.9 frames, so of three neighbouring frames at least one has
        // none. Each round uses a fresh bowl and presses one frame later than the round before.
        for (int wait = 0; wait < 3; wait++)
        {
            using var bowl = new Bowl(frameSeconds: 1.0 / 144.0);
            bowl.Enter();
            bowl.Scene.Engine.RunFrames(wait);
            double stepsBefore = bowl.Scene.Engine.Time.FixedTimeAsDouble;
            bowl.Eat();
            // Fixed time advances only when a step runs, so an unchanged value marks a frame
            // without one.
            if (bowl.Scene.Engine.Time.FixedTimeAsDouble == stepsBefore)
                framesWithoutStep++;
            Assert.True(bowl.Trigger.Eaten, $"the press {wait} frames in was lost");
        }
        // Guards the test itself: if every press had met a physics step, the asserts in the loop
        // would prove nothing about frames without one.
        Assert.True(framesWithoutStep > 0);
    }

    [Fact]
    public void Nothing_is_eaten_while_time_stands_still_and_the_on_screen_button_eats_too()
    {
        using var bowl = new Bowl();
        bowl.Enter();
        // The animal stays at the bowl throughout, so only the stopped clock can keep the key from
        // working.
        bowl.Scene.Engine.Time.TimeScale = 0f;
        bowl.Eat();
        Assert.False(bowl.Trigger.Eaten);

        bowl.Scene.Engine.Time.TimeScale = 1f;
        bowl.Scene.Input.Tap(trigger.EatActionButton);
        bowl.Scene.Engine.RunFrame();
        Assert.True(bowl.Trigger.Eaten);
    }
}
