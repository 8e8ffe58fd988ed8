/*
 * Checks small scene behaviours, from spinners, effect and breaking benches to click effects,
 * panel motion, timed animation and scene loading, by attaching each to a bare object and running
 * frames. Keys and pointer presses come from a ManualInput registered with the test's engine. A
 * frame is a sixtieth of a second, so delays are tested by counting frames on both sides of the
 * expected moment. Where game time matters, TimeScale is set to 0 to tell what pauses from what
 * goes on.
 */
using System.Numerics;
using Pawsome.Game.Controls;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Controls;

public sealed class EffectBehavioursTests : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ManualInput input = new();

    public EffectBehavioursTests() => engine.Input.AddSource(input);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Rotate must turn 90 degrees a second for each unit of speed, so speed 2 gives 180, while
    /// coinRotate takes degrees a second directly and a negative value turns it back. The rows hold
    /// factories, so each case makes its own component.
    /// </summary>
    public static TheoryData<string, Func<Component>, float> Spinners => new()
    {
        { "Rotate at its default speed", () => new Rotate(), 1350f },
        { "Rotate at speed 2", () => new Rotate { speed = 2f }, 180f },
        { "a coin", () => new coinRotate { rotateSpeed = 90 }, 90f },
        { "a coin spinning back", () => new coinRotate { rotateSpeed = -45 }, -45f },
    };

    [Theory]
    [MemberData(nameof(Spinners))]
    public void Spinners_turn_about_their_own_up_axis_at_their_rate_of_game_time(string what, Func<Component> spinner, float degreesPerSecond)
    {
        var prop = engine.CreateObject("Prop");
        // Tilted, so a turn about the world's up would show.
        prop.Transform.LocalRotation = EulerAngles.ToQuaternion(30f, 0f, 0f);
        var up = prop.Transform.Up;
        var forward = prop.Transform.Forward;
        prop.AddComponent(spinner());

        // Six frames, short enough that the fastest row turns 135 degrees and stays below a full
        // turn, which would hide an error.
        const float Seconds = 0.1f;
        engine.RunFrames((int)(Seconds * FramesPerSecond));

        Assert.True(Vector3.Dot(up, prop.Transform.Up) > 0.9999f, $"{what}: its up axis moved");
        var expected = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, degreesPerSecond * Seconds * MathF.PI / 180f));
        // A dot product of 0.9999 allows less than one degree, so even the slowest row, with its
        // 4.5 degrees, cannot pass by standing still.
        Assert.True(Vector3.Dot(expected, prop.Transform.Forward) > 0.9999f, $"{what}: it faces {prop.Transform.Forward}, not {expected}");

        // With game time stopped the rotation must stay exactly the same, not just nearly.
        engine.Time.TimeScale = 0f;
        var paused = prop.Transform.Rotation;
        engine.RunFrames(10);
        Assert.Equal(paused, prop.Transform.Rotation);
    }

    [Fact]
    public void The_curve_rotator_turns_by_the_curve_times_its_speed_and_keeps_the_prop_upright()
    {
        var prop = engine.CreateObject("Prop");
        // Pitch 20 and roll 15 must be gone at the end, while the yaw of 10 is kept as the
        // starting point.
        prop.Transform.LocalRotation = EulerAngles.ToQuaternion(20f, 10f, 15f);
        // One degree a frame for the first half second, then still.
        var curve = new AnimationCurve(new CurveKey(0f, 1f), new CurveKey(0.5f, 1f), new CurveKey(0.51f, 0f));
        prop.AddComponent(new Rotator { curve = curve, speed = 1f });

        engine.RunFrames(FramesPerSecond);

        var angles = prop.Transform.EulerAnglesDegrees;
        Assert.Equal(0f, angles.X, 2);
        Assert.Equal(0f, angles.Z, 2);
        // 30 frames at one degree are added to the starting yaw; the second half of the run adds
        // nothing. Compared in whole degrees, which leaves room for the frame at the curve's drop.
        Assert.Equal(10f + 30f, angles.Y, 0);
    }

    [Fact]
    public void The_effect_bench_stops_its_effect_at_start_and_plays_it_on_space()
    {
        // Set to play by itself, so that its being silent after the frames below is the bench's
        // doing.
        var effect = engine.CreateObject("Sparks").AddComponent(new ParticleSystem { playOnAwake = true });
        engine.CreateObject("Bench").AddComponent(new particlesPlayTest { p = effect });

        engine.RunFrames(3);
        Assert.False(effect.IsPlaying);
        input.Tap(Key.Space);
        engine.RunFrame();
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void The_explosion_benches_break_their_own_object_at_start()
    {
        var first = engine.CreateObject("Vase");
        // Neither bench is handed a target, so each has to break the object it sits on.
        first.AddComponent(new MeshRenderer());
        first.AddComponent(new TestExplode());
        var second = engine.CreateObject("Plate");
        second.AddComponent(new MeshRenderer());
        second.AddComponent(new QuickStart2());

        engine.RunFrame();

        // Breaking switches the object off; the exact list below also shows that each broke once,
        // in order of creation.
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Equal(["Vase", "Plate"], engine.Fracture.Events.Select(e => e.TargetName));
    }

    /// <summary>
    /// The lower-case row shows that the tag has to match in case as well.
    /// </summary>
    [Theory]
    [InlineData(QuickStart.ExplodeTag, true)]
    [InlineData("Untagged", false)]
    [InlineData("explode", false)]
    [InlineData("Player", false)]
    public void The_breaker_breaks_only_what_is_tagged_to_explode_and_says_so(string tag, bool breaks)
    {
        engine.Audio.RegisterSound(QuickStart.DestroyedSound);
        var ground = engine.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 10f) });
        // The breaker sits on the ground and judges what lands on it, so the tag belongs on the
        // crate.
        ground.AddComponent(new QuickStart());
        var crate = engine.CreateObject("Crate");
        crate.Tag = tag;
        // The crate's underside is at 0.5 and the ground's top at 0, so it has half a unit to fall
        // within the second that follows.
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        crate.AddComponent(new MeshRenderer());
        crate.AddComponent(new BoxCollider { Size = Vector3.One });
        crate.AddComponent(new Rigidbody());

        engine.RunFrames(FramesPerSecond);

        // Each comparison works both ways: a crate with another tag must stay whole and make no
        // sound.
        Assert.Equal(breaks, !crate.ActiveSelf);
        Assert.Equal(breaks, engine.Audio.Events.Any(e => e.Name == QuickStart.DestroyedSound));
    }

    /// <summary>
    /// The camera faces +Z in each row, so at 7 the plane z = 0 lies behind it. The effect must
    /// still appear to the right and above, where a view line carried backwards to the plane would
    /// land on the opposite side.
    /// </summary>
    [Theory]
    [InlineData(-10f)]
    [InlineData(-3f)]
    [InlineData(7f)]
    public void A_click_puts_the_effect_at_z_zero_and_takes_it_away_two_seconds_later(float cameraZ)
    {
        var camera = engine.CreateObject("Camera");
        camera.Transform.Position = new Vector3(2f, 1f, cameraZ);
        camera.Transform.LookAt(new Vector3(2.5f, 1.2f, cameraZ + 20f));
        camera.AddComponent(new Camera());
        var template = new ObjectTemplate("Burst", () => new SceneObject("Burst"));
        engine.CreateObject("Clicks").AddComponent(new AddEffect { effectPrefab = template });

        input.MovePointer(900f, 200f);
        // A frame with the pointer moved but not pressed, to show that hovering creates nothing.
        engine.RunFrame();
        Assert.Null(engine.Find("Burst"));
        input.PressPointer();
        engine.RunFrame();
        input.ReleasePointer();

        var burst = engine.Find("Burst");
        Assert.NotNull(burst);
        Assert.Equal(0f, burst.Transform.Position.Z);
        Assert.Equal(Quaternion.Identity, burst.Transform.Rotation);
        // Right of centre and above it on the screen: right (−X) and up of the camera's line.
        Assert.True(burst.Transform.Position.X < 2f && burst.Transform.Position.Y > 1f, $"at {burst.Transform.Position}");
        // 115 frames later it must still be there, and after 125 it must be gone, which pins the
        // 120 frames of two seconds to within five either way.
        engine.RunFrames(2 * FramesPerSecond - 5);
        Assert.True(burst.IsAlive);
        engine.RunFrames(10);
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void The_panel_plays_its_open_motion_each_time_it_is_shown()
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var panel = engine.CreateObject("Panel", canvas);
        // (10, 20) is the resting place. With the offset of -60 the motion begins at Y = -40 and
        // rises to 20.
        var rect = panel.AddComponent(new UiRect { AnchoredPosition = new Vector2(10f, 20f) });
        var motion = panel.AddComponent(new PanelOpenMotion { offset = new Vector2(0f, -60f), duration = 0.25f });
        // Switched off first, so only AnimationEnable can have turned it on when the panel is
        // shown.
        motion.Enabled = false;
        panel.AddComponent(new AnimationEnable());

        engine.RunFrame();
        Assert.True(motion.Enabled && motion.IsMoving);
        Assert.True(rect.AnchoredPosition.Y < 20f);

        // It plays on real time, so a paused game opens its panels too.
        engine.Time.TimeScale = 0f;
        // 20 frames are 0.33 s, longer than the motion's 0.25 s.
        engine.RunFrames(20);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
        Assert.False(motion.IsMoving);

        panel.SetActive(false);
        Assert.False(motion.Enabled);
        panel.SetActive(true);
        engine.RunFrame();
        Assert.True(motion.IsMoving);
        // Hidden one frame into the motion, the panel must go back to its resting place and not
        // stay part of the way.
        panel.SetActive(false);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
    }

    [Fact]
    public void The_animator_is_nudged_on_its_rhythm_only_while_its_object_is_shown()
    {
        var dancer = engine.CreateObject("Dancer");
        var animator = dancer.AddComponent(new Animator());
        // The timer has its own object, so it keeps counting while the dancer is hidden.
        engine.CreateObject("Timer").AddComponent(new WaitAndAnimate { _animator = animator, waitTime = 1f, repeateTime = 0.5f });
        var nudges = new List<float>();

        // 246 frames are 4.1 s, so the call at 4 s is included with some slack and the one at 4.5
        // s is not.
        for (int frame = 1; frame <= 4 * FramesPerSecond + 6; frame++)
        {
            float seconds = frame / (float)FramesPerSecond;
            // Hidden from 1.7 to 2.7 s; both edges lie between two calls, so a frame more or less
            // cannot change the outcome.
            dancer.SetActive(seconds is < 1.7f or >= 2.7f);
            engine.RunFrame();
            // Takes the trigger away on reading, so a nudge is noted once and not again on later
            // frames.
            if (animator.ConsumeTrigger(WaitAndAnimate.AnimateTrigger))
                nudges.Add(MathF.Round(seconds, 1));
        }

        // Calls at 1, 1.5, 2, 2.5, 3, 3.5, 4 s; those at 2 and 2.5 s fall while the dancer is hidden.
        Assert.Equal([1f, 1.5f, 3f, 3.5f, 4f], nudges);
    }

    [Fact]
    public void The_bench_button_loads_the_named_scene()
    {
        engine.Scenes.Register("Bench2", scene => scene.Add("Marker"));
        var loader = engine.CreateObject("Menu").AddComponent(new LoadExample());
        engine.RunFrame();

        loader.LoadExampleLevel("Bench2");
        // Allows a few frames for the load to go through, as it need not be done when the call
        // returns.
        engine.RunFrames(5);

        Assert.NotNull(engine.Find("Marker"));
        // The menu is gone, so the new scene takes the place of the old one and is not added to
        // it.
        Assert.Null(engine.Find("Menu"));
    }
}
