using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The first of the thieves in the house, on the volume round him. The guide arrow points at him from the start;
/// every press of K inside knocks him back (he stumbles and cries out) and, 1.5 s later, hands the arrow on to the
/// second thief, who shows up, and switches the markers and zones to him. Every press starts one more such hand-on;
/// the first thief counts no objective. Main thread only.
/// </summary>
public sealed class theifInhouse : AttackZone
{
    public const float HandOnDelay = 1.5f;

    public SceneObject? theif;
    public SceneObject? theif2;
    public SceneObject? waypoint1;
    public SceneObject? waypoint2;
    public SceneObject? zone1;
    public SceneObject? zone2;
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;

    protected override void OnStart() => lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, theif);

    protected override void Attack()
    {
        MissionActors.Play(theif, "stumbleback");
        MissionActors.EnableSound(theif);
        StartSequence(HandOn());
    }

    private IEnumerator<Wait> HandOn()
    {
        yield return Wait.ForSeconds(HandOnDelay);
        GuideArrow.Retarget(lookAtObject, ref dog_Toy, theif2);
        waypoint1?.SetActive(false);
        waypoint2?.SetActive(true);
        theif2?.SetActive(true);
        ZoneSwitch.Switch(zone1, zone2);
    }
}
