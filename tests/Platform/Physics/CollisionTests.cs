/*
 * Checks when OnCollisionEnter is raised and what each side is told. The tests attach ContactLog
 * components, let bodies fall in a PhysicsFixture scene and count the recorded collisions. A
 * contact that lasts counts once, while parting and touching again counts anew. The logs go on
 * before the simulation runs, since they record only calls made while they are attached.
 */
using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void A_compound_body_landing_on_the_ground_raises_one_collision_per_side_seen_from_that_side()
    {
        using var scene = new PhysicsFixture();
        var ground = scene.Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var cart = scene.Engine.CreateObject("cart");
        cart.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = cart.AddComponent<Rigidbody>();
        var cartLog = cart.AddComponent<ContactLog>();
        var wheelLogs = new List<ContactLog>();
        // The unit boxes leave a gap of 0.2 between them, so both wheels can touch the ground
        // while belonging to one body. Counting per collider pair would give two reports here.
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            var wheel = scene.Engine.CreateObject("wheel", cart);
            wheel.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            wheel.AddComponent<BoxCollider>();
            wheelLogs.Add(wheel.AddComponent<ContactLog>());
        }

        scene.RunSeconds(3f);

        Assert.Equal(1, cartLog.Count("collision"));
        // Summed over both wheels because the test leaves open which of them gets the single call.
        Assert.Equal(1, wheelLogs.Sum(l => l.Count("collision")));
        Assert.Equal(1, groundLog.Count("collision"));

        var seenByCart = cartLog.Collisions[0];
        Assert.Same(ground, seenByCart.Collider);
        Assert.Same(ground.SceneObject, seenByCart.SceneObject);
        Assert.Null(seenByCart.Rigidbody);
        Assert.True(seenByCart.Normal.Y > 0.9f, $"normal {seenByCart.Normal}");
        // Falling 2.5 m gives about 7 m/s at impact. The cart sees its own downward motion
        // relative to the ground; in the ground's view below, normal and velocity are both
        // reversed.
        Assert.True(seenByCart.RelativeVelocity.Y < -3f, $"relative velocity {seenByCart.RelativeVelocity}");
        Assert.InRange(seenByCart.Point.Y, -0.1f, 0.1f);
        Assert.InRange(MathF.Abs(seenByCart.Point.X), 0f, 1.2f);

        var seenByGround = groundLog.Collisions[0];
        Assert.Same(body, seenByGround.Rigidbody);
        Assert.Equal("wheel", seenByGround.SceneObject.Name);
        Assert.True(seenByGround.Normal.Y < -0.9f, $"normal {seenByGround.Normal}");
        Assert.True(seenByGround.RelativeVelocity.Y > 3f);
    }

    [Fact]
    public void Bodies_that_part_and_meet_again_collide_again()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var box = scene.DynamicBox("box", new Vector3(0f, 1f, 0f));
        var log = box.SceneObject.AddComponent<ContactLog>();
        scene.RunSeconds(1f);
        Assert.Equal(1, log.Count("collision"));

        // An upward speed of 6 m/s keeps the box in the air for about 2 * 6 / 9.81 = 1.2 s, so it
        // lands again within the 2 s run.
        box.AddForce(new Vector3(0f, 6f, 0f), ForceMode.VelocityChange);
        scene.RunSeconds(2f);

        Assert.Equal(2, log.Count("collision"));
    }

    [Fact]
    public void A_teleported_resting_body_collides_again_when_it_lands()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var box = scene.DynamicBox("box", new Vector3(0f, 0.6f, 0f));
        var log = box.SceneObject.AddComponent<ContactLog>();
        scene.RunSeconds(1f);

        // The box jumps away from its contact without passing through the space between. The old
        // contact with the ground must still end, or landing on the same collider would not count
        // as a second collision.
        box.Transform.Position = new Vector3(5f, 3f, 0f);
        scene.RunSeconds(2f);

        Assert.Equal(2, log.Count("collision"));
        Assert.InRange(box.Transform.Position.X, 4.9f, 5.1f);
    }

    [Fact]
    public void Two_dynamic_bodies_each_hear_the_other()
    {
        using var scene = new PhysicsFixture();
        var lower = scene.DynamicBox("lower", new Vector3(0f, 0.5f, 0f));
        // Without gravity the lower box hangs still until the upper one, 1.5 m above its top,
        // falls on it after about 0.55 s.
        lower.UseGravity = false;
        var upper = scene.DynamicBox("upper", new Vector3(0f, 3f, 0f));
        var lowerLog = lower.SceneObject.AddComponent<ContactLog>();
        var upperLog = upper.SceneObject.AddComponent<ContactLog>();

        scene.RunSeconds(1.5f);

        Assert.Same(upper, Assert.Single(lowerLog.Collisions).Rigidbody);
        Assert.Same(lower, Assert.Single(upperLog.Collisions).Rigidbody);
    }
}
