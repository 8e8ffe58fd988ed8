using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;

namespace Pawsome.Content.Levels.Builders;

/// <summary>The steps every family's solutions begin and end with: closing the briefing, waiting for the outcome.</summary>
public static class LevelSolutions
{
    /// <summary>Seconds the win sequence may take to bring up the win panel (its cut-scene alone takes six).</summary>
    private const float WinPanelWait = 20f;

    private const float FailurePanelWait = 10f;

    /// <summary>Wait for the level's briefing and close it with its Play button; nothing in an environment without briefings.</summary>
    public static IEnumerable<SolutionStep> Opening(int environment, int index)
    {
        if (GamePlayScene.BriefingPath(environment, index) is not { } briefing)
            yield break;
        yield return new WaitUntilStep("the briefing is shown", () => Engine.Current?.Find(briefing) is not null);
        yield return new ClickStep(briefing + "/" + GamePlayScene.BriefingPlayButton);
    }

    public static SolutionStep AwaitWin(int environment) =>
        new WaitUntilStep("the win panel is shown", () => EnvironmentLevels.WinPanel(UiObjectsContainer.Instance, environment) is { IsAlive: true, ActiveInHierarchy: true })
        {
            TimeLimit = WinPanelWait,
        };

    public static SolutionStep AwaitFailure() =>
        new WaitUntilStep("the failure panel is shown", () => UiObjectsContainer.Instance?.levelFailPanel is { IsAlive: true, ActiveInHierarchy: true })
        {
            TimeLimit = FailurePanelWait,
        };

    public static LevelSolution ToSolution(IEnumerable<SolutionStep> steps)
    {
        var solution = new LevelSolution();
        solution.steps.AddRange(steps);
        return solution;
    }
}
