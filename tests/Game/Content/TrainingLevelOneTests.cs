/*
 * Plays the first Training level in a headless engine and checks the opening pose, the briefing,
 * pausing, winning and losing. StartLevel stores the selections and starts the gameplay scene,
 * then Fly can attach an autopilot as an input source. Nothing moves on its own: a test steps
 * frames itself or through RunUntil, then reads the outcome from the static Instance objects, the
 * preferences and the interface paths. Those Instance objects are read only after StartLevel.
 * xUnit builds a new instance of the class for each test case, so no engine or preference carries
 * over.
 */
using System.Numerics;
using Pawsome.Content;
using Pawsome.Content.Levels;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Analytics;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Content;

/// <summary>The real gameplay scene with the first Training level, headless from a fresh store, played by the autopilot.</summary>
public sealed class TrainingLevelOneTests : IDisposable
{
    /// <summary>
    /// 5400 frames is the ceiling for one autopilot run, so a stuck run fails its assertion instead
    /// of looping on.
    /// </summary>
    private const int MaxFrames = 60 * 90;

    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The three preferences go in before the scene starts, because the scene picks its level and
    /// animal from them. The values land in this engine's own preferences.
    /// </summary>
    private void StartLevel(int character)
    {
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", 0);
        engine.Prefs.SetInt("CharacterSelection", character);
        GameContent.Start(engine, GamePlayScene.Name);
    }

    /// <summary>
    /// Call this after StartLevel. The caller keeps the returned autopilot to poll Finished and
    /// Failure while frames run.
    /// </summary>
    private Autopilot Fly()
    {
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        return autopilot;
    }

    /// <summary>
    /// Looked up afresh on each use and not null-checked, so it needs a started level. It can
    /// already be read straight after StartLevel, before a frame has run.
    /// </summary>
    private SceneObject Player => GameObjectsContainer.Instance!.playerGameObject!;

    /// <summary>
    /// Drops the height, so an animal above or below the mark still counts as on it: (0, 5, 0) and
    /// (3, 0, 4) are 5 apart.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void The_scene_puts_the_animal_on_the_start_pose_under_the_level_with_the_camera_on_it()
    {
        StartLevel(0);
        engine.RunFrame();

        var level = GameObjectsContainer.Instance!.currentLevelControllerGameObject!;
        Assert.Equal(TrainingLevelOne.Name, level.Name);
        Assert.Same(level, Player.Parent);
        Assert.Equal("Player", Player.Tag);
        Assert.True(GroundDistance(TrainingLevelOne.StartPosition, Player.Transform.Position) < 0.05f);
        Assert.Same(Player.Transform, engine.FindObjectOfType<FollowCamera>()!.target);
        Assert.NotNull(GameObjectsContainer.Instance.pickUpPoint);
        Assert.Equal("1", GameController.Instance!.levelno!.Text);
    }

