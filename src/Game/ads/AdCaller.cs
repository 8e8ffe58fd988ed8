using Pawsome.Game.Rewards;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>
/// Ad requests for buttons to bind to. A request is only a wish: spacing, the ad flags and what is loaded decide
/// whether anything shows, and a reward comes back only through the reward dispatcher. The generic requests store
/// ids that grant nothing. Main thread only.
/// </summary>
public sealed class AdCaller : Component
{
    public const int GenericRewardedId = 9999;
    public const int GenericRewardedInterstitialId = 999;

    public void ShowStaticAd() => ShowAdsController.Instance?.ShowInterstitialAd();

    public void ShowRewardedAd() => ShowRewardedAdWithNo(GenericRewardedId);

    /// <summary>Without a connection the stored id stays as it was, so a video still playing keeps its reward.</summary>
    public void ShowRewardedAdWithNo(int rewardedAdId) => RequestRewarded(this, rewardedAdId);

    public void ShowRewardedInterstitialAd() => ShowRewardedInterstitialAdWithNo(GenericRewardedInterstitialId);

    public void ShowRewardedInterstitialAdWithNo(int rewardedInterstitialAdId)
    {
        Data_Container.currentRewardedAdId = rewardedInterstitialAdId;
        ShowAdsController.Instance?.ShowRewardedInterstitialAd();
    }

    /// <summary>The rewarded request shared with the panel trigger: nothing at all while offline.</summary>
    internal static void RequestRewarded(Component caller, int rewardedAdId)
    {
        if (!caller.Engine.Device.IsInternetReachable)
            return;
        Data_Container.currentRewardedAdId = rewardedAdId;
        ShowAdsController.Instance?.ShowRewardedAd();
    }
}
