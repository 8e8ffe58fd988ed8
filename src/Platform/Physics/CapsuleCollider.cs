using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pawsome.Platform.Physics;

/// <summary>
/// A capsule along the object's local Y axis: <see cref="Height"/> from end to end (the rounded caps included),
/// <see cref="Radius"/> thick, centred on <see cref="Center"/>. The scale along Y stretches the height, the larger of
/// X and Z the radius. A height below twice the radius makes a ball.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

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

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var scale = Transform.LossyScale;
            ScaledDimensions(Abs(scale), out float r, out float halfSegment);
            var middle = Transform.TransformPoint(center);
            var axis = Transform.TransformDirection(Vector3.UnitY) * halfSegment;
            var a = middle + axis;
            var b = middle - axis;
            var reach = new Vector3(r);
            return Bounds.FromMinMax(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach);
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 absoluteScale)
    {
        ScaledDimensions(absoluteScale, out float r, out float halfSegment);
        return halfSegment < MinimumSize ? new SphereShape(r) : new CapsuleShape(r, 2f * halfSegment);
    }

    internal override Vector3 ScaledCenter(Vector3 absoluteScale) => center * absoluteScale;

    private void ScaledDimensions(Vector3 absoluteScale, out float scaledRadius, out float halfSegment)
    {
        scaledRadius = Positive(MathF.Abs(radius) * MathF.Max(absoluteScale.X, absoluteScale.Z));
        float scaledHeight = MathF.Abs(height) * absoluteScale.Y;
        halfSegment = MathF.Max(0f, scaledHeight * 0.5f - scaledRadius);
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
