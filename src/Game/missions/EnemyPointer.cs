using Pawsome.Game.Core;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Points the guide arrow at the first of <see cref="targets"/> still in the level (an enemy to bite, the area a
/// wave comes from), and on to the next as each one goes. Main thread only; a frame allocates nothing.
/// </summary>
public sealed class EnemyPointer : Component
{
    public SceneObject?[] targets = [];
    public LookAtConstraint? lookAtObject;
    public ConstraintSource dog_Toy;

    private SceneObject? current;

    protected override void OnStart()
    {
        current = FirstLeft();
        lookAtObject = GuideArrow.Attach(Engine, ref dog_Toy, current);
    }

    protected override void Update()
    {
        var next = FirstLeft();
        if (ReferenceEquals(next, current) || next is null)
            return;
        current = next;
        GuideArrow.Retarget(lookAtObject, ref dog_Toy, next);
    }

    private SceneObject? FirstLeft()
    {
        for (int i = 0; i < targets.Length; i++)
        {
            if (Live.IsAlive(targets[i]) && targets[i]!.ActiveInHierarchy)
                return targets[i];
        }
        return null;
    }
}
