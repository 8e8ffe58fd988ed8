using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Animation;

/// <summary>
/// Keeps turning its object to face the weighted average position of the transforms in its source list (the guide
/// arrow uses it). It runs in the late frame call, after every component moved its targets. Sources with weight 0
/// or no (living) transform are left out; with nothing left it leaves the rotation alone. <see cref="weight"/> blends
/// between the object's own rotation (0) and the facing rotation (1); <see cref="rotationOffset"/> (Euler degrees) is
/// applied on top of the facing rotation. Main thread only.
/// </summary>
public sealed class LookAtConstraint : Component
{
    /// <summary>Off: the constraint leaves its object alone.</summary>
    public bool constraintActive = true;

    /// <summary>How strongly the constraint turns the object, 0 to 1.</summary>
    public float weight = 1f;

    public Vector3 rotationOffset = Vector3.Zero;

    /// <summary>The up direction the facing rotation keeps, in world space.</summary>
    public Vector3 worldUp = Vector3.UnitY;

    // Value entries: instantiation copies the list, so a copied constraint has its own sources.
    private readonly List<ConstraintSource> sources = new();

    public int sourceCount => sources.Count;

    /// <summary>Appends a source and answers its index.</summary>
    public int AddSource(ConstraintSource source)
    {
        sources.Add(source);
        return sources.Count - 1;
    }

    public ConstraintSource GetSource(int index)
    {
        CheckIndex(index);
        return sources[index];
    }

    public void SetSource(int index, ConstraintSource source)
    {
        CheckIndex(index);
        sources[index] = source;
    }

    public void RemoveSource(int index)
    {
        CheckIndex(index);
        sources.RemoveAt(index);
    }

    /// <summary>The weighted average of the counted sources' positions; false when no source counts.</summary>
    public bool TryGetTargetPosition(out Vector3 target)
    {
        var sum = Vector3.Zero;
        float total = 0f;
        foreach (var source in sources)
        {
            if (source.weight <= 0f || source.sourceTransform is not { } transform || !transform.SceneObject.IsAlive)
                continue;
            sum += transform.Position * source.weight;
            total += source.weight;
        }
        target = total > 0f ? sum / total : Vector3.Zero;
        return total > 0f;
    }

    protected override void LateUpdate()
    {
        if (!constraintActive || weight <= 0f || !TryGetTargetPosition(out var target))
            return;
        var direction = target - Transform.Position;
        if (direction.LengthSquared() < 1e-12f)
            return;
        var facing = EulerAngles.LookRotation(direction, worldUp) * EulerAngles.ToQuaternion(rotationOffset);
        Transform.Rotation = weight >= 1f ? facing : Quaternion.Slerp(Transform.Rotation, facing, weight);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)sources.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The constraint has {sources.Count} sources.");
    }
}
