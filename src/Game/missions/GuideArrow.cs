using Pawsome.Game.Core;
using Pawsome.Platform;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Steering of the guide arrow: the one look-at constraint of a mission level. Each steering component keeps its
/// own source record (target transform, weight 1); attaching appends that record to the constraint, retargeting
/// rewrites entry 0 only, so a source another component appended stays. Without a constraint in the scene the
/// arrow operations only update the record. Main thread only.
/// </summary>
public static class GuideArrow
{
    /// <summary>Finds the scene's look-at constraint and appends <paramref name="record"/> aimed at <paramref name="target"/>.</summary>
    public static LookAtConstraint? Attach(Engine engine, ref ConstraintSource record, SceneObject? target)
    {
        var constraint = engine.FindObjectOfType<LookAtConstraint>();
        Aim(ref record, target);
        constraint?.AddSource(record);
        return constraint;
    }

    /// <summary>Aims <paramref name="record"/> at <paramref name="target"/> and writes it over the constraint's entry 0.</summary>
    /// <remarks>An empty source list (the record was never attached) gets the record appended rather than failing.</remarks>
    public static void Retarget(LookAtConstraint? constraint, ref ConstraintSource record, SceneObject? target)
    {
        Aim(ref record, target);
        if (!Live.IsAlive(constraint))
            return;
        if (constraint!.sourceCount == 0)
            constraint.AddSource(record);
        else
            constraint.SetSource(0, record);
    }

    private static void Aim(ref ConstraintSource record, SceneObject? target)
    {
        record.sourceTransform = target?.Transform;
        record.weight = 1f;
    }
}
