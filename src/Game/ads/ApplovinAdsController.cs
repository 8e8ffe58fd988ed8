using Pawsome.Game.Core;
using Pawsome.Platform.Ads;

namespace Pawsome.Game.Ads;

/// <summary>
/// Drives the mediation network for the three full-screen kinds: it starts the network with its key, loads the
/// kinds the ad flags switch on once both the network and the flags are ready (whichever comes second), keeps one
/// ad of each loaded with a capped back-off, shows on the orchestrator's request and notes the time for its spacing.
/// The key and ad-unit ids come from the settings when given there, and are never logged. It also moves the
/// network's clock on, once a frame, by real time. Main thread only; the network's callbacks are handed over to it.
/// </summary>
public sealed class ApplovinAdsController : Singleton<ApplovinAdsController>
{
    public string MaxSdkKey = string.Empty;
    public string InterstitialAdUnitId = "ENTER_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string RewardedAdUnitId = "ENTER_REWARD_AD_UNIT_ID_HERE";
    public string RewardedInterstitialAdUnitId = "ENTER_REWARD_INTER_AD_UNIT_ID_HERE";

    private bool isLocallyInitializedFlag;
    private FullScreenAdSlot? interstitial;
    private FullScreenAdSlot? rewarded;
    private FullScreenAdSlot? rewardedInterstitial;
    private Action? onSdkInitialized;

    public bool isInterstitialInProgress => interstitial?.InProgress ?? false;

    public bool isRewardedInProgress => rewarded?.InProgress ?? false;

    public bool isRewardedInterstitialInProgress => rewardedInterstitial?.InProgress ?? false;

    /// <summary>Consecutive failed loads of each kind; the back-off grows with them.</summary>
    public int interstitialRetryAttempt => interstitial?.RetryAttempt ?? 0;

    public int rewardedRetryAttempt => rewarded?.RetryAttempt ?? 0;

    public int rewardedInterstitialRetryAttempt => rewardedInterstitial?.RetryAttempt ?? 0;

    internal AdMediationService Network => AdMediationService.For(Engine);

    public void InitializeAllAds()
    {
        if (isLocallyInitializedFlag || !Network.IsInitialized || ShowAdsFlag_ServerDownload.Instance is not { dataDownloadedFromServerFlag: true })
            return;
        if (ShowAdsController.Instance is { } switches)
        {
            if (switches.showInterstitialAdsFlag)
                interstitial?.Initialize();
            if (switches.showRewardedAdsFlag)
                rewarded?.Initialize();
            if (switches.showRewardedInterstitialAdsFlag)
                rewardedInterstitial?.Initialize();
        }
        isLocallyInitializedFlag = true;
    }

    public bool IsInterstitialAdAvailable() => interstitial?.IsAvailable() ?? false;

    public void ShowInterstitialAd() => interstitial?.Show();

    public bool IsRewardedAdAvailable() => rewarded?.IsAvailable() ?? false;

    public void ShowRewardedAd() => rewarded?.Show();

    public bool IsRewardedInterstitialAdAvailable() => rewardedInterstitial?.IsAvailable() ?? false;

    public void ShowRewardedInterstitialAd() => rewardedInterstitial?.Show();

    protected override void OnCreate()
    {
        base.OnCreate();
        var settings = Engine.Settings;
        MaxSdkKey = settings.Get(AdSettings.SdkKey, MaxSdkKey);
        InterstitialAdUnitId = settings.Get(AdSettings.InterstitialUnit, InterstitialAdUnitId);
        RewardedAdUnitId = settings.Get(AdSettings.RewardedUnit, RewardedAdUnitId);
        RewardedInterstitialAdUnitId = settings.Get(AdSettings.RewardedInterstitialUnit, RewardedInterstitialAdUnitId);
        var network = Network;
        interstitial = new FullScreenAdSlot(this, network.Interstitial, "Interstitial", nameof(IsInterstitialAdAvailable),
            () => InterstitialAdUnitId, static t => Switches(s => s.lastTimeInterstitialAdCalled = t), handlesEveryCallback: false);
        rewarded = new FullScreenAdSlot(this, network.Rewarded, "Rewarded ad", nameof(IsRewardedAdAvailable),
            () => RewardedAdUnitId, static t => Switches(s => s.lastTimeRewardedAdCalled = t), handlesEveryCallback: true);
        rewardedInterstitial = new FullScreenAdSlot(this, network.RewardedInterstitial, "Rewarded interstitial ad",
            nameof(IsRewardedInterstitialAdAvailable), () => RewardedInterstitialAdUnitId,
            static t => Switches(s => s.lastTimeRewardedInterstitialAdCalled = t), handlesEveryCallback: true);
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        var network = Network;
        var queue = Engine.MainThread;
        onSdkInitialized = () => queue.Enqueue(() =>
        {
            if (IsAlive)
                InitializeAllAds();
        });
        network.SdkInitialized += onSdkInitialized;
        network.SetSdkKey(MaxSdkKey);
        network.InitializeSdk();
    }

    /// <summary>The network keeps its own time: loads, the video on screen and initialisation run on real seconds.</summary>
    protected override void Update()
    {
        if (ReferenceEquals(Instance, this))
            Network.Advance(Engine.Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        interstitial?.Unregister();
        rewarded?.Unregister();
        rewardedInterstitial?.Unregister();
        if (onSdkInitialized is not null)
            Network.SdkInitialized -= onSdkInitialized;
        base.OnDestroy();
    }

    private static void Switches(Action<ShowAdsController> write)
    {
        if (ShowAdsController.Instance is { } switches)
            write(switches);
    }
}
