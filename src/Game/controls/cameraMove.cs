using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// A camera that trails <see cref="owner"/> at <see cref="offset"/>: every frame it covers the fraction
/// <see cref="speed"/> × frame time of the way there (at most all of it, so a long frame never overshoots) and holds
/// the fixed orientation <see cref="Rot"/> (Euler angles in radians). Every frame, main thread only.
/// </summary>
public sealed class cameraMove : Component
{
    public Vector3 offset;

    /// <summary>The camera's orientation as Euler angles in radians (X pitch, Y yaw, Z roll).</summary>
    public Vector3 Rot;

    public SceneObject? owner;

    private Transform? cameraTransform;

    public float speed = 5f;

    protected override void OnStart() => cameraTransform = Transform;

    protected override void Update()
    {
        if (cameraTransform is null || owner is not { IsAlive: true })
            return;
        float fraction = Math.Clamp(speed * Engine.Time.DeltaTime, 0f, 1f);
        cameraTransform.Position = Vector3.Lerp(cameraTransform.Position, owner.Transform.Position + offset, fraction);
        cameraTransform.Rotation = Quaternion.CreateFromYawPitchRoll(Rot.Y, Rot.X, Rot.Z);
    }
}
