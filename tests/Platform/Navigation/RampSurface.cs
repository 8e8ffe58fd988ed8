using System.Numerics;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Tests.Navigation;

/// <summary>Beside a box collider: its top rises evenly along +X from its low end to the top of the box.</summary>
internal sealed class RampSurface : Component, INavigationSurface
{
    public Vector3 Min;
    public Vector3 Max;
    public float LowHeight;

    public bool TryGetTopHeight(float x, float z, out float height)
    {
        float t = Math.Clamp((x - Min.X) / (Max.X - Min.X), 0f, 1f);
        height = LowHeight + (Max.Y - LowHeight) * t;
        return true;
    }
}
