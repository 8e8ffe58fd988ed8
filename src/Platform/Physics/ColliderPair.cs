namespace Pawsome.Platform.Physics;

/// <summary>A trigger and a collider inside it.</summary>
internal readonly struct ColliderPair(Collider trigger, Collider other)
{
    public Collider Trigger { get; } = trigger;
    public Collider Other { get; } = other;

    public bool Involves(Collider collider) => ReferenceEquals(Trigger, collider) || ReferenceEquals(Other, collider);
}

/// <summary>Compares pairs by their colliders' ids, which never change, so that set order does not depend on object hashes.</summary>
internal sealed class ColliderPairComparer : IEqualityComparer<ColliderPair>
{
    public static readonly ColliderPairComparer Instance = new();

    public bool Equals(ColliderPair x, ColliderPair y) => ReferenceEquals(x.Trigger, y.Trigger) && ReferenceEquals(x.Other, y.Other);

    public int GetHashCode(ColliderPair pair) => unchecked((pair.Trigger.PhysicsId * 397) ^ pair.Other.PhysicsId);

    /// <summary>Orders pairs by the trigger's id, then the other collider's.</summary>
    public static int Compare(ColliderPair x, ColliderPair y)
    {
        int byTrigger = x.Trigger.PhysicsId.CompareTo(y.Trigger.PhysicsId);
        return byTrigger != 0 ? byTrigger : x.Other.PhysicsId.CompareTo(y.Other.PhysicsId);
    }
}
