using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>A stop on the owner's route: three seconds after the owner comes to it, the owner walks on. Main thread only.</summary>
// The level assets know the component by this all-lower-case name.
#pragma warning disable CS8981
public sealed class trigerfunction : Component
#pragma warning restore CS8981
{
    private const float PauseSeconds = 3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (OwnerStop.IsOwner(other))
            StartSequence(WalkOn(other.SceneObject));
    }

    private static IEnumerator<Wait> WalkOn(SceneObject owner)
    {
        yield return Wait.ForSeconds(PauseSeconds);
        OwnerStop.Play(owner, OwnerStop.WalkingState);
    }
}
