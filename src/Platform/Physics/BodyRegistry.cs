using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Keeps the simulated bodies and shapes in step with the scene's colliders and rigid bodies. Components join and
/// leave at once (their enable and disable calls); a collider's shape is (re)built lazily, before the next step or
/// cast, on the nearest body above it or as a static body of its own. Before each step, transforms the game moved are
/// pushed into the simulation (a moved static collider counts as a change of the static scenery) and pending forces
/// and moves are applied; after it, the poses of awake bodies are written back to their transforms. Main thread only.
/// </summary>
internal sealed class BodyRegistry
{
    private const float PoseTolerance = 1e-5f;

    private readonly PhysicsWorld physics;
    private readonly World world;
    private readonly CollisionTracker collisions;
    private readonly TriggerTracker triggers;
    private readonly SimulationRoom room;
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> rebuilds = new();
    private readonly List<Rigidbody> massChanged = new();
    private readonly List<Collider> detaching = new();
    private readonly List<RigidBody> waking = new();
    private int lastColliderId;
    private float stepLength = 0.02f;

    public BodyRegistry(PhysicsWorld physics, World world, CollisionTracker collisions, TriggerTracker triggers, SimulationRoom room)
    {
        this.physics = physics;
        this.world = world;
        this.collisions = collisions;
        this.triggers = triggers;
        this.room = room;
    }

    public IReadOnlyList<Collider> Colliders => colliders;

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Set when bodies were teleported or caches cleared: contacts may have vanished without an end report.</summary>
    public bool ContactsMayHaveVanished { get; set; }

    // ---- joining and leaving ----

    public bool Holds(Collider collider) =>
        (uint)collider.RegistryIndex < (uint)colliders.Count && ReferenceEquals(colliders[collider.RegistryIndex], collider);

    public bool Holds(Rigidbody rigidbody) =>
        (uint)rigidbody.RegistryIndex < (uint)bodies.Count && ReferenceEquals(bodies[rigidbody.RegistryIndex], rigidbody);

    public void AddCollider(Collider collider)
    {
        if (Holds(collider) || physics.IsDisposed)
            return;
        collider.ResetPhysicsState();
        collider.World = physics;
        if (collider.PhysicsId == 0)
            collider.PhysicsId = ++lastColliderId;
        collider.RegistryIndex = colliders.Count;
        colliders.Add(collider);
        QueueRebuild(collider);
    }

    public void RemoveCollider(Collider collider)
    {
        if (!Holds(collider))
            return;
        if (physics.IsDisposed)
        {
            collider.ResetPhysicsState();
            return;
        }
        Detach(collider);
        triggers.Forget(collider);
        RemoveAt(colliders, collider.RegistryIndex);
        collider.RegistryIndex = -1;
        collider.World = null;
    }

    public void AddBody(Rigidbody rigidbody)
    {
        if (Holds(rigidbody) || physics.IsDisposed)
            return;
        rigidbody.ResetPhysicsState();
        var transform = rigidbody.Transform;
        var body = world.CreateRigidBody();
        room.Reserve(body);
        body.Position = transform.Position;
        body.Orientation = transform.Rotation;
        body.Tag = rigidbody;
        body.BeginCollide += collisions.BeginHandler;
        body.EndCollide += collisions.EndHandler;
        rigidbody.World = physics;
        rigidbody.Body = body;
        rigidbody.SleepDelay = body.DeactivationTime;
        rigidbody.RegistryIndex = bodies.Count;
        rigidbody.TrackedVersion = transform.Version;
        bodies.Add(rigidbody);
        rigidbody.ApplySettings(stepLength);
        body.SetMassInertia(rigidbody.Mass);
        rigidbody.RestoreMotion();
        // The colliders on this object and below it (down to the next body) now belong to it.
        Adopt(rigidbody.SceneObject, rigidbody);
    }

    public void RemoveBody(Rigidbody rigidbody)
    {
        if (!Holds(rigidbody) || rigidbody.Body is not { } body)
            return;
        if (physics.IsDisposed)
        {
            rigidbody.ResetPhysicsState();
            return;
        }
        rigidbody.RememberMotion();
        WakeTouching(body);
        detaching.Clear();
        detaching.AddRange(rigidbody.Colliders);
        foreach (var collider in detaching)
        {
            Detach(collider);
            QueueRebuild(collider); // It becomes scenery or joins a body further up.
        }
        detaching.Clear();
        body.BeginCollide -= collisions.BeginHandler;
        body.EndCollide -= collisions.EndHandler;
        world.Remove(body);
        rigidbody.Body = null;
        RemoveAt(bodies, rigidbody.RegistryIndex);
        rigidbody.RegistryIndex = -1;
        rigidbody.World = null;
        rigidbody.MassDirty = false;
    }

    /// <summary>A size, centre or trigger flag changed, or the collider changed hands: its shape is rebuilt at the next flush.</summary>
    public void QueueRebuild(Collider collider)
    {
        if (!collider.InWorld || collider.RebuildQueued)
            return;
        collider.RebuildQueued = true;
        rebuilds.Add(collider);
    }

