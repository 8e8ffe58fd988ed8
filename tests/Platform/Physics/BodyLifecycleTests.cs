/*
 * Checks that the physics world keeps up when bodies and colliders are added, removed, switched
 * off, moved, resized, nested or copied while it runs. Each test builds its own PhysicsFixture,
 * makes its change, and then reads back counts, attachments, positions or ray hits. Some changes
 * must show at once and others after a step, so the place of RunSteps between a change and its
 * check is part of what is tested. StaticGeometryVersion serves as the sign that the scenery
 * changed.
 */
using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Physics;

public sealed class BodyLifecycleTests
{
    [Fact]
    public void A_body_added_at_run_time_takes_over_the_static_collider_and_falls()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var bag = scene.StaticBox("bag", new Vector3(0f, 3f, 0f), Vector3.One);
        scene.RunSteps(2);
        // Read after two steps, so that the version already covers the ground and the bag; a
        // difference at the end then comes from the bag leaving the scenery.
        int scenery = scene.Physics.StaticGeometryVersion;
        Assert.True(bag.IsStaticCollider);

        var body = bag.SceneObject.AddComponent<Rigidbody>();
        scene.RunSeconds(2f);

        Assert.False(bag.IsStaticCollider);
        Assert.Same(body, bag.AttachedRigidbody);
        Assert.NotEqual(scenery, scene.Physics.StaticGeometryVersion);
        // The ground's top is at y = 0 and the bag is 1 high, so at rest its centre sits near 0.5.
        // The fall of 2.5 m takes about 0.7 s of the 2 s run.
        Assert.InRange(bag.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Removing_the_body_leaves_its_collider_as_scenery_where_the_object_stands()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var phone = scene.DynamicBox("phone", new Vector3(0f, 2f, 0f));
        scene.RunSteps(10);
        float heightThen = phone.Transform.Position.Y;

        // phone is the Rigidbody, so just that component is destroyed; its object and BoxCollider
        // stay. After ten steps the box is still in mid-air, so leftover motion would show as a
        // change from heightThen.
        scene.Engine.Destroy(phone);
        scene.RunSeconds(1f);

        var collider = phone.SceneObject.GetComponent<BoxCollider>()!;
        Assert.True(collider.IsStaticCollider);
        Assert.Null(collider.AttachedRigidbody);
        Assert.Equal(heightThen, phone.Transform.Position.Y);
        Assert.Equal(0, scene.Physics.BodyCount);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void Deactivating_a_body_takes_it_and_its_colliders_out_and_activating_brings_them_back()
    {
        using var scene = new PhysicsFixture();
        var crate = scene.DynamicBox("crate", new Vector3(0f, 5f, 0f));
        scene.RunSteps(10);
        var falling = crate.Velocity;

        crate.SceneObject.SetActive(false);
        // No step runs before this check: the counts must drop as soon as SetActive returns. With
        // no ground in the scene, the crate's one body and one collider are the whole tally.
        Assert.Equal((0, 0), (scene.Physics.BodyCount, scene.Physics.ColliderCount));
        scene.RunSteps(10);

        crate.SceneObject.SetActive(true);
        Assert.Equal((1, 1), (scene.Physics.BodyCount, scene.Physics.ColliderCount));
        Assert.Equal(falling, crate.Velocity); // It carries on where it was.
        scene.RunSteps(3);
        // Falling is negative Y, so a smaller value after three steps shows that gravity works on
        // the body again.
        Assert.True(crate.Velocity.Y < falling.Y, $"{crate.Velocity} vs {falling}");
    }

    [Fact]
    public void Moving_a_static_collider_counts_as_a_scenery_change_and_casts_follow_after_the_step()
    {
        using var scene = new PhysicsFixture();
        var door = scene.StaticBox("door", new Vector3(0f, 0f, 5f), Vector3.One);
        scene.RunSteps(1);
        int before = scene.Physics.StaticGeometryVersion;

        door.Transform.Position = new Vector3(0f, 0f, 8f);
        scene.RunSteps(1);

        // One move must raise the version by exactly one, and the door's near face is then at 8 -
        // 0.5 = 7.5.
        Assert.Equal(before + 1, scene.Physics.StaticGeometryVersion);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var hit));
        Assert.Equal(7.5f, hit.Distance, 0.01f);
        scene.RunSteps(3);
        Assert.Equal(before + 1, scene.Physics.StaticGeometryVersion); // Standing still changes nothing.
    }

    [Fact]
    public void A_sleeping_box_falls_when_the_floor_under_it_goes()
    {
        using var scene = new PhysicsFixture();
        var floor = scene.Ground();
        var box = scene.DynamicBox("box", new Vector3(0f, 0.6f, 0f));
        // Six seconds let the box settle and fall asleep, which the assertion confirms; without
        // that, the test would not show that losing the floor wakes it.
        scene.RunSeconds(6f);
        Assert.True(box.IsSleeping);

        floor.SceneObject.SetActive(false);
        scene.RunSeconds(1f);

        // One second of free fall from about 0.5 ends near y = -4.4, so -2 leaves a wide margin.
        Assert.True(box.Transform.Position.Y < -2f, $"box at {box.Transform.Position}");
    }

    [Fact]
    public void Resizing_or_rescaling_a_collider_rebuilds_its_shape()
    {
        using var scene = new PhysicsFixture();
        var pillar = scene.StaticBox("pillar", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out var hit));
        Assert.Equal(4.5f, hit.Distance, 0.01f);

        // A new Size must show in the next cast with no step between: half of 3 is 1.5, so the
        // near face moves to 5 - 1.5 = 3.5.
        pillar.Size = new Vector3(1f, 1f, 3f);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out hit));
        Assert.Equal(3.5f, hit.Distance, 0.01f);

        // A new scale is given a step before the cast. It multiplies Size, so the depth becomes 3
        // * 2 = 6 and the near face lies at 5 - 3 = 2.
        pillar.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        scene.RunSteps(1);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, out hit));
        Assert.Equal(2f, hit.Distance, 0.01f);
        Assert.Equal(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 6f)), pillar.WorldBounds);
    }

    [Fact]
    public void A_child_collider_moved_on_its_body_moves_the_shape()
    {
        using var scene = new PhysicsFixture();
        var cart = scene.Engine.CreateObject("cart");
        var body = cart.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var arm = scene.Engine.CreateObject("arm", cart);
        arm.AddComponent<SphereCollider>();

        // The arm moves relative to a body that stands still, so the shape's offset within the
        // body has to follow. The hit at z = 10 - 5.5 = 4.5 is half a unit in front of the arm's
        // centre, and it is reported under cart, which owns the body.
        arm.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
        scene.RunSteps(1);

        Assert.True(scene.Physics.Raycast(new Vector3(0f, 0f, 10f), -Vector3.UnitZ, 20f, out var hit));
        Assert.Equal(5.5f, hit.Distance, 0.01f);
        Assert.Same(cart, hit.SceneObject);
    }

    [Fact]
    public void A_body_under_another_body_keeps_its_own_colliders()
    {
        using var scene = new PhysicsFixture();
        var truck = scene.Engine.CreateObject("truck");
        var truckBody = truck.AddComponent<Rigidbody>();
        var crate = scene.Engine.CreateObject("crate", truck);
        // This collider is added while truckBody is the only body above it, so adding crateBody
        // has to take it over. The cab has no body of its own and stays with the truck's.
        var crateCollider = crate.AddComponent<BoxCollider>();
        var crateBody = crate.AddComponent<Rigidbody>();
        var cab = scene.Engine.CreateObject("cab", truck);
        var cabCollider = cab.AddComponent<BoxCollider>();

        scene.RunSteps(1);

        Assert.Same(crateBody, crateCollider.AttachedRigidbody);
        Assert.Same(truckBody, cabCollider.AttachedRigidbody);
    }

    [Fact]
    public void A_copy_of_a_body_in_the_world_gets_its_own_body_and_shapes()
    {
        using var scene = new PhysicsFixture();
        scene.Ground();
        var cart = scene.Engine.CreateObject("cart");
        cart.Transform.Position = new Vector3(0f, 0.5f, 0f);
        var body = cart.AddComponent<Rigidbody>();
        var wheel = scene.Engine.CreateObject("wheel", cart);
        var wheelCollider = wheel.AddComponent<BoxCollider>();
        scene.RunSteps(5);

        // The source has already been through five steps as a live body, so a copy that shared its
        // body or shapes would show in the counts or attachments below.
        var copy = scene.Engine.Instantiate(cart, new Vector3(5f, 3f, 0f), Quaternion.Identity);
        scene.RunSeconds(2f);

        var copyBody = copy.GetComponent<Rigidbody>()!;
        var copyCollider = copy.Children[0].GetComponent<BoxCollider>()!;
        // Two bodies, and three colliders: the ground, the wheel and the copied wheel.
        Assert.Equal((2, 3), (scene.Physics.BodyCount, scene.Physics.ColliderCount));
        Assert.Same(copyBody, copyCollider.AttachedRigidbody);
        Assert.Same(body, wheelCollider.AttachedRigidbody);
        Assert.Equal(new[] { wheelCollider }, body.Colliders);
        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(copy.Transform.Position.X, 4.9f, 5.1f);
        Assert.InRange(cart.Transform.Position.X, -0.1f, 0.1f);
    }
}
