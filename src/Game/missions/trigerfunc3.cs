using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The end of the owner's route. The owner arriving marks the end reached and stands still; the animal arriving
/// after the owner is the objective (with the end's after-sound), the animal arriving first fails the mission.
/// </summary>
/// <remarks>
/// The objective counts once: the animal walking in and out of the end again must not count it again, or a level
/// with more to do after the walk would be won on the doorstep. Main thread only.
/// </remarks>
public sealed class trigerfunc3 : Component
{
    public const string FailureReason = "You reached the end before the owner";

    /// <summary>True once the owner has arrived.</summary>
    public bool end;

    public SceneObject? audioobject;

    private const float Settle = 0.5f;
    private bool counted;

    protected override void OnStart() => end = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (OwnerStop.IsOwner(other))
        {
            end = true;
            StartSequence(OwnerStands(other.SceneObject));
        }
        if (!other.SceneObject.CompareTag(CoursePoint.PlayerTag))
            return;
        if (!end)
        {
            MissionSteps.MissionFailedAtFirstController(Engine, FailureReason);
            return;
        }
        if (counted)
            return;
        counted = true;
        StartSequence(Arrived());
    }

    private static IEnumerator<Wait> OwnerStands(SceneObject owner)
    {
        yield return Wait.ForSeconds(Settle);
        OwnerStop.Play(owner, OwnerStop.IdleState);
    }

    private IEnumerator<Wait> Arrived()
    {
        yield return Wait.ForSeconds(Settle);
        audioobject?.SetActive(true);
        MissionSteps.ObjectiveDone();
    }
}
