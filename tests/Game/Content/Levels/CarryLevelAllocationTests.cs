using Pawsome.Content;
using Pawsome.Content.Levels;
using Pawsome.Content.Levels.Builders;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Controls;
using Pawsome.Game.Core;
using Pawsome.Game.Missions;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// A carry level's steady frame allocates nothing: the autopilot fetches and delivers while a few hundred frames are
/// counted. A frame in which something changes is not a steady frame and is left out with the two after it: the
/// autopilot takes its next step, an objective is counted (an item goes into the mouth, the next one comes out), a pick
/// or drop button shows or goes, or the touch controls come back after an action press.
/// </summary>
public sealed class CarryLevelAllocationTests : IDisposable
{
    private const int WarmUpFrames = 150;
    private const int CountedFrames = 500;
    private const int MinimumSteadyFrames = 200;

    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    public static TheoryData<int, int> CarryLevels()
    {
        var data = new TheoryData<int, int>();
        foreach (var table in LevelCatalog.Game.Tables)
        {
            for (int i = 0; i < table.Count; i++)
            {
                if (table[i].Mission is CarryMission)
                    data.Add(table.Environment, i);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CarryLevels))]
    public void A_steady_frame_of_a_carry_level_allocates_nothing(int environment, int level)
    {
        var pilot = new Autopilot(engine);
        engine.Input.AddSource(pilot);
        engine.Prefs.SetInt("SelectedEnvironment", environment);
        engine.Prefs.SetInt("SelectedLevelWRTEnv" + environment, level);
        engine.Prefs.SetInt("UnlockLevelWRTEnv" + environment, level + 1);
        GameContent.Start(engine, GamePlayScene.Name);
        engine.RunFrames(WarmUpFrames);

        // The win sequence is a change of its own; counting ends when the level does.
        var count = SteadyFrameCount.Run(engine, CountedFrames, () => (pilot.CurrentStep, State()),
            stop: () => GameObjectsContainer.Instance?.currentLevelController_Script is { IsCompleted: true });

        Assert.Null(pilot.Failure);
        Assert.True(count.Steady > MinimumSteadyFrames, $"only {count.Steady} frames were steady");
        Assert.True(count.Total == 0, count.Describe());
    }

    private static (int Done, string? Pick, string? Drop, bool Controls) State() => (
        GameStateHandler.Instance?.objectivesDone ?? 0,
        ActionButtons.Instance?.LabelOf(CarryActionButton.PickButton),
        ActionButtons.Instance?.LabelOf(CarryActionButton.DropButton),
        UiObjectsContainer.Instance?.playerControlsPanel?.ActiveSelf ?? false);
}
