using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Navigation;

/// <summary>Turns walkers about the vertical axis towards where they are going, at a limited rate; walkers stay upright.</summary>
internal static class YawTurner
{
    private const float RadToDeg = 180f / MathF.PI;
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>
    /// Turns <paramref name="transform"/> towards the horizontal part of <paramref name="direction"/> by at most
    /// <paramref name="maxDegrees"/>; a negative limit turns all the way at once. Nothing happens for a vertical or zero direction.
    /// </summary>
    public static void TurnTowards(Transform transform, Vector3 direction, float maxDegrees)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-10f)
            return;
        float target = MathF.Atan2(direction.X, direction.Z) * RadToDeg;
        var forward = transform.Forward;
        float currentYaw = forward.X * forward.X + forward.Z * forward.Z < 1e-10f ? target : MathF.Atan2(forward.X, forward.Z) * RadToDeg;
        float delta = DeltaAngle(currentYaw, target);
        if (maxDegrees >= 0f && MathF.Abs(delta) > maxDegrees)
            delta = MathF.CopySign(maxDegrees, delta);
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (currentYaw + delta) * DegToRad);
    }

    /// <summary>The signed shortest turn from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta <= -180f)
            delta += 360f;
        return delta;
    }
}
