using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Keeps a row of animals from breathing in step: after <see cref="delay"/> seconds of game time it restarts the
/// idle state of the animator on its object, so each animal's idle runs at its own phase.
/// </summary>
public sealed class StaggeredIdle : Component
{
    public float delay;

    protected override void OnStart()
    {
        if (GetComponent<Animator>() is { } animator)
            StartSequence(RestartIdle(animator));
    }

    private IEnumerator<Wait> RestartIdle(Animator animator)
    {
        yield return Wait.ForSeconds(delay);
        animator.Play(Animator.IdleState);
    }
}
