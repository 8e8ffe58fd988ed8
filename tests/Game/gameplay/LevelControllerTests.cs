/*
 * Checks how a gameplay level ends: the win test on the remaining counters, the unlocking of the
 * next level, and the timed win and failure sequences. A test sets ConfigureLevel first if it
 * needs particular targets, loads a level, then changes counters or flags on game.State and calls
 * the level's callbacks. The sequences are followed by running the engine for counted frames, 60
 * to the second, so a change can be pinned to the frame on which it is due. The later tests cover
 * how win and failure exclude each other, which failure reason is displayed, and the cut scene.
 */
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Platform.Effects;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Gameplay;

public sealed class LevelControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no level state carries over
    /// from one case to the next, and Dispose runs after each.
    /// </summary>
    private readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    private bool FailPanelShown => game.Ui.levelFailPanel!.ActiveSelf;

    [Fact]
    public void Creation_copies_the_levels_targets_into_the_level_state()
    {
        // Assigned before Load so that the targets are there when the level state is filled. The
        // three numbers differ, so a target copied into the wrong counter would show.
        game.ConfigureLevel = level =>
        {
            level.objectivesToDo = 4;
            level.PlatesToDestroy = 2;
            level.StatuesToDestroy = 5;
        };
        game.Load(5, 0);

        var s = game.State;
        Assert.Equal((4, 4), (s.objectivesTotal, s.objectivesRemaining));
        Assert.Equal((2, 2), (s.Plates_To_DestroyTotal, s.PlatesRemaining));
        Assert.Equal((5, 5), (s.Statues_To_DestroyTotal, s.StatuesRemaining));
        Assert.Same(game.Level, LevelController.instance);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_level_is_won_at_the_callback_that_meets_the_last_objective(int objectives)
    {
        game.ConfigureLevel = level => level.objectivesToDo = objectives;
        game.Load(1, 0);
        var sound = game.Level.GetComponent<AudioSource>()!;

        // With 3 objectives the loop leaves 2 and then 1 remaining, neither of them a win, and the
        // decrement after it reaches 0. With 0 objectives the loop is skipped and the count drops
        // to -1, which must win as well.
        for (int done = 1; done < objectives; done++)
        {
            // The test lowers the counter itself, because the callback evaluates the count and
            // does not reduce it.
            game.State.objectivesRemaining--;
            game.Level.ObjectiveDoneCallBack();
            Assert.False(game.State.isGameWin);
            Assert.True(sound.IsPlaying);
        }
        game.State.objectivesRemaining--;
        game.Level.ObjectiveDoneCallBack();

        Assert.True(game.State.isGameWin);
        Assert.True(game.Level.IsCompleted);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_remaining_destruction_target_blocks_the_win()
    {
        game.ConfigureLevel = level => level.VaseToDestroy = 1;
        game.Load(5, 0);

        // No objectives are outstanding here, so the one vase still remaining is what holds back
        // the win.
        game.Level.ObjectiveDoneCallBack();
        Assert.False(game.State.isGameWin);

        game.State.VaseRemaining = -1; // Below zero counts as met.
        game.Level.ObjectiveDoneCallBack();
        Assert.True(game.State.isGameWin);
    }

    /// <summary>
    /// Levels count from 0, so level 2 is the highest of 3 unlocked and winning it gives 4, while
    /// winning level 0 again leaves 3. Level 7 is the last of eight, yet the count still rises to
    /// 9: it is not capped at the number of levels.
    /// </summary>
    [Theory]
    // level played, unlocked count before, unlocked count after (eight levels)
    [InlineData(2, 3, 4)]
    [InlineData(0, 3, 3)]
    [InlineData(7, 8, 9)]
    public void Winning_the_highest_unlocked_level_unlocks_the_next(int played, int unlocked, int unlockedAfter)
    {
        game.Load(4, played, unlocked: unlocked);

        game.Level.ObjectiveDoneCallBack();

        // No frame has run since the callback, so the unlock has to be stored at the moment of the
        // win, not at the end of the win sequence.
        Assert.Equal(unlockedAfter, game.Unlocked(4));
    }

    public static TheoryData<int, string> WinPanels => new()
    {
        { 0, "LevelWinPanel" },
        { 2, "LevelWinPanel" },
        { 3, "ParkWinPanel" },
        { 4, "ParkWinPanel" },
        { 5, "CatFunWinPanel" },
    };

    [Theory]
    [MemberData(nameof(WinPanels))]
    public void The_win_sequence_shows_the_cut_scene_at_1s_the_panel_at_6s_and_silences_the_camera_at_9s(int environment, string panel)
    {
        game.Load(environment, 0);
        game.Engine.RunFrame();
        var cutScene = game.Objects.levelwinscene!;
        // The panel is looked up by its scene name among the siblings of levelWinPanel, which lets
        // one test body serve the different environments.
        var winPanel = game.Ui.levelWinPanel!.Parent!.Find(panel)!;

        game.Level.ObjectiveDoneCallBack();
        // Frame counts add up from the callback: 59 + 1 = 60 is 1 s, 60 + 299 + 1 = 360 is 6 s,
        // and 360 + 179 + 1 = 540 is 9 s. Stopping one frame short each time proves that the
        // change does not come early.
        game.Engine.RunFrames(59);
        Assert.False(cutScene.ActiveSelf);
        Assert.True(game.Player.ActiveSelf);

        game.Engine.RunFrame(); // 1 s
        Assert.True(cutScene.ActiveSelf);
        Assert.False(game.Player.ActiveSelf);
        Assert.False(game.Ui.playerControlsPanel!.ActiveSelf);
        Assert.False(game.Ui.gamePlayHudPanel!.ActiveSelf);

        game.Engine.RunFrames(299);
        Assert.False(winPanel.ActiveSelf);
        game.Engine.RunFrame(); // 6 s
        Assert.True(winPanel.ActiveSelf);
        Assert.False(cutScene.ActiveSelf);
        AssertOnlyWinPanel(winPanel);

        game.Engine.RunFrames(179);
        Assert.True(game.PlayerCamera.AudioListenerEnabled);
        game.Engine.RunFrame(); // 9 s
        Assert.False(game.PlayerCamera.AudioListenerEnabled);
    }

    [Fact]
    public void The_failure_sequence_hides_the_controls_at_1s_and_shows_the_failure_panel_at_2s()
    {
        game.Load(1, 0);
        game.Engine.RunFrame();
        var sound = game.Level.GetComponent<AudioSource>()!;
        var levelRoot = game.Objects.currentLevelControllerGameObject!;

        // The flag must be up before the callback, which does nothing without it. The callback
        // consumes the flag and stops the sound at once; the panels follow on the timer.
        game.State.isGameFailed = true;
        game.Level.PlayerDeathCallBack();
        Assert.False(game.State.isGameFailed);
        Assert.False(sound.IsPlaying);

        game.Engine.RunFrames(59);
        Assert.True(game.Ui.playerControlsPanel!.ActiveSelf);
        game.Engine.RunFrame(); // 1 s
        Assert.False(game.Ui.playerControlsPanel.ActiveSelf);
        Assert.False(game.Ui.gamePlayHudPanel!.ActiveSelf);

        game.Engine.RunFrames(59);
        Assert.False(FailPanelShown);
        game.Engine.RunFrame(); // 2 s
        Assert.True(FailPanelShown);
        Assert.False(levelRoot.ActiveSelf);
    }

    [Fact]
    public void A_raised_failure_flag_fails_the_level_on_the_next_frame_without_a_call()
    {
        game.Load(1, 0);
        game.Engine.RunFrame();

        game.State.isGameFailed = true;
        // Nothing calls the level here, so it has to notice the flag in its own per-frame work,
        // and one frame must be enough.
        game.Engine.RunFrame();

        Assert.True(game.Level.IsCompleted);
        Assert.False(game.State.isGameFailed);
        game.RunSeconds(2);
        Assert.True(FailPanelShown);
    }

    [Fact]
    public void The_death_callback_without_the_failure_flag_leaves_the_level_running()
    {
        game.Load(1, 0);

        game.Level.PlayerDeathCallBack();
        // Three seconds is past the 2 s at which the failure panel would appear, so a sequence
        // started by mistake would be seen.
        game.RunSeconds(3);

        Assert.False(game.Level.IsCompleted);
        Assert.False(FailPanelShown);
    }

    [Fact]
    public void A_failure_flag_raised_after_the_win_has_no_effect()
    {
        game.Load(1, 0);
        game.Level.ObjectiveDoneCallBack();

        // Tries the three ways into failure after a win: the flag, the death callback and a direct
        // LevelFail. Seven seconds covers both the failure panel at 2 s and the win panel at 6 s.
        game.State.isGameFailed = true;
        game.Level.PlayerDeathCallBack();
        game.Level.LevelFail();
        game.RunSeconds(7);

        Assert.False(FailPanelShown);
        Assert.True(game.Ui.levelWinPanel!.ActiveSelf);
    }

    [Fact]
    public void An_objective_done_after_the_failure_started_passes_the_check_but_does_not_win()
    {
        game.Load(1, 0, unlocked: 1);
        game.Level.LevelFail();

        game.Level.ObjectiveDoneCallBack();
        game.RunSeconds(7);

        // The win flag records just that the counters were met. The unlock, the cut scene and the
        // win panel depend on the level not having ended already, so isGameWin alone does not
        // prove a win.
        Assert.True(game.State.isGameWin);
        Assert.Equal(1, game.Unlocked(1));
        Assert.False(game.Ui.levelWinPanel!.ActiveSelf);
        Assert.False(game.Objects.levelwinscene!.ActiveSelf);
        Assert.True(FailPanelShown);
    }

    public static TheoryData<string, string> FailureReasonCases => new()
    {
        // how the level fails, what the failure panel says
        { "mission step", "The thief got away" },
        { "flag with a reason", "You strayed too far" },
        { "flag alone", LevelController.DefaultFailureReason },
        { "outright with a reason", "The rats got in" },
        { "outright", LevelController.DefaultFailureReason },
        { "death", PlayerDead.FailureReason },
        { "two reasons", "You strayed too far" },
    };

    [Theory]
    [MemberData(nameof(FailureReasonCases))]
    public void The_failure_panel_says_why_the_level_failed(string failure, string reason)
    {
        game.Load(1, 0);
        game.Engine.RunFrame();

        // The strings must match those in FailureReasonCases. There is no default branch, so an
        // unmatched string would fail nothing and the test would stop at the check for the failure
        // panel.
        switch (failure)
        {
            case "mission step": MissionSteps.MissionFailed("The thief got away"); break;
            case "flag with a reason": game.State.RaiseFailure("You strayed too far"); break;
            case "flag alone": game.State.isGameFailed = true; break;
            case "outright with a reason": MissionSteps.FailLevelOutright(game.Engine, "The rats got in"); break;
            case "outright": game.Level.LevelFail(); break;
            case "death": game.Player.GetComponent<PlayerDead>()!.InvokeOnDeadEvent(); break;
            case "two reasons":
                // Both reasons are raised before a frame runs, and the first one is kept.
                game.State.RaiseFailure("You strayed too far");
                MissionSteps.MissionFailed("The thief got away");
                break;
        }
        // Half a second more than the 2 s delay, because a raised flag may not be noticed until
        // the next frame.
        game.RunSeconds(2.5);

        Assert.True(FailPanelShown);
        Assert.Equal(reason, game.FailureReason.Text);
    }

    [Fact]
    public void Failing_twice_runs_the_failure_sequence_once()
    {
        game.Load(1, 0);
        var levelRoot = game.Objects.currentLevelControllerGameObject!;
        game.Level.LevelFail();
        // The second call comes before the 1 s step and the third after the panel is up, so a
        // repeat is tried both during and after the sequence.
        game.RunSeconds(0.5);
        game.Level.LevelFail();
        game.RunSeconds(2);
        Assert.True(FailPanelShown);

        // A second sequence would hide these again.
        game.Ui.levelFailPanel!.SetActive(false);
        game.Ui.playerControlsPanel!.SetActive(true);
        levelRoot.SetActive(true);
        game.Level.LevelFail();
        game.RunSeconds(3);

        Assert.False(FailPanelShown);
        Assert.True(game.Ui.playerControlsPanel.ActiveSelf);
        Assert.True(levelRoot.ActiveSelf);
    }

    [Fact]
    public void The_cut_scene_shows_the_played_character_and_restarts_the_fireworks_about_every_2s()
    {
        game.Load(1, 0, character: 2);
        // Switches the cut scene on directly, so its behaviour is tested without winning the
        // level.
        game.Objects.levelwinscene!.SetActive(true);
        game.Engine.RunFrame();
        var source = game.CutScene.dogAnimator!;

        Assert.True(game.CutScene.Dogs[2].ActiveSelf);
        Assert.False(game.CutScene.Dogs[0].ActiveSelf);
        Assert.False(source.IsPlaying);

        // Drops the sounds queued so far, so that the count covers just the next 7 s.
        game.Engine.Audio.ClearEvents();
        game.RunSeconds(7);
        int plays = 0;
        while (game.Engine.Audio.TryTakeEvent(out var played))
        {
            // Other sounds may be queued too, so an event counts only if kind, clip and source all
            // match.
            if (played.Kind == AudioEventKind.Source && played.Clip == "Fireworks" && played.Source == source)
                plays++;
        }
        // Restarts about 2 s apart fall near 2, 4 and 6 s; the next, near 8 s, lies outside the 7
        // s run.
        Assert.Equal(3, plays);
        Assert.Equal("Fireworks", source.clip);
    }

    private void AssertOnlyWinPanel(SceneObject shown)
    {
        foreach (var panel in new[] { game.Ui.levelWinPanel!, game.Ui.levelWinPark_CityPanel!, game.Ui.levelWinCatFunPanel! })
            Assert.Equal(panel == shown, panel.ActiveSelf);
    }
}
