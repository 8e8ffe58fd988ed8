using System.Numerics;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Characters;

/// <summary>
/// What stands between the follow camera and the animal it follows. Only still, solid scenery holds the camera back:
/// the animal's own colliders, triggers, moving bodies (a passer-by, a loose ball) and see-through scenery (trees,
/// fences, whatever the game marked with <see cref="RenderQueries.AddSeeThroughModels"/>) are passed through. Main
/// thread only; allocates nothing. The win cut-scene's camera keeps clear of scenery with it too.
/// </summary>
public sealed class CameraSightLine
{
    // Own colliders, see-through trees and passers-by skipped along one cast before giving up.
    private const int MaxSkippedHits = 8;
    private const float StepPast = 0.01f;

    private readonly Engine engine;
    private SceneObject? targetRoot;

    public CameraSightLine(Engine engine) => this.engine = engine;

    /// <summary>The layers that can hold the camera back.</summary>
    public int Mask { get; set; } = PhysicsLayers.DefaultRaycastLayers;

    /// <summary>The animal (root object) whose colliders never count.</summary>
    public void Follow(SceneObject? root) => targetRoot = root;

    /// <summary>
    /// How far a ball of <paramref name="radius"/> swept from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/> gets before still, solid scenery stops it; <paramref name="reach"/> when nothing does.
    /// </summary>
    public float Clearance(Vector3 origin, Vector3 direction, float reach, float radius)
    {
        // A ball that starts against a wall skips it (casts skip what they start inside); the thin ray does not.
        float byRay = Sweep(origin, direction, reach, 0f);
        return radius > 0f ? MathF.Min(byRay, Sweep(origin, direction, byRay, radius)) : byRay;
    }

    private float Sweep(Vector3 origin, Vector3 direction, float reach, float radius)
    {
        float travelled = 0f;
        for (int i = 0; i < MaxSkippedHits && travelled < reach; i++)
        {
            var from = origin + direction * travelled;
            if (!engine.Physics.SphereCast(from, radius, direction, reach - travelled, out var hit, Mask))
                return reach;
            if (Blocks(hit.Collider))
                return MathF.Min(reach, travelled + hit.Distance);
            // A cast that starts inside a collider skips it, so stepping just past the hit moves on to the next.
            travelled += hit.Distance + StepPast;
        }
        return reach;
    }

    /// <summary>True for a collider that holds the camera back: still, solid scenery that is not see-through.</summary>
    public bool Blocks(Collider collider) =>
        !collider.IsTrigger && collider.AttachedRigidbody is null && !BelongsToTarget(collider) && !IsSeeThrough(collider);

    /// <summary>A collider is see-through when a see-through renderer sits on its object or on one of its children.</summary>
    public static bool IsSeeThrough(Collider collider)
    {
        var owner = collider.SceneObject;
        if (HasSeeThroughRenderer(owner))
            return true;
        var children = owner.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (HasSeeThroughRenderer(children[i]))
                return true;
        }
        return false;
    }

    private static bool HasSeeThroughRenderer(SceneObject obj) => obj.GetComponent<MeshRenderer>() is { IsSeeThrough: true };

    private bool BelongsToTarget(Collider collider)
    {
        if (targetRoot is null)
            return false;
        for (var o = collider.SceneObject; o is not null; o = o.Parent)
        {
            if (o == targetRoot)
                return true;
        }
        return false;
    }
}
