using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pawsome.Platform.Physics;

/// <summary>The simulated shape of one collider: its scaled primitive placed in its body's frame, with the way back to the collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, Vector3 offset, Quaternion rotation)
        : base(primitive, ToJitter(offset), JMatrix.CreateFromQuaternion(rotation))
    {
        Collider = collider;
    }

    public Collider Collider { get; }

    private static JVector ToJitter(Vector3 v) => v;
}
