using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>Placeholder until the physics world lands.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
}
