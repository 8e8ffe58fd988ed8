/*
 * Checks how ThirdPersonController turns input into movement, stepping, jumping, animation, health
 * and heads-up text. A test builds a CharacterScene, usually settles the animal on the ground
 * first, sets the stick or buttons, runs frames, and then compares positions, speeds or states.
 * The scene's camera has no follow component and stays put, so the direction that steers the
 * animal is fixed during a test. With that camera looking along +Z, right is -X. Time is given in
 * seconds and run at 60 frames to the second.
 */
using System.Numerics;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Characters;

public sealed class ThirdPersonControllerTests
{
    /// <summary>
    /// The scene adds nothing but the controller to the player object, so the body and the capsule
    /// found here come from the controller itself.
    /// </summary>
    [Fact]
    public void Creation_adds_an_upright_never_sleeping_capsule_body()
    {
        using var scene = new CharacterScene();
        var body = scene.Player.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        Assert.True(body.FreezeRotation);
        Assert.False(body.CanSleep);
        Assert.NotNull(scene.Player.GetComponent<CapsuleCollider>());
        scene.Settle();
        Assert.True(scene.Player.IsGrounded);
        Assert.InRange(scene.Position.Y, -0.03f, 0.03f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void Pushing_the_stick_forward_walks_where_the_camera_looks(float cameraYaw)
    {
        using var scene = new CharacterScene(cameraYaw);
        scene.Settle();
        var start = scene.Position;
        scene.Stick(0f, 0.5f);
        scene.RunSeconds(1f);

        var moved = CharacterScene.Flat(scene.Position - start);
        // The camera has not moved since the stick was pushed, so its direction can be read after
        // the walk. Both vectors are flattened to keep height out of the comparison; a dot of 0.99
        // allows about 8 degrees.
        var cameraForward = Vector3.Normalize(CharacterScene.Flat(scene.Camera.Transform.Forward));
        Assert.True(moved.Length() > 0.8f, $"moved only {moved.Length()} m");
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), cameraForward) > 0.99f, $"moved along {moved}");
        Assert.False(scene.Player.IsRunning);
        // The animal ends up facing where it walks.
        Assert.True(Vector3.Dot(scene.Player.Transform.Forward, cameraForward) > 0.98f);
    }

    /// <summary>
    /// The camera is turned by 90 degrees, so a controller that took the stick along the world's
    /// axes would fail.
    /// </summary>
    [Fact]
    public void Pushing_the_stick_right_walks_to_the_camera_right()
    {
        using var scene = new CharacterScene(90f);
        scene.Settle();
        var start = scene.Position;
        scene.Stick(0.5f, 0f);
        scene.RunSeconds(1f);
        var moved = Vector3.Normalize(CharacterScene.Flat(scene.Position - start));
        Assert.True(Vector3.Dot(moved, scene.Camera.Transform.Right) > 0.99f, $"moved along {moved}");
    }

    public static TheoryData<float, bool, bool> Gaits() => new()
    {
        { 0.5f, false, false },
        { 0.9f, false, false },
        { 0.5f, true, true },   // the run button
        { 1f, false, true },    // the stick tilted all the way
    };

    [Theory]
    [MemberData(nameof(Gaits))]
    public void Running_is_faster_than_walking(float tilt, bool runButton, bool runs)
    {
        using var scene = new CharacterScene();
        scene.Settle();
        if (runButton)
            scene.Input.Press("Run");
        scene.Stick(0f, tilt);
        scene.RunSeconds(1f);

        var player = scene.Player;
        float speed = CharacterScene.Flat(player.Velocity).Length();
        Assert.Equal(runs, player.IsRunning);
        // Below a tilt of 0.95 the walking speed grows with the tilt and would reach walkSpeed at
        // 0.95: a tilt of 0.5 gives about 0.53 of it. When running, tilt makes no difference, so
        // half a stick with the run button still gives the full runSpeed.
        float expected = runs ? player.runSpeed : player.walkSpeed * tilt / 0.95f;
        Assert.InRange(speed, expected * 0.9f, expected * 1.02f);
        if (runs)
            Assert.True(speed > player.walkSpeed * 1.5f);
    }

    /// <summary>
    /// Covers both ends of a run: 12 frames to reach 90 percent of runSpeed, and 12 frames to come
    /// to a stop within 0.6 m.
    /// </summary>
    [Fact]
    public void Reaches_full_speed_and_stops_within_a_few_tenths_of_a_second()
    {
        using var scene = new CharacterScene();
        scene.Settle();
        scene.Stick(0f, 1f);
        scene.RunSeconds(0.2f);
        Assert.True(CharacterScene.Flat(scene.Player.Velocity).Length() > scene.Player.runSpeed * 0.9f);

        scene.RunSeconds(1f);
        scene.Stick(0f, 0f);
        var released = scene.Position;
        scene.RunSeconds(0.2f);
        Assert.True(CharacterScene.Flat(scene.Player.Velocity).Length() < 0.05f);
        Assert.True(CharacterScene.Flat(scene.Position - released).Length() < 0.6f);
        // Taken once the animal has stopped, so the last check measures creeping alone and not the
        // braking distance.
        var stopped = scene.Position;
        scene.RunSeconds(1f);
        Assert.True(CharacterScene.Flat(scene.Position - stopped).Length() < 0.01f, "drifts after stopping");
    }

    [Fact]
    public void A_jump_leaves_the_ground_lands_and_cannot_be_repeated_in_the_air()
    {
        using var scene = new CharacterScene();
        scene.Settle();
        scene.Input.Tap("Jump");
        float highest = 0f;
        bool leftGround = false;
        // Two seconds are enough to go up and come down again. The height and the ground contact
        // are followed in each frame, since the end position alone would not show a jump.
        for (int frame = 0; frame < 120; frame++)
        {
            if (frame == 20)
                scene.Input.Tap("Jump"); // near the top: no second jump
            scene.Engine.RunFrame();
            highest = MathF.Max(highest, scene.Position.Y);
            leftGround |= !scene.Player.IsGrounded;
        }
        // The height of a throw straight up, v * v / 2g; a jumpSpeed of 5 would give about 1.27 m.
        // The upper limit of 1.1 times this leaves no room for a second jump, and the range allows
        // for movement in frame-sized steps.
        float single = scene.Player.jumpSpeed * scene.Player.jumpSpeed / (2f * 9.81f);
        Assert.True(leftGround);
        Assert.InRange(highest, single * 0.8f, single * 1.1f);
        Assert.True(scene.Player.IsGrounded);
        Assert.InRange(scene.Position.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void Things_left_out_of_the_wall_tests_are_still_ground_to_stand_and_jump_on()
    {
        const int looseThings = 12;
        // The mask is the default one with bit 12 cleared. A controller that used groundMask for
        // its feet as well would find nothing under them here.
        using var scene = new CharacterScene(controller: new ThirdPersonController { groundMask = PhysicsLayers.DefaultRaycastLayers & ~(1 << looseThings) });
        // A fallen cup under the feet, deeper than the ground check's slack: the wall tests look past it, the feet must not.
        scene.Box("cup", new Vector3(0f, 0.075f, 0f), new Vector3(1f, 0.15f, 1f)).SceneObject.Layer = looseThings;
        // The cup's top is at y = 0.15 and the animal starts at 0.01, inside it. It has to end up
        // standing on top, which the range around 0.15 checks.
        scene.Settle();
        Assert.True(scene.Player.IsGrounded);
        Assert.InRange(scene.Position.Y, 0.12f, 0.18f);

        scene.Input.Tap("Jump");
        scene.RunSeconds(0.2f);
        Assert.True(scene.Position.Y > 0.4f, $"did not jump off it: y = {scene.Position.Y}");
    }

    /// <summary>
    /// Input still arrives while the time scale is 0. The tap must be used up or dropped in those
    /// ten frames; if it were stored, the animal would leave the ground as soon as time runs again.
    /// </summary>
    [Fact]
    public void A_jump_pressed_while_time_stands_still_is_not_kept_for_later()
    {
        using var scene = new CharacterScene();
        scene.Settle();
        scene.Engine.Time.TimeScale = 0f;
        scene.Input.Tap("Jump");
        scene.Engine.RunFrames(10);
        scene.Engine.Time.TimeScale = 1f;

        bool leftGround = false;
        for (int frame = 0; frame < 60; frame++)
        {
            scene.Engine.RunFrame();
            leftGround |= !scene.Player.IsGrounded;
        }

        Assert.False(leftGround);
    }

    [Theory]
    [InlineData(0.15f, 1f, 0.6f, true)]
    [InlineData(0.25f, 1f, 0.6f, true)]
    [InlineData(0.6f, 1f, 0.6f, false)]
    [InlineData(0.3f, 1f, 1f, true)]
    // A small animal's capsule is not much taller than a step; it climbs the same ledges, walking or running.
    [InlineData(0.25f, 0.45f, 0.6f, true)]
    [InlineData(0.3f, 0.45f, 0.6f, true)]
    [InlineData(0.3f, 0.45f, 1f, true)]
    [InlineData(0.45f, 0.45f, 1f, false)]
    public void Low_ledges_are_stepped_up_and_walls_are_not(float ledgeHeight, float capsuleHeight, float tilt, bool climbs)
    {
        // Keeps the capsule's width, 0.84 of its height at most, below the height. A capsule of 1
        // m gets a radius of 0.3, one of 0.45 m gets 0.189.
        float radius = MathF.Min(0.3f, capsuleHeight * 0.42f);
        using var scene = new CharacterScene(controller: new ThirdPersonController { capsuleHeight = capsuleHeight, capsuleRadius = radius });
        scene.Box("ledge", new Vector3(0f, ledgeHeight * 0.5f, 10f), new Vector3(10f, ledgeHeight, 16f)); // its face at z = 2
        scene.Settle();
        scene.Stick(0f, tilt);
        scene.RunSeconds(tilt < 0.95f ? 3f : 1f); // stopping short of the ledge's far end either way

        if (climbs)
        {
            // Half a metre past the face at z = 2 means that the whole capsule is up on the ledge,
            // where the height must match the ledge's top within 4 cm.
            Assert.True(scene.Position.Z > 2.5f, $"stuck at z = {scene.Position.Z}");
            Assert.InRange(scene.Position.Y, ledgeHeight - 0.04f, ledgeHeight + 0.04f);
        }
        else
        {
            // A blocked animal stops with its middle one radius before the face, at 1.7 for a
            // radius of 0.3, with 3 cm allowed for contact depth. The lower limit makes sure that
            // it reached the wall at all.
            Assert.InRange(scene.Position.Z, 1.5f, 2f - scene.Player.capsuleRadius + 0.03f);
            Assert.True(scene.Position.Y < 0.1f);
        }
    }

    /// <summary>
    /// Differs from the ledge test in having no run-up: the animal starts almost touching the step,
    /// so stepping up may not depend on the speed it arrives with.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(0.45f, 0.6f)]
    [InlineData(0.45f, 1f)]
    public void An_animal_that_came_to_a_stop_against_a_low_step_still_walks_up_it(float capsuleHeight, float tilt)
    {
        float radius = MathF.Min(0.3f, capsuleHeight * 0.42f);
        using var scene = new CharacterScene(controller: new ThirdPersonController { capsuleHeight = capsuleHeight, capsuleRadius = radius });
        // The step's face is a hair in front of the capsule: the animal arrived along it and stands pressed to it.
        float face = radius + 0.01f;
        // The near face is at z = face, since the box is 10 m long and its centre lies 5 m further
        // on. Its top is at y = 0.3.
        scene.Box("step", new Vector3(0f, 0.15f, face + 5f), new Vector3(6f, 0.3f, 10f));
        scene.Settle();
        scene.Stick(0f, tilt);
        scene.RunSeconds(0.6f);
        Assert.True(scene.Position.Z > face + 0.3f, $"stuck at z = {scene.Position.Z}");
        Assert.InRange(scene.Position.Y, 0.26f, 0.34f);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        using var scene = new CharacterScene();
        scene.Box("wall", new Vector3(0f, 1f, 2.5f), new Vector3(30f, 2f, 1f)); // its face at z = 2
        scene.Settle();
        // The two parts make a stick length of 1, a full tilt, so the animal runs.
        scene.Stick(0.7071f, 0.7071f); // forward and right: toward +Z and -X
        scene.RunSeconds(1f);
        Assert.InRange(scene.Position.Z, 1.6f, 2f - scene.Player.capsuleRadius + 0.03f);

        // Measured over a second stretch, after the first one has brought the animal to the wall,
        // so the approach does not count.
        var before = scene.Position;
        scene.RunSeconds(1f);
        float along = before.X - scene.Position.X;
        // Only the part of the speed along the wall can remain: runSpeed times 0.7071. Losing more
        // than a tenth of that would mean that the wall slows the slide.
        float full = scene.Player.runSpeed * 0.7071f;
        Assert.True(along > full * 0.9f, $"slid {along} m in a second, wanted about {full}");
        Assert.InRange(scene.Position.Z, 1.6f, 2f - scene.Player.capsuleRadius + 0.03f);
    }

    /// <summary>
    /// The head ball reaches 0.3 + 0.18 = 0.48 m ahead of the middle, while the capsule reaches
    /// only 0.22 m. The capsule alone would therefore let the nose sink 0.26 m into a wall it runs
    /// into head on.
    /// </summary>
    private static ThirdPersonController LongNosed() => new()
    {
        capsuleRadius = 0.22f,
        capsuleHeight = 0.7f,
        headRadius = 0.18f,
        headOffset = new Vector3(0f, 0.55f, 0.3f),
    };

    public static TheoryData<string, float, float> NoseFirst() => new()
    {
        // what is ahead, how it is turned (degrees about the vertical), how hard the stick is pushed
        { "tall wall", 0f, 1f },
        { "tall wall", 35f, 1f },
        { "fence", 0f, 0.6f },
        { "fence", -60f, 1f },
    };

    [Theory]
    [MemberData(nameof(NoseFirst))]
    public void The_head_stays_outside_walls_and_fences_it_runs_into(string what, float turned, float push)
    {
        using var scene = new CharacterScene(controller: LongNosed());
        float height = what == "fence" ? 1.3f : 4f;
        var wall = scene.Box(what, Vector3.Zero, new Vector3(60f, height, 0.3f));
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned * MathF.PI / 180f);
        // Points from the wall back towards the animal; with no turn it is -Z.
        var normal = Vector3.Transform(-Vector3.UnitZ, facing);
        // The middle of the wall is 2.15 m away because half its 0.3 m thickness lies in front of
        // the middle.
        wall.Transform.Position = -normal * 2.15f + new Vector3(0f, height * 0.5f, 0f); // its face 2 m ahead
        wall.Transform.Rotation = facing;
        scene.Settle();
        scene.Stick(0f, push);

        var player = scene.Player;
        for (int frame = 0; frame < 150; frame++)
        {
            scene.Engine.RunFrame();
            var head = player.Transform.TransformPoint(player.headOffset);
            // The distance of the head's centre from the face, taken along the normal, less the
            // ball's radius. With no turn and the head at z = 1.6 that is 0.4 - 0.18 = 0.22; a
            // negative value means that the ball is inside the wall.
            float gap = Vector3.Dot(head - (-normal * 2f), normal) - player.headRadius;
            Assert.True(gap > -0.02f, $"frame {frame}: the nose is {-gap:0.000} m into the {what}");
        }
        // Without this, an animal that stood still or stopped early would pass the checks above.
        Assert.True(Vector3.Dot(scene.Position, -normal) > 1.2f, "never got to the wall");
    }

    /// <summary>
    /// The capsule stands 8 cm clear of the wall, but the head ball reaches 0.48 m. Turned fully
    /// towards the face at z = 0.3, it would be 0.18 m inside, so the turn itself has to be held
    /// back or the animal moved away.
    /// </summary>
    [Fact]
    public void Turning_towards_a_wall_alongside_never_swings_the_head_into_it()
    {
        using var scene = new CharacterScene(controller: LongNosed());
        scene.Box("wall", new Vector3(0f, 2f, 0.45f), new Vector3(30f, 4f, 0.3f)); // its face at z = 0.3
        scene.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f); // along it, facing -X
        scene.Settle();
        var player = scene.Player;
        // The first 80 frames push towards +Z, at the wall. The last 40 push right, which is -X,
        // to show that the animal is not left stuck after being held.
        for (int frame = 0; frame < 120; frame++)
        {
            // Straight at the wall beside it, then away along it again.
            scene.Stick(frame < 80 ? 0f : 1f, frame < 80 ? 1f : 0f);
            scene.Engine.RunFrame();
            var head = player.Transform.TransformPoint(player.headOffset);
            float gap = 0.3f - head.Z - player.headRadius;
            Assert.True(gap > -0.02f, $"frame {frame}: the nose is {-gap:0.000} m into the wall");
        }
        Assert.True(player.Transform.Forward.X < -0.9f, "did not turn away along the wall");
    }

    [Fact]
    public void The_head_ball_does_not_stop_the_animal_stepping_up_a_ledge()
    {
        using var scene = new CharacterScene(controller: LongNosed());
        // The ball's lowest point is 0.55 - 0.18 = 0.37 m above the feet, so it clears the 0.25 m
        // ledge and must not be taken for something that blocks the step.
        scene.Box("ledge", new Vector3(0f, 0.125f, 10f), new Vector3(10f, 0.25f, 16f)); // its face at z = 2
        scene.Settle();
        scene.Stick(0f, 0.6f);
        scene.RunSeconds(2f);
        Assert.True(scene.Position.Z > 3f, $"stuck at z = {scene.Position.Z}");
        Assert.InRange(scene.Position.Y, 0.21f, 0.29f);
    }

    /// <summary>
    /// Playback speed is ground speed over cycle speed. The 4.5 and 9 m/s are the controller's
    /// default walking and running speeds, which the test does not set, so changing those defaults
    /// means changing this table. A tilt of 0.475 is half of 0.95 and so gives half the walking
    /// speed, 2.25.
    /// </summary>
    public static TheoryData<float, bool, float> Paces() => new()
    {
        // stick tilt, run button, expected playback speed with a walk cycle of 2 m/s and a run cycle of 4 m/s
        { 0.9f, false, 4.5f * 0.9f / 0.95f / 2f },
        { 0.475f, false, 2.25f / 2f },
        { 0.5f, true, 9f / 4f },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void The_walk_and_run_play_at_the_pace_of_the_ground_going_by(float tilt, bool run, float pace)
    {
        using var scene = new CharacterScene(controller: new ThirdPersonController { walkCycleSpeed = 2f, runCycleSpeed = 4f });
        // The animator sits on a child of the player and is added after the controller, so the
        // controller has to find it there later on.
        var animator = scene.Engine.CreateObject("model", scene.Player.SceneObject).AddComponent<Animator>();
        scene.Settle();
        Assert.Equal(1f, animator.Speed);
        if (run)
            scene.Input.Press("Run");
        scene.Stick(0f, tilt);
        scene.RunSeconds(1f);
        Assert.Equal(run ? "Running" : "Walking", animator.CurrentState);
        Assert.Equal(pace, animator.Speed, 2);

        // The pace must go back to exactly 1 when the animal stops; otherwise the idle animation
        // would play at the walking pace.
        scene.Stick(0f, 0f);
        scene.RunSeconds(0.5f);
        Assert.Equal(1f, animator.Speed);
    }

    /// <summary>
    /// Columns: starting health, the changes in order, the health left, and how often death is
    /// raised. In the fifth row the later -10 must not raise death again, and the +50 must not
    /// bring the animal back.
    /// </summary>
    public static TheoryData<float, int[], float, int> HealthCases() => new()
    {
        { 100f, [-30], 70f, 0 },
        { 100f, [20], 100f, 0 },          // healing stops at the maximum
        { 50f, [20, -10], 60f, 0 },
        { 50f, [-80], 0f, 1 },            // never below 0
        { 100f, [-100, -10, 50], 0f, 1 }, // death is raised once and is final
        { 10f, [-10], 0f, 1 },
        { 1f, [0], 1f, 0 },
    };

    [Theory]
    [MemberData(nameof(HealthCases))]
    public void Health_changes_are_clamped_and_death_is_raised_once(float start, int[] changes, float expected, int deaths)
    {
        using var scene = new CharacterScene();
        var player = scene.Player;
        // Sets the health directly, so the starting value itself goes through no change. No frame
        // is run in this test: the clamping and the event have to happen within ChangeHealth.
        player.currentHealth = start;
        int raised = 0;
        player.onDead += () => raised++;
        foreach (int change in changes)
            player.ChangeHealth(change);
        Assert.Equal(expected, player.currentHealth);
        Assert.Equal(deaths, raised);
        Assert.Equal(deaths > 0, player.IsDead);
    }

    [Fact]
    public void A_dead_animal_plays_death_and_no_longer_moves_or_jumps()
    {
        using var scene = new CharacterScene();
        var model = scene.Engine.CreateObject("model", scene.Player.SceneObject);
        var animator = model.AddComponent<Animator>();
        scene.Settle();
        scene.Stick(0f, 1f);
        scene.RunSeconds(0.5f);

        // The stick stays pushed forward from here to the end, so standing still afterwards shows
        // that a dead animal ignores it.
        scene.Player.ChangeHealth(-1000);
        // Gives the running animal 6 frames to come to rest before its place is noted.
        scene.RunSeconds(0.1f);
        var fallen = scene.Position;
        scene.Input.Tap("Jump");
        scene.RunSeconds(1f);

        Assert.Equal("death", animator.CurrentState);
        Assert.True(CharacterScene.Flat(scene.Position - fallen).Length() < 0.01f);
        Assert.InRange(scene.Position.Y, -0.03f, 0.03f);
    }

    [Fact]
    public void With_input_disabled_the_animal_stops_and_ignores_the_controls()
    {
        using var scene = new CharacterScene();
        scene.Settle();
        scene.Stick(0f, 1f);
        scene.RunSeconds(0.5f);
        scene.Player.InputEnabled = false;
        // Allows for braking, so that the check below compares two positions at rest.
        scene.RunSeconds(0.3f);
        var held = scene.Position;
        scene.Input.Tap("Jump");
        scene.RunSeconds(1f);
        Assert.True((scene.Position - held).Length() < 0.01f);

        // The stick has been held throughout, so the animal must move off without a new push.
        scene.Player.InputEnabled = true;
        scene.RunSeconds(0.5f);
        Assert.True(scene.Position.Z - held.Z > 1f, "the held stick moves it again");
    }

    [Fact]
    public void The_animation_follows_what_the_animal_does()
    {
        using var scene = new CharacterScene();
        var animator = scene.Engine.CreateObject("model", scene.Player.SceneObject).AddComponent<Animator>();
        var seen = new List<string>();
        // Notes a state only when it differs from the last one, so the list holds the changes in
        // order and not one entry per frame.
        void Record()
        {
            if (seen.Count == 0 || seen[^1] != animator.CurrentState)
                seen.Add(animator.CurrentState);
        }

        // Steps frame by frame because a state that lasts a single frame would be missed by
        // running whole seconds at once.
        void Run(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60f); i++)
            {
                scene.Engine.RunFrame();
                Record();
            }
        }

        Run(0.5f);
        scene.Stick(0f, 0.5f);
        Run(0.5f);
        scene.Stick(0f, 1f);
        Run(0.5f);
        scene.Stick(0f, 0f);
        Run(0.5f);
        scene.Input.Tap("Jump");
        Run(1.5f);

        // The exact list also rules out flicker: going from running to standing may not pass
        // through "Walking", and landing must lead straight to "idle".
        Assert.Equal(["idle", "Walking", "Running", "idle", "jump", "idle"], seen);
    }

    [Theory]
    [InlineData(2.5f, 2.4f, true)]
    [InlineData(2.5f, 2.6f, false)]
    [InlineData(0.5f, 0.4f, true)]
    [InlineData(0.5f, 0.6f, false)]
    public void The_heads_up_text_shows_for_its_time_of_game_time(float seconds, float after, bool visible)
    {
        using var scene = new CharacterScene();
        scene.RunSeconds(0.1f);
        // For 2.5 the call leaves the time out, so these rows check the default duration. The
        // other rows pass their own. The looks at 0.1 s before and after the end leave 6 frames of
        // room on either side.
        if (seconds == 2.5f)
            scene.Player.ShowHudText("Health is Full");
        else
            scene.Player.ShowHudText("Health is Full", seconds);
        scene.RunSeconds(after);
        Assert.Equal(visible ? "Health is Full" : string.Empty, scene.Player.HudText);
    }

    /// <summary>
    /// The first text would run out at 2.5 s. The second, shown at 2 s, lasts until 4.5 s: it must
    /// still be there at 4 s and be gone at 5 s.
    /// </summary>
    [Fact]
    public void A_new_heads_up_text_replaces_the_old_one_and_restarts_the_clock()
    {
        using var scene = new CharacterScene();
        scene.Player.ShowHudText("first");
        scene.RunSeconds(2f);
        scene.Player.ShowHudText("second");
        scene.RunSeconds(2f);
        Assert.Equal("second", scene.Player.HudText);
        scene.RunSeconds(1f);
        Assert.Equal(string.Empty, scene.Player.HudText);
    }

    /// <summary>
    /// Plays one script twice, each time in a new engine, and compares the positions without any
    /// tolerance. The script passes through steering, obstacles, a jump and a stop, so state that
    /// leaks between engines or depends on real time would show as a difference.
    /// </summary>
    [Fact]
    public void The_same_inputs_give_the_same_final_position()
    {
        Assert.Equal(RunScript(), RunScript());

        static Vector3 RunScript()
        {
            using var scene = new CharacterScene(30f);
            scene.Box("wall", new Vector3(0f, 1f, 4.5f), new Vector3(30f, 2f, 1f));
            scene.Box("step", new Vector3(-3f, 0.1f, 0f), new Vector3(2f, 0.2f, 6f));
            scene.Settle();
            scene.Stick(0.4f, 1f);
            scene.RunSeconds(1.5f);
            scene.Input.Tap("Jump");
            scene.Stick(1f, 0.2f);
            scene.RunSeconds(1.5f);
            scene.Stick(0f, 0f);
            scene.RunSeconds(0.5f);
            return scene.Position;
        }
    }
}
