using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Menu;
using Pawsome.Game.Ads;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Ads;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The watch-video store in play, headless, from a data folder on disk: the menu's Store button opens it, an offer's
/// Watch plays the house video, and once its countdown runs out the offer pays or counts; a second run from the same
/// folder shows the same counter.
/// </summary>
public sealed class WatchVideoStorePlayTests : IDisposable
{
    private const string Store = "Canvas/" + StorePanelsBuilder.StorePanelName;

    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-store-").FullName;
    private Engine engine;

    public WatchVideoStorePlayTests() => engine = Start();

    public void Dispose()
    {
        engine.Dispose();
        Data_Container.currentRewardedAdId = 0;
        Directory.Delete(dataDir, recursive: true);
    }

    private Engine Start()
    {
        var started = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });
        started.Device.ReachabilityProbe = static () => true;
        return started;
    }

    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    private bool RunUntil(Func<bool> condition, int frames) => AdFrames.RunUntil(engine, condition, frames);

    private void ToTheStore(bool firstRun)
    {
        StartupConsent.StartAndAnswer(engine);
        Assert.True(RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000));
        if (firstRun)
            Click("Canvas/PrivacyPolicyPanel/AcceptButton");
        Click("Canvas/MainPanel/StoreButton");
        engine.RunFrames(2);
    }

    private string Counter(int offer) => engine.Find($"{Store}/{StorePanelsBuilder.OfferName(offer)}/Watched")!.GetComponent<UiText>()!.Text;

    private void WatchOffer(int offer) => Watch($"{Store}/{StorePanelsBuilder.OfferName(offer)}/WatchButton");

    /// <summary>Taps a Watch button once a video is loaded and pacing allows one, and lets the video run out.</summary>
    private void Watch(string button)
    {
        Assert.True(RunUntil(() => ApplovinAdsController.Instance!.IsRewardedAdAvailable(), 600));
        var network = AdMediationService.For(engine);
        Assert.True(RunUntil(() =>
        {
            Click(button);
            return network.Presentation is { IsOpen: true };
        }, 60 * 40), "no video was shown");
        var video = network.Presentation!;
        Assert.True(video.IsRewarded);
        Assert.True(RunUntil(() => !video.IsOpen, 60 * 10));
        Assert.True(video.RewardEarned);
        // The network's reward comes back through the main-thread queue over the next frames.
        RunUntil(static () => false, 5);
    }

    [Fact]
    public void Watching_offers_pays_coins_and_the_counter_survives_a_restart()
    {
        ToTheStore(firstRun: true);
        var (firstVideos, firstCoins) = StorePanelsBuilder.Offers[0];
        Assert.Equal(1, firstVideos);
        int coinsBefore = Data_Container.Instance!.Coins;

        WatchOffer(0);
        Assert.Equal(coinsBefore + firstCoins, Data_Container.Instance.Coins);
        Assert.Equal("0", Counter(0));

        Assert.True(StorePanelsBuilder.Offers[1].Videos > 1);
        WatchOffer(1);
        Assert.Equal("1", Counter(1));
        Assert.Equal(coinsBefore + firstCoins, Data_Container.Instance.Coins);

        engine.SavePrefsIfWritten();
        engine.Dispose();
        engine = Start();
        ToTheStore(firstRun: false);
        Assert.Equal("1", Counter(1));
        Assert.Equal(coinsBefore + firstCoins, Data_Container.Instance!.Coins);
    }

    [Fact]
    public void The_plus_by_the_coins_offers_a_video_that_pays_the_free_coins()
    {
        ToTheStore(firstRun: true);
        Click("Canvas/" + StorePanelsBuilder.StorePanelName + "/BackButton");
        int coinsBefore = Data_Container.Instance!.Coins;
        Click("Canvas/MainPanel/CoinBar/AddCoinsButton");
        Watch("Canvas/" + StorePanelsBuilder.AddCoinsPanelName + "/WatchButton");
        Assert.Equal(coinsBefore + Data_Container.FreeCoins, Data_Container.Instance.Coins);
    }
}
