/*
 * Runs the game from its start-up scene and checks what the ad, promotion and reminder controllers
 * have done by then: which ads are available, which reminders are pending, and where the banner
 * sits. Tests store consent answers first when they want the question skipped, or let
 * StartupConsent click through it. Frames are then run until the controllers, reached through
 * their static instances or the engine's services, have caught up. Links are caught by a
 * RecordingUrlOpener put on the device, so a press can be checked by what it opened.
 */
using Pawsome.Content;
using Pawsome.Content.Promo;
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

    /// <summary>
    /// A fixed answer keeps the tests independent of the network of the machine they run on.
    /// </summary>
    public StartupAdsTests() => engine.Device.ReachabilityProbe = static () => true;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Counts 60 frames to a second, so 2 seconds are 120 frames, and a fraction of a frame is
    /// rounded up to a whole one.
    /// </summary>
    private void RunSeconds(double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            // Simulated frames pass faster than real time, so each one first waits, for at most
            // five real seconds, until the callbacks are idle.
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
        // The count is tied to the shipped promotion lists and has to change along with them.
        Assert.Equal(8, HouseAdInventory.For(engine).Promotions.Count);
        Assert.All(HouseAdInventory.For(engine).Promotions, card => Assert.StartsWith("https://", card.StoreLink, StringComparison.Ordinal));
        Assert.Equal([2, 3, 4, 5], NotificationService.For(engine).Pending.Select(p => p.Notification.Id));

        var opener = new RecordingUrlOpener();
        engine.Device.UrlOpener = opener;
        var button = engine.CreateObject("MoreGames");
        button.AddComponent(new UiButton());
        var handler = button.AddComponent(new MoreGamesButtonHandler { MoreGamesLink = "https://example.com/more" });
        // Gives the new button and its handler a frame in the scene before the handler is pressed.
        engine.RunFrame();
        handler.RateUsButtonPressed();
        // With the flag off the second press must open nothing, which is why the list below holds
        // the link once although the handler is pressed twice.
        ShowAdsController.Instance!.showCustomNativeAdsFlag = false;
        handler.RateUsButtonPressed();
        Assert.Equal(["https://example.com/more"], opener.Opened);
    }

    [Fact]
    public void A_stored_consent_answer_reaches_the_network_before_it_starts_and_the_question_is_not_asked_again()
    {
        // Answered and consented are separate keys: 1 and 0 together mean that the player was
        // asked and said no.
        engine.Prefs.SetInt(SetUserAccessValueForAdNetworkds.AnsweredKey, 1);
        engine.Prefs.SetInt(SetUserAccessValueForAdNetworkds.ConsentKey, 0);
        GameContent.Start(engine);

        var network = AdMediationService.For(engine);
        // No frame has run since the start, so the stored refusal is already in place while the
        // network is still uninitialized.
        Assert.False(network.HasUserConsent);
        Assert.False(network.IsInitialized);
        Assert.Null(engine.Find(ConsentPanel.PanelPath));
        // Normal time together with the missing panel shows that the game is not held up by a
        // question.
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000), "the splash never led to the menu");
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("false", false)]
    [InlineData("true", true)]
    public void The_testers_screen_is_there_only_when_the_setting_turns_it_on(string? setting, bool shown)
    {
        var settings = new Dictionary<string, string>();
        if (setting is not null)
            settings[AdSettings.TestScreen] = setting;
        // Settings are handed over at launch, so this test needs an engine of its own instead of
        // the shared field.
        using var tested = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true, Settings = settings });
        tested.Device.ReachabilityProbe = static () => true;
        tested.Prefs.SetInt(SetUserAccessValueForAdNetworkds.AnsweredKey, 1);
        GameContent.Start(tested);
        tested.RunFrame();

        // A missing setting and the text "false" must both leave the screen out; the remaining
        // checks need the screen and run only for "true".
        Assert.Equal(shown, tested.Find(AdScreenBuilder.TestScreenPath) is not null);
        if (!shown)
            return;
        Assert.StartsWith("isInterstitialInProgress ", tested.Find(AdScreenBuilder.TestScreenPath + "/Interstitial")!.GetComponent<UiText>()!.Text, StringComparison.Ordinal);
        Assert.True(tested.Ui.ClickPath(AdScreenBuilder.TestScreenPath + "/DebuggerButton"));
        Assert.True(AdMediationService.For(tested).IsDebuggerOpen);
    }

    [Fact]
    public void The_banner_shows_a_promotion_at_the_bottom_in_play_moves_aside_in_the_menu_and_opens_its_game()
    {
        engine.Prefs.SetInt(SetUserAccessValueForAdNetworkds.AnsweredKey, 1);
        engine.Prefs.SetInt("PrivacyPolicy", 1);
        GameContent.Start(engine);
        const string banner = AdScreenBuilder.CanvasName + "/Banner1";
        // The banner is made as soon as the banner network is ready, while the splash is still up, which shows none.
        Assert.True(AdFrames.RunUntil(engine, () => AdmobAdsController.isAdmobInitialized, 600));
        Assert.True(AdFrames.RunUntil(engine, () => AdmobAdsController.Instance!.FirstBanner is not null, 3));
        // The splash, with the consent question it may carry, shows none.
        Assert.True(AdFrames.RunUntil(engine, () => AdmobAdsController.Instance!.FirstBanner is { IsVisible: true }, 600));
        // The network's banner reports itself visible while the scene has no object for it, so the
        // two states are checked separately.
        Assert.Null(engine.Find(banner));

        Assert.True(AdFrames.RunUntil(engine, () => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000));
        engine.RunFrame();
        var rect = engine.Find(banner)!.GetComponent<UiRect>()!.Rect;
        // The banner must lie towards the right, with its centre beyond x = 1000, and must not
        // reach below y = 720.
        Assert.True(rect.Center.X > 1000f && rect.Bottom <= 720f, $"the menu's banner is at {rect}");
        foreach (var button in engine.Find("Canvas")!.GetComponentsInChildren<UiButton>())
        {
            var covered = button.SceneObject.GetComponent<UiRect>()!.Rect;
            // Two rectangles are apart when one lies wholly to the right, left, below or above the
            // other. Touching edges count as apart: a button starting at x = 1000 clears a banner
            // whose Right is 1000.
            bool apart = covered.X >= rect.Right || covered.Right <= rect.X || covered.Y >= rect.Bottom || covered.Bottom <= rect.Y;
            Assert.True(apart, $"the banner covers {button.SceneObject.Path}");
        }

        var opener = new RecordingUrlOpener();
        engine.Device.UrlOpener = opener;
        Assert.True(engine.Ui.ClickPath(banner));
        Assert.Equal([AdmobAdsController.Instance!.FirstBanner!.Card!.StoreLink], opener.Opened);

        ShowAdsController.Instance!.HideBannerAd();
        // The hidden banner's object is looked for only after a frame has run.
        engine.RunFrame();
        Assert.Null(engine.Find(banner));
    }
}
