using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}

/// <summary>
/// One contact call waiting for dispatch, between side A and side B. For trigger calls A is the trigger. Each side
/// keeps the object that owned its body when the event was made, so an exit still reaches it after the body is gone.
/// For a collision, <see cref="Normal"/> points from A toward B and the velocities are those before the contact.
/// </summary>
internal readonly struct ContactEvent
{
    public ContactEvent(ContactKind kind, Collider a, SceneObject? ownerA, Collider b, SceneObject? ownerB)
    {
        Kind = kind;
        A = a;
        OwnerA = ownerA;
        B = b;
        OwnerB = ownerB;
        BodyA = null;
        BodyB = null;
        Point = default;
        Normal = default;
        VelocityA = default;
        VelocityB = default;
    }

    public ContactEvent(Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 velocityA, Vector3 velocityB)
    {
        Kind = ContactKind.CollisionEnter;
        A = a;
        BodyA = a.Body;
        OwnerA = a.Body?.SceneObject;
        B = b;
        BodyB = b.Body;
        OwnerB = b.Body?.SceneObject;
        Point = point;
        Normal = normal;
        VelocityA = velocityA;
        VelocityB = velocityB;
    }

    public ContactKind Kind { get; }
    public Collider A { get; }
    public SceneObject? OwnerA { get; }
    public Rigidbody? BodyA { get; }
    public Collider B { get; }
    public SceneObject? OwnerB { get; }
    public Rigidbody? BodyB { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public Vector3 VelocityA { get; }
    public Vector3 VelocityB { get; }
}
