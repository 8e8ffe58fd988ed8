using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Raises one collision-enter per pair of bodies that start touching. The physics engine reports a begin and an end per
/// pair of shapes (a compound body gives several), on each body of the pair; this keeps the live contacts and counts
/// them per body pair, so only the first one counts. The engine drops contacts silently when a shape or body is
/// removed and may when a body is teleported: those are forgotten here by hand. The begin and end handlers run inside
/// the step on the stepping (main) thread; they only record. A step on several threads reports its new contacts in
/// no fixed order, so the enters wait for <see cref="EndStep"/> and go out in the order of the bodies' and shapes' ids:
/// the same calls, with the same contact of a pair, however many threads ran the step.
/// </summary>
internal sealed class CollisionTracker
{
    private static readonly Comparison<BeginNote> InIdOrder = BeginNote.Compare;

    private readonly ContactDispatcher dispatcher;
    private readonly Dictionary<Arbiter, LiveContact> live = new();
    private readonly Dictionary<BodyPair, int> pairCounts = new();
    private readonly List<Arbiter> dropped = new();
    private readonly List<BeginNote> begun = new();

    public CollisionTracker(ContactDispatcher dispatcher)
    {
        this.dispatcher = dispatcher;
        BeginHandler = OnBegin;
        EndHandler = OnEnd;
    }

    public Action<Arbiter> BeginHandler { get; }

    public Action<Arbiter> EndHandler { get; }

    public int LiveCount => live.Count;

    /// <summary>Forgets the contacts of a shape that is about to leave its body.</summary>
    public void ForgetShape(ulong shapeId)
    {
        dropped.Clear();
        foreach (var (arbiter, contact) in live)
        {
            if (contact.ShapeA == shapeId || contact.ShapeB == shapeId)
                dropped.Add(arbiter);
        }
        foreach (var arbiter in dropped)
            Drop(arbiter);
        dropped.Clear();
    }

    /// <summary>Forgets the contacts the engine no longer has (after bodies were teleported).</summary>
    public void ForgetVanished(World world)
    {
        dropped.Clear();
        foreach (var (arbiter, contact) in live)
        {
            if (!world.GetArbiter(contact.ShapeA, contact.ShapeB, out var current) || !ReferenceEquals(current, arbiter))
                dropped.Add(arbiter);
        }
        foreach (var arbiter in dropped)
            Drop(arbiter);
        dropped.Clear();
    }

    /// <summary>After the step: one collision enter for every pair of bodies that started touching in it.</summary>
    public void EndStep()
    {
        if (begun.Count == 0)
            return;
        begun.Sort(InIdOrder);
        int i = 0;
        while (i < begun.Count)
        {
            // A pair may start with several contacts at once (compound bodies): the one with the lowest ids speaks.
            int first = i;
            bool starts = false;
            for (; i < begun.Count && begun[i].Pair == begun[first].Pair; i++)
                starts |= begun[i].StartsPair;
            if (starts)
                dispatcher.Add(begun[first].Event);
        }
        begun.Clear();
    }

    private void OnBegin(Arbiter arbiter)
    {
        if (live.ContainsKey(arbiter))
            return; // The same contact, reported to the second body.
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        ref var data = ref arbiter.Handle.Data;
        var pair = BodyPair.Of(body1.RigidBodyId, body2.RigidBodyId);
        live.Add(arbiter, new LiveContact(pair, data.Key.Key1, data.Key.Key2));
        pairCounts.TryGetValue(pair, out int count);
        pairCounts[pair] = count + 1;

        var colliderA = FindCollider(body1, data.Key.Key1, data.Key.Key2);
        var colliderB = FindCollider(body2, data.Key.Key1, data.Key.Key2);
        if (colliderA is null || colliderB is null)
            return;
        // The arbiter's data is only valid during this call: the event is made now and sent after the step.
        FirstContact(ref data, body1.Position, out var point, out var normal);
        var contact = new ContactEvent(colliderA, colliderB, point, normal, body1.Velocity, body2.Velocity);
        begun.Add(new BeginNote(pair, data.Key.Key1, data.Key.Key2, StartsPair: count == 0, contact));
    }

    private void OnEnd(Arbiter arbiter) => Drop(arbiter);

    private void Drop(Arbiter arbiter)
    {
        if (!live.Remove(arbiter, out var contact))
            return;
        if (pairCounts.TryGetValue(contact.Pair, out int count) && count > 1)
            pairCounts[contact.Pair] = count - 1;
        else
            pairCounts.Remove(contact.Pair);
    }

    private static Collider? FindCollider(RigidBody body, ulong shapeA, ulong shapeB)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if ((shape.ShapeId == shapeA || shape.ShapeId == shapeB) && shape is ColliderShape ours)
                return ours.Collider;
        }
        return null;
    }

    /// <summary>The middle of the contact points in use and their normal (pointing from body 1 toward body 2).</summary>
    private static void FirstContact(ref ContactData data, Vector3 body1Position, out Vector3 point, out Vector3 normal)
    {
        var sum = Vector3.Zero;
        int used = 0;
        normal = Vector3.Zero;
        uint mask = data.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0)
            Add(ref data.Contact0, ref sum, ref used, ref normal);
        if ((mask & ContactData.MaskContact1) != 0)
            Add(ref data.Contact1, ref sum, ref used, ref normal);
        if ((mask & ContactData.MaskContact2) != 0)
            Add(ref data.Contact2, ref sum, ref used, ref normal);
        if ((mask & ContactData.MaskContact3) != 0)
            Add(ref data.Contact3, ref sum, ref used, ref normal);
        point = used > 0 ? body1Position + sum / used : body1Position;
    }

    private static void Add(ref ContactData.Contact contact, ref Vector3 sum, ref int used, ref Vector3 normal)
    {
        sum += contact.RelativePosition1;
        if (used == 0)
            normal = contact.Normal;
        used++;
    }

    private readonly record struct BodyPair(ulong Low, ulong High)
    {
        public static BodyPair Of(ulong a, ulong b) => a < b ? new(a, b) : new(b, a);
    }

    private readonly record struct LiveContact(BodyPair Pair, ulong ShapeA, ulong ShapeB);

    /// <summary>A contact that began during the step; <see cref="StartsPair"/> when its pair of bodies touched nowhere else.</summary>
    private readonly record struct BeginNote(BodyPair Pair, ulong ShapeA, ulong ShapeB, bool StartsPair, ContactEvent Event)
    {
        public static int Compare(BeginNote x, BeginNote y)
        {
            int order = x.Pair.Low.CompareTo(y.Pair.Low);
            if (order == 0)
                order = x.Pair.High.CompareTo(y.Pair.High);
            if (order == 0)
                order = x.ShapeA.CompareTo(y.ShapeA);
            return order != 0 ? order : x.ShapeB.CompareTo(y.ShapeB);
        }
    }
}
