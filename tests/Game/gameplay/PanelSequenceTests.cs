using System.Text;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Input;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Gameplay;

/// <summary>
/// Every sequence of up to four of the player's ways in and out (Escape, P, losing focus, Resume, Next, Retry, Menu)
/// from every panel the gameplay scene can show. After each step and each frame that follows, time stands still
/// exactly while the briefing or the pause panel is up, the pause never stacks on another panel, the head-up display
/// and the controls never show over a panel, and any load that started finishes; once settled, a level still going
/// on has a panel or its controls on screen, and Menu still leads out.
/// </summary>
public sealed class PanelSequenceTests
{
    public enum Start
    {
        /// <summary>The scene's first frame: the briefing is about to open.</summary>
        Opening,
        Briefing,
        Playing,
        Paused,
        Won,
        Failed,
    }

    public enum Step { Escape, P, FocusLoss, Resume, Next, Retry, Menu }

    private const int Length = 4;
    private const int LoadFrameBudget = 120;
    // Long enough for a briefing about to open to open.
    private const int SettleFrames = 5;
    // Getting to the end panels skips ahead through the level's ending at this speed (physics drops the steps
    // beyond its cap, which costs nothing here); the steps themselves run at normal speed.
    private const float FastForward = 300f;

    public static TheoryData<Start> Starts() => new(Enum.GetValues<Start>());

    [Theory]
    [MemberData(nameof(Starts))]
    public void No_sequence_of_keys_and_buttons_traps_the_player(Start start)
    {
        var steps = Enum.GetValues<Step>();
        var faults = new StringBuilder();
        int sequences = 0;
        // One engine for all: each sequence starts from a fresh load of the scene, as a retry would.
        using var game = new GameplayScene { Briefings = true };
        foreach (var sequence in Sequences(steps, Length))
        {
            sequences++;
            if (Run(game, start, sequence) is { } fault)
                faults.AppendLine($"{start}: {string.Join(", ", sequence)}: {fault}");
            if (faults.Length > 4000)
                break;
        }
        Assert.True(faults.Length == 0, faults.ToString());
        Assert.Equal((int)Math.Pow(steps.Length, Length), sequences);
    }

    /// <summary>Every sequence of exactly <paramref name="length"/> steps; the shorter ones are their prefixes.</summary>
    private static IEnumerable<Step[]> Sequences(Step[] steps, int length)
    {
        var indices = new int[length];
        while (true)
        {
            yield return Array.ConvertAll(indices, i => steps[i]);
            int at = length - 1;
            while (at >= 0 && ++indices[at] == steps.Length)
                indices[at--] = 0;
            if (at < 0)
                yield break;
        }
    }

    /// <summary>Plays one sequence from <paramref name="start"/>; the first fault found, or nothing.</summary>
    private static string? Run(GameplayScene game, Start start, Step[] sequence)
    {
        game.Load(0, 1, unlocked: 2);
        if (Reach(game, start) is { } unreached)
            return unreached;

        for (int i = 0; i < sequence.Length && !InMenu(game); i++)
        {
            Apply(game, sequence[i]);
            game.Engine.RunFrame();
            if (Fault(game) is { } fault)
                return $"after step {i + 1}: {fault}";
        }

        if (game.Ui.loadingPanel!.ActiveSelf)
        {
            int builds = game.Builds;
            if (RunChecked(game, LoadFrameBudget, () => InMenu(game) || game.Builds > builds, "the load never finished") is { } loadFault)
                return loadFault;
        }
        if (InMenu(game))
            return null;
        if (RunChecked(game, SettleFrames) is { } settleFault)
            return settleFault;
        if (Unplayable(game))
            return "the level is being played with neither a panel nor the controls on screen";
        // Whatever the sequence left, the way out still works.
        GameController.Instance!.MainMenuButtonPressed();
        return RunChecked(game, LoadFrameBudget, () => InMenu(game), "Menu never reached the main menu");
    }

