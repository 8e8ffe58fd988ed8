using System.Text.Json;
using Pawsome.Content;
using Pawsome.Content.Scenes;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// A new player's first session, end to end, from a fresh data folder on disk: consent, the menus, the first
/// Training level won by its solution through the player's controls, the reward paid, the next level unlocked and
/// reported, and Next leading on; then a failure, retry and the way back to the menu.
/// </summary>
public sealed class FirstPlayTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-first-play-").FullName;
    private readonly Engine engine;

    public FirstPlayTests() =>
        engine = GameSetup.CreateEngine(new GameLaunch { DataDirectory = dataDir, LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    private void Click(string path) => Assert.True(engine.Ui.ClickPath(path), $"'{path}' could not be clicked.");

    private void RunUntilScene(string name) =>
        Assert.True(engine.RunUntil(() => engine.Scenes.ActiveSceneName == name, 2000), $"never reached {name}");

    private void FromTheSplashToTheFirstLevel()
    {
        GameContent.Start(engine);
        // The consent question holds the splash, time stopped, until it is answered.
        engine.RunFrames(10);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.Equal(GameContent.StartupSceneName, engine.Scenes.ActiveSceneName);
        Click(ConsentPanel.YesPath);
        Assert.Null(engine.Find(ConsentPanel.PanelPath));
        Assert.Equal(1f, engine.Time.TimeScale);
        RunUntilScene(MainMenuScene.Name);
        Click("Canvas/PrivacyPolicyPanel/AcceptButton");
        Click("Canvas/MainPanel/PlayButton");
        Click("Canvas/CharacterPanel/SelectButton");
        Click("Canvas/EnvironmentPanel/TrainingButton");
        Click("Canvas/LevelPanel/Level1");
        Click("Canvas/LevelPanel/PlayButton");
        RunUntilScene(GamePlayScene.Name);
    }

    private List<string> ProgressionLines()
    {
        var lines = new List<string>();
        foreach (var line in File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.GetProperty("type").GetString() == "progression")
                lines.Add($"{root.GetProperty("status").GetString()} {root.GetProperty("p1").GetString()}/{root.GetProperty("p2").GetString()}/{root.GetProperty("p3").GetString()}");
        }
        return lines;
    }

    [Fact]
    public void A_new_player_gets_through_the_menus_wins_the_first_level_and_moves_on()
    {
        FromTheSplashToTheFirstLevel();

        // The briefing holds time until it is closed; the autopilot closes it like a player.
        engine.RunFrames(5);
        Assert.Equal(0f, engine.Time.TimeScale);
        int coinsBefore = Data_Container.Instance!.Coins;
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        Assert.True(engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, 60 * 90));
        Assert.Null(autopilot.Failure);
        var win = engine.FindObjectOfType<LevelWinHandler>()!;
        Assert.True(engine.RunUntil(() => win.IsCounted, 600));

        Assert.Equal(coinsBefore + win.triplerewardpressed, Data_Container.Instance.Coins);
        Assert.True(win.triplerewardpressed > 0);
        Assert.Equal(2, engine.Prefs.GetInt("UnlockLevelWRTEnv0", 1));
        Assert.Equal(
            new[] { "start ModeNo0/EnvironmentNo0/LevelNo1", "complete ModeNo0/EnvironmentNo0/LevelNo2" },
            ProgressionLines());

        // Escape on the win panel pauses nothing; Next still loads the second level, through the loading panel,
        // with fresh counters.
        engine.Input.RemoveSource(autopilot);
        var keys = new Pawsome.Platform.Input.ManualInput();
        engine.Input.AddSource(keys);
        keys.Tap(Pawsome.Platform.Input.Key.Escape);
        engine.RunFrame();
        Assert.Null(engine.Find(GamePlayScene.PausePanelPath));
        Assert.Equal(1f, engine.Time.TimeScale);
        Click(GamePlayScene.LevelWinPanelPath + "/Buttons/Next");
        Assert.True(engine.RunUntil(() => GameController.Instance?.LevelSelected == 1, 2000), "Next never loaded the second level");
        Assert.Equal("2", GameController.Instance!.levelno!.Text);
        Assert.Equal(0, Pawsome.Game.Core.GameStateHandler.Instance!.objectivesDone);

        // What was won is on disk: a new run from the same folder starts with it.
        engine.SavePrefsIfWritten();
        var reopened = new Pawsome.Platform.Storage.FilePrefsStore(dataDir, new Pawsome.Platform.Logging.GameLog());
        Assert.Equal(2, reopened.GetInt("UnlockLevelWRTEnv0", 1));
        Assert.Equal(Data_Container.Instance.Coins, reopened.GetInt("Coins", 0));
        Assert.Equal(1, reopened.GetInt("PrivacyPolicy", 0));
        Assert.Equal(1, reopened.GetInt("IsConsentSetted", 0));
    }

    [Fact]
    public void A_failed_run_can_be_retried_and_left_for_the_menu()
    {
        FromTheSplashToTheFirstLevel();
        engine.RunFrames(5);
        // Straight for the finish, skipping the start gate: the course fails.
        var level = engine.FindObjectOfType<LevelSolution>()!;
        var rushed = new List<SolutionStep>();
        foreach (var step in level.steps)
        {
            if (step is GoToStep { Target: "StartPoint" })
                continue;
            rushed.Add(step);
            if (step is GoToStep { Target: "EndPoint" })
                break;
        }
        level.steps.Clear();
        level.steps.AddRange(rushed);
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        Assert.True(engine.RunUntil(() => engine.Find(GamePlayScene.LevelFailPanelPath) is not null, 60 * 90), "the failure panel never showed");
        engine.Input.RemoveSource(autopilot);
        Assert.Equal(1, engine.Prefs.GetInt("UnlockLevelWRTEnv0", 1));
        Assert.Contains("fail ModeNo0/EnvironmentNo0/LevelNo1", ProgressionLines());

        Click(GamePlayScene.LevelFailPanelPath + "/Retry");
        Assert.True(engine.RunUntil(() => engine.Find(GamePlayScene.LevelFailPanelPath) is null && engine.Find("Canvas/LoadingPanel") is null, 2000));
        Assert.Equal(GamePlayScene.Name, engine.Scenes.ActiveSceneName);
        Assert.Equal(0, GameController.Instance!.LevelSelected);

        engine.RunFrames(5);
        Click(GamePlayScene.TrainingPlayButtonPath(0));
        Click("Canvas/Hud/PauseButton");
        Assert.Equal(0f, engine.Time.TimeScale);
        Click(GamePlayScene.PausePanelPath + "/Resume");
        Assert.Equal(1f, engine.Time.TimeScale);
        Click("Canvas/Hud/PauseButton");
        Click(GamePlayScene.PausePanelPath + "/Menu");
        RunUntilScene(MainMenuScene.Name);
    }
}
