using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>Turns a coin's look about the vertical, so a coin lying in the grass catches the eye. Allocates nothing.</summary>
public sealed class CoinSpin : Component
{
    public float degreesPerSecond = 120f;

    private float yaw;

    protected override void Update()
    {
        yaw = (yaw + degreesPerSecond * Engine.Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, yaw, 0f);
    }
}
