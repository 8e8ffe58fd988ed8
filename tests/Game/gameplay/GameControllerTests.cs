/*
 * Drives the gameplay controller through a small scene built in code: what it builds from the
 * stored selection, where Next, Restart and Menu lead, and how pausing interacts with briefings,
 * lost focus and a finished level. Each test sets its options on the scene helper, calls Load,
 * acts through the controller or simulated keys, and then reads the panels, the stored values and
 * the time scale. Options such as level counts and briefings must be set before Load, because the
 * scene is built during that call. After a reload the helper's fields refer to the new scene's
 * objects.
 */
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Input;
using Pawsome.Platform.Logging;

namespace Pawsome.Game.Tests.Gameplay;

public sealed class GameControllerTests : IDisposable
{
    private readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(3, 2, 1, "3")]
    [InlineData(0, 0, 0, "1")]
    [InlineData(5, 7, 2, "8")]
    public void Builds_the_stored_character_on_the_stored_levels_start_pose_below_that_level(int environment, int level, int character, string levelText)
    {
        // The first row stores environment 3, level 2 and character 1. That must give Level3_2,
        // the start position (32, 1, -2) and the label "3", since levels are stored from 0 but
        // shown from 1.
        game.Load(environment, level, character);

        var player = game.Player;
        var (position, rotation) = GameplayScene.StartPose(environment, level);
        Assert.Equal("Character" + character, player.Name);
        Assert.Equal($"Level{environment}_{level}", game.Objects.currentLevelControllerGameObject!.Name);
        Assert.Same(game.Objects.currentLevelControllerGameObject, player.Parent);
        Assert.True((player.Transform.Position - position).Length() < 1e-4f);
        // A quaternion and its negation describe the same rotation, so the dot product may be near
        // 1 or near -1; the absolute value accepts both.
        Assert.True(Math.Abs(System.Numerics.Quaternion.Dot(player.Transform.Rotation, rotation)) > 0.9999f);
        Assert.Equal(levelText, game.LevelNumber.Text);
        Assert.Equal("CarryPoint", game.Objects.pickUpPoint!.Name);
        Assert.Same(game.Controller, GameController.Instance);
    }

    [Theory]
    [InlineData(9, 8, "Level0_4")]
    [InlineData(2, 0, "Level0_4")] // the stored environment has no levels
    public void An_environment_without_levels_plays_the_stored_training_level(int environment, int levelsInIt, string built)
    {
        // Environment 9 lies outside the array of six and needs no emptying; environment 2 exists
        // and is emptied here.
        if (environment is >= 0 and < 6)
            game.LevelCounts[environment] = levelsInIt;
        // Stored under environment 0's own key, so the Load below, which writes level 1 for the
        // requested environment, leaves it alone.
        game.Engine.Prefs.SetInt("SelectedLevelWRTEnv0", 4);
        game.Load(environment, 1);

        Assert.Equal(built, game.Objects.currentLevelControllerGameObject!.Name);
        // The fallback is written back, so the store names the environment that is really being
        // played.
        Assert.Equal(0, game.Engine.Prefs.GetInt("SelectedEnvironment", -1));
        Assert.Equal(4, game.StoredLevel(0));
    }

    [Fact]
    public void Without_training_levels_either_only_the_character_is_built_at_its_own_pose()
    {
        // Environment 9 does not exist and training is now empty, which leaves no level to build.
        game.LevelCounts[0] = 0;
        game.Load(9, 0);

        Assert.NotNull(game.Objects.playerGameObject);
        Assert.Null(game.Objects.currentLevelControllerGameObject);
        Assert.Null(game.Player.Parent);
        // This is the position the character template sets itself, which shows that no start pose
        // was applied.
        Assert.Equal(new System.Numerics.Vector3(100f, 0f, 100f), game.Player.Transform.Position);
        Assert.Equal(9, game.Engine.Prefs.GetInt("SelectedEnvironment", -1)); // nothing better to fall back to
    }

    [Theory]
    [InlineData(GameplayScene.Characters, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void A_stored_character_that_does_not_exist_falls_back_to_the_first(int stored, int played)
    {
        // The templates have indexes 0 to 2, so the first row's 3 is just past the end and falls
        // back to 0, as -1 does.
        game.Load(1, 0, stored);

        Assert.Equal("Character" + played, game.Player.Name);
        Assert.Equal(played, game.Engine.Prefs.GetInt("CharacterSelection", -5));
        // Also checks the quiet case: a valid character must not produce the warning.
        Assert.Equal(stored != played, game.Log.Exists(e => e.Level == LogLevel.Warning && e.Text.Contains("character", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(12, 7)]
    [InlineData(8, 7)]
    [InlineData(-3, 0)]
    public void A_stored_level_that_does_not_exist_falls_back_to_the_nearest_one(int stored, int played)
    {
        // Environment 1 has eight levels, 0 to 7. So 12 and 8 both become 7 and -3 becomes 0; the
        // corrected index is stored and the label shows 8 or 1.
        game.Load(1, stored);

        Assert.Equal($"Level1_{played}", game.Objects.currentLevelControllerGameObject!.Name);
        Assert.Equal(played, game.StoredLevel(1));
        Assert.Equal((played + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.LevelNumber.Text);
        Assert.Contains(game.Log, e => e.Level == LogLevel.Warning && e.Text.Contains("level", StringComparison.Ordinal));
    }

    /// <summary>
    /// The stored level only moves when there is a next one: from 4 of eight it becomes 5, while 7
    /// is the last and stays. With three levels, 2 is already the last and leads to the menu.
    /// </summary>
    public static TheoryData<int, int, int, int, string> NextCases => new()
    {
        // environment, levels in it, level played, level stored after Next, scene loaded
        { 1, 8, 4, 5, GameController.GamePlayScene },
        { 1, 8, 7, 7, GameController.MainMenuScene },
        // The Race list is shorter than the Carrier one: its own count decides.
        { 2, 3, 2, 2, GameController.MainMenuScene },
        { 2, 3, 1, 2, GameController.GamePlayScene },
    };

    [Theory]
    [MemberData(nameof(NextCases))]
    public void Next_moves_to_the_following_level_or_after_the_last_to_the_menu(int environment, int levels, int played, int storedAfter, string scene)
    {
        game.LevelCounts[environment] = levels;
        game.Load(environment, played);
        // The level has not been won here, so the panel is shown by hand to see that Next hides
        // it.
        game.Ui.levelWinPanel!.SetActive(true);

        game.Controller.NextButtonPressed();

        Assert.Equal(storedAfter, game.StoredLevel(environment));
        // The helper sets the loader to the main menu, so in the gameplay rows this proves that
        // Next changed its target.
        Assert.Equal(scene, game.Loader.sceneName_s);
        Assert.False(game.Ui.levelWinPanel.ActiveSelf);
        Assert.True(game.Ui.loadingPanel!.ActiveSelf);
        // On a reload the active scene already has the wanted name, so the name alone would be
        // true at once. Waiting for a second build proves that the load really happened; for the
        // menu the name is enough.
        Assert.True(game.Engine.RunUntil(() => game.Engine.Scenes.ActiveSceneName == scene && game.Builds > (scene == GameController.GamePlayScene ? 1 : 0), 120));
    }

    [Fact]
    public void Next_loads_even_from_a_standstill_and_leaves_the_unlocked_count_alone()
    {
        // Level 2 is the third one and three are unlocked, so Next opens a level beyond the count,
        // which must still be 3 afterwards.
        game.Load(1, 2, unlocked: 3);
        game.Engine.Time.TimeScale = 0f;

        game.Controller.NextButtonPressed();

        // The loader counts its display time in game time: at a standstill it would never let the level in.
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.True(game.Engine.RunUntil(() => game.Builds == 2, 120));
        Assert.Equal(3, game.Unlocked(1));
    }

    /// <summary>
    /// In each row the second press must have no effect. Next followed by Next moves from 2 to 3
    /// and not to 4, and Menu followed by Next leaves 2 stored.
    /// </summary>
    public static TheoryData<string[], int, string> FirstLoadCases => new()
    {
        // buttons pressed in one frame, stored level afterwards (from 2), scene that loads
        { ["Next", "Next"], 3, GameController.GamePlayScene },
        { ["Next", "Menu"], 3, GameController.GamePlayScene },
        { ["Menu", "Next"], 2, GameController.MainMenuScene },
        { ["Retry", "Next"], 2, GameController.GamePlayScene },
    };

    [Theory]
    [MemberData(nameof(FirstLoadCases))]
    public void Only_the_first_of_Next_Retry_and_Menu_counts(string[] buttons, int storedAfter, string scene)
    {
        // No frame runs between the presses, so the controller has to remember the first one by
        // itself and cannot rely on the scene being gone.
        game.Load(1, 2);
        foreach (var button in buttons)
        {
            switch (button)
            {
                case "Next": game.Controller.NextButtonPressed(); break;
                case "Retry": game.Controller.RestartButtonPressed(); break;
                case "Menu": game.Controller.MainMenuButtonPressed(); break;
            }
        }

        Assert.Equal(storedAfter, game.StoredLevel(1));
        Assert.True(game.Engine.RunUntil(() => game.Engine.Scenes.ActiveSceneName == scene && (scene == GameController.MainMenuScene || game.Builds == 2), 120));
        // Still one build: the ignored Next must not have loaded the gameplay scene on the way to
        // the menu.
        if (scene == GameController.MainMenuScene)
            Assert.Equal(1, game.Builds);
    }

    [Fact]
    public void Restart_reloads_the_active_scene_with_the_same_level_and_fresh_counters()
    {
        // Set before Load because the level templates apply it while building. It stays set, so
        // the level built by the restart also asks for three objectives.
        game.ConfigureLevel = level => level.objectivesToDo = 3;
        game.Load(1, 4);
        // Moves both counters off their starting values, so the 3 and 0 expected below can only
        // come from a fresh build.
        game.State.objectivesRemaining = 1;
        game.State.objectivesDone = 2;
        game.Engine.Time.TimeScale = 0f;

        game.Controller.RestartButtonPressed();

        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Equal(GameController.GamePlayScene, game.Loader.sceneName_s);
        Assert.True(game.Engine.RunUntil(() => game.Builds == 2, 120));
        Assert.Equal("Level1_4", game.Objects.currentLevelControllerGameObject!.Name);
        Assert.Equal(3, game.State.objectivesRemaining);
        Assert.Equal(0, game.State.objectivesDone);
    }

    [Fact]
    public void Main_menu_loads_the_loaders_own_scene()
    {
        // The menu button names no scene here; the loader goes to the main menu because the helper
        // set that as its target.
        game.Load(1, 0);
        game.Engine.Time.TimeScale = 0f;

        game.Controller.MainMenuButtonPressed();

        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.True(game.Engine.RunUntil(() => game.Engine.Scenes.ActiveSceneName == GameController.MainMenuScene, 120));
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void Each_press_toggles_the_pause_and_holding_the_key_keeps_what_the_press_made(Key key)
    {
        game.Load(2, 0);
        game.Engine.RunFrame();

        // Only the change from up to down may toggle. The ten frames with the key held and the ten
        // after its release must leave the pause as the press made it.
        game.Input.Press(key);
        game.Engine.RunFrame();
        AssertPaused(true);
        game.Engine.RunFrames(10);
        AssertPaused(true);
        game.Input.Release(key);
        game.Engine.RunFrames(10);
        AssertPaused(true);

        game.Input.Press(key);
        game.Engine.RunFrame();
        AssertPaused(false);
        game.Engine.RunFrames(10);
        AssertPaused(false);
        game.Input.Release(key);
        game.Engine.RunFrame();
        AssertPaused(false);
    }

    [Fact]
    public void A_resume_while_P_is_still_held_stays_resumed()
    {
        game.Load(2, 0);
        game.Engine.RunFrame();
        game.Input.Press(Key.P);
        game.Engine.RunFrame();

        // The key is still down here, so a controller that looked at the key's state instead of
        // its press would pause again within the next five frames.
        game.Controller.ResumeButtonPressed();
        game.Engine.RunFrames(5);

        AssertPaused(false);
    }

    [Theory]
    [InlineData(true, true, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(false, false, 0.5f)]
    public void Resume_gives_back_exactly_what_the_pause_covered(bool controlsShown, bool hudShown, float timeScale)
    {
        game.Load(2, 0);
        game.Engine.RunFrame();
        // A level opening may have hidden the controls, or slowed time, before the player paused.
        game.Ui.playerControlsPanel!.SetActive(controlsShown);
        game.Ui.gamePlayHudPanel!.SetActive(hudShown);
        game.Engine.Time.TimeScale = timeScale;

        // In the third row the HUD was already hidden and time ran at 0.5. Pausing sets time to 0,
        // and resuming must return to 0.5 with the HUD still hidden, not to a standard 1 with all
        // panels shown.
        game.Controller.PauseButtonPressed();
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Assert.False(game.Ui.playerControlsPanel.ActiveSelf);
        game.Controller.ResumeButtonPressed();

        Assert.Equal(timeScale, game.Engine.Time.TimeScale);
        Assert.Equal(controlsShown, game.Ui.playerControlsPanel.ActiveSelf);
        Assert.Equal(hudShown, game.Ui.gamePlayHudPanel.ActiveSelf);
        Assert.False(game.Ui.pausePanel!.ActiveSelf);
        Assert.False(game.State.isGameInPauseState);
    }

    [Fact]
    public void A_level_that_ends_under_the_pause_stays_paused_and_ends_once_resumed()
    {
        game.Load(2, 0);
        game.Engine.RunFrame();
        game.Controller.PauseButtonPressed();

        game.Level.ObjectiveDoneCallBack();
        // Frames run, but with the time scale at 0 no game time passes, so the win sequence cannot
        // reach its panel.
        game.RunSeconds(10);
        AssertPaused(true);
        Assert.False(game.Ui.levelWinPanel!.ActiveSelf);

        // Escape resumes the game here, and the seven seconds of game time that follow are enough
        // for the win panel to appear.
        game.Input.Tap(Key.Escape);
        game.RunSeconds(7);
        Assert.True(game.Ui.levelWinPanel.ActiveSelf);
        Assert.False(game.Ui.gamePlayHudPanel!.ActiveSelf);
        Assert.Equal(GameplayPanel.Won, game.Controller.Overlay.Top);

        // The win panel is not paused over.
        game.Input.Tap(Key.Escape);
        game.Engine.RunFrame();
        Assert.False(game.Ui.pausePanel!.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.P, false)]
    public void On_the_briefing_Enter_and_Space_start_play_and_the_pause_keys_do_nothing(Key key, bool closes)
    {
        // Must precede Load, which reads it while building the canvas.
        game.Briefings = true;
        game.Load(0, 1);
        // Environment 0 takes its briefings from Panel2, and the index is the level, here 1.
        var briefing = game.Briefing!.Panel2[1];
        // The briefing does not open at once, so the key is tapped only when the panel is up; an
        // earlier tap would test ordinary play.
        Assert.True(game.Engine.RunUntil(() => briefing.ActiveSelf, 10));

        game.Input.Tap(key);
        game.Engine.RunFrame();
        game.Engine.RunFrame();

        Assert.Equal(!closes, briefing.ActiveSelf);
        // The briefing holds time at 0, so a scale of 1 shows that play started, and 0 shows that
        // the pause keys did not release it.
        Assert.Equal(closes ? 1f : 0f, game.Engine.Time.TimeScale);
        Assert.Equal(closes, game.Ui.gamePlayHudPanel!.ActiveSelf);
        Assert.False(game.Ui.pausePanel!.ActiveSelf);
        Assert.Equal(closes ? GameplayPanel.Playing : GameplayPanel.Briefing, game.Controller.Overlay.Top);
    }

    [Fact]
    public void Losing_focus_pauses_and_never_resumes()
    {
        game.Load(2, 0);
        game.Engine.RunFrame();

        game.Controller.OnFocusLost();
        AssertPaused(true);
        // The second call tells pausing from toggling: a toggle would resume here.
        game.Controller.OnFocusLost();
        AssertPaused(true);
    }

    /// <summary>
    /// Compares five signs of the pause, so a half-applied one fails. It fits only games that ran
    /// at time scale 1 with controls and HUD visible before the pause; the resume test changes
    /// these and therefore checks them one by one.
    /// </summary>
    private void AssertPaused(bool paused)
    {
        Assert.Equal(paused ? 0f : 1f, game.Engine.Time.TimeScale);
        Assert.Equal(paused, game.State.isGameInPauseState);
        Assert.Equal(paused, game.Ui.pausePanel!.ActiveSelf);
        Assert.Equal(!paused, game.Ui.playerControlsPanel!.ActiveSelf);
        Assert.Equal(!paused, game.Ui.gamePlayHudPanel!.ActiveSelf);
    }
}
