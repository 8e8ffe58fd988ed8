using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Circles <see cref="target"/> about the world's up axis at <see cref="speed"/> degrees a second of game time,
/// always facing it (30 goes round once in 12 s). Every frame, main thread only.
/// </summary>
public sealed class SlowMoCamera : Component
{
    private const float DegToRad = MathF.PI / 180f;

    public Transform? target;

    /// <summary>Degrees per second; positive turns anticlockwise seen from above.</summary>
    public float speed;

    protected override void Update()
    {
        if (target is null || !target.SceneObject.IsAlive)
            return;
        var centre = target.Position;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Engine.Time.DeltaTime * DegToRad);
        Transform.Position = centre + Vector3.Transform(Transform.Position - centre, turn);
        Transform.LookAt(centre);
    }
}
