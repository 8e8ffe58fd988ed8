using System.Numerics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Platform.Navigation;

/// <summary>
/// Walks its object along a designer-made polyline of waypoint transforms (thieves, rats, race opponents). In its
/// frame call it moves the transform straight towards the current waypoint at <see cref="speed"/>, passing on to
/// the next one on arrival within the same frame, and turns it about the vertical towards the direction of travel
/// at <see cref="turnSpeed"/>. Enabling the component sets it walking, disabling it stops it where it is; it
/// resumes towards the same waypoint. In <see cref="WaypointPathMode.Once"/> mode it stops at the last waypoint,
/// sets <see cref="reachedEnd"/> and raises <see cref="ReachedEnd"/> once. Waypoints are read every frame, so
/// moving one bends the path; missing ones are skipped. Main thread only; no allocation per frame.
/// </summary>
public sealed class WaypointPathMover : Component
{
    /// <summary>The path, in walking order.</summary>
    public List<Transform?> waypoints = new();

    /// <summary>Metres per second.</summary>
    public float speed = 3f;

    /// <summary>Fastest turn in degrees per second; negative turns at once.</summary>
    public float turnSpeed = 360f;

    public WaypointPathMode mode = WaypointPathMode.Loop;

    /// <summary>Raised once when a <see cref="WaypointPathMode.Once"/> walk arrives at its last waypoint.</summary>
    public event Action<WaypointPathMover>? ReachedEnd;

    /// <summary>The index of the waypoint the object walks towards.</summary>
    public int currentWaypoint { get; private set; }

    /// <summary>True once a <see cref="WaypointPathMode.Once"/> walk arrived at its last waypoint.</summary>
    public bool reachedEnd { get; private set; }

    /// <summary>Starts the walk over from the first waypoint.</summary>
    public void Restart()
    {
        currentWaypoint = 0;
        reachedEnd = false;
    }

    protected override void Update()
    {
        if (reachedEnd || waypoints.Count == 0)
            return;
        float distance = speed * Engine.Time.DeltaTime;
        if (distance <= 0f)
            return;

        var position = Transform.Position;
        var heading = Vector3.Zero;
        // Each waypoint is passed at most once a frame, so a path whose points all coincide cannot spin here.
        for (int passed = 0; passed <= waypoints.Count && distance > 0f; passed++)
        {
            if (currentWaypoint >= waypoints.Count)
                currentWaypoint = 0;
            var waypoint = waypoints[currentWaypoint];
            if (waypoint is null)
            {
                if (!PassWaypoint())
                    break;
                continue;
            }
            var segment = waypoint.Position - position;
            float length = segment.Length();
            if (length > 1e-6f)
                heading = segment;
            if (length > distance)
            {
                position += segment * (distance / length);
                break;
            }
            position = waypoint.Position;
            distance -= length;
            if (!PassWaypoint())
                break;
        }

        Transform.Position = position;
        YawTurner.TurnTowards(Transform, heading, turnSpeed < 0f ? -1f : turnSpeed * Engine.Time.DeltaTime);
        if (reachedEnd)
            ReachedEnd?.Invoke(this);
    }

    /// <summary>Moves on to the next waypoint; false when the walk is over.</summary>
    private bool PassWaypoint()
    {
        if (currentWaypoint < waypoints.Count - 1)
        {
            currentWaypoint++;
            return true;
        }
        if (mode == WaypointPathMode.Once)
        {
            reachedEnd = true;
            return false;
        }
        currentWaypoint = 0;
        return true;
    }
}
