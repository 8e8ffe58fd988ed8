using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Keeps a walking creature's animator in its moving state (<see cref="state"/>) while this component is enabled; the
/// chase switches it off when the creature is caught, so the death pose is not walked over. Main thread only.
/// </summary>
public sealed class MoveAnimation : Component
{
    public string state = "run";

    private Animator? animator;

    protected override void OnEnable()
    {
        animator ??= GetComponent<Animator>();
        animator?.Play(state);
    }
}
