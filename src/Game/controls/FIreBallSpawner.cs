using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Throws a fireball when "LT" goes down: a copy of <see cref="projectile"/> hung under <see cref="firePOint"/> at the
/// template's own local placement, sent along the fire point's forward direction at <see cref="Speed"/>. The ball
/// stays a child of the fire point. Main thread only.
/// </summary>
public sealed class FIreBallSpawner : Component
{
    public const string Button = "LT";

    /// <summary>Units per second along the fire point's forward direction.</summary>
    public const float Speed = 20f;

    public Transform? firePOint;

    /// <summary>A template with a rigid body.</summary>
    public ObjectTemplate? projectile;

    protected override void Update()
    {
        if (!Engine.Input.GetButtonDown(Button) || firePOint is null || projectile is null)
            return;
        var ball = Instantiate(projectile, firePOint);
        if (ball.GetComponent<Rigidbody>() is { } body)
            body.Velocity = firePOint.Forward * Speed;
    }
}
