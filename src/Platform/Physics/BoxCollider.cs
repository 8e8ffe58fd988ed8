/*
 * Holds a box's local centre and size and serves them in two ways. WorldBounds is worked out from
 * the current transform on each read, while CreateShape and ScaledCenter use the scale passed in.
 * Both setters call ShapeChanged, so the simulated shape follows a change only once rebuilt.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pawsome.Platform.Physics;

/// <summary>A box, <see cref="Size"/> across, centred on <see cref="Center"/> in the object's local frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>The full extents along the local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var toWorld = Transform.LocalToWorld;
            var half = size * 0.5f;
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            for (int corner = 0; corner < 8; corner++)
            {
                // The three bits of the index pick the sides: corner 5 (binary 101) is +X, -Y, +Z.
                // Under rotation any corner can be the outermost, so all eight are measured.
                var local = center + new Vector3(
                    (corner & 1) == 0 ? -half.X : half.X,
                    (corner & 2) == 0 ? -half.Y : half.Y,
                    (corner & 4) == 0 ? -half.Z : half.Z);
                var world = Vector3.Transform(local, toWorld);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// A negative size counts by its magnitude and a flat side gets MinimumSize: size (2, 0, -3) at
    /// scale 1 gives 2, 0.0001, 3.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 absoluteScale) =>
        new BoxShape(Positive(MathF.Abs(size.X) * absoluteScale.X), Positive(MathF.Abs(size.Y) * absoluteScale.Y),
            Positive(MathF.Abs(size.Z) * absoluteScale.Z));

    internal override Vector3 ScaledCenter(Vector3 absoluteScale) => center * absoluteScale;
}
