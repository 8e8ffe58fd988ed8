/*
 * Answers spatial questions by handing the library's dynamic tree a shape and a filter, then
 * turning the proxy it returns into a collider hit. Both casts pass through PrepareCast, which
 * rejects unusable input, normalises the direction and stores the mask and trigger choice that
 * Accepts reads while the tree is searched. OverlapSphere stores the same two fields itself,
 * gathers candidates by bounding box and tests each one exactly. Those fields hold the latest
 * query's values, so they must be set before the tree or the loop calls Accepts.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Ray casts, sphere casts and sphere overlaps against the colliders in the world. The filters are made once and read
/// the current query's mask from fields, so a query allocates nothing. Casts skip a collider they start inside (the
/// caster's own body, a wall the camera already touches). Main thread only; not re-entrant.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Caps the reach of a cast, so the infinite distance a caller may pass becomes a finite number
    /// before it reaches the tree.
    /// </summary>
    private const float LongestCast = 1e6f;

    private readonly World world;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int currentMask;
    private bool currentHitTriggers;

    public PhysicsQueries(World world)
    {
        this.world = world;
        rayPre = Accepts;
        rayPost = static result => result.Lambda > 0f;
        sweepPre = Accepts;
        sweepPost = static result => result.Lambda > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool hitTriggers)
    {
        hit = default;
        if (!PrepareCast(origin, ref direction, ref maxDistance, layerMask, hitTriggers))
            return false;
        if (!world.DynamicTree.RayCast(origin, direction, maxDistance, rayPre, rayPost, out var proxy, out var normal, out float distance)
            || proxy is not ColliderShape shape)
            return false;
        // The direction has unit length by now, so the distance is in world units and origin plus
        // direction times distance lands on the surface.
        hit = new RaycastHit(origin + direction * distance, normal, distance, shape.Collider);
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool hitTriggers)
    {
        hit = default;
        // A ball with no usable radius is cast as a plain ray, so zero, negative and NaN radii
        // still give an answer.
        if (!float.IsFinite(radius) || radius <= 0f)
            return Raycast(origin, direction, maxDistance, out hit, layerMask, hitTriggers);
        if (!PrepareCast(origin, ref direction, ref maxDistance, layerMask, hitTriggers))
            return false;
        JVector start = origin;
        JVector sweep = direction;
        if (!world.DynamicTree.SweepCastSphere(radius, start, sweep, maxDistance, sweepPre, sweepPost,
                out var proxy, out _, out _, out var towardHit, out float distance)
            || proxy is not ColliderShape shape)
            return false;
        // The engine's normal points from the sphere into what it hit; ours points out of the hit surface.
        var normal = -(Vector3)towardHit;
        // The distance is the centre's travel, so the contact lies one radius back against the
        // outward normal. A ball of radius 0.5 dropped from height 2 onto a floor at 0 travels
        // 1.5; its centre stops at 0.5 and the point is at 0.
        var centre = origin + direction * distance;
        hit = new RaycastHit(centre - normal * radius, normal, distance, shape.Collider);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool hitTriggers)
    {
        results.Clear();
        if (!float.IsFinite(radius) || radius < 0f || !IsFinite(center))
            return 0;
        currentMask = layerMask;
        currentHitTriggers = hitTriggers;
        var reach = new Vector3(radius);
        var box = new JBoundingBox(center - reach, center + reach);
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        // The floor of 1e-6 lets a radius of zero work as a point test.
        var ball = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var noTurn = JQuaternion.Identity;
        JVector ballPosition = center;
        foreach (var proxy in candidates)
        {
            if (!Accepts(proxy))
                continue;
            var shape = (ColliderShape)proxy;
            var body = shape.RigidBody;
            // The box query also returns shapes near the box's corners. With radius 1, a tiny
            // shape at offset (0.9, 0.9, 0.9) is in the box but about 1.56 away, so only this test
            // rules it out.
            if (NarrowPhase.Overlap(ball, shape, noTurn, body.Orientation, ballPosition, body.Position))
                results.Add(shape.Collider);
        }
        // Emptied again so the reused list does not hold on to shapes between queries.
        candidates.Clear();
        return results.Count;
    }

    private bool PrepareCast(Vector3 origin, ref Vector3 direction, ref float maxDistance, int layerMask, bool hitTriggers)
    {
        float length = direction.Length();
        // A NaN or infinite component makes the length non-finite, and the minimum length prevents
        // a division by zero below.
        if (!IsFinite(origin) || !float.IsFinite(length) || length < 1e-12f || float.IsNaN(maxDistance) || maxDistance <= 0f)
            return false;
        direction /= length;
        maxDistance = MathF.Min(maxDistance, LongestCast);
        currentMask = layerMask;
        currentHitTriggers = hitTriggers;
        return true;
    }

    /// <summary>
    /// The type test comes first because the later tests need the collider. A layer outside 0 to 31
    /// is tested as layer 0.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { Collider: var collider }
        && collider.InWorld
        && (currentHitTriggers || !collider.IsTrigger)
        && PhysicsLayers.InMask(collider.SceneObject.Layer, currentMask);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
