/*
 * Checks ray casts, sphere casts and overlap tests: what they hit, what they skip and what a hit
 * reports. Colliders are laid out along the axes, so expected distances are plain sums of
 * positions, half sizes and radii. A layer mask and a trigger flag decide which colliders count,
 * and a collider that a cast starts inside is passed over. No test here runs a step, so queries
 * must see the scene as it stands at the moment of the call.
 */
using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void A_ray_hit_names_the_body_owner_for_a_collider_below_a_body_and_the_collider_object_otherwise()
    {
        using var scene = new PhysicsFixture();
        var wall = scene.StaticBox("wall", new Vector3(0f, 1f, 10f), new Vector3(4f, 2f, 1f));
        var enemy = scene.Engine.CreateObject("enemy");
        enemy.Transform.Position = new Vector3(0f, 1f, 5f);
        var body = enemy.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // The collider sits on a child while the body is on the parent. hit.Collider names the
        // torso's capsule, but hit.SceneObject goes up to enemy because that object owns the body.
        var torso = scene.Engine.CreateObject("torso", enemy);
        var torsoCollider = torso.AddComponent<CapsuleCollider>();

        Assert.True(scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 20f, out var hit));
        Assert.Same(torsoCollider, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(enemy, hit.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 0.01f);

        // With the torso off, the ray goes on to the wall, whose near face is at 10 - 0.5 = 9.5.
        // The wall has no body, so SceneObject is the collider's own object.
        torso.SetActive(false);
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 20f, out hit));
        Assert.Same(wall, hit.Collider);
        Assert.Null(hit.Rigidbody);
        Assert.Same(wall.SceneObject, hit.SceneObject);
        Assert.Equal(9.5f, hit.Distance, 0.01f);
        Assert.Equal(new Vector3(0f, 1f, 9.5f), hit.Point, new VectorComparer(0.01f));
        // The normal points back towards the caster, against the ray's direction.
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new VectorComparer(0.01f));
    }

    /// <summary>
    /// The near faces along +Z are at 1.5 (zone), 3 (crate), 6 (glass) and 9 (wall), so a length of
    /// 2.9 falls short of the crate and 3.1 reaches it. DefaultRaycastLayers leaves out the glass's
    /// layer: without the crate's layer as well, the ray gets to the wall, while AllLayers without
    /// the crate's layer stops at the glass. A null name means that no hit is expected.
    /// </summary>
    public static TheoryData<string, float, int, bool, string?> Rays => new()
    {
        // case, length, mask, hit triggers, expected hit
        { "nearest solid", 50f, PhysicsLayers.DefaultRaycastLayers, false, "crate" },
        { "too short", 2.9f, PhysicsLayers.DefaultRaycastLayers, false, null },
        { "just long enough", 3.1f, PhysicsLayers.DefaultRaycastLayers, false, "crate" },
        { "triggers on request", 50f, PhysicsLayers.DefaultRaycastLayers, true, "zone" },
        { "mask without the crate's layer skips the ignore-raycast layer too", 50f, PhysicsLayers.DefaultRaycastLayers & ~(1 << PhysicsLayers.Enemy), false, "wall" },
        { "ignore-raycast layer seen when asked for", 50f, PhysicsLayers.AllLayers & ~(1 << PhysicsLayers.Enemy), false, "glass" },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Rays_take_the_nearest_collider_their_filters_allow(string name, float length, int mask, bool hitTriggers, string? expected)
    {
        // The name only labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = name;
        using var scene = new PhysicsFixture();
        var caster = scene.DynamicBox("caster", Vector3.Zero); // The ray starts inside it: skipped.
        caster.IsKinematic = true;
        scene.StaticBox("zone", new Vector3(0f, 0f, 2f), new Vector3(1f, 1f, 1f), trigger: true);
        scene.StaticBox("crate", new Vector3(0f, 0f, 3.5f), Vector3.One).SceneObject.Layer = PhysicsLayers.Enemy;
        scene.StaticBox("glass", new Vector3(0f, 0f, 6.5f), Vector3.One).SceneObject.Layer = PhysicsLayers.IgnoreRaycast;
        scene.StaticBox("wall", new Vector3(0f, 0f, 9.5f), Vector3.One);

        // The direction has length 2, yet the ray's length is in world units: without normalising,
        // 2.9 would stretch to 5.8 and hit the crate in the "too short" case.
        bool hit = scene.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), length, out var result, mask, hitTriggers);

        Assert.Equal(expected is not null, hit);
        if (expected is not null)
            Assert.Equal(expected, result.SceneObject.Name);
    }

    [Fact]
    public void A_sphere_cast_stops_a_radius_short_of_the_wall_and_ignores_what_it_starts_in()
    {
        using var scene = new PhysicsFixture();
        var player = scene.Engine.CreateObject("player");
        player.AddComponent<CapsuleCollider>();
        player.AddComponent<Rigidbody>().IsKinematic = true;
        // The near face is at z = -6.5 + 0.5 = -6. The sphere's centre stops 0.3 before it, giving
        // a distance of 5.7, while hit.Point lies on the wall itself.
        scene.StaticBox("wall", new Vector3(0f, 1f, -6.5f), new Vector3(10f, 4f, 1f));

        Assert.True(scene.Physics.SphereCast(new Vector3(0f, 1f, 0f), 0.3f, -Vector3.UnitZ, 10f, out var hit));

        Assert.Equal("wall", hit.SceneObject.Name);
        Assert.Equal(5.7f, hit.Distance, 0.02f);
        Assert.Equal(-6f, hit.Point.Z, 0.02f);
        Assert.Equal(Vector3.UnitZ, hit.Normal, new VectorComparer(0.02f));
        // With a length of 5 the front of the sphere gets to 5.3, short of the wall at 6, and the
        // player must again not be reported.
        Assert.False(scene.Physics.SphereCast(new Vector3(0f, 1f, 0f), 0.3f, -Vector3.UnitZ, 5f, out _));
    }

    [Fact]
    public void Overlap_sphere_finds_the_colliders_it_touches_on_the_mask()
    {
        using var scene = new PhysicsFixture();
        // Boxes centred 1.2 away reach in to 0.7 and so touch the sphere of radius 1; "far" begins
        // at 2.5 and does not.
        var near = scene.StaticBox("near", new Vector3(1.2f, 0f, 0f), Vector3.One);
        scene.StaticBox("far", new Vector3(3f, 0f, 0f), Vector3.One);
        var zone = scene.StaticBox("zone", new Vector3(-1.2f, 0f, 0f), Vector3.One, trigger: true);
        var enemy = scene.StaticBox("enemy", new Vector3(0f, 0f, 1.2f), Vector3.One);
        enemy.SceneObject.Layer = PhysicsLayers.Enemy;
        // The list starts with an old entry. OverlapSphere has to clear it, or the zone would turn
        // up in the first result although triggers are not asked for.
        var results = new List<Collider> { zone };

        Assert.Equal(2, scene.Physics.OverlapSphere(Vector3.Zero, 1f, results));
        // Both sides are sorted by name, so the test does not depend on the order in which
        // colliders are found.
        Assert.Equal(new Collider[] { near, enemy }.OrderBy(c => c.Name), results.OrderBy(c => c.Name));

        Assert.Equal(3, scene.Physics.OverlapSphere(Vector3.Zero, 1f, results, hitTriggers: true));
        Assert.Equal(enemy, Assert.Single(results, c => c.Name == "enemy"));
        Assert.Equal(1, scene.Physics.OverlapSphere(Vector3.Zero, 1f, results, 1 << PhysicsLayers.Enemy));
    }

    [Fact]
    public void Casts_see_colliders_added_and_removed_at_once_without_a_step()
    {
        using var scene = new PhysicsFixture();
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f));

        // The box is added and then disabled with only casts in between, so the query data has to
        // be up to date by the next cast.
        var box = scene.StaticBox("box", new Vector3(5f, 0f, 0f), Vector3.One);
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f));

        box.Enabled = false;
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10f));
    }

    /// <summary>
    /// A zero direction, a zero or negative length and a NaN component must give false, not an
    /// exception. The middle two cases point straight at the box, so the length alone rules out a
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -1f)]
    [InlineData(float.NaN, 0f, 0f, 10f)]
    public void Degenerate_rays_hit_nothing(float x, float y, float z, float length)
    {
        using var scene = new PhysicsFixture();
        scene.StaticBox("box", new Vector3(5f, 0f, 0f), Vector3.One);

        Assert.False(scene.Physics.Raycast(Vector3.Zero, new Vector3(x, y, z), length, out _));
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Compares by distance, so the tolerance bounds the error of the whole vector and not of
        /// each component.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
