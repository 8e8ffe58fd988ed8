using Pawsome.Game.Gameplay;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The end point of a checkpoint course. Each entry of the player registers the point; with fewer registrations
/// than the level asks for (<see cref="LevelController.points"/>; the count is of entries, this one included) the
/// mission fails, otherwise the point's sound is enabled and one objective is done. Main thread only.
/// </summary>
public sealed class TrainingLevel1 : Component
{
    /// <summary>What the failure panel says when the course was cut short.</summary>
    public const string FailureReason = "You missed a checkpoint";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CoursePoint.IsPlayer(other))
            return;
        CoursePoint.Register(this);
        var controller = LevelController.instance;
        int registered = controller?.point.Count ?? 0;
        int required = controller?.points ?? 0;
        if (registered < required)
        {
            MissionSteps.MissionFailed(FailureReason);
            return;
        }
        CoursePoint.EnableSound(this);
        MissionSteps.ObjectiveDone();
    }
}
