using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Points the guide arrow at one thing for the whole level (the owner on a walk), for levels whose missions steer
/// no arrow of their own. Main thread only.
/// </summary>
public sealed class ArrowOnTarget : Component
{
    public SceneObject? target;

    private ConstraintSource source;

    protected override void OnStart() => GuideArrow.Attach(Engine, ref source, target);
}
