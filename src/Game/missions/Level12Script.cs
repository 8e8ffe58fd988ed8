using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The arrow of the escort: it points at the old lady from the start and at her destination (<see cref="zone2"/>)
/// once she follows. Main thread only.
/// </summary>
public sealed class Level12Script : Component
{
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;
    public SceneObject? zone2;
    public SceneObject? lady;

    public void ArrowToOwner() => GuideArrow.Retarget(lookAtObject, ref dog_Toy, zone2);

    protected override void OnStart() => lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, lady);
}
