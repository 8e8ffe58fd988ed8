namespace Pawsome.Platform.Physics;

/// <summary>
/// Turns the trigger overlaps found during each step into enter, stay and exit calls. A pair found this step and not
/// the last enters; every pair found stays (also in the step it entered); a pair of the last step that was not found
/// is tested once more directly before it exits, because the broad phase drops pairs whose bodies sleep. A collider
/// that leaves the world exits all its pairs at once; the exits go out with the next dispatch.
/// <para><see cref="Found"/> may be called on the library's worker threads during a step: it only notes the pair
/// under a lock. Everything else runs on the main thread, and the pairs of a step are taken in the order of the
/// colliders' ids, so the calls come out in the same order however many threads found them.</para>
/// </summary>
internal sealed class TriggerTracker(PhysicsLayers layers, ContactDispatcher dispatcher)
{
    private static readonly Comparison<ColliderPair> ByIds = ColliderPairComparer.Compare;

    private HashSet<ColliderPair> touching = new(ColliderPairComparer.Instance);
    private HashSet<ColliderPair> found = new(ColliderPairComparer.Instance);
    private readonly List<ColliderPair> leaving = new();
    private readonly Lock recordGate = new();
    private readonly List<ColliderPair> recorded = new();

    public int TouchingCount => touching.Count;

    /// <summary>The filter saw the two overlap during the step; any thread.</summary>
    public void Found(Collider trigger, Collider other)
    {
        lock (recordGate)
            recorded.Add(new ColliderPair(trigger, other));
    }

    public void EndStep()
    {
        TakeRecorded();
        foreach (var pair in touching)
        {
            if (found.Contains(pair))
                continue;
            if (StillTouching(pair))
                found.Add(pair);
            else
                dispatcher.Add(Event(ContactKind.TriggerExit, pair));
        }
        foreach (var pair in found)
        {
            if (!touching.Contains(pair))
                dispatcher.Add(Event(ContactKind.TriggerEnter, pair));
        }
        foreach (var pair in found)
            dispatcher.Add(Event(ContactKind.TriggerStay, pair));

        (touching, found) = (found, touching);
        found.Clear();
    }

    /// <summary>The collider leaves the world (disabled, deactivated or destroyed): every pair with it exits.</summary>
    public void Forget(Collider collider)
    {
        leaving.Clear();
        foreach (var pair in touching)
        {
            if (pair.Involves(collider))
                leaving.Add(pair);
        }
        foreach (var pair in leaving)
        {
            touching.Remove(pair);
            dispatcher.Add(Event(ContactKind.TriggerExit, pair));
        }
        leaving.Clear();
    }

    private void TakeRecorded()
    {
        // The step is over: no worker touches the list any more.
        if (recorded.Count == 0)
            return;
        recorded.Sort(ByIds);
        foreach (var pair in recorded)
            found.Add(pair);
        recorded.Clear();
    }

    public bool IsTouching(Collider trigger, Collider other) => touching.Contains(new ColliderPair(trigger, other));

    private bool StillTouching(ColliderPair pair) =>
        pair.Trigger.Shape is { } triggerShape && pair.Other.Shape is { } otherShape
        && ContactRules.IsTriggerPair(pair.Trigger, pair.Other, layers)
        && ContactRules.Overlap(triggerShape, otherShape);

    private static ContactEvent Event(ContactKind kind, ColliderPair pair) =>
        new(kind, pair.Trigger, pair.Trigger.Body?.SceneObject, pair.Other, pair.Other.Body?.SceneObject);
}
