/*
 * Reports a mission failure when the animal enters this trigger, borrowing the finish line's
 * player tag and the solid hurdle's failure text so both hurdle kinds read alike.
 */
using Pawsome.Game.Missions;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>A hurdle's volume: the animal touching it fails the race.</summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class hurdlestrigger : Component
#pragma warning restore CS8981
{
    protected override void OnTriggerEnter(Collider other)
    {
        // Racers and other tags pass without effect; no entry is remembered, so re-entering
        // reports the failure again.
        if (other.SceneObject.CompareTag(Racewin.PlayerTag))
            MissionSteps.MissionFailed(hurdleCollision.FailureReason);
    }
}
