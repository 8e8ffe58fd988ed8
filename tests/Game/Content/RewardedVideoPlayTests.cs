using Pawsome.Content;
using Pawsome.Content.Promo;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Ads;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Ads;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The rewarded video in play, headless, as the game ships: no server address is set, so the game's own ad flags
/// and promotions serve; the house network loads the video; a won level's "Triple it!" shows it and, once it has
/// run out, the level's payment is three times what it was; a failed level's "Skip" does the same and moves on.
/// </summary>
public sealed class RewardedVideoPlayTests : IDisposable
{
    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public RewardedVideoPlayTests() => engine.Device.ReachabilityProbe = static () => true;

    public void Dispose() => engine.Dispose();

    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    private bool RunUntil(Func<bool> condition, int frames) => AdFrames.RunUntil(engine, condition, frames);

    private void ToTheFirstTrainingLevel()
    {
        StartupConsent.StartAndAnswer(engine);
        Assert.True(RunUntil(() => engine.Scenes.ActiveSceneName == MainMenuScene.Name, 2000));
        Click("Canvas/PrivacyPolicyPanel/AcceptButton");
        Click("Canvas/MainPanel/PlayButton");
        Click("Canvas/CharacterPanel/SelectButton");
        Click("Canvas/EnvironmentPanel/TrainingButton");
        Click("Canvas/LevelPanel/Level1");
        Click("Canvas/LevelPanel/PlayButton");
        Assert.True(RunUntil(() => engine.Scenes.ActiveSceneName == GamePlayScene.Name, 2000));
    }

    /// <summary>Lets the video on screen run out; answers it.</summary>
    private AdPresentation WatchTheVideo()
    {
        var video = AdMediationService.For(engine).Presentation;
        Assert.NotNull(video);
        Assert.True(video.IsRewarded);
        Assert.True(RunUntil(() => !video.IsOpen, 60 * 10));
        return video;
    }

    [Fact]
    public void Triple_it_plays_the_house_video_and_pays_three_times_the_level_reward()
    {
        ToTheFirstTrainingLevel();

        int coinsBefore = Data_Container.Instance!.Coins;
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        Assert.True(RunUntil(() => autopilot.Finished || autopilot.Failure is not null, 60 * 90));
        Assert.Null(autopilot.Failure);
        engine.Input.RemoveSource(autopilot);
        var win = engine.FindObjectOfType<LevelWinHandler>()!;
        Assert.True(RunUntil(() => win.IsCounted, 600));
        int paid = win.triplerewardpressed;
        Assert.True(paid > 0);
        Assert.True(ShowAdsFlag_ServerDownload.Instance!.dataDownloadedFromServerFlag);
        Assert.True(RunUntil(() => ApplovinAdsController.Instance!.IsRewardedAdAvailable(), 600));

        Click(GamePlayScene.LevelWinPanelPath + "/Buttons/Triple");
        Assert.Equal(coinsBefore + paid, Data_Container.Instance.Coins);
        engine.RunFrame();
        Assert.NotNull(engine.Find(AdScreenBuilder.ScreenPath));
        Assert.StartsWith("Your reward in ", engine.Find(AdScreenBuilder.ScreenPath + "/Panel/Countdown")!.GetComponent<UiText>()!.Text, StringComparison.Ordinal);

        WatchTheVideo();
        Assert.True(RunUntil(() => Data_Container.Instance.Coins != coinsBefore + paid, 10));
        Assert.Equal(coinsBefore + 3 * paid, Data_Container.Instance.Coins);
        Assert.Null(engine.Find(AdScreenBuilder.ScreenPath));
        // The offer is used up: it leaves the panel instead of asking for another video that would pay nothing.
        Assert.Null(engine.Find(GamePlayScene.LevelWinPanelPath + "/Buttons/Triple"));
        Assert.Null(engine.Find(GamePlayScene.LevelWinPanelPath + "/Tripled"));
        Assert.NotNull(engine.Find(GamePlayScene.LevelWinPanelPath + "/Buttons/Next"));
    }

    [Fact]
    public void Skip_after_a_failure_plays_the_house_video_unlocks_the_next_level_and_goes_there()
    {
        ToTheFirstTrainingLevel();
        engine.RunFrames(5);
        FailTheCourse();
        Assert.True(RunUntil(() => ApplovinAdsController.Instance!.IsRewardedAdAvailable(), 600));

        Click(GamePlayScene.LevelFailPanelPath + "/Skip");
        WatchTheVideo();

        Assert.True(RunUntil(() => GameController.Instance?.LevelSelected == 1, 2000), "the skip never loaded the second level");
        Assert.Equal(2, engine.Prefs.GetInt("UnlockLevelWRTEnv0", 1));
    }

    [Fact]
    public void A_failure_a_minute_into_the_run_shows_an_interstitial_that_back_closes_once_it_may()
    {
        ToTheFirstTrainingLevel();
        engine.RunFrames(5);
        // The shipped flags space interstitials a minute apart, from ten seconds before the start.
        FailTheCourse(
            new WaitUntilStep("half a minute into the run", () => engine.Time.Time > 30f),
            new WaitUntilStep("a minute into the run", () => engine.Time.Time > 51f && ApplovinAdsController.Instance!.IsInterstitialAdAvailable()));

        var ad = AdMediationService.For(engine).Presentation;
        Assert.Equal(AdKind.Interstitial, ad?.Kind);
        // The ad screen comes up in the frame after, and owns the keys from the one after that.
        engine.RunFrames(2);
        Assert.Equal(AdScreenBuilder.ScreenPath, engine.Ui.ActivePanel?.SceneObject.Path);
        Assert.StartsWith("You can close this in ", engine.Find(AdScreenBuilder.ScreenPath + "/Panel/Countdown")!.GetComponent<UiText>()!.Text, StringComparison.Ordinal);
        var keys = new Pawsome.Platform.Input.ManualInput();
        engine.Input.AddSource(keys);
        keys.Tap(Pawsome.Platform.Input.Key.Escape);
        engine.RunFrame();
        Assert.True(ad!.IsOpen, "back closed the interstitial before its wait");

        Assert.True(RunUntil(() => ad.CanClose, 60 * 5));
        engine.RunFrame();
        keys.Tap(Pawsome.Platform.Input.Key.Escape);
        engine.RunFrame();
        Assert.False(ad.IsOpen);
        Assert.True(RunUntil(() => engine.Find(AdScreenBuilder.ScreenPath) is null, 5));
        Assert.True(RunUntil(() => engine.Ui.ActivePanel?.SceneObject.Path == GamePlayScene.LevelFailPanelPath, 3), "the failure panel did not get the keys back");
    }

    // Straight for the finish, past the start gate: the course fails; the steps before come before the first move.
    private void FailTheCourse(params SolutionStep[] before)
    {
        var level = engine.FindObjectOfType<LevelSolution>()!;
        var rushed = level.steps.Where(step => step is not GoToStep { Target: "StartPoint" }).ToList();
        rushed = rushed.Take(rushed.FindIndex(step => step is GoToStep { Target: "EndPoint" }) + 1).ToList();
        rushed.InsertRange(rushed.FindIndex(step => step is GoToStep), before);
        level.steps.Clear();
        level.steps.AddRange(rushed);
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        Assert.True(RunUntil(() => engine.Find(GamePlayScene.LevelFailPanelPath) is not null, 60 * 150), $"the failure panel never showed: {autopilot.Failure}");
        engine.Input.RemoveSource(autopilot);
    }
}
