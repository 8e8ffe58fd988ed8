using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>An opponent lands from a hurdle's jump and runs on: the jump plays for <see cref="jumpSeconds"/>, then the run again. Allocates nothing.</summary>
public sealed class RunAfterJump : Component
{
    public string jump = "jump";
    public string running = "run";
    public float jumpSeconds = 0.6f;

    protected override void Update()
    {
        if (GetComponent<Animator>() is { } animator && animator.IsInState(jump) && animator.StateTime >= jumpSeconds)
            animator.Play(running);
    }
}
