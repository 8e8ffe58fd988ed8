using System.Text;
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
    private const int SettlingFrames = 3;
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

        var allocated = new long[CountedFrames];
        int settling = 0;
        int steady = 0;
        // The win sequence is a change of its own; counting ends when the level does.
        for (int i = 0; i < CountedFrames && GameObjectsContainer.Instance?.currentLevelController_Script is not { IsCompleted: true }; i++)
        {
            var step = pilot.CurrentStep;
            var state = State();
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrame();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!ReferenceEquals(step, pilot.CurrentStep) || state != State())
                settling = SettlingFrames;
            if (settling > 0)
            {
                allocated[i] = 0;
                settling--;
            }
            else
            {
                steady++;
            }
        }

        Assert.Null(pilot.Failure);
        Assert.True(steady > MinimumSteadyFrames, $"only {steady} frames were steady");
        Assert.True(allocated.Sum() == 0, Describe(allocated));
    }

    private static (int Done, string? Pick, string? Drop, bool Controls) State() => (
        GameStateHandler.Instance?.objectivesDone ?? 0,
        ActionButtons.Instance?.LabelOf(CarryActionButton.PickButton),
        ActionButtons.Instance?.LabelOf(CarryActionButton.DropButton),
        UiObjectsContainer.Instance?.playerControlsPanel?.ActiveSelf ?? false);

    private static string Describe(long[] allocated)
    {
        var text = new StringBuilder($"{allocated.Sum()} B allocated over the steady frames:");
        int shown = 0;
        for (int i = 0; i < allocated.Length && shown < 10; i++)
        {
            if (allocated[i] == 0)
                continue;
            text.Append($" frame {i + 1}: {allocated[i]} B;");
            shown++;
        }
        return text.ToString();
    }
}
