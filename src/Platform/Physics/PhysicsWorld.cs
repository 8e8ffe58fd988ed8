using System.Numerics;
using Jitter2;

namespace Pawsome.Platform.Physics;

/// <summary>
/// The physics of the scene: rigid bodies, colliders, triggers, layers and casts, simulated in fixed steps.
/// Each step of the engine's frame runs <see cref="Step"/> (push moved transforms and pending forces in, simulate,
/// write poses back, work out the trigger pairs) and then <see cref="DispatchContacts"/> (the trigger and collision
/// calls of that step, on the main thread). The simulation is deterministic: the same scene built the same way gives
/// the same poses, run after run, on one thread or several. Gravity pulls at 9.81 along -Y. Main thread only: a step
/// with enough awake bodies hands the library's own work to its worker threads (see <see cref="Threads"/>), and
/// everything the engine does around it stays on the main thread.
/// <para>Contact calls: trigger enter once, stay in every step of overlap (the entry step included), exit once when
/// they part or when either side is disabled, deactivated or destroyed (that exit goes out with the next dispatch).
/// Two static colliders never report each other, nor do two triggers. Solid bodies get one collision enter per pair
/// of bodies when they start touching. Moved static colliders and teleported bodies are pushed in before the step,
/// so casts see a moved transform only after the next step; added and removed colliders they see at once.</para>
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>The launch setting that says how many threads a step may use.</summary>
    public const string ThreadsSetting = "physics.threads";

    private readonly World world;
    private readonly ContactDispatcher dispatcher;
    private readonly TriggerTracker triggers;
    private readonly CollisionTracker collisions;
    private readonly PhysicsQueries queries;
    private readonly StepThreads threads;

    internal PhysicsWorld(Engine engine)
    {
        world = new World
        {
            Gravity = new Vector3(0f, -9.81f, 0f),
            SolveMode = SolveMode.Deterministic,
        };
        Layers = new PhysicsLayers(OnLayersChanged);
        dispatcher = new ContactDispatcher(engine);
        triggers = new TriggerTracker(Layers, dispatcher);
        collisions = new CollisionTracker(dispatcher);
        Registry = new BodyRegistry(this, world, collisions, triggers, new SimulationRoom(engine.Log));
        queries = new PhysicsQueries(world);
        threads = new StepThreads(engine.Settings, engine.Log);
        world.BroadPhaseFilter = new ContactFilter(Layers, triggers);
    }

    /// <summary>
    /// How many threads a step may use: 0 (auto, the default, from the "physics.threads" setting) uses the library's
    /// worker threads once enough bodies are awake, 1 keeps every step on the main thread, more uses that many.
    /// </summary>
    public int Threads
    {
        get => threads.Count;
        set => threads.Count = value;
    }

    /// <summary>Which layers meet (collide and raise trigger calls).</summary>
    public PhysicsLayers Layers { get; }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>
    /// Counts every change of the static scenery (a static collider added, removed or moved); navigation rebuilds
    /// when it changes. Reading it first builds the shapes of colliders added since the last step, so scenery put
    /// down this frame already counts.
    /// </summary>
    public int StaticGeometryVersion
    {
        get
        {
            if (!IsDisposed)
                Registry.Flush();
            return staticGeometryVersion;
        }
    }

    private int staticGeometryVersion;

    internal void StaticGeometryChanged() => staticGeometryVersion++;

    /// <summary>How many rigid bodies are in the world.</summary>
    public int BodyCount => Registry.Bodies.Count;

    /// <summary>How many colliders are in the world.</summary>
    public int ColliderCount => Registry.Colliders.Count;

    /// <summary>How many pairs of shapes touch now; a new pair makes room for its contact in the library.</summary>
    public int TouchingShapePairs => collisions.LiveCount;

    internal BodyRegistry Registry { get; }

    internal StepThreads StepThreading => threads;

    /// <summary>The library's world, for benchmarks of the step's parts.</summary>
    internal World Simulation => world;

    internal TriggerTracker Triggers => triggers;

    internal CollisionTracker Collisions => collisions;

    internal bool IsDisposed { get; private set; }

    // ---- queries ----

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> (any length) up to
    /// <paramref name="maxDistance"/> and gives the nearest collider it meets on the layers of <paramref name="layerMask"/>.
    /// Triggers are skipped unless asked for; a collider the ray starts inside is skipped.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = PhysicsLayers.DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        if (IsDisposed)
            return false;
        Registry.Flush();
        return queries.Raycast(origin, direction, maxDistance, out hit, layerMask, hitTriggers);
    }

    /// <summary>Whether a ray meets anything; see the other overload.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsLayers.DefaultRaycastLayers, bool hitTriggers = false) =>
        Raycast(origin, direction, maxDistance, out _, layerMask, hitTriggers);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/> and
    /// gives the first collider it touches; <see cref="RaycastHit.Distance"/> is how far the ball's centre travelled.
    /// Colliders the ball already overlaps at the start are skipped.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = PhysicsLayers.DefaultRaycastLayers, bool hitTriggers = false)
    {
        hit = default;
        if (IsDisposed)
            return false;
        Registry.Flush();
        return queries.SphereCast(origin, radius, direction, maxDistance, out hit, layerMask, hitTriggers);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that overlap the ball; answers how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (IsDisposed)
        {
            results.Clear();
            return 0;
        }
        Registry.Flush();
        return queries.OverlapSphere(center, radius, results, layerMask, hitTriggers);
    }

    // ---- the engine's step ----

    internal void Step(float dt)
    {
        if (IsDisposed || !(dt > 0f))
            return;
        Registry.BeforeStep(dt);
        threads.Step(world, dt);
        collisions.EndStep();
        Registry.AfterStep();
        if (Registry.ContactsMayHaveVanished)
        {
            collisions.ForgetVanished(world);
            Registry.ContactsMayHaveVanished = false;
        }
        triggers.EndStep();
    }

    internal void DispatchContacts()
    {
        if (!IsDisposed)
            dispatcher.Dispatch();
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        dispatcher.Clear();
        world.Dispose();
    }

    private void OnLayersChanged() => Registry.ClearContacts();
}
