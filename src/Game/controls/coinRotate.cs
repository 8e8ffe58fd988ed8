using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Spins a coin about its own up axis at <see cref="rotateSpeed"/> degrees a second of game time, so a coin lying
/// in a level catches the eye and stands still while the game is paused. Every frame, main thread only.
/// </summary>
public sealed class coinRotate : Component
{
    /// <summary>Degrees per second; negative spins the other way.</summary>
    public int rotateSpeed;

    protected override void Update() => Spin.AboutOwnUp(Transform, Engine.Time.DeltaTime * rotateSpeed);
}
