using Jitter2.Collision;

namespace Pawsome.Platform.Physics;

/// <summary>Which pairs of colliders meet: shared by the broad-phase filter and the re-test of pairs the broad phase dropped.</summary>
internal static class ContactRules
{
    /// <summary>
    /// A trigger reports a collider when exactly one of them is a trigger, their layers meet and at least one of them
    /// is on a body (two pieces of scenery never report each other, like the ground under a static zone).
    /// </summary>
    public static bool IsTriggerPair(Collider trigger, Collider other, PhysicsLayers layers) =>
        trigger.IsTrigger && !other.IsTrigger
        && (trigger.Body is not null || other.Body is not null)
        && layers.Meet(trigger.SceneObject.Layer, other.SceneObject.Layer);

    /// <summary>Whether the two shapes overlap where their bodies are now.</summary>
    public static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA is null || bodyB is null || !bodyA.IsValid || !bodyB.IsValid)
            return false;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
