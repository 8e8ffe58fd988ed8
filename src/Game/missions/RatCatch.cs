using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The last rat of a chase, on the rat itself: pressing K while the player stands in its volume kills it where it
/// is and counts the chase's objective, once. It only counts while the rat is shown (its body renderer on), so a
/// rat still hiding cannot be caught. Main thread only.
/// </summary>
public sealed class RatCatch : Component
{
    private bool caught;

    public bool Caught => caught;

    protected override void OnTriggerStay(Collider other)
    {
        if (caught || !CoursePoint.IsPlayer(other) || !Engine.Input.GetKeyDown(Key.K))
            return;
        if (GetComponentInChildren<Platform.Rendering.SkinnedMeshRenderer>(includeInactive: true) is { Enabled: false })
            return;
        caught = true;
        if (GetComponent<MoveAnimation>() is { } moving)
            moving.Enabled = false;
        EnemyStop.KnockDown(SceneObject);
        MissionSteps.ObjectiveDone();
    }
}
