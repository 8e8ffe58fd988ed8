using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Game.Ads;
using Pawsome.Game.Promo;
using Pawsome.Game.Tests.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Notifications;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>The ad, promotion and reminder controllers as the start-up scene makes them, with no server address set.</summary>
public sealed class StartupAdsTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public StartupAdsTests() => engine.Device.ReachabilityProbe = static () => true;

    public void Dispose() => engine.Dispose();

    private void RunSeconds(double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            AdMediationService.For(engine).Callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5));
            engine.RunFrame();
        }
    }

    [Fact]
    public void The_shipped_documents_switch_the_house_ads_on_and_fill_them_with_the_promotion_lists()
    {
        StartupConsent.StartAndAnswer(engine);
        RunSeconds(2);

        Assert.True(ShowAdsFlag_ServerDownload.Instance!.dataDownloadedFromServerFlag);
        var mediation = ApplovinAdsController.Instance!;
        Assert.True(mediation.IsRewardedAdAvailable() && mediation.IsInterstitialAdAvailable() && mediation.IsRewardedInterstitialAdAvailable());
        Assert.Equal(8, HouseAdInventory.For(engine).Promotions.Count);
        Assert.All(HouseAdInventory.For(engine).Promotions, card => Assert.StartsWith("https://", card.StoreLink, StringComparison.Ordinal));
        Assert.Equal([2, 3, 4, 5], NotificationService.For(engine).Pending.Select(p => p.Notification.Id));

        var opener = new RecordingUrlOpener();
        engine.Device.UrlOpener = opener;
        var button = engine.CreateObject("MoreGames");
        button.AddComponent(new UiButton());
        var handler = button.AddComponent(new MoreGamesButtonHandler { MoreGamesLink = "https://example.com/more" });
        engine.RunFrame();
        handler.RateUsButtonPressed();
        ShowAdsController.Instance!.showCustomNativeAdsFlag = false;
        handler.RateUsButtonPressed();
        Assert.Equal(["https://example.com/more"], opener.Opened);
    }

    [Fact]
    public void A_stored_consent_answer_reaches_the_network_before_it_starts_and_the_question_is_not_asked_again()
    {
        engine.Prefs.SetInt(SetUserAccessValueForAdNetworkds.AnsweredKey, 1);
        engine.Prefs.SetInt(SetUserAccessValueForAdNetworkds.ConsentKey, 0);
        GameContent.Start(engine);

        var network = AdMediationService.For(engine);
        Assert.False(network.HasUserConsent);
        Assert.False(network.IsInitialized);
        Assert.Null(engine.Find(ConsentPanel.PanelPath));
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000), "the splash never led to the menu");
    }
}
