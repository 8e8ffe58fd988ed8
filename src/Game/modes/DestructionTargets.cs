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

    /// <summary>
    /// Seconds to keep going for one target before trying the nearest other one: a target wedged behind a heap may be
    /// easier to reach from elsewhere, later.
    /// </summary>
    public float patience = 6f;

    private SceneObject? current;
    private float chosenAt;

    /// <summary>The target gone for now (the guide arrow's), or nothing before the first is chosen.</summary>
    public SceneObject? Current => current;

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

    /// <summary>
    /// The target to go for next: the one gone for already while it stands (for <see cref="patience"/> seconds), else
    /// the standing one nearest the animal, another one than before if there is one.
    /// </summary>
    public SceneObject? Next()
    {
        bool standing = IsStanding(current);
        float now = Engine.Time.Time;
        if (standing && now - chosenAt < patience)
            return current;
        current = Nearest(standing ? current : null) ?? (standing ? current : null);
        chosenAt = now;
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

    private SceneObject? Nearest(SceneObject? except)
    {
        var from = GameObjectsContainer.Instance?.playerGameObject is { IsAlive: true } player ? player.Transform.Position : Vector3.Zero;
        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (!IsStanding(target) || ReferenceEquals(target, except))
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
