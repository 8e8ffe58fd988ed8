using Pawsome.Game.Missions;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>A solid hurdle: the animal running into it fails the race.</summary>
public sealed class hurdleCollision : Component
{
    public const string FailureReason = "You hit a hurdle";

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.CompareTag(Racewin.PlayerTag))
            MissionSteps.MissionFailed(FailureReason);
    }
}
