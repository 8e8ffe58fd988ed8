using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Controls;

/// <summary>
/// Nudges an animator now and then: <see cref="waitTime"/> seconds after start, then every <see cref="repeateTime"/>
/// seconds, it sets the trigger <see cref="AnimateTrigger"/> on <see cref="_animator"/>, but only while the animator's
/// object is shown; the calls go on meanwhile, so the nudges pick up again as soon as it is shown again.
/// Delayed calls on game time, main thread only.
/// </summary>
public sealed class WaitAndAnimate : Component
{
    public const string AnimateTrigger = "Animate";

    public Animator? _animator;

    public float waitTime;

    public float repeateTime;

    protected override void OnStart() => InvokeRepeating(nameof(Animate), waitTime, repeateTime);

    private void Animate()
    {
        if (_animator is { SceneObject.ActiveInHierarchy: true })
            _animator.SetTrigger(AnimateTrigger);
    }
}
