using System.Numerics;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// The things a destruction level asks to knock over, on the level's root. A target is standing while it still
/// carries its kind's tag (a counted one is re-tagged). It keeps the guide arrow on the standing target nearest the
/// animal, staying with that one until it is down so the arrow does not flick between two about as near, and
/// answers the same question for the autopilot. Main thread only; a frame allocates nothing.
/// </summary>
public sealed class DestructionTargets : Component
{
    public SceneObject?[] targets = [];
    public LookAtConstraint? lookAtObject;
    public ConstraintSource arrowSource;

    private SceneObject? current;

    /// <summary>The targets still standing.</summary>
    public int Standing
    {
        get
        {
            int count = 0;
            for (int i = 0; i < targets.Length; i++)
            {
                if (IsStanding(targets[i]))
                    count++;
            }
            return count;
        }
    }

    /// <summary>The target to go for next: the one gone for already while it stands, else the standing one nearest the animal.</summary>
    public SceneObject? Next()
    {
        if (IsStanding(current))
            return current;
        current = Nearest();
        return current;
    }

    public static bool IsStanding(SceneObject? target) =>
        target is { IsAlive: true, ActiveInHierarchy: true } && DestructibleTags.IsCounted(target.Tag);

    protected override void OnStart()
    {
        lookAtObject = GuideArrow.Attach(Engine, ref arrowSource, Next());
    }

    protected override void Update()
    {
        var before = current;
        var next = Next();
        if (next is not null && !ReferenceEquals(next, before))
            GuideArrow.Retarget(lookAtObject, ref arrowSource, next);
    }

    private SceneObject? Nearest()
    {
        var from = GameObjectsContainer.Instance?.playerGameObject is { IsAlive: true } player ? player.Transform.Position : Vector3.Zero;
        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (!IsStanding(target))
                continue;
            var at = target!.Transform.Position;
            float distance = (at.X - from.X) * (at.X - from.X) + (at.Z - from.Z) * (at.Z - from.Z);
            if (distance < best)
            {
                best = distance;
                nearest = target;
            }
        }
        return nearest;
    }
}
