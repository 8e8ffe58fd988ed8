using Pawsome.Platform.Animation;
using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Shows a path walker's walk: its <see cref="walking"/> state as its path mover sets off, and "idle" once the mover
/// stops or reaches the end of its path, unless a mission gave the character another state meanwhile. Allocates nothing.
/// </summary>
public sealed class WalkAnimation : Component
{
    public string walking = "Walking";

    private bool shown;

    protected override void Update()
    {
        if (GetComponent<Animator>() is not { } animator || GetComponent<WaypointPathMover>() is not { } mover)
            return;
        bool walks = mover.IsActiveAndEnabled && !mover.reachedEnd && Engine.Time.TimeScale > 0f;
        if (walks && !shown)
        {
            animator.Play(walking);
            shown = true;
        }
        else if (!walks && shown)
        {
            if (animator.IsInState(walking))
                animator.Play(Animator.IdleState);
            shown = false;
        }
    }
}
