using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A playground ride. A second into the level its seats swing once about their own forward axis, by the frame's
/// duration times <see cref="rotSpeed"/> times ten degrees; nothing moves them after that. Main thread only.
/// </summary>
public sealed class Cradle2Controler : Component
{
    /// <summary>The rotating part.</summary>
    public SceneObject? seats;

    public Vector3 rot;
    public Vector3 pos;
    public int rotSpeed;
    public int posSpeed;

    private const float StartDelay = 1f;

    public void cradlemovement()
    {
        if (seats is null)
            return;
        float degrees = Engine.Time.DeltaTime * rotSpeed * 10f;
        var seat = seats.Transform;
        seat.LocalRotation = seat.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
    }

    protected override void OnStart()
    {
        rotSpeed = 100;
        posSpeed = 100;
        rot = new Vector3(0f, 0f, 10f);
        pos = new Vector3(0f, 0f, 10f);
        Invoke(nameof(cradlemovement), StartDelay);
    }
}
