/*
 * Checks the components that turn a panel being shown or a button being pressed into an ad
 * request, and the testers' readout and debugger button. Most tests first bring the scene to a
 * state with loaded ads through StartLoaded, then enable a panel or call AdCaller, and follow the
 * result through the network's presentation, the stored reward id and the coins. The reward id is
 * static and links a request to the payment made when its video has run.
 */
using Pawsome.Game.Ads;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Ads;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Ads;

/// <summary>The small components panels and buttons carry to ask for ads, and the testers' screens.</summary>
public sealed class AdTriggerTests : IDisposable
{
    private readonly AdsScene ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Both delays are zero, so spacing refuses nothing unless a test sets it again. The wait
    /// covers interstitial and rewarded ads only; a test that needs the rewarded interstitial waits
    /// for it itself.
    /// </summary>
    private void StartLoaded()
    {
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, interstitial: true, rewarded: true, rewardedInterstitial: true, interstitialDelay: 0, rewardedDelay: 0);
        ads.Start();
        Assert.True(ads.RunUntil(() => ads.Mediation.IsInterstitialAdAvailable() && ads.Mediation.IsRewardedAdAvailable(), 5));
    }

    [Fact]
    public void A_panel_with_an_interstitial_asks_each_time_it_is_shown_and_spacing_holds_the_second_back()
    {
        StartLoaded();
        ads.Switches.interstitialAdDelayTime = 60f;
        // A last time of -60 with 60 s spacing allows the first ad from game time 0, so the first
        // showing passes and the second, a few seconds later, does not.
        ads.Switches.lastTimeInterstitialAdCalled = -60f;
        var panel = ads.Engine.CreateObject("FailPanel");
        // The component is added while the panel is inactive, so its request is made when the
        // panel is shown and not when the component is attached.
        panel.SetActive(false);
        panel.AddComponent(new ShowInterstitialAd());

        int shown = 0;
        // The network may raise this on its own thread, hence the interlocked count and the
        // volatile reads.
        ads.Network.Interstitial.Displayed += _ => Interlocked.Increment(ref shown);

        panel.SetActive(true);
        ads.RunSeconds(3);
        Assert.Equal(1, Volatile.Read(ref shown));
        // Clears the screen first, so that only the spacing, and not an ad still showing, can hold
        // the second one back.
        ads.Network.Presentation?.Close();
        ads.RunSeconds(3);
        panel.SetActive(false);
        panel.SetActive(true);
        ads.RunSeconds(3);
        Assert.Equal(1, Volatile.Read(ref shown));
    }

    [Fact]
    public void A_panel_with_a_rewarded_video_grants_its_id_when_the_video_has_run()
    {
        StartLoaded();
        var panel = ads.Engine.CreateObject("FreeCoins");
        panel.SetActive(false);
        panel.AddComponent(new ShowRewardedAd { rewardedAdId = Data_Container.FreeCoinsRewardId });

        panel.SetActive(true);
        // The id is stored as part of enabling the panel, before any frame runs; the coins follow
        // only after the 2 s video.
        Assert.Equal(Data_Container.FreeCoinsRewardId, Data_Container.currentRewardedAdId);
        Assert.True(ads.RunUntil(() => ads.Coins.Coins == Data_Container.FreeCoins, 5));
    }

    [Fact]
    public void Offline_the_rewarded_requests_keep_the_stored_id_and_the_rewarded_interstitial_still_asks()
    {
        StartLoaded();
        var caller = ads.Add("Caller", new AdCaller());
        Data_Container.currentRewardedAdId = Data_Container.FreeCoinsRewardId;
        ads.Reachable = false;
        ads.Frame();

        caller.ShowRewardedAd();
        caller.ShowRewardedAdWithNo(1);
        // Both requests must turn back before they store their own id, or an offline press would
        // replace the reward already chosen.
        Assert.Equal(Data_Container.FreeCoinsRewardId, Data_Container.currentRewardedAdId);
        Assert.Null(ads.Network.Presentation);

        caller.ShowRewardedInterstitialAd();
        // This request stores its id even without a connection, unlike the two above, although no
        // ad appears.
        Assert.Equal(AdCaller.GenericRewardedInterstitialId, Data_Container.currentRewardedAdId);
        Assert.Null(ads.Network.Presentation);
    }

    [Theory]
    [InlineData(nameof(AdCaller.ShowRewardedAd), AdCaller.GenericRewardedId, AdKind.Rewarded)]
    [InlineData(nameof(AdCaller.ShowRewardedInterstitialAd), AdCaller.GenericRewardedInterstitialId, AdKind.RewardedInterstitial)]
    [InlineData(nameof(AdCaller.ShowStaticAd), 0, AdKind.Interstitial)]
    public void The_generic_requests_show_an_ad_and_pay_nothing(string operation, int storedId, AdKind shown)
    {
        StartLoaded();
        if (shown == AdKind.RewardedInterstitial)
            Assert.True(ads.RunUntil(() => ads.Mediation.IsRewardedInterstitialAdAvailable(), 5));
        var caller = ads.Add("Caller", new AdCaller());
        // Looks the method up by name with an empty parameter list, so an overload that takes
        // arguments is not picked. A method that was not found would fail here.
        typeof(AdCaller).GetMethod(operation, Type.EmptyTypes)!.Invoke(caller, null);
        // The interstitial row expects 0 because that request leaves the id as the test found it.
        Assert.Equal(storedId, Data_Container.currentRewardedAdId);
        Assert.Equal(shown, ads.Network.Presentation?.Kind);
        // Longer than the 2 s video, so a reward that was wrongly paid would show by now.
        ads.RunSeconds(4);
        Assert.Equal(0, ads.Coins.Coins);
    }

    [Fact]
    public void The_testers_readout_follows_the_loads_in_progress_and_the_debugger_button_opens_the_networks_screen()
    {
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, interstitial: true, rewarded: true);
        ads.Start();
        var texts = new[] { new UiText(), new UiText(), new UiText() };
        foreach (var text in texts)
            ads.Engine.CreateObject("Line").AddComponent(text);
        ads.Add("Readout", new TestingScript { a = texts[0], b = texts[1], c = texts[2] });
        // Initialisation takes 0.5 s and a load 1 s, so there is a stretch of about a second in
        // which this line can be seen. The rewarded interstitial is off in the document and
        // therefore never in progress.
        Assert.True(ads.RunUntil(() => texts[0].Text == "isInterstitialInProgress True", 3));
        Assert.Equal("isRewardedInProgress True", texts[1].Text);
        Assert.Equal("isRewardedInterstitialInProgress False", texts[2].Text);
        Assert.True(ads.RunUntil(() => ads.Mediation.IsInterstitialAdAvailable() && ads.Mediation.IsRewardedAdAvailable(), 5));
        // The ads can be ready before the readout has written its lines again; one more frame
        // brings the texts up to date.
        ads.Frame();
        Assert.Equal(["isInterstitialInProgress False", "isRewardedInProgress False"], texts.Take(2).Select(t => t.Text));

        var buttonObject = ads.Engine.CreateObject("Debugger");
        var button = buttonObject.AddComponent(new UiButton());
        buttonObject.AddComponent(new ShowMediationDebugger());
        button.OnClick.Invoke();
        Assert.True(ads.Network.IsDebuggerOpen);
    }
}
