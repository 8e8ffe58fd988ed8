using Jitter2.Collision;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Decides, for every pair of shapes whose boxes touch during a step, whether they collide. Layers that ignore each
/// other never do; a pair with a trigger never collides but, when the shapes really overlap, is noted for the trigger
/// calls. Runs inside the physics step, on the main thread or, in a step on several threads, on the library's
/// workers while the main thread waits for them: it only reads the colliders and records into the trigger tracker.
/// </summary>
internal sealed class ContactFilter(PhysicsLayers layers, TriggerTracker triggers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape shapeA || proxyB is not ColliderShape shapeB)
            return true;
        var a = shapeA.Collider;
        var b = shapeB.Collider;
        if (!a.IsTrigger && !b.IsTrigger)
            return layers.Meet(a.SceneObject.Layer, b.SceneObject.Layer);

        var (trigger, other, triggerShape, otherShape) = a.IsTrigger ? (a, b, shapeA, shapeB) : (b, a, shapeB, shapeA);
        if (ContactRules.IsTriggerPair(trigger, other, layers) && ContactRules.Overlap(triggerShape, otherShape))
            triggers.Found(trigger, other);
        return false;
    }
}
