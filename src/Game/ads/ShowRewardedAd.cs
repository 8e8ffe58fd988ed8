using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>On a panel: each time the panel is shown, a rewarded video paying for <see cref="rewardedAdId"/> is asked for. Main thread only.</summary>
public sealed class ShowRewardedAd : Component
{
    public int rewardedAdId;

    protected override void OnEnable() => AdCaller.RequestRewarded(this, rewardedAdId);
}
