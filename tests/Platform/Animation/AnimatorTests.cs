/*
 * Checks how the animator moves between named states, counts time in them, handles triggers and
 * stores parameters. Time passes only through engine frames of a sixtieth of a second, so lengths
 * turn into frame counts: 0.5 seconds is 30 frames. CreateAnimator puts an animator on a new
 * object, with the rules from DogController, another controller or none at all. Play switches
 * state at once, whereas SetTrigger only leaves a request that a later frame, or a call to
 * ConsumeTrigger, takes up.
 */
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// "Animate" can be entered from any state, "jump" only from "run". "jump" runs for half a
    /// second and goes on to "run"; "death" has a length but no next state, so it stays.
    /// </summary>
    private static AnimatorController DogController() => new AnimatorController { DefaultState = "idle" }
        .AddState("idle")
        .AddState("run")
        .AddState("jump", length: 0.5f, loop: false, next: "run")
        .AddState("death", length: 1f, loop: false)
        .AddState("Animate")
        .AddTransition("Animate", "Animate")
        .AddTransition("jump", "jump", from: "run");

    private Animator CreateAnimator(AnimatorController? controller = null)
    {
        var obj = engine.CreateObject("Dog");
        return obj.AddComponent(new Animator { controller = controller });
    }

    /// <summary>
    /// The expected time is frames / 60 × time scale × speed: 60 frames at speed 0.5 give 0.5
    /// seconds. A zero in either factor stops the state's time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 30, 0.5f)]
    [InlineData(0f, 1f, 30, 0f)]
    [InlineData(2f, 1f, 30, 1f)]
    [InlineData(1f, 0.5f, 60, 0.5f)]
    [InlineData(1f, 0f, 60, 0f)]
    public void State_time_follows_scaled_game_time_and_speed(float timeScale, float speed, int frames, float expected)
    {
        var animator = CreateAnimator();
        animator.Speed = speed;
        engine.Time.TimeScale = timeScale;
        // There is no controller here, so a state needs no definition to be played and timed.
        animator.Play("Walking");

        engine.RunFrames(frames);

        Assert.Equal("Walking", animator.CurrentState);
        Assert.Equal(expected, animator.StateTime, 3);
    }

    [Fact]
    public void Playing_the_current_state_again_restarts_its_time()
    {
        var animator = CreateAnimator();
        animator.Play("run");
        engine.RunFrames(30);
        // The name does not change when a state is replayed, so this number is what reveals the
        // restart.
        int serial = animator.StateSerial;

        animator.Play("run");

        Assert.Equal(0f, animator.StateTime);
        Assert.Equal("run", animator.PreviousState);
        Assert.Equal(serial + 1, animator.StateSerial);
        engine.RunFrames(6);
        Assert.Equal(6 * Frame, animator.StateTime, 4);
    }

    /// <summary>
    /// Components update one after another, so the state may be started before or after the
    /// animator's own update in that frame. Both orders must give the same time, or animations
    /// would be a frame apart depending on how an object was put together.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_state_played_inside_a_frame_counts_from_the_next_frame_whatever_the_component_order(bool playerBeforeAnimator)
    {
        var obj = engine.CreateObject("Dog");
        Animator animator;
        if (playerBeforeAnimator)
        {
            // The animator does not exist yet, so it is assigned below; the player first uses it
            // in frame 3.
            var player = obj.AddComponent(new PlayOnFrame { frame = 3 });
            animator = obj.AddComponent<Animator>();
            player.animator = animator;
        }
        else
        {
            animator = obj.AddComponent<Animator>();
            obj.AddComponent(new PlayOnFrame { frame = 3, animator = animator });
        }

        engine.RunFrames(3);
        Assert.Equal("death", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
        // The frame that called Play counts for nothing; these two give 2/60 of a second.
        engine.RunFrames(2);
        Assert.Equal(2 * Frame, animator.StateTime, 4);
    }

    public static TheoryData<string, string, string, bool> Triggers => new()
    {
        // trigger, state before, state after the frame, still set afterwards
        { "Animate", "idle", "Animate", false },
        { "jump", "run", "jump", false },
        { "jump", "idle", "idle", true },   // the transition only leaves "run": the trigger waits
        { "bark", "idle", "idle", true },   // no transition at all: kept for a model to take
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_trigger_switches_through_a_matching_transition_and_is_kept_otherwise(string trigger, string before, string after, bool stillSet)
    {
        var animator = CreateAnimator(DogController());
        animator.Play(before);

        animator.SetTrigger(trigger);
        engine.RunFrame();

        Assert.Equal(after, animator.CurrentState);
        Assert.Equal(stillSet, animator.IsTriggerSet(trigger));
        Assert.Equal(trigger, animator.LastTrigger);
        // Consumed is the opposite of still set: a trigger that found no transition stays
        // available.
        Assert.Equal(!stillSet, animator.LastTriggerConsumed);
    }

    [Fact]
    public void A_waiting_trigger_fires_once_the_animator_reaches_its_from_state()
    {
        var animator = CreateAnimator(DogController());
        // Set while in "idle", which "jump" cannot leave from, so it waits through both frames.
        animator.SetTrigger("jump");
        engine.RunFrames(2);
        Assert.Equal("idle", animator.CurrentState);

        animator.Play("run");
        engine.RunFrame();

        Assert.Equal("jump", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("jump"));
    }

    [Fact]
    public void A_reset_trigger_no_longer_fires()
    {
        var animator = CreateAnimator(DogController());
        animator.SetTrigger("jump");
        animator.ResetTrigger("jump");
        animator.Play("run");

        engine.RunFrames(2);

        Assert.Equal("run", animator.CurrentState);
        // A reset trigger also reports as consumed, although no transition used it.
        Assert.True(animator.LastTriggerConsumed);
    }

    [Fact]
    public void Without_a_controller_a_trigger_is_reported_until_a_model_consumes_it()
    {
        var animator = CreateAnimator();
        animator.SetTrigger("Animate");
        // Setting it twice raises the serial to 2 but leaves a single request: the first
        // ConsumeTrigger takes it and the second finds nothing.
        animator.SetTrigger("Animate");
        engine.RunFrame();

        Assert.Equal(Animator.IdleState, animator.CurrentState);
        Assert.Equal(2, animator.TriggerSerial);
        Assert.True(animator.ConsumeTrigger("Animate"));
        Assert.False(animator.ConsumeTrigger("Animate"));
        Assert.True(animator.LastTriggerConsumed);
    }

    [Fact]
    public void A_state_that_does_not_loop_moves_on_to_its_next_state_after_its_length_and_one_without_next_holds()
    {
        var animator = CreateAnimator(DogController());
        animator.Play("jump");
        // One frame short of the 30 that "jump" lasts, so normalised time is 29/30.
        engine.RunFrames(29);
        Assert.Equal("jump", animator.CurrentState);
        Assert.Equal(29f / 30f, animator.NormalizedTime, 3);

        // Goes to frame 31, so that rounding in the summed frame times cannot leave the state just
        // short of its end.
        engine.RunFrames(2);
        Assert.Equal("run", animator.CurrentState);

        animator.Play("death");
        // Twice the one second length of "death": with no next state it holds instead of leaving.
        engine.RunFrames(120);
        Assert.Equal("death", animator.CurrentState);
    }

    [Fact]
    public void Starts_in_the_controllers_default_state_and_accepts_states_the_controller_does_not_know()
    {
        var animator = CreateAnimator(new AnimatorController { DefaultState = "sit" }.AddState("sit"));
        // The default state is in place before any frame has run.
        Assert.Equal("sit", animator.CurrentState);

        animator.Play("takingitem");
        engine.RunFrame();

        Assert.Equal("takingitem", animator.CurrentState);
        // A state the controller does not know has no definition and so no length to divide by;
        // normalised time stays 0.
        Assert.Null(animator.CurrentDefinition);
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void Parameters_keep_their_kind_and_a_copied_animator_has_its_own()
    {
        var original = CreateAnimator();
        original.SetBool("Walking", true);
        original.SetFloat("Speed", 2.5f);
        original.SetInteger("Lane", 3);

        // The copy starts with the original's values, as "Speed" shows, but changing "Walking" and
        // "Lane" on it must not reach the original.
        var copy = engine.Instantiate(original.SceneObject).GetComponent<Animator>()!;
        copy.SetBool("Walking", false);
        copy.SetInteger("Lane", 1);

        Assert.True(original.GetBool("Walking"));
        Assert.Equal(3, original.GetInteger("Lane"));
        Assert.Equal(2.5f, copy.GetFloat("Speed"));
        Assert.False(copy.GetBool("Walking"));
        Assert.False(original.GetBool("never set"));
    }

    /// <summary>
    /// Calls Play from inside a component update, which a test cannot do from outside a frame.
    /// </summary>
    private sealed class PlayOnFrame : Component
    {
        public Animator? animator;
        public long frame;

        protected override void Update()
        {
            // Equality makes it fire in one frame only; later frames would otherwise keep
            // restarting the state and hold its time at 0.
            if (Engine.Time.FrameCount == frame)
                animator!.Play("death");
        }
    }
}
