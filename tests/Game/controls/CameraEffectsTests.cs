/*
 * Checks the components that move or turn a camera, the shake, the orbit, the trailing camera and
 * the look-at scripts, by stepping whole frames and comparing transforms. Button presses come from
 * a ManualInput registered with each test's engine. The shake tests on a still camera share two
 * helpers: StillCamera places the camera at Start, and ShakenAt plays presses at given seconds and
 * collects the moments at which the camera was off that point. Seconds are turned into frames at
 * 60 to the second.
 */
using System.Numerics;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Input;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Controls;

public sealed class CameraEffectsTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private static readonly Vector3 Start = new(1f, 2f, -6f);

    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ManualInput input = new();

    public CameraEffectsTests() => engine.Input.AddSource(input);

    public void Dispose() => engine.Dispose();

    private CameraShake StillCamera(float magnitude)
    {
        var camera = engine.CreateObject("Camera");
        camera.Transform.Position = Start;
        camera.AddComponent(new Camera());
        return camera.AddComponent(new CameraShake { shakeMagnetude = magnitude });
    }

    /// <summary>
    /// Rounds, since a product just below a whole number would lose a frame if it were cut off; 2.5
    /// s gives frame 150.
    /// </summary>
    private static int Frame(float seconds) => (int)MathF.Round(seconds * FramesPerSecond);

    /// <summary>
    /// Presses of "RB" at the given seconds; the camera is sampled every frame up to <paramref name="until"/>.
    /// Returns the seconds at which the camera was away from where it started.
    /// </summary>
    private List<float> ShakenAt(CameraShake shake, float until, params float[] presses)
    {
        // Frames are counted from 1, so a press at 0 s would never be played, and two presses that
        // round to the same frame count as one.
        var pressFrames = presses.Select(Frame).ToHashSet();
        var shaken = new List<float>();
        for (int frame = 1; frame <= Frame(until); frame++)
        {
            // Tapped ahead of RunFrame, so the press is seen in the frame it is meant for.
            if (pressFrames.Contains(frame))
                input.Tap(CameraShake.ShakeButton);
            engine.RunFrame();
            var offset = shake.Transform.Position - Start;
            // An exact comparison, so a rest position that is off by the smallest amount also
            // counts as shaking.
            if (offset != Vector3.Zero)
            {
                shaken.Add(frame / (float)FramesPerSecond);
                Assert.Equal(0f, offset.Z);
                // The allowed range is lopsided: with a magnitude of 0.1 it runs from -0.1 to 0.2
                // on X and Y, while Z may not move at all.
                Assert.InRange(offset.X, -shake.shakeMagnetude, 2f * shake.shakeMagnetude);
                Assert.InRange(offset.Y, -shake.shakeMagnetude, 2f * shake.shakeMagnetude);
            }
        }
        return shaken;
    }

    /// <summary>
    /// A press at 0.5 s shakes from 2.5 to 3.5 s. A press at 1 s would by itself last until 4 s,
    /// but the end of the first shake cuts it off at 3.5. A press at 2 s starts after that end, at
    /// 4 s, and lasts until 5.
    /// </summary>
    [Theory]
    [InlineData("one press", new[] { 0.5f }, 2.5f, 3.5f)]
    [InlineData("a second press lands during the shake: the first shake's end stops it", new[] { 0.5f, 1f }, 2.5f, 3.5f)]
    [InlineData("a second press after the shake shakes again", new[] { 0.5f, 2f }, 2.5f, 5f)]
    public void RB_shakes_the_camera_two_seconds_later_for_a_second_and_leaves_it_where_it_began(
        string what, float[] presses, float firstShake, float lastShake)
    {
        var shake = StillCamera(0.1f);

        // Sampled for 7 s, well past the latest expected end of 5 s, so a stray later shake would
        // turn up as the last entry.
        var shaken = ShakenAt(shake, 7f, presses);

        Assert.True(shaken.Count > 0, what);
        Assert.InRange(shaken[0], firstShake - 0.02f, firstShake + 0.02f);
        // No slack upwards: the camera must be back by the end of the shake, though the last
        // visible jolt may come up to three frames earlier.
        Assert.InRange(shaken[^1], lastShake - 0.05f, lastShake);
        Assert.Equal(Start, shake.Transform.Position);
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void A_shake_of_magnitude_zero_or_one_turned_off_by_the_player_moves_nothing()
    {
        var still = StillCamera(0f);
        Assert.Empty(ShakenAt(still, 4f, 0.5f));

        // Both cameras would hear the same button, so the first has to go before the second is
        // tried.
        engine.Destroy(still.SceneObject);
        CameraOptions.Shake = false;
        // The same magnitude does shake in the theory above, so the stillness here comes from the
        // option.
        var off = StillCamera(0.1f);
        Assert.Empty(ShakenAt(off, 4f, 0.5f));
    }

    [Fact]
    public void The_shake_shows_on_a_follow_camera_and_hands_it_back_where_it_follows()
    {
        var ground = engine.CreateObject("Dog");
        var camera = engine.CreateObject("Camera");
        camera.AddComponent(new Camera());
        camera.AddComponent(new FollowCamera { target = ground.Transform });
        var shake = camera.AddComponent(new CameraShake { shakeMagnetude = 0.1f });
        // Lets the follow camera settle before its resting place is noted.
        engine.RunFrames(10);
        var rest = camera.Transform.Position;

        input.Tap(CameraShake.ShakeButton);
        // The shake runs from 2 to 3 s after the press, so 2.5 s is its middle and the ten frames
        // sampled next still fall inside it.
        engine.RunFrames(Frame(2.5f));
        Assert.True(shake.IsShaking);
        var moved = new List<Vector3>();
        for (int i = 0; i < 10; i++)
        {
            engine.RunFrame();
            moved.Add(camera.Transform.Position - rest);
        }
        // Offsets reach at most 0.2 on two axes, a length of about 0.28, hence the limit of 0.3.
        // The lower limit demands a visible offset in each sampled frame, so the follow camera may
        // not wipe the shake out.
        Assert.All(moved, offset => Assert.True(offset.Length() > 1e-4f && offset.Length() < 0.3f, $"offset {offset}"));
        Assert.True(moved.Distinct().Count() > 5, "the camera does not jitter");

        // About 3.7 s after the press, beyond the end of the shake at 3 s.
        engine.RunFrames(Frame(1f));
        Assert.False(shake.IsShaking);
        Assert.True(Vector3.Distance(rest, camera.Transform.Position) < 1e-4f, $"the camera stays at {camera.Transform.Position}, it rests at {rest}");
    }

    [Fact]
    public void The_orbit_goes_round_once_in_twelve_seconds_at_speed_thirty_always_facing_the_target()
    {
        var target = engine.CreateObject("Figure");
        target.Transform.Position = new Vector3(3f, 0.5f, 2f);
        var orbit = engine.CreateObject("Orbit");
        // The height of 1.5 and the ground distance of 5 are what the loop checks on each frame.
        orbit.Transform.Position = target.Transform.Position + new Vector3(0f, 1.5f, 5f);
        orbit.AddComponent(new SlowMoCamera { target = target.Transform, speed = 30f });
        var begin = orbit.Transform.Position;

        float turned = 0f;
        var last = Bearing();
        // 30 degrees a second for 12 s is 360, or half a degree a frame.
        for (int frame = 1; frame <= Frame(12f); frame++)
        {
            engine.RunFrame();
            var offset = orbit.Transform.Position - target.Transform.Position;
            Assert.Equal(1.5f, offset.Y, 3);
            Assert.Equal(5f, new Vector2(offset.X, offset.Z).Length(), 3);
            Assert.True(Vector3.Dot(orbit.Transform.Forward, Vector3.Normalize(-offset)) > 0.9999f);
            var bearing = Bearing();
            // Adds up small steps, because a bearing alone jumps at the half turn: from 179.75 to
            // -179.75 is a raw difference of -359.5, which Wrap turns into 0.5.
            turned += Wrap(bearing - last);
            last = bearing;
            // A quarter turn after a quarter of the time shows a steady speed, which the full turn
            // alone would not. The absolute value leaves the direction open.
            if (frame == Frame(3f))
                Assert.Equal(90f, MathF.Abs(turned), 0);
        }
        Assert.Equal(360f, MathF.Abs(turned), 0);
        Assert.True(Vector3.Distance(begin, orbit.Transform.Position) < 0.01f);

        float Bearing()
        {
            var offset = orbit.Transform.Position - target.Transform.Position;
            return MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI;
        }

        // One correction is enough, as two bearings between -180 and 180 differ by 360 at most.
        static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }

    [Fact]
    public void The_trailing_camera_closes_in_on_its_owner_and_holds_its_angles()
    {
        var owner = engine.CreateObject("Dog");
        owner.Transform.Position = new Vector3(10f, 0f, 0f);
        var camera = engine.CreateObject("Camera");
        // Radians, with pitch in X and yaw in Y. A yaw of a quarter turn does not face the owner,
        // which lies along +Z from the final place, so a camera that looked at its owner would
        // fail.
        var rot = new Vector3(0.3f, MathF.PI / 2f, 0f);
        camera.AddComponent(new cameraMove { owner = owner, offset = new Vector3(0f, 2f, -4f), Rot = rot, speed = 5f });

        engine.RunFrames(FramesPerSecond * 3);

        // The owner's position plus the offset: (10, 0, 0) + (0, 2, -4).
        Assert.True(Vector3.Distance(camera.Transform.Position, new Vector3(10f, 2f, -4f)) < 0.01f);
        Assert.True(Quaternion.Dot(camera.Transform.Rotation, Quaternion.CreateFromYawPitchRoll(rot.Y, rot.X, rot.Z)) > 0.9999f);
    }

    [Fact]
    public void The_facing_components_look_at_their_targets_with_their_up_hints()
    {
        var target = engine.CreateObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        // Both lookers start at the same place and face the same target, so only their up
        // directions can tell them apart.
        var upright = engine.CreateObject("Upright");
        upright.AddComponent(new LookAtScript { target = target });
        var sideways = engine.CreateObject("Sideways");
        sideways.AddComponent(new TargetCam { target = target.Transform });

        engine.RunFrame();

        foreach (var looker in new[] { upright, sideways })
            Assert.True(Vector3.Dot(looker.Transform.Forward, Vector3.UnitZ) > 0.9999f, looker.Name);
        Assert.True(Vector3.Dot(upright.Transform.Up, Vector3.UnitY) > 0.9999f);
        // The world's left (+X here, the right hand being −X) is the side-on camera's up.
        Assert.True(Vector3.Dot(sideways.Transform.Up, Vector3.UnitX) > 0.9999f);
    }

    [Fact]
    public void The_arrow_owner_adds_its_target_to_the_guide_arrow()
    {
        var owner = engine.CreateObject("Owner");
        var arrow = engine.CreateObject("Arrow").AddComponent(new LookAtConstraint());
        // A source that is there already shows that the owner is added behind it, at index 1, and
        // does not replace it.
        arrow.AddSource(new ConstraintSource(engine.CreateObject("Other").Transform, 1f));
        var pointer = engine.CreateObject("Level").AddComponent(new ArrowLookat { Owner = owner });

        engine.RunFrame();

        // The test never assigns lookAtObject, so the component has to find the arrow in the scene
        // itself.
        Assert.Same(arrow, pointer.lookAtObject);
        Assert.Equal(2, arrow.sourceCount);
        Assert.Same(owner.Transform, arrow.GetSource(1).sourceTransform);
        Assert.Equal(1f, arrow.GetSource(1).weight);
    }
}
