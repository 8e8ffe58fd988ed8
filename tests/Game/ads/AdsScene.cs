using Pawsome.Game.Ads;
using Pawsome.Game.Rewards;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Ads;

/// <summary>
/// The ad controllers as the start-up scene makes them, over the house networks: the coin container, the
/// orchestrator, the mediation and banner networks and the ad-flags download (its document given, no server), in
/// the start-up order. Loads take 1 s, initialisation 0.5 s and a video 2 s unless the test sets otherwise; frames
/// are 1/60 s. The network is reachable unless the test says not.
/// </summary>
internal sealed class AdsScene : IDisposable, ILogSink
{
    public const string App = "com.pawsome.game";

    public readonly LaunchSettings Settings = new();
    public readonly List<LogEntry> Log = new();
    public bool Reachable = true;
    public Engine Engine = null!;
    public ShowAdsController Switches = null!;
    public ApplovinAdsController Mediation = null!;
    public AdmobAdsController Banners = null!;
    public ShowAdsFlag_ServerDownload Flags = null!;
    public Data_Container Coins = null!;

    public AdsScene()
    {
        Settings.Set(HouseAdInventory.LoadSecondsSetting, "1").Set(HouseAdInventory.InitSecondsSetting, "0.5")
            .Set(HouseAdInventory.VideoSecondsSetting, "2");
    }

    /// <summary>The ad-flags document the download applies (the game's own copy: no server address is set).</summary>
    public string FlagsDocument { get; set; } = Document(App, interstitial: true, rewarded: true, rewardedInterstitial: true);

    public AdMediationService Network => AdMediationService.For(Engine);

    public static string Document(string app, bool interstitial = false, bool rewarded = false, bool rewardedInterstitial = false,
        bool banner = false, int interstitialDelay = 10, int rewardedDelay = 30) =>
        "{\"apps\":[{\"BundleId\":\"" + app + "\",\"ShowAdsFlag\":" + Json(interstitial) + ",\"ShowRewardedAdsFlag\":" + Json(rewarded)
        + ",\"ShowRewardedInterstitialAdsFlag\":" + Json(rewardedInterstitial) + ",\"ShowBannerAdsFlag\":" + Json(banner)
        + ",\"InterstitialAdDelayTime\":\"" + interstitialDelay + "\",\"RewardedAdDelayTime\":\"" + rewardedDelay + "\"}]}";

    /// <summary>Builds the engine and the controllers; no frame has run yet. <paramref name="withFlags"/> false leaves the download out.</summary>
    public AdsScene Start(bool withFlags = true)
    {
        Engine = new Engine(new EngineOptions { Settings = Settings, ThrowComponentErrors = true });
        Engine.Log.AddSink(this);
        Engine.Device.ReachabilityProbe = () => Reachable;
        HouseAdInventory.For(Engine).Promotions = [new PromotionCard("Kitty Cafe", "Cats.", null, "https://example.com/kitty")];
        Coins = Add("Data_Container", new Data_Container { dontDestroyOnLoad = true });
        Switches = Add("ShowAdsController", new ShowAdsController { dontDestroyOnLoad = true });
        Mediation = Add("ApplovinAdsController", new ApplovinAdsController { dontDestroyOnLoad = true, MaxSdkKey = "house-key" });
        Banners = Add("AdmobAdsController", new AdmobAdsController { dontDestroyOnLoad = true });
        if (withFlags)
            Flags = Add("ShowAdsFlag_ServerDownload", new ShowAdsFlag_ServerDownload { dontDestroyOnLoad = true, defaultDocument = FlagsDocument });
        return this;
    }

    public T Add<T>(string name, T component) where T : Component
    {
        var obj = Engine.CreateObject(name);
        return obj.AddComponent(component);
    }

    /// <summary>Runs a frame, letting the network's callbacks of the frame before arrive first, as they would in real time.</summary>
    public void Frame()
    {
        Assert.True(Network.Callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        Engine.RunFrame();
    }

    public void RunSeconds(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
            Frame();
    }

    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        for (int i = 0; i < maxSeconds * 60; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    public bool Logged(string text) => Log.Exists(e => e.Text == text);

    public void Write(LogEntry entry)
    {
        lock (Log)
            Log.Add(entry);
    }

    public void Dispose()
    {
        RewardedVideoRequest.Show = null;
        AdmobAdsController.isAdmobInitialized = false;
        Data_Container.currentRewardedAdId = 0;
        Engine?.Dispose();
    }

    private static string Json(bool value) => value ? "true" : "false";
}
