using Pawsome.Platform.Animation;
using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The start point of a course with three mid points. It behaves as <see cref="startingPointBool"/> and also turns
/// the arrow on behalf of its mid points: <see cref="midarrow1"/> to <see cref="mid1"/>, <see cref="midarrow2"/> to
/// <see cref="mid2"/>, <see cref="EndpointArrow"/> to <see cref="endpoint"/>, each replaying the start point's own
/// sound first. Main thread only.
/// </summary>
public sealed class startpoint15 : Component
{
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;
    public SceneObject? cube1;
    public SceneObject? cube2;
    public SceneObject? mid1;
    public SceneObject? mid2;
    public SceneObject? endpoint;
    public SceneObject? zone1;
    public SceneObject? zone2;

    public void midarrow1() => PlayAndPoint(mid1);

    public void midarrow2() => PlayAndPoint(mid2);

    public void EndpointArrow() => PlayAndPoint(endpoint);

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

    private void PlayAndPoint(SceneObject? target)
    {
        CoursePoint.PlaySound(this);
        GuideArrow.Retarget(lookAtObject, ref dog_Toy, target);
    }
}
