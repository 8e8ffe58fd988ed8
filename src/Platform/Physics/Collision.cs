using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>Placeholder until the physics world lands.</summary>
public sealed class Collision
{
    public Collider? Collider { get; init; }
    public SceneObject? SceneObject { get; init; }
}
