using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// A simple stick-driven mover: "Vertical" drives it along its own forward axis at <see cref="speed"/>,
/// "Horizontal" turns it about its own up axis at <see cref="rotationSpeed"/>, the stick pushed right towards its
/// right hand (a negative angle about +Y in this world, whose right hand is −X). Every frame a ray of
/// <see cref="RayLength"/> from its position along <see cref="RaycastFrom"/>'s forward direction writes the name of
/// what it hits to the log. Main thread only.
/// </summary>
public sealed class RaycastingAndMovement : Component
{
    public const float RayLength = 30f;

    public Transform? RaycastFrom;

    /// <summary>Units per second.</summary>
    public float speed = 10f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 100f;

    /// <summary>Kept for the buttons bound to it; it answers false whatever happens.</summary>
    public bool Raycast() => false;

    protected override void Update()
    {
        var input = Engine.Input;
        float dt = Engine.Time.DeltaTime;
        float v = input.GetAxis("Vertical");
        float h = input.GetAxis("Horizontal");
        Transform.Position += Transform.Forward * (v * speed * dt);
        float turn = -h * rotationSpeed * dt * MathF.PI / 180f;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));

        if (RaycastFrom is null)
            return;
        if (Engine.Physics.Raycast(Transform.Position, RaycastFrom.Forward, RayLength, out var hit))
            Engine.Log.Error(hit.Collider.SceneObject.Name);
    }
}
