using Pawsome.Content.Levels;
using Pawsome.Content;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Logging;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The real gameplay scene, headless, started from a store holding an environment or level index that the scene
/// does not have (an old or edited save): it plays a level that exists instead, with its briefing, and says so once.
/// </summary>
public sealed class StoredSelectionTests : IDisposable
{
    private static readonly int LastTrainingLevel = LevelCatalog.Game.Training.Count - 1;

    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });
    private readonly CapturingLogSink log = new();

    public StoredSelectionTests() => engine.Log.AddSink(log);

    public void Dispose() => engine.Dispose();

    public static TheoryData<int, int, int, string> BadSelections
    {
        get
        {
            var data = new TheoryData<int, int, int, string>
            {
                // stored environment, stored level of it, Training level played, the bad value the log line names
                { -1, 0, 0, "-1" },
                { 6, 0, 0, "6" },
                { 99, 2, 0, "99" },            // the level stored for the bad environment is not taken over
                { int.MaxValue, 0, 0, "2147483647" },
                { 0, -5, 0, "-5" },
                { 0, 1000, LastTrainingLevel, "1000" },
            };
            // An environment whose level list is empty, while the game still has one.
            foreach (var table in LevelCatalog.Game.Tables)
            {
                if (table.Count == 0)
                {
                    data.Add(table.Environment, 0, 0, table.Environment.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    break;
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(BadSelections))]
    public void A_selection_the_scene_does_not_have_plays_a_training_level_with_its_briefing_and_is_written_back(
        int environment, int level, int played, string badValue)
    {
        Start(environment, level);
        engine.RunFrames(10);

        Assert.Equal(LevelCatalog.Game.Training[played].Name, GameObjectsContainer.Instance!.currentLevelControllerGameObject!.Name);
        Assert.NotNull(engine.Find(GamePlayScene.TrainingBriefingPath(played)));
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.Equal((played + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), GameController.Instance!.levelno!.Text);
        Assert.Equal(0, engine.Prefs.GetInt("SelectedEnvironment", -999));
        Assert.Equal(played, engine.Prefs.GetInt("SelectedLevelWRTEnv0", 0));
        var complaint = Assert.Single(log.Entries, e => e.Level != LogLevel.Info);
        Assert.Contains(badValue, complaint.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_autopilot_plays_the_level_a_far_out_of_range_index_falls_back_to()
    {
        Start(0, 1000);
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);

        Assert.True(engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, maxFrames: 60 * 90));

        Assert.Null(autopilot.Failure);
    }

    private void Start(int environment, int level)
    {
        engine.Prefs.SetInt("SelectedEnvironment", environment);
        engine.Prefs.SetInt(PlayerPrefsHandler.KeyFor("SelectedLevelWRTEnv", environment), level);
        engine.Prefs.SetInt(PlayerPrefsHandler.KeyFor("UnlockLevelWRTEnv", environment), Math.Max(1, level + 1));
        GameContent.Start(engine, GamePlayScene.Name);
    }
}