    [Fact]
    public void The_briefing_holds_time_until_its_play_button_is_clicked()
    {
        StartLevel(0);
        engine.RunFrames(10);
        Assert.NotNull(engine.Find(GamePlayScene.TrainingBriefingPath(0)));
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.Null(engine.Find(GamePlayScene.ControlsPath));
        // With the time scale at 0 a frame adds nothing to the clock, so the two readings can be
        // compared exactly, without a tolerance.
        double frozenAt = engine.Time.TimeAsDouble;
        engine.RunFrames(60);
        Assert.Equal(frozenAt, engine.Time.TimeAsDouble);

        // The click has to get through while game time stands still, or the briefing could not be
        // left.
        Assert.True(engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0)));
        engine.RunFrames(5);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Null(engine.Find(GamePlayScene.TrainingBriefingPath(0)));
        Assert.NotNull(engine.Find(GamePlayScene.ControlsPath));
        Assert.NotNull(engine.Find(GamePlayScene.HudPath));
    }

    [Fact]
    public void The_autopilot_wins_the_level_and_the_win_panel_pays_its_total()
    {
        StartLevel(0);
        // Read before the run, since winning changes the balance and the payout is checked as a
        // difference.
        int coinsBefore = Data_Container.Instance!.Coins;
        var autopilot = Fly();

        // Stopping on a failure as well ends the wait early, and the next assertion then shows the
        // autopilot's own reason instead of a bare timeout.
        Assert.True(engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, maxFrames: MaxFrames));
        Assert.Null(autopilot.Failure);
        var win = engine.FindObjectOfType<LevelWinHandler>()!;
        // The autopilot can finish before the panel has counted its total, so the sums are read
        // only once IsCounted is true.
        Assert.True(engine.RunUntil(() => win.IsCounted, maxFrames: 600));

        Assert.Equal(1, GameStateHandler.Instance!.objectivesDone);
        Assert.Equal(1200, win.triplerewardpressed);
        Assert.Equal("1200", win.totalRewardText!.Text);
        Assert.Equal(coinsBefore + 1200, Data_Container.Instance.Coins);
        // The fallback is 1, so a 2 can only come from a value the win has stored.
        Assert.Equal(2, engine.Prefs.GetInt("UnlockLevelWRTEnv0", 1));
        Assert.Null(engine.Find(GamePlayScene.LevelFailPanelPath));

        var progression = new List<string>();
        foreach (var e in AnalyticsService.For(engine).Events)
        {
            // Other event kinds are left out and the order is kept, so a Start with P3 "LevelNo1"
            // becomes "Start LevelNo1" and must come first.
            if (e.Kind == AnalyticsEventKind.Progression)
                progression.Add($"{e.Status} {e.P3}");
        }
        Assert.Equal(["Start LevelNo1", "Complete LevelNo2"], progression);
    }

    [Fact]
    public void The_guide_arrow_floats_over_the_animal_and_points_at_the_start_gate_then_the_finish()
    {
        StartLevel(0);
        var autopilot = Fly();
        engine.RunFrames(3);
        var arrow = engine.FindObjectOfType<Pawsome.Platform.Animation.LookAtConstraint>()!;
        Assert.Equal(TrainingLevelOne.StartPointName, arrow.GetSource(0).sourceTransform!.SceneObject.Name);

        // One entry left in point marks the start gate as taken, which is when the arrow should
        // change its target.
        Assert.True(engine.RunUntil(() => LevelController.instance!.point.Count == 1 || autopilot.Failure is not null, maxFrames: MaxFrames));
        // One more frame lets the arrow take up its new target before it is read.
        engine.RunFrame();
        Assert.Equal(TrainingLevelOne.EndPointName, arrow.GetSource(0).sourceTransform!.SceneObject.Name);
        // The finish has to replace the start gate as source; a second source beside it would fail
        // here.
        Assert.Equal(1, arrow.sourceCount);
        Assert.True(arrow.Transform.Position.Y > Player.Transform.Position.Y + 1f);
        Assert.True(GroundDistance(arrow.Transform.Position, Player.Transform.Position) < 0.3f);
        // The start ring goes out and the finish ring comes on.
        Assert.Null(engine.Find($"{TrainingLevelOne.Name}/{TrainingLevelOne.StartPointName}/Ring"));
        Assert.NotNull(engine.Find($"{TrainingLevelOne.Name}/{TrainingLevelOne.EndPointName}/Ring"));
    }

    [Theory]
    [InlineData("Canvas/Hud/PauseButton", 0f, true)]
    [InlineData("Canvas/PausePanel/Resume", 1f, false)]
    public void The_pause_button_and_resume_switch_time_and_the_pause_panel(string click, float timeScale, bool paused)
    {
        StartLevel(0);
        engine.RunFrames(3);
        // The briefing must go first: until then time is held at 0 and the controls are absent.
        engine.Ui.ClickPath(GamePlayScene.TrainingPlayButtonPath(0));
        engine.RunFrame();
        // The Resume row needs an open pause panel, so it pauses first. Both clicks then land
        // before the next frame runs.
        if (click.Contains("Resume", StringComparison.Ordinal))
            engine.Ui.ClickPath("Canvas/Hud/PauseButton");
        engine.Ui.ClickPath(click);
        engine.RunFrame();

        Assert.Equal(timeScale, engine.Time.TimeScale);
        Assert.Equal(paused, engine.Find(GamePlayScene.PausePanelPath) is not null);
        Assert.Equal(!paused, engine.Find(GamePlayScene.ControlsPath) is not null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_animal_can_run_the_course_to_the_win(int character)
    {
        StartLevel(character);
        Assert.Equal(CharacterTemplatesName(character), Player.Name);
        var autopilot = Fly();

        Assert.True(engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, maxFrames: MaxFrames));
        Assert.Null(autopilot.Failure);
        Assert.True(GameStateHandler.Instance!.isGameWin);
        Assert.NotNull(engine.Find(GamePlayScene.LevelWinPanelPath));
    }

    /// <summary>
    /// The index is the same number StartLevel stores as the character selection, so the order of
    /// Animals decides which name is expected.
    /// </summary>
    private static string CharacterTemplatesName(int character) => Pawsome.Content.Characters.CharacterTemplates.Animals[character].Name;

    [Fact]
    public void Running_to_the_finish_without_the_start_gate_fails_the_level()
    {
        StartLevel(0);
        var autopilot = Fly();
        // The steps are edited while the autopilot is already attached, so the gate step must
        // still lie ahead of it after this frame.
        engine.RunFrame();
        var solution = engine.FindObjectOfType<LevelSolution>()!;
        solution.steps.RemoveAt(2); // Skip the start gate.
        // The count is read after the first removal, so this takes the last step of the shortened
        // list and makes room for the wait added below.
        solution.steps.RemoveAt(solution.steps.Count - 1);
        solution.Then(new WaitUntilStep("the failure panel is shown", () => engine.Find(GamePlayScene.LevelFailPanelPath) is not null) { TimeLimit = 10f });

        Assert.True(engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, maxFrames: MaxFrames));
        // No failure here means that the edited steps were carried out, ending with the failure
        // panel; it says nothing about winning.
        Assert.Null(autopilot.Failure);
        Assert.False(GameStateHandler.Instance!.isGameWin);
        Assert.Null(engine.Find(GamePlayScene.LevelWinPanelPath));
        Assert.Equal(1, engine.Prefs.GetInt("UnlockLevelWRTEnv0", 1));
        Assert.Single(LevelController.instance!.point);
    }
}
