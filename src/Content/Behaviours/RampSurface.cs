using System.Numerics;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Tells the navigation grid where the top of a ramp's tilted box is: in <see cref="foot"/>'s frame (at the foot of
/// the ramp on the ground, facing the way it climbs) the top rises straight along +Z by <see cref="rise"/> metres
/// over <see cref="length"/>, <see cref="width"/> wide. Without it the grid would take the box's bounds for a block as
/// high as the ramp's top. Sits beside the ramp's collider.
/// </summary>
public sealed class RampSurface : Component, INavigationSurface
{
    public Transform? foot;

    public float length = 3f;

    public float rise = 0.6f;

    public float width = 8f;

    public bool TryGetTopHeight(float x, float z, out float height)
    {
        height = 0f;
        if (foot is null)
            return false;
        var local = foot.InverseTransformPoint(new Vector3(x, foot.Position.Y, z));
        if (local.Z < 0f || local.Z > length || MathF.Abs(local.X) > width * 0.5f)
            return false;
        height = foot.Position.Y + rise * local.Z / length;
        return true;
    }
}
