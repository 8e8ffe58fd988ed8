using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>Placeholder until the physics world lands. Navigation relies on the members below.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;

    /// <summary>The collider's extent in the world.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>True for a collider without a body, or on a static body: scenery that never moves.</summary>
    public virtual bool IsStaticCollider => true;
}
