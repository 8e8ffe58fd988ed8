using Pawsome.Game.Core;
using Pawsome.Platform.Ads;

namespace Pawsome.Game.Ads;

/// <summary>
/// Drives the banner and native network: starts it, notes when an adapter is ready (<see cref="isAdmobInitialized"/>)
/// and makes, shows, hides and destroys one banner, or two in the top corners, on the orchestrator's request. The
/// ad-unit ids come from the settings when given there. It moves the network's clock on once a frame, by real time.
/// Main thread only; the initialisation callback only sets the flag and writes its lines.
/// </summary>
public sealed class AdmobAdsController : Singleton<AdmobAdsController>
{
    /// <summary>The network's published test id for native ads; the house network fills any id.</summary>
    public const string TestNativeAdUnitId = "ca-app-pub-3940256099942544/2247696110";

    private static volatile bool admobInitialized;

    public string _appId = string.Empty;
    public string nativeAdsID = TestNativeAdUnitId;
    public string _bannerID = string.Empty;
    public string _bannerID_2 = string.Empty;
    public BannerSize adSize_InSingleMode = BannerSize.SmartBanner;
    public BannerPosition adPosition_InSingleMode = BannerPosition.Top;

    private BannerView? bannerView;
    private BannerView? bannerView_2;
    private bool readyAnnounced;

    /// <summary>Set once an adapter of the network reports ready; read by the orchestrator on the main thread.</summary>
    public static bool isAdmobInitialized
    {
        get => admobInitialized;
        set => admobInitialized = value;
    }

    public BannerView? FirstBanner => bannerView;

    public BannerView? SecondBanner => bannerView_2;

    internal BannerAdService Network => BannerAdService.For(Engine);

    private static bool DualMode => ShowAdsController.Instance is { bannerCountType: BannerCountType.DualBanner };

    public void RequestBannerAd()
    {
        bannerView?.Destroy();
        var size = BannerSize.Banner;
        var position = BannerPosition.TopRight;
        if (ShowAdsController.Instance is { bannerCountType: BannerCountType.SingleBanner })
        {
            size = SingleModeSize(adSize_InSingleMode);
            position = adPosition_InSingleMode;
        }
        bannerView = Network.CreateBanner(_bannerID, size, position);
        bannerView.LoadAd();
        if (!DualMode)
            return;
        bannerView_2?.Destroy();
        bannerView_2 = Network.CreateBanner(_bannerID_2, BannerSize.Banner, BannerPosition.TopLeft);
        bannerView_2.LoadAd();
    }

    public void ShowBannerAd() => ForBanners(static b => b.Show());

    public void HideBannerAd() => ForBanners(static b => b.Hide());

    public void DestroyBannerAd() => ForBanners(static b => b.Destroy());

    protected override void OnCreate()
    {
        base.OnCreate();
        // The flag is static: a new run (a new engine) starts with its own network, not ready yet.
        if (ReferenceEquals(Instance, this) && !Network.IsInitialized)
            isAdmobInitialized = false;
        var settings = Engine.Settings;
        _bannerID = settings.Get(AdSettings.BannerUnit, _bannerID);
        _bannerID_2 = settings.Get(AdSettings.SecondBannerUnit, _bannerID_2);
        nativeAdsID = settings.Get(AdSettings.NativeUnit, nativeAdsID);
    }

    protected override void OnStart()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        var network = Network;
        network.SetTestDeviceIds(["SIMULATOR", _appId]);
        var log = Engine.Log;
        network.Initialize(states =>
        {
            foreach (var (adapter, state) in states)
            {
                if (state != AdapterState.Ready)
                {
                    log.Info("Adapter: " + adapter + " not ready.");
                    continue;
                }
                isAdmobInitialized = true;
                log.Info("Adapter: " + adapter + " is initialized.");
            }
        });
    }

    protected override void Update()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        Network.Advance(Engine.Time.UnscaledDeltaTime);
        // The flag is set on the network's thread; the orchestrator hears of it here, on the main thread.
        if (!readyAnnounced && isAdmobInitialized)
        {
            readyAnnounced = true;
            ShowAdsController.Instance?.BannerNetworkReady();
        }
    }

    /// <summary>The size a single banner takes: the smart banner unless one of the other named sizes is chosen.</summary>
    internal static BannerSize SingleModeSize(BannerSize chosen) =>
        chosen == BannerSize.Banner || chosen == BannerSize.MediumRectangle || chosen == BannerSize.IABBanner || chosen == BannerSize.Leaderboard
            ? chosen
            : BannerSize.SmartBanner;

    private void ForBanners(Action<BannerView> act)
    {
        if (bannerView is not null)
            act(bannerView);
        if (DualMode && bannerView_2 is not null)
            act(bannerView_2);
    }
}
