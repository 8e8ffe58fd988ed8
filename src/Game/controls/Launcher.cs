using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Launches a projectile when "LT" goes down: a copy of <see cref="projectilePrefab"/> at <see cref="firePoint"/>'s
/// position and rotation, loose in the world, pushed by <see cref="launchForce"/> along the fire point's forward
/// direction as a force over the next physics step (so a heavier projectile flies slower). Main thread only.
/// </summary>
public sealed class Launcher : Component
{
    public const string Button = "LT";

    public Transform? firePoint;

    /// <summary>A template with a rigid body.</summary>
    public ObjectTemplate? projectilePrefab;

    public float launchForce = 700f;

    protected override void Update()
    {
        if (!Engine.Input.GetButtonDown(Button) || firePoint is null || projectilePrefab is null)
            return;
        var shot = Instantiate(projectilePrefab, firePoint.Position, firePoint.Rotation);
        shot.GetComponent<Rigidbody>()?.AddForce(firePoint.Forward * launchForce, ForceMode.Force);
    }
}
