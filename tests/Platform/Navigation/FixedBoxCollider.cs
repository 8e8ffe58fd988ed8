using System.Numerics;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Navigation;

/// <summary>A collider that is just a box in the world, standing in for the physics world's colliders.</summary>
internal sealed class FixedBoxCollider : Collider
{
    public Bounds Box;
    public bool Static = true;

    public override Bounds WorldBounds => Box;

    public override bool IsStaticCollider => Static;

    public static Bounds Between(Vector3 min, Vector3 max) => Bounds.FromMinMax(min, max);
}
