/*
 * Runs the ad controllers built by AdsScene frame by frame and checks when each kind of ad is
 * requested, shown and paid for. A test sets the flags document and the settings before Start,
 * which builds the engine from them; then it advances with Frame, RunSeconds or RunUntil and reads
 * request counts, the current presentation and the log. Frame waits until the network's callbacks
 * are idle before it runs the engine, so the results follow game time and not the speed of the
 * machine. The switches decide whether a kind may load and how far apart its ads are, and the
 * mediation controller does the loading and retrying.
 */
using Pawsome.Game.Ads;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Ads;

namespace Pawsome.Game.Tests.Ads;

public sealed class AdOrchestrationTests : IDisposable
{
    private readonly AdsScene ads = new();

    /// <summary>
    /// The scene's Dispose also resets static state (the video request handler, the banner
    /// network's ready flag and the current reward id), which would otherwise carry over into the
    /// next test.
    /// </summary>
    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Adds up the three full-screen kinds only; banners are not counted, so zero here says nothing
    /// about them.
    /// </summary>
    private int Loads => ads.Network.Interstitial.LoadRequests + ads.Network.Rewarded.LoadRequests + ads.Network.RewardedInterstitial.LoadRequests;

    [Fact]
    public void Nothing_loads_before_the_flags_arrive_even_once_the_network_is_up()
    {
        ads.Start(withFlags: false);
        ads.RunSeconds(2);
        Assert.True(ads.Network.IsInitialized);
        Assert.Equal(0, Loads);
        Assert.False(ads.Mediation.IsRewardedAdAvailable());

        // The download is added late with its document already at hand, so a single frame applies
        // the flags and, with the network up, starts exactly one load of each kind.
        ads.Flags = ads.Add("ShowAdsFlag_ServerDownload", new ShowAdsFlag_ServerDownload { defaultDocument = ads.FlagsDocument });
        ads.Frame();
        Assert.True(ads.Flags.dataDownloadedFromServerFlag);
        Assert.Equal(1, ads.Network.Interstitial.LoadRequests);
        Assert.Equal(1, ads.Network.Rewarded.LoadRequests);
        Assert.Equal(1, ads.Network.RewardedInterstitial.LoadRequests);
    }

    [Fact]
    public void Flags_that_come_first_wait_for_the_network_and_only_switched_on_kinds_load()
    {
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, rewarded: true);
        ads.Start();
        ads.Frame();
        Assert.True(ads.Flags.dataDownloadedFromServerFlag);
        Assert.True(ads.Switches.showRewardedAdsFlag);
        Assert.False(ads.Switches.showInterstitialAdsFlag);
        // Initialisation takes 0.5 s and only one frame of 1/60 s has run, so the flags are in but
        // the network is not: no load may start yet.
        Assert.Equal(0, Loads);

