/*
 * Drives the fire components through a real engine, one frame at a time, and checks what they
 * leave behind in the scene tree, the rigid bodies, the particle systems or the log. The button
 * tests share a rhythm: build the objects, run a frame, tap a button, run another frame, then
 * assert. The class registers itself as a log sink, so the burn test can read engine entries from
 * a list. xUnit creates a new instance for each case, so engine, input and log are not shared
 * between cases.
 */
using System.Numerics;
using Pawsome.Game.Controls;
using Pawsome.Platform;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Controls;

public sealed class FireActionsTests : IDisposable, ILogSink
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly ManualInput input = new();
    private readonly List<LogEntry> log = new();

    public FireActionsTests()
    {
        engine.Input.AddSource(input);
        engine.Log.AddSink(this);
        // With no gravity, the velocity checks can compare against the launch velocity alone.
        engine.Physics.Gravity = Vector3.Zero;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Keeps entries of every level; the test that reads the list does the filtering.
    /// </summary>
    void ILogSink.Write(LogEntry entry) => log.Add(entry);

    /// <summary>
    /// Takes yaw before pitch, while the quaternion helper wants pitch first, so the two are
    /// swapped in the call.
    /// </summary>
    private SceneObject FirePoint(Vector3 position, float yaw, float pitch = 0f)
    {
        var point = engine.CreateObject("FirePoint");
        point.Transform.SetPositionAndRotation(position, EulerAngles.ToQuaternion(pitch, yaw, 0f));
        return point;
    }

    /// <summary>
    /// The lambda builds a new ball on each call, so balls share no components. The offset is a
    /// local position: it counts from the fire point when the ball becomes its child, and is lost
    /// when a launcher places the ball itself.
    /// </summary>
    private static ObjectTemplate Ball(Vector3 localOffset, float mass = 1f) => new("Fireball", () =>
    {
        var ball = new SceneObject("Fireball");
        ball.Transform.LocalPosition = localOffset;
        ball.AddComponent(new Rigidbody { Mass = mass, UseGravity = false });
        ball.AddComponent(new SphereCollider { Radius = 0.2f });
        return ball;
    });

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.5f)]
    [InlineData(3f, 1f, -2f, 90f, 0f, 0f, 0f, 1.5f)]
    [InlineData(-4f, 2f, 5f, 200f, -30f, 0.3f, -0.1f, 0.8f)]
    public void A_fireball_starts_at_its_offset_from_the_fire_point_and_flies_its_way(
        float x, float y, float z, float yaw, float pitch, float offsetX, float offsetY, float offsetZ)
    {
        var point = FirePoint(new Vector3(x, y, z), yaw, pitch);
        var offset = new Vector3(offsetX, offsetY, offsetZ);
        engine.CreateObject("Animal").AddComponent(new FIreBallSpawner { firePOint = point.Transform, projectile = Ball(offset) });
        // Gives the new spawner a frame of its own before the press arrives.
        engine.RunFrame();

        input.Tap("LT");
        engine.RunFrame();

        // Fails on no ball and on two, and proves that the ball hangs under the fire point.
        var ball = Assert.Single(point.Children);
        Assert.Equal(offset, ball.Transform.LocalPosition);
        var start = ball.Transform.Position;
        AssertNear(point.Transform.TransformPoint(offset), start);
        var velocity = point.Transform.Forward * FIreBallSpawner.Speed;
        AssertNear(velocity, ball.GetComponent<Rigidbody>()!.Velocity);

        engine.RunFrames(30);

        // Unchanged after 30 frames, so the speed is given once and nothing keeps pushing or
        // slowing the ball.
        AssertNear(velocity, ball.GetComponent<Rigidbody>()!.Velocity);
        // At 60 frames a second, 30 frames are 0.5 s of flight; asking for more than 0.3 s worth
        // leaves room for physics steps that don't line up with frames.
        Assert.True(Vector3.Dot(ball.Transform.Position - start, point.Transform.Forward) > FIreBallSpawner.Speed * 0.3f);
    }

    [Theory]
    [InlineData(700f, 1f)]
    [InlineData(700f, 2f)]
    [InlineData(250f, 0.5f)]
    public void A_launched_projectile_is_loose_and_pushed_by_the_force_for_one_step(float force, float mass)
    {
        var point = FirePoint(new Vector3(2f, 1f, -3f), 45f, -20f);
        // The template offset of (5, 5, 5) makes the position check below fail for a shot that
        // keeps its prefab position.
        engine.CreateObject("Launcher").AddComponent(new Launcher
        {
            firePoint = point.Transform, projectilePrefab = Ball(new Vector3(5f, 5f, 5f), mass), launchForce = force,
        });
        engine.RunFrame();

        input.Tap("LT");
        engine.RunFrame();
        // Searching only the roots is what tests "loose": a shot parented to anything would not be
        // found.
        var shot = Assert.Single(engine.Roots, r => r.Name == "Fireball");
        AssertNear(point.Transform.Position, shot.Transform.Position);
        // For unit quaternions a dot product near 1 means the same rotation.
        Assert.True(Quaternion.Dot(point.Transform.Rotation, shot.Transform.Rotation) > 0.9999f);
        Assert.Empty(point.Children);

        // Six frames are 0.1 s, or five physics steps, so a force that went on acting would give
        // several times the expected speed. For 700 and mass 2 the expected speed is 700 / 2 *
        // 0.02 = 7.
        engine.RunFrames(6);

        // A force over one 0.02 s step, not a kick: the speed follows the mass.
        AssertNear(point.Transform.Forward * (force / mass * 0.02f), shot.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void The_flames_are_out_until_the_flame_button_goes_down()
    {
        var flames = engine.CreateObject("Flames").AddComponent(new ParticleSystem());
        engine.CreateObject("Dragon").AddComponent(new FireballShooter { flames = flames });
        engine.RunFrame();
        // Without this check, flames that burned from the start would also pass the last
        // assertion.
        Assert.False(flames.IsPlaying);

        // Both other action buttons go down in the same frame, and neither may light the flames.
        input.Tap("LT");
        input.Tap("RT");
        engine.RunFrame();
        Assert.False(flames.IsPlaying);

        input.Tap("LB");
        engine.RunFrame();
        Assert.True(flames.IsPlaying);
    }

    /// <summary>Each press is an action name or a key name; "Fire" lights a copy, "StopFire" stops the original.</summary>
    [Theory]
    [InlineData("Fire", 1, true)]
    [InlineData("Fire Fire StopFire", 2, false)]
    [InlineData("Fire StopFire Fire", 2, false)]
    [InlineData("StopFire", 0, false)]
    [InlineData("S Space", 0, true)]
    public void The_fire_test_lights_copies_and_stops_only_the_original(string presses, int copies, bool originalPlays)
    {
        var original = engine.CreateObject("Fire");
        // The original stands away from the torch and is turned by 60 degrees, so a copy that kept
        // its pose would fail the checks below.
        original.Transform.SetPositionAndRotation(new Vector3(9f, 0f, 9f), EulerAngles.ToQuaternion(0f, 60f, 0f));
        var effect = original.AddComponent(new ParticleSystem());
        var torch = engine.CreateObject("Torch");
        torch.Transform.Position = new Vector3(1f, 0.5f, -2f);
        torch.AddComponent(new SetFire { particleSystem = effect });
        engine.RunFrame();
        Assert.True(effect.IsPlaying);

        foreach (var press in presses.Split(' '))
        {
            // Key names are tried first; a word that is not a key is tapped as an action.
            if (KeyNames.TryParse(press, out var key))
                input.Tap(key);
            else
                input.Tap(press);
            // One frame per press keeps "Fire Fire" as two presses and preserves their order.
            engine.RunFrame();
        }

        // Copies carry the same name as the original, so it has to be excluded by reference.
        var lit = engine.Roots.Where(r => r.Name == "Fire" && r != original).ToList();
        Assert.Equal(copies, lit.Count);
        // Passes on an empty list, so the cases without copies rest on the count above.
        Assert.All(lit, copy =>
        {
            Assert.True(copy.GetComponent<ParticleSystem>()!.IsPlaying);
            AssertNear(torch.Transform.Position, copy.Transform.Position);
            Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
        });
        Assert.Equal(originalPlays, effect.IsPlaying);
    }

    [Theory]
    [InlineData("Flames", true)]
    [InlineData("flames", false)]
    [InlineData("Player", false)]
    public void Flames_that_touch_a_burnable_object_are_logged(string tag, bool logged)
    {
        var target = engine.CreateObject("Crate");
        // The near face is at z = -0.5. A ball of radius 0.3 starting at z = -3 travels 2.2 units
        // to touch it, which takes 0.22 s at speed 10, well within the 30 frames.
        target.AddComponent(new BoxCollider { Size = Vector3.One });
        target.AddComponent(new BurnWithFlames());
        var thrown = engine.CreateObject("Thrown");
        thrown.Tag = tag;
        thrown.Transform.Position = new Vector3(0f, 0f, -3f);
        thrown.AddComponent(new SphereCollider { Radius = 0.3f });
        thrown.AddComponent(new Rigidbody { UseGravity = false }).Velocity = new Vector3(0f, 0f, 10f);

        engine.RunFrames(30);

        // The text must match exactly, trailing space included. Expecting one entry also rules out
        // logging again while the contact lasts.
        var hits = log.Where(e => e.Level == LogLevel.Error && e.Text == "Hit ").ToList();
        Assert.Equal(logged ? 1 : 0, hits.Count);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
