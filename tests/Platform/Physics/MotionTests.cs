/*
 * Checks how a Rigidbody moves under gravity, drag, forces, kinematic control, frozen rotation and
 * sleep settings. The scene tests place unit boxes with DynamicBox, run a known number of steps
 * and compare the motion with values that can be worked out by hand. One step is 0.02 s, so
 * RunSeconds(1) is 50 steps. Some tests run a second body without the setting beside the first, as
 * a control.
 */
using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Physics;

public sealed class MotionTests
{
    [Fact]
    public void A_dropped_body_falls_as_gravity_says()
    {
        using var scene = new PhysicsFixture();
        var ball = scene.DynamicBox("ball", new Vector3(0f, 100f, 0f));

        scene.RunSeconds(1f);

        // One second of free fall: 4.9 m and 9.81 m/s, give or take the step the engine lags by.
        Assert.InRange(100f - ball.Transform.Position.Y, 4.5f, 5.1f);
        Assert.InRange(-ball.Velocity.Y, 9.4f, 9.9f);
        // Nothing touches the body, so its rotation must stay exactly Identity, without a
        // tolerance.
        Assert.Equal(Quaternion.Identity, ball.Transform.Rotation);
    }

    [Fact]
    public void A_body_without_gravity_keeps_its_velocity_and_drag_slows_it()
    {
        using var scene = new PhysicsFixture();
        var free = scene.DynamicBox("free", Vector3.Zero);
        // The bodies are 10 m apart along Z and move along X, so they cannot meet and drag is the
        // only difference between them.
        var dragged = scene.DynamicBox("dragged", new Vector3(0f, 0f, 10f));
        foreach (var body in new[] { free, dragged })
        {
            body.UseGravity = false;
            body.AngularDrag = 0f;
            body.Velocity = new Vector3(2f, 0f, 0f);
        }
        dragged.Drag = 1f;

        scene.RunSeconds(1f);

        Assert.Equal(2f, free.Transform.Position.X, 0.01f);
        Assert.Equal(2f, free.Velocity.X, 0.001f);
        Assert.InRange(dragged.Velocity.X, 0.6f, 0.9f); // About e^-1 of the start.
    }

    /// <summary>
    /// Force and Impulse are divided by the mass; Force and Acceleration are multiplied by the
    /// step. That gives 10 / 2 * 0.02 = 0.1, 10 * 0.02 = 0.2 and 10 / 2 = 5, while VelocityChange
    /// is taken as it stands.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.1f)] // 10 N on 2 kg for one step of 0.02 s.
    [InlineData(ForceMode.Acceleration, 10f, 0.2f)]
    [InlineData(ForceMode.Impulse, 10f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Forces_change_the_velocity_by_their_mode(ForceMode mode, float amount, float expectedSpeed)
    {
        using var scene = new PhysicsFixture();
        var crate = scene.DynamicBox("crate", Vector3.Zero, mass: 2f);
        crate.UseGravity = false;
        scene.RunSteps(1);

        crate.AddForce(new Vector3(amount, 0f, 0f), mode);
        // A Force applied on each of the four steps would reach 0.4 instead of 0.1.
        scene.RunSteps(4); // Applied once, not every step.

        Assert.Equal(expectedSpeed, crate.Velocity.X, 0.001f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_goes_where_it_is_moved()
    {
        using var scene = new PhysicsFixture();
        var lift = scene.DynamicBox("lift", Vector3.Zero);
        lift.IsKinematic = true;
        lift.AddForce(new Vector3(0f, 100f, 0f), ForceMode.VelocityChange);
        scene.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, lift.Transform.Position);

        // The move takes effect in the next step and must leave no velocity behind, as the last
        // assertion checks.
        lift.MovePosition(new Vector3(1f, 2f, 3f));
        scene.RunSteps(1);

        Assert.Equal(new Vector3(1f, 2f, 3f), lift.Transform.Position, new VectorComparer(1e-4f));
        Assert.Equal(Vector3.Zero, lift.Velocity);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_velocity_pushes_a_dynamic_body()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var pusher = scene.DynamicBox("pusher", new Vector3(-3f, 0.5f, 0f));
        pusher.IsKinematic = true;
        var crate = scene.DynamicBox("crate", new Vector3(0f, 0.5f, 0f));
        scene.RunSteps(5);

        // The pusher's front face starts 2 m from the crate, so at 2 m/s it makes contact after
        // about 1 s and has pushed the crate to about x = 4 by the end.
        pusher.Velocity = new Vector3(2f, 0f, 0f);
        scene.RunSeconds(3f);

        Assert.True(crate.Transform.Position.X > 2f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_body_with_frozen_rotation_stays_upright_when_hit_off_centre()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var upright = scene.DynamicBox("upright", new Vector3(0f, 0.5f, 0f));
        upright.FreezeRotation = true;
        // This box gets the same push and spin without the freeze, which shows that they are
        // strong enough to turn a free box.
        var tipping = scene.DynamicBox("tipping", new Vector3(0f, 0.5f, 5f));
        scene.RunSteps(5);

        foreach (var body in new[] { upright, tipping })
            body.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        // The spin is assigned directly, so the freeze has to hold against a set AngularVelocity
        // and not just against friction at the contact.
        foreach (var body in new[] { upright, tipping })
            body.AngularVelocity = new Vector3(5f, 0f, 0f);
        scene.RunSeconds(1f);

        Assert.Equal(Quaternion.Identity, upright.Transform.Rotation);
        Assert.NotEqual(Quaternion.Identity, tipping.Transform.Rotation);
    }

    [Fact]
    public void A_body_that_may_not_sleep_stays_awake_at_rest()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var dog = scene.DynamicBox("dog", new Vector3(0f, 0.5f, 0f));
        dog.CanSleep = false;
        // The crate keeps the default setting and lies clear of the dog. Its falling asleep proves
        // that 6 s is long enough, so the dog's staying awake comes from CanSleep.
        var crate = scene.DynamicBox("crate", new Vector3(3f, 0.5f, 0f));

        scene.RunSeconds(6f);

        Assert.False(dog.IsSleeping);
        Assert.True(crate.IsSleeping);
        crate.WakeUp();
        scene.RunSteps(1);
        Assert.False(crate.IsSleeping);
    }

    [Fact]
    public void Mass_must_be_positive()
    {
        // No scene is needed, because the setter itself checks the value. NaN is a case of its
        // own: a comparison such as value <= 0 is false for it.
        var body = new Rigidbody();
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = float.NaN);
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
