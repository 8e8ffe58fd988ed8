using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. While it is enabled on an active object it is in the physics
/// world: attached to the nearest <see cref="Rigidbody"/> on its object or an ancestor (several colliders under one
/// body make one compound body), or, with no body above it, static scenery that only moves when its transform is
/// moved. The object's lossy scale applies. Size changes and moves take effect at the next physics step; casts see
/// added and removed colliders at once. Main thread only.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    // Bookkeeping of the physics world; see BodyRegistry.
    internal PhysicsWorld? World;
    internal int PhysicsId;
    internal int RegistryIndex = -1;
    internal bool RebuildQueued;
    internal ColliderShape? Shape;
    internal Rigidbody? Body;
    internal RigidBody? StaticBody;
    internal int TrackedVersion;
    internal Vector3 ShapeScale;
    internal Vector3 ShapeOffset;
    internal Quaternion ShapeRotation = Quaternion.Identity;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports what enters, stays in and leaves it, and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            World?.Registry.TriggerChanged(this);
        }
    }

    /// <summary>The body this collider moves with, or nothing when it is static scenery (or not in the world).</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>The collider's extent in the world, from its transform as it is now.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>True for a collider without a body: scenery that never moves by itself.</summary>
    public bool IsStaticCollider => InWorld && !RebuildQueued ? Body is null : FindBodyAbove(SceneObject) is null;

    /// <summary>Whether the collider is in the physics world now (enabled on an active object).</summary>
    /// <remarks>Asks the world rather than trusting the fields: a copy made by instantiation carries the original's values.</remarks>
    internal bool InWorld => World is { } world && world.Registry.Holds(this);

    /// <summary>Clears the world's bookkeeping, for a collider that joins (it may be a copy of one that is in the world).</summary>
    internal void ResetPhysicsState()
    {
        World = null;
        PhysicsId = 0;
        RegistryIndex = -1;
        RebuildQueued = false;
        Shape = null;
        Body = null;
        StaticBody = null;
    }

    protected override void OnEnable() => Engine.Physics.Registry.AddCollider(this);

    protected override void OnDisable() => World?.Registry.RemoveCollider(this);

    /// <summary>The physics shape in the collider's own frame, centred on its origin, with the lossy scale applied.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 absoluteScale);

    /// <summary>The collider's centre in its object's unscaled frame, with the lossy scale applied.</summary>
    internal abstract Vector3 ScaledCenter(Vector3 absoluteScale);

    /// <summary>A size field changed: the shape is rebuilt before the next step or cast.</summary>
    private protected void ShapeChanged() => World?.Registry.QueueRebuild(this);

    private protected static float Positive(float value) => float.IsFinite(value) && value > MinimumSize ? value : MinimumSize;

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Smallest extent a shape gets, so that a zero-sized collider still has a valid mass and bounds.</summary>
    private protected const float MinimumSize = 1e-4f;

    internal static Rigidbody? FindBodyAbove(SceneObject start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { InWorld: true } body)
                    return body;
            }
        }
        return null;
    }
}
