using System.Numerics;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Modes;

/// <summary>
/// An opponent's pace: sets its path mover's speed every frame from its <see cref="profile"/> and how far along its
/// own path it is, so a fast starter leads early and tires, and a strong finisher comes back late. The path's
/// lengths are measured once, from where the opponent stands at its start. Allocates nothing per frame.
/// </summary>
public sealed class RacePace : Component
{
    public PaceProfile profile = PaceProfile.Steady;

    /// <summary>The speed a share of 1 stands for, in metres a second.</summary>
    public float topSpeed = 6f;

    private WaypointPathMover? mover;
    private float[] reachedAt = [];
    private float pathLength;

    /// <summary>How far along its path the opponent is, from 0 at its start to 1 at its end.</summary>
    public float Progress { get; private set; }

    protected override void OnStart()
    {
        mover = GetComponent<WaypointPathMover>();
        if (mover is null)
            return;
        reachedAt = new float[mover.waypoints.Count];
        var from = Transform.Position;
        float total = 0f;
        for (int i = 0; i < reachedAt.Length; i++)
        {
            if (mover.waypoints[i] is { } point)
            {
                total += Vector3.Distance(from, point.Position);
                from = point.Position;
            }
            reachedAt[i] = total;
        }
        pathLength = total;
        mover.speed = topSpeed * profile.ShareAt(0f);
    }

    protected override void Update()
    {
        if (mover is null || reachedAt.Length == 0 || pathLength <= 0f)
            return;
        int next = Math.Clamp(mover.currentWaypoint, 0, reachedAt.Length - 1);
        float left = mover.waypoints[next] is { } point ? Vector3.Distance(Transform.Position, point.Position) : 0f;
        Progress = mover.reachedEnd ? 1f : Math.Clamp((reachedAt[next] - left) / pathLength, 0f, 1f);
        mover.speed = topSpeed * profile.ShareAt(Progress);
    }
}
