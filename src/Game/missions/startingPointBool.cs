using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The start point of a short checkpoint course. On start it points the guide arrow at <see cref="cube1"/>; each
/// entry of the player registers the point, enables its sound, switches the zones and points the arrow at
/// <see cref="cube2"/>. Main thread only.
/// </summary>
public sealed class startingPointBool : Component
{
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;
    public SceneObject? cube1;
    public SceneObject? cube2;
    public SceneObject? zone1;
    public SceneObject? zone2;

    protected override void OnStart() => lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, cube1);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CoursePoint.IsPlayer(other))
            return;
        CoursePoint.Register(this);
        CoursePoint.EnableSound(this);
        ZoneSwitch.Switch(zone1, zone2);
        GuideArrow.Retarget(lookAtObject, ref dog_Toy, cube2);
    }
}