    public void TriggerChanged(Collider collider) => QueueRebuild(collider);

    /// <summary>A setting of the body changed: it takes effect at once.</summary>
    public void BodyChanged(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        if (rigidbody.SettingsDirty)
            rigidbody.ApplySettings(stepLength);
        if (rigidbody.MassDirty)
        {
            body.SetMassInertia(rigidbody.Mass);
            rigidbody.MassDirty = false;
        }
        body.SetActivationState(true);
    }

    /// <summary>Layers changed: contacts already made are dropped so that the new table applies to them too.</summary>
    public void ClearContacts()
    {
        foreach (var rigidbody in bodies)
        {
            rigidbody.Body!.ClearContactCache();
            rigidbody.Body.SetActivationState(true);
        }
        ContactsMayHaveVanished = true;
    }

    // ---- shapes ----

    /// <summary>Builds the shapes that are waiting; casts and steps call this first, so they see every collider that joined.</summary>
    public void Flush()
    {
        if (rebuilds.Count == 0)
            return;
        for (int i = 0; i < rebuilds.Count; i++)
        {
            var collider = rebuilds[i];
            collider.RebuildQueued = false;
            if (!collider.InWorld)
                continue;
            Detach(collider);
            Attach(collider);
        }
        rebuilds.Clear();
        UpdateMasses();
    }

    private void Attach(Collider collider)
    {
        var transform = collider.Transform;
        var scale = Vector3.Abs(transform.LossyScale);
        var primitive = collider.CreateShape(scale);
        var rigidbody = Collider.FindBodyAbove(collider.SceneObject);
        if (rigidbody?.Body is { } body)
        {
            RelativePose(collider, rigidbody, out var offset, out var rotation);
            var shape = new ColliderShape(collider, primitive, offset + Vector3.Transform(collider.ScaledCenter(scale), rotation), rotation);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.SetActivationState(true);
            rigidbody.Colliders.Add(collider);
            collider.Body = rigidbody;
            collider.Shape = shape;
            collider.ShapeOffset = offset;
            collider.ShapeRotation = rotation;
            MarkMassChanged(rigidbody);
        }
        else
        {
            var shape = new ColliderShape(collider, primitive, collider.ScaledCenter(scale), Quaternion.Identity);
            var scenery = world.CreateRigidBody();
            scenery.Position = transform.Position;
            scenery.Orientation = transform.Rotation;
            scenery.AddShape(shape, MassInertiaUpdateMode.Preserve);
            scenery.MotionType = MotionType.Static;
            scenery.Tag = collider;
            collider.StaticBody = scenery;
            collider.Shape = shape;
            collider.ShapeOffset = Vector3.Zero;
            collider.ShapeRotation = Quaternion.Identity;
            physics.StaticGeometryChanged();
        }
        collider.ShapeScale = scale;
        collider.TrackedVersion = transform.Version;
    }

    private void Detach(Collider collider)
    {
        if (collider.Shape is not { } shape)
            return;
        collisions.ForgetShape(shape.ShapeId);
        if (collider.StaticBody is { } scenery)
        {
            WakeTouching(scenery);
            world.Remove(scenery);
            collider.StaticBody = null;
            physics.StaticGeometryChanged();
        }
        else if (collider.Body is { } rigidbody && rigidbody.Body is { } body)
        {
            WakeTouching(body);
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rigidbody.Colliders.Remove(collider);
            MarkMassChanged(rigidbody);
        }
        collider.Body = null;
        collider.Shape = null;
    }

    private void MarkMassChanged(Rigidbody rigidbody)
    {
        if (rigidbody.MassDirty)
            return;
        rigidbody.MassDirty = true;
        massChanged.Add(rigidbody);
    }

    private void UpdateMasses()
    {
        foreach (var rigidbody in massChanged)
        {
            if (rigidbody.MassDirty && rigidbody.Body is { } body)
                body.SetMassInertia(rigidbody.Mass);
            rigidbody.MassDirty = false;
        }
        massChanged.Clear();
    }

