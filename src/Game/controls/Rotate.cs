using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Spins a prop fast about its own up axis: 90 × <see cref="speed"/> degrees a second of game time (1350 with the
/// default). Every frame, main thread only.
/// </summary>
public sealed class Rotate : Component
{
    public float speed = 15f;

    protected override void Update() => Spin.AboutOwnUp(Transform, 90f * speed * Engine.Time.DeltaTime);
}
