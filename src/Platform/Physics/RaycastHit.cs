using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>The nearest thing a ray or sphere cast met.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    /// <summary>Where the cast touched the collider's surface, in the world.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the hit collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the cast travelled from its origin before it touched.</summary>
    public float Distance { get; }

    public Collider Collider { get; }

    /// <summary>The body the hit collider belongs to, or nothing for static scenery.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The object that owns the hit collider's body, or the collider's own object when it has no body.</summary>
    public SceneObject SceneObject => Collider.AttachedRigidbody?.SceneObject ?? Collider.SceneObject;

    public Transform Transform => SceneObject.Transform;
}
