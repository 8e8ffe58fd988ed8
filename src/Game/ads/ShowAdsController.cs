using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;

namespace Pawsome.Game.Ads;

/// <summary>
/// The one place the game asks for ads. It holds this run's switches (from the ad-flags document) and the spacing
/// of full-screen ads on game time, so spacing stands still while the game is paused. A request that cannot be
/// honoured (switched off, too soon, nothing loaded) does nothing and says nothing. It serves the gameplay panels'
/// rewarded-video requests (<see cref="RewardedVideoRequest.Show"/>) while it lives. Main thread only.
/// </summary>
public sealed class ShowAdsController : Singleton<ShowAdsController>
{
    public bool showInterstitialAdsFlag;
    public bool showRewardedInterstitialAdsFlag;
    public bool showRewardedAdsFlag;
    public bool showBannerAdsFlag;
    public bool showCustomNativeAdsFlag;
    public bool showAdmonNativeAdsFlag;
    public float interstitialAdDelayTime = 10f;
    public float rewardedAdDelayTime = 30f;
    public float lastTimeRewardedAdCalled = -30f;
    public float lastTimeInterstitialAdCalled = -10f;
    public float lastTimeRewardedInterstitialAdCalled = -10f;
    public BannerCountType bannerCountType = BannerCountType.DualBanner;

    private int bannerLoadCount;
    private Func<bool>? servedRequest;

    public void ShowInterstitialAd()
    {
        if (!showInterstitialAdsFlag || !SpacedEnough(lastTimeInterstitialAdCalled, interstitialAdDelayTime))
            return;
        if (ApplovinAdsController.Instance is { } network && network.IsInterstitialAdAvailable())
            network.ShowInterstitialAd();
    }

    public void ShowRewardedAd() => TryShowRewardedAd();

    /// <summary>Like <see cref="ShowRewardedAd"/>, answering whether a video was put on screen.</summary>
    public bool TryShowRewardedAd()
    {
        if (!showRewardedAdsFlag || !SpacedEnough(lastTimeRewardedAdCalled, rewardedAdDelayTime))
            return false;
        if (ApplovinAdsController.Instance is not { } network || !network.IsRewardedAdAvailable())
            return false;
        network.ShowRewardedAd();
        return true;
    }

    public void ShowRewardedInterstitialAd()
    {
        if (!showRewardedInterstitialAdsFlag || !SpacedEnough(lastTimeRewardedInterstitialAdCalled, interstitialAdDelayTime))
            return;
        if (ApplovinAdsController.Instance is { } network && network.IsRewardedInterstitialAdAvailable())
            network.ShowRewardedInterstitialAd();
    }

    public void ShowBannerAd() => ForwardToBanners(static banners => banners.ShowBannerAd());

    public void HideBannerAd() => ForwardToBanners(static banners => banners.HideBannerAd());

    public void DestroyBannerAd() => ForwardToBanners(static banners => banners.DestroyBannerAd());

    /// <summary>The ad flags have been applied: the networks may load now.</summary>
    public void InitialAdsCallForAllNetworks()
    {
        ApplovinAdsController.Instance?.InitializeAllAds();
        if (showBannerAdsFlag)
            LoadBannerAd();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(Instance, this))
            return;
        servedRequest = TryShowRewardedAd;
        RewardedVideoRequest.Show = servedRequest;
    }

    protected override void OnDestroy()
    {
        if (servedRequest is not null && RewardedVideoRequest.Show == servedRequest)
            RewardedVideoRequest.Show = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The banner network has just reported itself ready: a retry still waiting is made now rather than seconds
    /// later, so the banner is made while the game is starting, not in the middle of play.
    /// </summary>
    public void BannerNetworkReady()
    {
        if (!IsInvoking(nameof(LoadBannerAd)))
            return;
        CancelInvoke(nameof(LoadBannerAd));
        LoadBannerAd();
    }

    /// <summary>Asks for the banners once the banner network is up; it retries 5, 10 and 15 seconds later, then gives up for the run.</summary>
    private void LoadBannerAd()
    {
        if (!showBannerAdsFlag)
            return;
        if (AdmobAdsController.isAdmobInitialized && AdmobAdsController.Instance is { } banners)
        {
            banners.RequestBannerAd();
            return;
        }
        if (bannerLoadCount <= 2)
        {
            bannerLoadCount++;
            Invoke(nameof(LoadBannerAd), bannerLoadCount * 5f);
        }
    }

    private bool SpacedEnough(float lastShown, float spacing) => Engine.Time.Time > lastShown + spacing;

    private void ForwardToBanners(Action<AdmobAdsController> forward)
    {
        try
        {
            var banners = AdmobAdsController.Instance ?? throw new InvalidOperationException("There is no banner ad controller.");
            forward(banners);
        }
        catch (Exception ex)
        {
            Engine.Log.Error(ex.Message);
            throw;
        }
    }
}
