using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Menus;

/// <summary>The store keeper walks in: three seconds of game time after start, its own animator plays "shopwalk". Main thread only.</summary>
public sealed class Shoping : Component
{
    public const string WalkInState = "shopwalk";
    public const float WalkInDelay = 3f;

    protected override void OnStart() => StartSequence(WalkIn());

    private IEnumerator<Wait> WalkIn()
    {
        yield return Wait.ForSeconds(WalkInDelay);
        GetComponent<Animator>()?.Play(WalkInState);
    }
}
