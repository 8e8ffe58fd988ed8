using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>Turns about an object's own axes, for the props that spin.</summary>
public static class Spin
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>Turns <paramref name="transform"/> by <paramref name="degrees"/> about its own up axis, whatever its tilt.</summary>
    public static void AboutOwnUp(Transform transform, float degrees)
    {
        if (degrees == 0f)
            return;
        transform.LocalRotation = Quaternion.Normalize(transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * DegToRad));
    }
}