    /// <summary>Queues the colliders below <paramref name="obj"/> whose nearest body is now <paramref name="rigidbody"/>.</summary>
    private void Adopt(SceneObject obj, Rigidbody rigidbody)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Rigidbody { InWorld: true } other && !ReferenceEquals(other, rigidbody))
                return; // That body keeps its own colliders.
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { InWorld: true } collider && !ReferenceEquals(collider.Body, rigidbody))
                QueueRebuild(collider);
        }
        foreach (var child in obj.Children)
            Adopt(child, rigidbody);
    }

    /// <summary>Bodies resting on something that goes away must fall, not sleep in the air.</summary>
    private void WakeTouching(RigidBody body)
    {
        waking.Clear();
        foreach (var arbiter in body.Contacts)
            waking.Add(ReferenceEquals(arbiter.Body1, body) ? arbiter.Body2 : arbiter.Body1);
        foreach (var other in waking)
        {
            if (other.MotionType != MotionType.Static)
                other.SetActivationState(true);
        }
        waking.Clear();
    }

    private static void RelativePose(Collider collider, Rigidbody rigidbody, out Vector3 offset, out Quaternion rotation)
    {
        var bodyTransform = rigidbody.Transform;
        var colliderTransform = collider.Transform;
        if (ReferenceEquals(bodyTransform, colliderTransform))
        {
            offset = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }
        var inverse = Quaternion.Conjugate(bodyTransform.Rotation);
        rotation = Quaternion.Normalize(inverse * colliderTransform.Rotation);
        offset = Vector3.Transform(colliderTransform.Position - bodyTransform.Position, inverse);
    }

    // ---- each step ----

    /// <summary>Pushes what the game changed into the simulation, right before a step of <paramref name="dt"/> seconds.</summary>
    public void BeforeStep(float dt)
    {
        if (dt != stepLength)
        {
            stepLength = dt;
            foreach (var rigidbody in bodies)
                rigidbody.ApplySettings(stepLength); // Drag is given per second but applied per step.
        }
        Flush();
        SyncMovedColliders();
        UpdateMasses();
        for (int i = 0; i < bodies.Count; i++)
            SyncBody(bodies[i], dt);
    }

    /// <summary>Writes the poses of the awake bodies back to their transforms, right after a step.</summary>
    public void AfterStep()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rigidbody = bodies[i];
            var body = rigidbody.Body!;
            if (rigidbody.RestoreVelocityAfterStep)
            {
                body.Velocity = rigidbody.VelocityToRestore;
                rigidbody.RestoreVelocityAfterStep = false;
            }
            if (!body.IsActive)
                continue;
            var transform = rigidbody.Transform;
            transform.SetPositionAndRotation(body.Position, body.Orientation);
            rigidbody.TrackedVersion = transform.Version;
            // The colliders moved with the body; that is no move of theirs to push back.
            var attached = rigidbody.Colliders;
            for (int c = 0; c < attached.Count; c++)
                attached[c].TrackedVersion = attached[c].Transform.Version;
        }
    }

    private void SyncMovedColliders()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.Shape is null)
                continue;
            var transform = collider.Transform;
            if (transform.Version == collider.TrackedVersion)
                continue;
            collider.TrackedVersion = transform.Version;
            var scale = Vector3.Abs(transform.LossyScale);
            if (collider.StaticBody is { } scenery)
            {
                if (!Near(scale, collider.ShapeScale))
                {
                    Detach(collider);
                    Attach(collider);
                    continue;
                }
                var position = transform.Position;
                var rotation = transform.Rotation;
                if (Near(position, scenery.Position) && Near(rotation, scenery.Orientation))
                    continue;
                scenery.Position = position;
                scenery.Orientation = rotation;
                physics.StaticGeometryChanged();
                ContactsMayHaveVanished = true;
            }
            else if (collider.Body is { } rigidbody)
            {
                RelativePose(collider, rigidbody, out var offset, out var rotation);
                if (!Near(scale, collider.ShapeScale) || !Near(offset, collider.ShapeOffset) || !Near(rotation, collider.ShapeRotation))
                {
                    Detach(collider);
                    Attach(collider);
                }
            }
        }
    }

    private void SyncBody(Rigidbody rigidbody, float dt)
    {
        var body = rigidbody.Body!;
        var transform = rigidbody.Transform;
        if (transform.Version != rigidbody.TrackedVersion)
        {
            // The game moved the object: the body is put where the object now is.
            rigidbody.TrackedVersion = transform.Version;
            body.Position = transform.Position;
            body.Orientation = transform.Rotation;
            ContactsMayHaveVanished = true;
        }
        if (rigidbody.PendingRotation is { } targetRotation)
        {
            rigidbody.PendingRotation = null;
            body.Orientation = targetRotation;
            ContactsMayHaveVanished = true;
        }
        if (rigidbody.PendingPosition is { } target)
        {
            rigidbody.PendingPosition = null;
            if (rigidbody.IsKinematic)
            {
                // Travel there during the step, so that what is in the way is pushed.
                rigidbody.VelocityToRestore = body.Velocity;
                rigidbody.RestoreVelocityAfterStep = true;
                body.Velocity = (target - (Vector3)body.Position) / dt;
            }
            else
            {
                body.Position = target;
                ContactsMayHaveVanished = true;
            }
        }
        if (rigidbody.PendingAcceleration != Vector3.Zero)
        {
            if (!rigidbody.IsKinematic)
                body.Velocity += rigidbody.PendingAcceleration * dt;
            rigidbody.PendingAcceleration = Vector3.Zero;
        }
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= PoseTolerance * PoseTolerance;

    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) >= 1f - PoseTolerance * PoseTolerance;

    private static void RemoveAt<T>(List<T> list, int index) where T : class
    {
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        list.RemoveAt(last);
        if (index < list.Count)
            SetIndex(moved, index);
    }

    private static void SetIndex(object item, int index)
    {
        switch (item)
        {
            case Collider collider:
                collider.RegistryIndex = index;
                break;
            case Rigidbody rigidbody:
                rigidbody.RegistryIndex = index;
                break;
        }
    }
}
