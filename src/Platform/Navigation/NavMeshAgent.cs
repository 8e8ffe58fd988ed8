using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Navigation;

/// <summary>
/// Walks its object over the navigation grid to a destination. Kinematic: in its frame call it moves the transform
/// itself along the path's corners at up to <see cref="speed"/>, speeding up and braking at
/// <see cref="acceleration"/>, keeps the feet on the ground height, turns towards where it goes at
/// <see cref="angularSpeed"/>, and comes to rest once it is within <see cref="stoppingDistance"/> of the path's end.
/// Paths are computed at once inside <see cref="SetDestination"/> (there is never a pending one); an unreachable
/// destination gives a path to the reachable point nearest to it. Setting the destination every frame (followers do)
/// keeps the walker's speed. When the grid is rebuilt under a path, the agent plans again at its next frame.
/// Main thread only; no allocation per frame.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float ArrivalTolerance = 1e-4f;

    private readonly NavPath currentPath = new();
    private readonly List<float> lengthAfter = new();
    private int nextCorner;
    private float currentSpeed;
    private int pathBuild;
    private bool stopped;
    private Vector3 requestedDestination;

    /// <summary>Top walking speed, metres per second.</summary>
    public float speed = 3.5f;

    /// <summary>How fast the walker gains and loses speed, metres per second squared; 0 or less changes speed at once.</summary>
    public float acceleration = 8f;

    /// <summary>Fastest turn, degrees per second; negative turns at once.</summary>
    public float angularSpeed = 360f;

    /// <summary>The walker stops once the rest of its path is no longer than this, in metres.</summary>
    public float stoppingDistance;

    /// <summary>When true the walker slows down before the end of its path instead of stopping dead.</summary>
    public bool autoBraking = true;

    /// <summary>When true the agent turns its object to face where it walks.</summary>
    public bool updateRotation = true;

    /// <summary>Height of the object's origin above the ground it walks on.</summary>
    public float baseOffset;

    /// <summary>Where the agent was last sent; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => requestedDestination;
        set => SetDestination(value);
    }

    /// <summary>A stopped agent stands still but keeps its path; clearing the flag walks on along it.</summary>
    public bool isStopped
    {
        get => stopped;
        set
        {
            stopped = value;
            if (value)
                Halt();
        }
    }

    /// <summary>How far the agent moved per second in its last frame call; zero while standing.</summary>
    public Vector3 velocity { get; private set; }

    public bool hasPath => currentPath.Status != NavPathStatus.Invalid;

    /// <summary>Always false: paths are computed inside <see cref="SetDestination"/>.</summary>
    public bool pathPending => false;

    public NavPathStatus pathStatus => currentPath.Status;

    /// <summary>The current path, first corner where the agent stood when it was computed.</summary>
    public NavPath path => currentPath;

    /// <summary>The corner the agent is walking towards now, or its own position without a path.</summary>
    public Vector3 steeringTarget => hasPath && nextCorner < currentPath.Corners.Count ? currentPath.Corners[nextCorner] : Transform.Position;

    /// <summary>The length of the rest of the path from where the object is now; 0 without a path.</summary>
    public float remainingDistance => hasPath ? RemainingFrom(FeetPosition) : 0f;

    /// <summary>
    /// Plans a path from where the object stands to <paramref name="target"/> and walks it (unless stopped). False,
    /// with no path, when the destination is off the grid or the object is nowhere near walkable ground.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        requestedDestination = target;
        if (SceneObject.Engine is not { } engine)
            return false;
        var navigation = engine.Navigation;
        if (!navigation.CalculatePath(FeetPosition, target, currentPath))
        {
            ClearPath();
            return false;
        }
        pathBuild = navigation.BuildCount;
        nextCorner = 1;
        lengthAfter.Clear();
        var corners = currentPath.Corners;
        for (int i = 0; i < corners.Count; i++)
            lengthAfter.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--)
            lengthAfter[i] = lengthAfter[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
        return true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        ClearPath();
        Halt();
    }

    /// <summary>Puts the agent on the walkable point nearest to <paramref name="position"/> (within the snap distance) and drops its path; false, not moving it, when there is none.</summary>
    public bool Warp(Vector3 position)
    {
        var navigation = Engine.Navigation;
        if (!navigation.SamplePosition(position, navigation.Settings.SnapDistance, out var hit))
            return false;
        Transform.Position = hit.Position + new Vector3(0f, baseOffset, 0f);
        ResetPath();
        return true;
    }

    public void Stop() => isStopped = true;

    public void Resume() => isStopped = false;

    protected override void OnDisable() => Halt();

    protected override void Update()
    {
        velocity = Vector3.Zero;
        if (!hasPath)
            return;
        var navigation = Engine.Navigation;
        _ = navigation.CurrentGrid; // Rebuilds now if the scenery changed.
        if (navigation.BuildCount != pathBuild && !SetDestination(requestedDestination))
        {
            Halt();
            return;
        }

        float dt = Engine.Time.DeltaTime;
        if (stopped || dt <= 0f)
            return;

        var position = FeetPosition;
        SkipReachedCorners(position);
        float remaining = RemainingFrom(position);
        if (remaining <= stoppingDistance)
        {
            currentSpeed = 0f;
            return;
        }

        float toStop = remaining - stoppingDistance;
        float targetSpeed = speed;
        if (autoBraking && acceleration > 0f)
        {
            // Brake so as to come to rest at the stopping distance; the small extra keeps the last centimetres finite.
            targetSpeed = MathF.Min(speed, MathF.Sqrt(2f * acceleration * toStop) + acceleration * dt);
        }
        currentSpeed = acceleration > 0f ? MoveTowards(currentSpeed, targetSpeed, acceleration * dt) : targetSpeed;
        float step = MathF.Max(currentSpeed, 0f) * dt;
        if (step >= toStop)
        {
            // Arrive a hair inside the stopping distance, so that "remaining ≤ stopping distance" holds despite rounding.
            step = MathF.Min(toStop + ArrivalTolerance, remaining);
        }

        var moved = Advance(position, step, out var heading);
        if (navigation.TryGetGroundHeight(moved, out float ground))
            moved.Y = ground;
        Transform.Position = moved + new Vector3(0f, baseOffset, 0f);
        velocity = (moved - position) / dt;
        if (updateRotation)
            YawTurner.TurnTowards(Transform, heading, angularSpeed < 0f ? -1f : angularSpeed * dt);
    }

    private Vector3 FeetPosition => Transform.Position - new Vector3(0f, baseOffset, 0f);

    private float RemainingFrom(Vector3 position)
    {
        var corners = currentPath.Corners;
        if (nextCorner >= corners.Count)
            return 0f;
        return Vector3.Distance(position, corners[nextCorner]) + lengthAfter[nextCorner];
    }

    private void SkipReachedCorners(Vector3 position)
    {
        var corners = currentPath.Corners;
        while (nextCorner < corners.Count - 1 && Vector3.DistanceSquared(position, corners[nextCorner]) < ArrivalTolerance * ArrivalTolerance)
            nextCorner++;
    }

    /// <summary>Moves <paramref name="distance"/> along the path from <paramref name="position"/>, passing corners as they are reached.</summary>
    private Vector3 Advance(Vector3 position, float distance, out Vector3 heading)
    {
        heading = Vector3.Zero;
        var corners = currentPath.Corners;
        while (distance > 0f && nextCorner < corners.Count)
        {
            var segment = corners[nextCorner] - position;
            float length = segment.Length();
            if (length > 1e-6f)
                heading = segment;
            if (length <= distance)
            {
                position = corners[nextCorner];
                distance -= length;
                if (nextCorner == corners.Count - 1)
                    break;
                nextCorner++;
            }
            else
            {
                position += segment * (distance / length);
                distance = 0f;
            }
        }
        return position;
    }

    private void ClearPath()
    {
        currentPath.Clear();
        lengthAfter.Clear();
        nextCorner = 0;
    }

    private void Halt()
    {
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