    private static string? Reach(GameplayScene game, Start start)
    {
        if (start == Start.Opening)
            return null;
        var briefing = game.Briefing!.Panel2[1];
        if (!game.Engine.RunUntil(() => briefing.ActiveSelf, 10))
            return "the briefing never opened";
        if (start == Start.Briefing)
            return null;
        game.Briefing.exitobjectives(briefing);
        game.Engine.RunFrame();
        switch (start)
        {
            case Start.Paused:
                game.Controller.PauseButtonPressed();
                break;
            case Start.Won:
                game.Level.ObjectiveDoneCallBack();
                if (!FastForwardUntil(game, () => game.Ui.levelWinPanel!.ActiveSelf))
                    return "the win panel never opened";
                break;
            case Start.Failed:
                game.Level.LevelFail();
                if (!FastForwardUntil(game, () => game.Ui.levelFailPanel!.ActiveSelf))
                    return "the failure panel never opened";
                break;
        }
        game.Engine.RunFrame();
        return Fault(game);
    }

    private static bool FastForwardUntil(GameplayScene game, Func<bool> condition)
    {
        game.Engine.Time.TimeScale = FastForward;
        bool reached = game.Engine.RunUntil(condition, 100);
        game.Engine.Time.TimeScale = 1f;
        return reached;
    }

    private static void Apply(GameplayScene game, Step step)
    {
        // The controller of the scene now loaded: an earlier Next or Retry may have replaced it.
        var controller = GameController.Instance!;
        switch (step)
        {
            case Step.Escape: game.Input.Tap(Key.Escape); break;
            case Step.P: game.Input.Tap(Key.P); break;
            case Step.FocusLoss: controller.OnFocusLost(); break;
            case Step.Resume: controller.ResumeButtonPressed(); break;
            case Step.Next: controller.NextButtonPressed(); break;
            case Step.Retry: controller.RestartButtonPressed(); break;
            case Step.Menu: controller.MainMenuButtonPressed(); break;
        }
    }

    /// <summary>
    /// Runs up to <paramref name="budget"/> frames, checking each, until <paramref name="done"/> (all of them without
    /// it); the first fault, <paramref name="never"/> when <paramref name="done"/> never came, or nothing.
    /// </summary>
    private static string? RunChecked(GameplayScene game, int budget, Func<bool>? done = null, string? never = null)
    {
        for (int frame = 0; frame < budget && done?.Invoke() != true; frame++)
        {
            game.Engine.RunFrame();
            if (Fault(game) is { } found)
                return $"{frame + 1} frames on: {found}";
        }
        return done is null || done() ? null : $"{never} in {budget} frames";
    }

    private static bool InMenu(GameplayScene game) => game.Engine.Scenes.ActiveSceneName == GameController.MainMenuScene;

    /// <summary>What is wrong with the scene on screen now, or nothing.</summary>
    private static string? Fault(GameplayScene game)
    {
        if (InMenu(game))
            return null;
        var ui = game.Ui;
        bool loading = Shown(ui.loadingPanel);
        bool paused = Shown(ui.pausePanel);
        bool briefing = game.Briefing!.Panel2.Any(Shown);
        bool ended = Shown(ui.levelWinPanel) || Shown(ui.levelFailPanel);
        bool anyPanel = loading || paused || briefing || ended;
        float scale = game.Engine.Time.TimeScale;

        if (loading && scale == 0f)
            return "the loading panel is up with time stopped";
        if (!loading && (paused || briefing) && scale != 0f)
            return $"time runs under the {(paused ? "pause" : "briefing")} panel";
        if (!loading && !paused && !briefing && scale == 0f)
            return "time stopped with no panel to leave by";
        if (paused && (briefing || ended))
            return "the pause panel stacked on another panel";
        if (anyPanel && (Shown(ui.gamePlayHudPanel) || Shown(ui.playerControlsPanel)))
            return "the head-up display or the controls show over a panel";
        return null;
    }

    /// <summary>A level still going on with nothing on screen: no panel to act on and no controls to play with.</summary>
    private static bool Unplayable(GameplayScene game)
    {
        var ui = game.Ui;
        bool anyPanel = Shown(ui.loadingPanel) || Shown(ui.pausePanel) || Shown(ui.levelWinPanel) || Shown(ui.levelFailPanel)
            || game.Briefing!.Panel2.Any(Shown);
        return !anyPanel && !game.Level.IsCompleted && !(Shown(ui.gamePlayHudPanel) && Shown(ui.playerControlsPanel));
    }

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };
}
