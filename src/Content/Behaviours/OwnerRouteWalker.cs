using Pawsome.Platform.Animation;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// The owner's walk along its route (the <see cref="WaypointPathMover"/> after it on its object, walked once). The
/// owner moves only while its animator plays "Walking", so the stops of the route pause it by playing "idle" and send
/// it on by playing "Walking". On passing a route point marked in <see cref="haltAt"/> the owner halts by itself and waits for
/// a stop to send it on; at the last point the walk is over and it stands. It sets off <see cref="startDelay"/>
/// seconds into the level. Main thread only; no allocation per frame.
/// </summary>
public sealed class OwnerRouteWalker : Component
{
    public const string WalkingState = "Walking";

    /// <summary>For each point of the mover's route: whether the owner halts on reaching it.</summary>
    public bool[] haltAt = [];

    public float startDelay = 3f;

    private Animator? animator;
    private WaypointPathMover? mover;
    private int passed;

    /// <summary>True once the owner stands at the end of its route.</summary>
    public bool Arrived => mover is { reachedEnd: true };

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        mover = GetComponent<WaypointPathMover>();
        animator?.Play(Animator.IdleState);
        if (mover is not null)
            mover.Enabled = false;
        Invoke(nameof(SetOff), startDelay);
    }

    protected override void Update()
    {
        if (animator is null || mover is null)
            return;
        if (mover.reachedEnd)
        {
            if (animator.IsInState(WalkingState))
                animator.Play(Animator.IdleState);
            return;
        }
        for (; passed < mover.currentWaypoint; passed++)
        {
            if (passed < haltAt.Length && haltAt[passed])
            {
                animator.Play(Animator.IdleState);
                passed = mover.currentWaypoint;
                break;
            }
        }
        bool walking = animator.IsInState(WalkingState);
        if (mover.Enabled != walking)
            mover.Enabled = walking;
    }

    private void SetOff()
    {
        if (!Arrived)
            animator?.Play(WalkingState);
    }
}
