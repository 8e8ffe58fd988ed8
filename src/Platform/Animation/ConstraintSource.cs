using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Animation;

/// <summary>
/// One entry of a constraint's source list: a transform and how much it counts. A value type: changing a record
/// held elsewhere changes nothing until it is written back with <see cref="LookAtConstraint.SetSource"/>.
/// </summary>
public struct ConstraintSource
{
    public Transform? sourceTransform;

    public float weight;

    public ConstraintSource(Transform? sourceTransform, float weight)
    {
        this.sourceTransform = sourceTransform;
        this.weight = weight;
    }
}
