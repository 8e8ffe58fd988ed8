using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>A spinning image: every frame it turns about its own z axis by a fixed angle (per frame, not per second). Main thread only.</summary>
public sealed class RotatingUI : Component
{
    /// <summary>Degrees a frame.</summary>
    public float rotationSpeed = 0.1f;

    protected override void Update()
    {
        float radians = rotationSpeed * (MathF.PI / 180f);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
    }
}
