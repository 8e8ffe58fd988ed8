using System.Numerics;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Physics;

namespace Pawsome.Platform.Tests.Navigation;

/// <summary>A wedge whose top rises evenly along +X from its low end to the top of its box.</summary>
internal sealed class RampCollider : Collider, INavigationSurface
{
    public Vector3 Min;
    public Vector3 Max;
    public float LowHeight;

    public override Bounds WorldBounds => Bounds.FromMinMax(Min, Max);

    public bool TryGetTopHeight(float x, float z, out float height)
    {
        float t = Math.Clamp((x - Min.X) / (Max.X - Min.X), 0f, 1f);
        height = LowHeight + (Max.Y - LowHeight) * t;
        return true;
    }
}
