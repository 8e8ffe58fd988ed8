using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The arrow of the guard mission: it points at the guard to fetch (<see cref="rescue"/>) from the start, and at
/// the place to bring him to (<see cref="owner"/>) once he follows. Main thread only.
/// </summary>
public sealed class LevelSevenscript : Component
{
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;
    public SceneObject? owner;
    public SceneObject? rescue;

    public void ArrowToOwner() => GuideArrow.Retarget(lookAtObject, ref dog_Toy, owner);

    protected override void OnStart() => lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, rescue);
}
