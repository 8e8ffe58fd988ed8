using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>
/// What a component learns when its object starts touching another solid object: the other side and the first
/// contact. Built on the main thread after the physics step; each side gets its own copy, seen from that side.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider collider, Rigidbody? rigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider that was touched.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the other side's collider (its tag is what contact handlers compare).</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other side's body, or nothing when it is static scenery.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>Where the two first touched, in the world (the middle of the first contact points).</summary>
    public Vector3 Point { get; }

    /// <summary>The contact normal, pointing from the other side toward this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>This side's velocity minus the other side's, just before they met.</summary>
    public Vector3 RelativeVelocity { get; }
}
