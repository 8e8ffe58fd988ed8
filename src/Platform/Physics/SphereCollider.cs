/*
 * Holds a ball's local centre and radius, calls ShapeChanged on every set, and derives world box
 * and physics shape with the same radius scaling.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pawsome.Platform.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>; an uneven scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public override Bounds WorldBounds
    {
        get
        {
            // Radius 0.5 under scale (1, 3, 2) gives r = 1.5, so a box 3 wide on each axis.
            float r = MathF.Abs(radius) * MaxAbs(Transform.LossyScale);
            return new Bounds(Transform.TransformPoint(center), new Vector3(2f * r));
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 absoluteScale) => new SphereShape(Positive(MathF.Abs(radius) * MaxAbs(absoluteScale)));

    /// <summary>
    /// Scales each axis separately, unlike the radius.
    /// </summary>
    internal override Vector3 ScaledCenter(Vector3 absoluteScale) => center * absoluteScale;
}
