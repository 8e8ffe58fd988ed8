using Pawsome.Platform.Animation;
using Pawsome.Platform.Input;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The first rat of a chase, on the rat itself. The guide arrow points at it from the start; pressing K (or the attack button) while the
/// player stands in the rat's volume kills it where it is, and 1.5 s later the arrow turns to the second rat, which
/// shows itself, and the ground markers change over. It counts no objective: the second rat's catch does. A rat
/// killed again dies again and shows the second rat again. Main thread only.
/// </summary>
public sealed class RatScript : Component
{
    public SceneObject? rat1;
    public SceneObject? Rat2;
    public SceneObject? waypoint1;
    public SceneObject? waypoint2;
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;

    private readonly StepPress catchPress = new();

    protected override void OnStart() => lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, rat1);

    protected override void Update() => catchPress.AfterSteps(Engine.Time, AttackPress.WentDown(Engine.Input));

    protected override void OnTriggerStay(Collider other)
    {
        if (!CoursePoint.IsPlayer(other) || !catchPress.WentDown(AttackPress.WentDown(Engine.Input)))
            return;
        if (GetComponent<MoveAnimation>() is { } moving)
            moving.Enabled = false;
        EnemyStop.KnockDown(SceneObject);
        StartSequence(Reveal());
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.ForSeconds(1.5f);
        GuideArrow.Retarget(lookAtObject, ref dog_Toy, Rat2);
        waypoint1?.SetActive(false);
        waypoint2?.SetActive(true);
        if (Rat2?.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) is { } body)
            body.Enabled = true;
    }
}