        Assert.True(ads.RunUntil(() => ads.Mediation.IsRewardedAdAvailable(), 3));
        // RunUntil stops as soon as the ad is ready, without running another frame. This one lets
        // the loaded callback reach the main thread before the log is read.
        ads.Frame();
        Assert.Equal(0, ads.Network.Interstitial.LoadRequests);
        Assert.True(ads.Logged("Rewarded ad loaded"));
    }

    [Fact]
    public void With_every_switch_off_nothing_loads_for_the_rest_of_the_run()
    {
        ads.FlagsDocument = AdsScene.Document(AdsScene.App);
        ads.Start();
        ads.RunSeconds(2);
        // Neither turning a switch on by hand afterwards nor asking for initialisation again may
        // start a load once the flags arrived with everything off.
        ads.Switches.showRewardedAdsFlag = true;
        ads.Mediation.InitializeAllAds();
        ads.RunSeconds(2);
        Assert.Equal(0, Loads);
    }

    [Fact]
    public void Spacing_runs_on_game_time_and_keeps_the_kinds_apart()
    {
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, interstitial: true, rewarded: true, rewardedInterstitial: true, interstitialDelay: 60, rewardedDelay: 45);
        ads.Start();
        ads.RunSeconds(3);
        Assert.True(ads.Mediation.IsInterstitialAdAvailable() && ads.Mediation.IsRewardedAdAvailable());

        // The first rewarded video may come after game time 15 (-30 + 45), the first interstitial after 50.
        ads.Engine.Time.TimeScale = 0f;
        // Game time is about 3 here and stands still for these 1200 frames. A clock that ran on
        // regardless would read 23, past the 15 that is needed, and would let the video through.
        ads.RunSeconds(20);
        Assert.False(ads.Switches.TryShowRewardedAd());
        ads.Engine.Time.TimeScale = 1f;
        // From game time 3, 13 s reach 16, just past the allowed moment. The range below leaves
        // about six frames of slack after 15.
        Assert.True(ads.RunUntil(() => ads.Switches.TryShowRewardedAd(), 13));
        float shownAt = ads.Switches.lastTimeRewardedAdCalled;
        Assert.InRange(shownAt, 15f, 15.1f);
        // Outlasts the 2 s video, so that what is or is not on screen next comes from the
        // interstitial request alone.
        ads.RunSeconds(3);

        ads.Switches.ShowInterstitialAd();
        Assert.Null(ads.Network.Presentation);
        // Runs just past game time 50. From 18, for example, this is 32.1 s or 1926 frames; the
        // extra 0.1 s keeps rounding from stopping short of the limit.
        ads.RunSeconds(50 - ads.Engine.Time.Time + 0.1);
        ads.Switches.ShowInterstitialAd();
        Assert.Equal(AdKind.Interstitial, ads.Network.Presentation?.Kind);
        ads.Network.Presentation!.Close();
        // Leaves time for the close to be handled. Only a few seconds have passed since the
        // interstitial, far fewer than its 60 s spacing, so the last request would be refused if
        // both kinds shared one last time.
        ads.RunSeconds(4);
        ads.Network.Presentation?.Close();

        // The rewarded interstitial shares the interstitial's spacing but keeps its own last time.
        ads.Switches.ShowRewardedInterstitialAd();
        Assert.Equal(AdKind.RewardedInterstitial, ads.Network.Presentation?.Kind);
    }

    [Fact]
    public void Failed_loads_back_off_2_4_8_16_32_64_64_seconds_and_a_fill_resets_it()
    {
        // With a fill rate of 0 the loads fail, and with no load time they fail at once, so the
        // gap between two requests is the back-off delay alone.
        ads.Settings.Set(HouseAdInventory.FillRateSetting, "0").Set(HouseAdInventory.LoadSecondsSetting, "0");
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, interstitial: true);
        ads.Start();
        var requestTimes = new List<float>();
        int seen = 0;
        // Eight request times give the seven gaps to check. The gaps add up to 190 s, so the bound
        // of 300 s only ends the loop when the retries stop coming.
        while (requestTimes.Count < 8 && ads.Engine.Time.Time < 300f)
        {
            ads.Frame();
            if (ads.Network.Interstitial.LoadRequests != seen)
            {
                seen = ads.Network.Interstitial.LoadRequests;
                requestTimes.Add(ads.Engine.Time.Time);
            }
        }
        var gaps = requestTimes.Zip(requestTimes.Skip(1), (a, b) => b - a).ToArray();
        float[] expected = [2, 4, 8, 16, 32, 64, 64];
        Assert.Equal(expected.Length, gaps.Length);
        // A gap may not be shorter than its delay, and may be up to 0.1 s (six frames) longer,
        // because failures and timers are only handled on whole frames.
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(gaps[i], expected[i], expected[i] + 0.1f);
        // The loop ends in the frame that made the eighth request, before that request's own
        // failure is handled, so seven failures have been counted.
        Assert.Equal(7, ads.Mediation.interstitialRetryAttempt);
        Assert.True(ads.Logged("Interstitial failed to load with error code: " + AdErrorCodes.NoFill));

        ads.Settings.Set(HouseAdInventory.FillRateSetting, "1");
        // The pending retry is at most 64 s away, so 70 s cover it and the load that now succeeds.
        // The frame after it delivers the callback that resets the counter.
        Assert.True(ads.RunUntil(() => ads.Mediation.IsInterstitialAdAvailable(), 70));
        ads.Frame();
        Assert.Equal(0, ads.Mediation.interstitialRetryAttempt);
    }

    [Fact]
    public void A_reward_reported_on_the_networks_thread_is_granted_on_the_main_thread()
    {
        ads.Start();
        Assert.True(ads.RunUntil(() => ads.Mediation.IsRewardedAdAvailable(), 3));
        int mainThread = Environment.CurrentManagedThreadId;
        var grantThreads = new List<int>();
        // Notes the thread on which the coins change. The test itself runs the frames, so its own
        // thread is the engine's main thread.
        ads.Coins.onCoinsUpdate += () => grantThreads.Add(Environment.CurrentManagedThreadId);

        // The id says which reward the video pays, so it has to be stored before the video is
        // shown.
        Data_Container.currentRewardedAdId = Data_Container.FreeCoinsRewardId;
        ads.Switches.ShowRewardedAd();
        Assert.True(ads.Network.Presentation?.IsRewarded);
        Assert.True(ads.RunUntil(() => ads.Coins.Coins == Data_Container.FreeCoins, 4));
        // Comparing whole lists checks two things at once: the thread, and that the reward was
        // granted exactly once.
        Assert.Equal([mainThread], grantThreads);
        Assert.True(ads.Logged("Rewarded ad received reward"));
        Assert.True(ads.RunUntil(() => ads.Logged("Rewarded ad dismissed"), 1));

        // Closing the next one early pays nothing, and the one after starts loading at once.
        int loads = ads.Network.Rewarded.LoadRequests;
        // Without spacing the second video may follow the first at once, so the early close is the
        // only thing that can withhold the coins.
        ads.Switches.rewardedAdDelayTime = 0f;
        Assert.True(ads.RunUntil(() => ads.Mediation.IsRewardedAdAvailable(), 3));
        ads.Switches.ShowRewardedAd();
        // Half of the 2 s video, so it is closed before the reward is earned.
        ads.RunSeconds(1);
        ads.Network.Presentation!.Close();
        ads.RunSeconds(3);
        Assert.Equal(Data_Container.FreeCoins, ads.Coins.Coins);
        Assert.Equal(loads + 1, ads.Network.Rewarded.LoadRequests);
    }

    [Fact]
    public void The_panels_rewarded_video_requests_are_served_by_the_orchestrator()
    {
        ads.Start();
        Assert.True(ads.RunUntil(() => ads.Mediation.IsRewardedAdAvailable(), 3));
        Assert.True(RewardedVideoRequest.Request(Data_Container.FreeCoinsRewardId));
        // A second request straight after an accepted one must be refused, and the caller learns
        // that from the answer.
        Assert.False(RewardedVideoRequest.Request(Data_Container.FreeCoinsRewardId));

        // The request handler is static and outlives the scene object. It has to be cleared when
        // the orchestrator goes, or a panel could still call into a destroyed component; the frame
        // lets the destruction take place.
        ads.Engine.Destroy(ads.Switches.SceneObject);
        ads.Frame();
        Assert.Null(RewardedVideoRequest.Show);
    }

    [Fact]
    public void Offline_no_ad_is_available_and_nothing_loads()
    {
        // Set before Start, so no frame ever sees a connection.
        ads.Reachable = false;
        ads.Start();
        ads.RunSeconds(3);
        Assert.False(ads.Mediation.IsRewardedAdAvailable());
        Assert.False(RewardedVideoRequest.Request(Data_Container.FreeCoinsRewardId));
    }

    [Fact]
    public void Banners_wait_for_the_banner_network_and_dual_mode_makes_two()
    {
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, banner: true);
        ads.Start();
        Assert.True(ads.RunUntil(() => ads.Banners.FirstBanner is { IsVisible: true }, 10));
        Assert.Equal(Pawsome.Platform.Ads.BannerPosition.TopLeft, ads.Banners.SecondBanner!.Position);
        ads.Switches.HideBannerAd();
        Assert.False(ads.Banners.FirstBanner!.IsVisible || ads.Banners.SecondBanner.IsVisible);

        // In single mode the second banner still exists from before, but showing must leave it
        // hidden.
        ads.Switches.bannerCountType = BannerCountType.SingleBanner;
        ads.Switches.ShowBannerAd();
        Assert.True(ads.Banners.FirstBanner.IsVisible);
        Assert.False(ads.Banners.SecondBanner.IsVisible);
    }

    [Theory]
    // Ready after 0.5 s: the retry waiting for 5 s is made then, while the game starts.
    [InlineData(0.5, true)]
    // Ready only after the last retry at 30 s: no banner in this run.
    [InlineData(40, false)]
    public void A_banner_retry_waiting_for_the_network_is_made_as_soon_as_it_is_ready(double initSeconds, bool banner)
    {
        // The invariant culture writes 0.5 with a point on a machine whose own culture would write
        // a comma.
        ads.Settings.Set(HouseAdInventory.InitSecondsSetting, initSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, banner: true);
        ads.Start();
        ads.RunSeconds(initSeconds + 0.2);
        Assert.True(AdmobAdsController.isAdmobInitialized);
        Assert.Equal(banner, ads.Banners.FirstBanner is not null);
        // In the first row the clock reads about 0.7 s, which proves that the banner did not wait
        // for the 5 s retry. The second row runs past 40 s, so there only the missing banner makes
        // this true.
        Assert.True(ads.Engine.Time.Time < 5f || !banner);
    }
}
