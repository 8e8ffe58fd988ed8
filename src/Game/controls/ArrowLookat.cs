using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Points the guide arrow at <see cref="Owner"/> from the start: it finds the scene's look-at constraint and appends
/// its own source record aimed at the owner. On start, main thread only.
/// </summary>
public sealed class ArrowLookat : Component
{
    public LookAtConstraint? lookAtObject;

    public SceneObject? Owner;

    public ConstraintSource dog_owner;

    protected override void OnStart() => lookAtObject = GuideArrow.Attach(Engine, ref dog_owner, Owner);
}
