using Pawsome.Game.Core;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// A longer stop on the owner's route: the owner stands and turns to look about for five seconds, then walks on and
/// the stop goes away. When the animal reaches it, its marker gives way to the next one. Main thread only.
/// </summary>
public sealed class TrigerFunc2 : Component
{
    public SceneObject? Area;
    public SceneObject? Area2;

    private const float PauseSeconds = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (OwnerStop.IsOwner(other))
        {
            var owner = other.SceneObject;
            OwnerStop.Play(owner, OwnerStop.IdleState);
            owner.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, 5f, 0f);
            StartSequence(WalkOn(owner));
        }
        if (other.SceneObject.CompareTag(CoursePoint.PlayerTag))
            ZoneSwitch.Switch(Area, Area2);
    }

    private IEnumerator<Wait> WalkOn(SceneObject owner)
    {
        yield return Wait.ForSeconds(PauseSeconds);
        OwnerStop.Play(owner, OwnerStop.WalkingState);
        SceneObject.SetActive(false);
    }
}
