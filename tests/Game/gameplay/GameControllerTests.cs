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
        game.Load(environment, level, character);

        var player = game.Player;
        var (position, rotation) = GameplayScene.StartPose(environment, level);
        Assert.Equal("Character" + character, player.Name);
        Assert.Equal($"Level{environment}_{level}", game.Objects.currentLevelControllerGameObject!.Name);
        Assert.Same(game.Objects.currentLevelControllerGameObject, player.Parent);
        Assert.True((player.Transform.Position - position).Length() < 1e-4f);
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
        if (environment is >= 0 and < 6)
            game.LevelCounts[environment] = levelsInIt;
        game.Engine.Prefs.SetInt("SelectedLevelWRTEnv0", 4);
        game.Load(environment, 1);

        Assert.Equal(built, game.Objects.currentLevelControllerGameObject!.Name);
        Assert.Equal(0, game.Engine.Prefs.GetInt("SelectedEnvironment", -1));
        Assert.Equal(4, game.StoredLevel(0));
    }

    [Fact]
    public void Without_training_levels_either_only_the_character_is_built_at_its_own_pose()
    {
        game.LevelCounts[0] = 0;
        game.Load(9, 0);

        Assert.NotNull(game.Objects.playerGameObject);
        Assert.Null(game.Objects.currentLevelControllerGameObject);
        Assert.Null(game.Player.Parent);
        Assert.Equal(new System.Numerics.Vector3(100f, 0f, 100f), game.Player.Transform.Position);
        Assert.Equal(9, game.Engine.Prefs.GetInt("SelectedEnvironment", -1)); // nothing better to fall back to
    }

    [Theory]
    [InlineData(GameplayScene.Characters, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void A_stored_character_that_does_not_exist_falls_back_to_the_first(int stored, int played)
    {
        game.Load(1, 0, stored);

        Assert.Equal("Character" + played, game.Player.Name);
        Assert.Equal(played, game.Engine.Prefs.GetInt("CharacterSelection", -5));
        Assert.Equal(stored != played, game.Log.Exists(e => e.Level == LogLevel.Warning && e.Text.Contains("character", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(12, 7)]
    [InlineData(8, 7)]
    [InlineData(-3, 0)]
    public void A_stored_level_that_does_not_exist_falls_back_to_the_nearest_one(int stored, int played)
    {
        game.Load(1, stored);

        Assert.Equal($"Level1_{played}", game.Objects.currentLevelControllerGameObject!.Name);
        Assert.Equal(played, game.StoredLevel(1));
        Assert.Equal((played + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), game.LevelNumber.Text);
        Assert.Contains(game.Log, e => e.Level == LogLevel.Warning && e.Text.Contains("level", StringComparison.Ordinal));
    }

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
        game.Ui.levelWinPanel!.SetActive(true);

        game.Controller.NextButtonPressed();

        Assert.Equal(storedAfter, game.StoredLevel(environment));
        Assert.Equal(scene, game.Loader.sceneName_s);
        Assert.False(game.Ui.levelWinPanel.ActiveSelf);
        Assert.True(game.Ui.loadingPanel!.ActiveSelf);
        Assert.True(game.Engine.RunUntil(() => game.Engine.Scenes.ActiveSceneName == scene && game.Builds > (scene == GameController.GamePlayScene ? 1 : 0), 120));
    }

    [Fact]
    public void Next_leaves_the_time_scale_and_the_unlocked_count_alone()
    {
        game.Load(1, 2, unlocked: 3);
        game.Engine.Time.TimeScale = 0.5f;

        game.Controller.NextButtonPressed();

        Assert.Equal(0.5f, game.Engine.Time.TimeScale);
        Assert.Equal(3, game.Unlocked(1));
    }

    [Fact]
    public void Restart_reloads_the_active_scene_with_the_same_level_and_fresh_counters()
    {
        game.ConfigureLevel = level => level.objectivesToDo = 3;
        game.Load(1, 4);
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
        game.Load(1, 0);
        game.Engine.Time.TimeScale = 0f;

        game.Controller.MainMenuButtonPressed();

        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.True(game.Engine.RunUntil(() => game.Engine.Scenes.ActiveSceneName == GameController.MainMenuScene, 120));
    }

    [Fact]
    public void Holding_P_keeps_the_game_paused_and_releasing_it_leaves_it_paused_until_resume()
    {
        game.Load(2, 0);
        game.Engine.RunFrame();

        game.Input.Press(Key.P);
        game.Engine.RunFrame();
        AssertPaused(true);
        // A resume while P is still held is undone by the next frame.
        game.Controller.ResumeButtonPressed();
        game.Engine.RunFrame();
        AssertPaused(true);

        game.Input.Release(Key.P);
        game.Engine.RunFrames(10);
        AssertPaused(true);

        game.Controller.ResumeButtonPressed();
        game.Engine.RunFrame();
        AssertPaused(false);
    }

    [Fact]
    public void Escape_pauses_and_on_the_pause_panel_resumes()
    {
        game.Load(2, 0);
        game.Engine.RunFrame();

        game.Input.Tap(Key.Escape);
        game.Engine.RunFrame();
        AssertPaused(true);

        game.Input.Tap(Key.Escape);
        game.Engine.RunFrame();
        AssertPaused(false);
    }

    [Fact]
    public void Losing_focus_pauses_and_never_resumes()
    {
        game.Load(2, 0);
        game.Engine.RunFrame();

        game.Controller.OnFocusLost();
        AssertPaused(true);
        game.Controller.OnFocusLost();
        AssertPaused(true);
    }

    private void AssertPaused(bool paused)
    {
        Assert.Equal(paused ? 0f : 1f, game.Engine.Time.TimeScale);
        Assert.Equal(paused, game.State.isGameInPauseState);
        Assert.Equal(paused, game.Ui.pausePanel!.ActiveSelf);
        Assert.Equal(!paused, game.Ui.playerControlsPanel!.ActiveSelf);
        Assert.Equal(!paused, game.Ui.gamePlayHudPanel!.ActiveSelf);
    }
}
