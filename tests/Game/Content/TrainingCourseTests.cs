/*
 * Plays the second and third Training levels in the real gameplay scene and compares what happens
 * with a table of expected courses. A test selects its level through StartLevel, adds an autopilot
 * with Fly and runs frames until the autopilot finishes or fails. Results are then read from the
 * scene, the stored preferences and static instances such as LevelController and GameStateHandler.
 * One test edits the level's LevelSolution, the list of steps the autopilot follows, to force a
 * loss instead of a win.
 */
using System.Numerics;
using Pawsome.Content;
using Pawsome.Content.Characters;
using Pawsome.Content.Levels;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Missions;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Analytics;
using Pawsome.Platform.Animation;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

/// <summary>
/// The Training courses with mid points, each in the real gameplay scene, headless from a fresh store, played by
/// the autopilot. Every case reaches its level as a player would: the level is the selected one and the levels up
/// to it are unlocked.
/// </summary>
public sealed class TrainingCourseTests : IDisposable
{
    /// <summary>
    /// 5400 frames, which is 90 seconds of play at 60 frames a second.
    /// </summary>
    private const int MaxFrames = 60 * 90;

    /// <summary>What each course is built from: its points in the order they are run, the start pose and the pay.</summary>
    private sealed record Course(string Name, Vector3 Start, string Objective, string[] Points, int Total);

    /// <summary>
    /// Keyed by the zero-based index that is stored as the selected level, so key 1 is
    /// TrainingLevelTwo. Points must be listed in running order, with the start gate first and the
    /// finish last, because the tests index into them. Total is the level reward plus the reward
    /// for one objective.
    /// </summary>
    private static readonly Dictionary<int, Course> Courses = new()
    {
        [1] = new(TrainingLevelTwo.Name, TrainingLevelTwo.StartPosition, TrainingLevelTwo.Objective,
            [TrainingLevelTwo.StartPointName, TrainingLevelTwo.FirstMidPointName, TrainingLevelTwo.SecondMidPointName, TrainingLevelTwo.EndPointName],
            TrainingLevelTwo.LevelCompleteReward + TrainingLevelTwo.ObjectiveDoneReward),
        [2] = new(TrainingLevelThree.Name, TrainingLevelThree.StartPosition, TrainingLevelThree.Objective,
            [TrainingLevelThree.StartPointName, TrainingLevelThree.FirstMidPointName, TrainingLevelThree.SecondMidPointName,
                TrainingLevelThree.ThirdMidPointName, TrainingLevelThree.EndPointName],
            TrainingLevelThree.LevelCompleteReward + TrainingLevelThree.ObjectiveDoneReward),
    };

    public static TheoryData<int> Levels => new(Courses.Keys);

    /// <summary>
    /// Pairs each course with each animal, so an animal added to CharacterTemplates.Animals is
    /// tested on all courses without a change here.
    /// </summary>
    public static TheoryData<int, int> LevelsAndAnimals
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (int level in Courses.Keys)
            {
                for (int animal = 0; animal < CharacterTemplates.Animals.Length; animal++)
                    data.Add(level, animal);
            }
            return data;
        }
    }

    private readonly Engine engine = GameSetup.CreateEngine(new GameLaunch { LogToConsole = false, ThrowComponentErrors = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The preferences are written before the scene starts, since the scene picks its level and
    /// animal from them. The unlock value is a count while the level is an index, so level 2 needs
    /// 3 unlocked levels. No frame is run here; callers do that.
    /// </summary>
    private void StartLevel(int level, int animal = 0)
    {
        engine.Prefs.SetInt("SelectedEnvironment", 0);
        engine.Prefs.SetInt("SelectedLevelWRTEnv0", level);
        engine.Prefs.SetInt("UnlockLevelWRTEnv0", level + 1);
        engine.Prefs.SetInt("CharacterSelection", animal);
        GameContent.Start(engine, GamePlayScene.Name);
    }

    /// <summary>
    /// Only connects the autopilot as an input source; it starts to play when the caller runs
    /// frames.
    /// </summary>
    private Autopilot Fly()
    {
        var autopilot = new Autopilot(engine);
        engine.Input.AddSource(autopilot);
        return autopilot;
    }

    /// <summary>
    /// Also stops, with the condition met, when the autopilot fails. A true result therefore does
    /// not mean success, and callers must check Failure as well.
    /// </summary>
    private bool RunToTheEnd(Autopilot autopilot) =>
        engine.RunUntil(() => autopilot.Finished || autopilot.Failure is not null, maxFrames: MaxFrames);

    /// <summary>
    /// Measures on the X and Z axes only, so a difference in height does not count: (0, 5, 0) and
    /// (0, 0, 0) are 0 apart.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_scene_builds_the_level_with_the_animal_on_its_start_pose_and_its_briefing(int level)
    {
        var course = Courses[level];
        StartLevel(level);
        engine.RunFrame();

        var container = GameObjectsContainer.Instance!;
        var player = container.playerGameObject!;
        Assert.Equal(course.Name, container.currentLevelControllerGameObject!.Name);
        // The animal must be a child of the level object, not merely present in the scene.
        Assert.Same(container.currentLevelControllerGameObject, player.Parent);
        Assert.True(GroundDistance(course.Start, player.Transform.Position) < 0.05f);
        Assert.Same(player.Transform, engine.FindObjectOfType<FollowCamera>()!.target);
        // The label counts from one, so level index 1 reads "2".
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), GameController.Instance!.levelno!.Text);
        Assert.Equal(course.Points.Length, LevelController.instance!.points);

        var briefing = engine.Find(GamePlayScene.TrainingBriefingPath(level) + "/ObjectiveText")!;
        Assert.Equal(course.Objective, briefing.GetComponent<UiText>()!.Text);
        // Only the start ring shows until the start gate is passed.
        for (int i = 0; i < course.Points.Length; i++)
            Assert.Equal(i == 0, engine.Find($"{course.Name}/{course.Points[i]}/Ring") is not null);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_guide_arrow_and_the_rings_lead_through_every_point_in_order(int level)
    {
        var course = Courses[level];
        StartLevel(level);
        var autopilot = Fly();
        engine.RunFrames(3);
        var arrow = engine.FindObjectOfType<LookAtConstraint>()!;
        // Before anything is passed, the arrow points at the start gate.
        Assert.Equal(course.Points[0], arrow.GetSource(0).sourceTransform!.SceneObject.Name);

        // Begins at 1 because the first target was checked above, and stops before the finish is
        // passed. With four points it checks the arrow after 1, 2 and 3 passed points, the last
        // time pointing at the finish.
        for (int reached = 1; reached < course.Points.Length; reached++)
        {
            int count = reached;
            Assert.True(engine.RunUntil(() => LevelController.instance!.point.Count >= count || autopilot.Failure is not null, maxFrames: MaxFrames));
            Assert.Null(autopilot.Failure);
            // One more frame lets the arrow and the rings follow the point just passed.
            engine.RunFrame();
            // The wait accepts a higher count, so this makes sure that exactly one more point was
            // passed.
            Assert.Equal(count, LevelController.instance!.point.Count);
            Assert.Equal(course.Points[count], arrow.GetSource(0).sourceTransform!.SceneObject.Name);
            // A single source means that the old target was replaced; a second one would pull the
            // arrow between two points.
            Assert.Equal(1, arrow.sourceCount);
            Assert.Null(engine.Find($"{course.Name}/{course.Points[count - 1]}/Ring"));
            Assert.NotNull(engine.Find($"{course.Name}/{course.Points[count]}/Ring"));
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_wins_the_level_pays_the_win_panel_total_and_unlocks_the_next_level(int level)
    {
        var course = Courses[level];
        StartLevel(level);
        // Coins are compared as a difference, so the test does not depend on what a fresh store
        // starts with.
        int coinsBefore = Data_Container.Instance!.Coins;
        var autopilot = Fly();

        Assert.True(RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        var win = engine.FindObjectOfType<LevelWinHandler>()!;
        // The autopilot can finish before the win panel has counted up its reward, so up to 600
        // more frames are allowed for it.
        Assert.True(engine.RunUntil(() => win.IsCounted, maxFrames: 600));

        Assert.True(GameStateHandler.Instance!.isGameWin);
        Assert.Equal(course.Points.Length, LevelController.instance!.point.Count);
        // Whatever its name suggests, this field must equal the plain total here, not three times
        // as much.
        Assert.Equal(course.Total, win.triplerewardpressed);
        Assert.Equal(course.Total.ToString(System.Globalization.CultureInfo.InvariantCulture), win.totalRewardText!.Text);
        Assert.Equal(coinsBefore + course.Total, Data_Container.Instance.Coins);
        // StartLevel stored level + 1, so the win adds one: for level index 1 the value goes from
        // 2 to 3.
        Assert.Equal(level + 2, engine.Prefs.GetInt("UnlockLevelWRTEnv0", 1));
        Assert.Null(engine.Find(GamePlayScene.LevelFailPanelPath));

        var progression = new List<string>();
        foreach (var e in AnalyticsService.For(engine).Events)
        {
            if (e.Kind == AnalyticsEventKind.Progression)
                progression.Add($"{e.Status} {e.P3}");
        }
        // The completion event carries the number of the next level. For level index 1 the
        // expected pair is "Start LevelNo2" and "Complete LevelNo3".
        Assert.Equal([$"Start LevelNo{level + 1}", $"Complete LevelNo{level + 2}"], progression);
    }

    [Theory]
    [MemberData(nameof(LevelsAndAnimals))]
    public void Every_animal_can_run_the_course_to_the_win(int level, int animal)
    {
        StartLevel(level, animal);
        // Confirms that the stored selection took effect, as otherwise the same animal could run
        // every case unnoticed.
        Assert.Equal(CharacterTemplates.Animals[animal].Name, GameObjectsContainer.Instance!.playerGameObject!.Name);
        var autopilot = Fly();

        Assert.True(RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        Assert.True(GameStateHandler.Instance!.isGameWin);
        Assert.NotNull(engine.Find(GamePlayScene.LevelWinPanelPath));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Running_to_the_finish_straight_from_the_start_gate_fails_the_level(int level)
    {
        var course = Courses[level];
        StartLevel(level);
        var autopilot = Fly();
        engine.RunFrame();
        // Taken after the first frame and edited before the next, so the autopilot has not yet
        // worked through the steps that are removed.
        var solution = engine.FindObjectOfType<LevelSolution>()!;
        // Keep the briefing, the start gate and the finish; drop every mid point and the wait for the win.
        solution.steps.RemoveAll(step => step is GoToStep go && go.Target != course.Points[0] && go.Target != course.Points[^1]);
        // The last step is the wait for the win, which cannot come on this route. It is replaced
        // by a wait for the failure panel, so the autopilot still finishes normally and Failure
        // stays null although the level is lost.
        solution.steps.RemoveAt(solution.steps.Count - 1);
        solution.Then(new WaitUntilStep("the failure panel is shown", () => engine.Find(GamePlayScene.LevelFailPanelPath) is not null) { TimeLimit = 10f });

        Assert.True(RunToTheEnd(autopilot));
        Assert.Null(autopilot.Failure);
        Assert.False(GameStateHandler.Instance!.isGameWin);
        Assert.NotNull(engine.Find(GamePlayScene.LevelFailPanelPath));
        // Both courses are expected to show the reason text defined by TrainingLevel1.
        Assert.Equal(TrainingLevel1.FailureReason, engine.Find(GamePlayScene.LevelFailPanelPath + "/Reason")!.GetComponent<UiText>()!.Text);
        Assert.Null(engine.Find(GamePlayScene.LevelWinPanelPath));
        // Still the value that StartLevel stored, so the loss unlocked nothing.
        Assert.Equal(level + 1, engine.Prefs.GetInt("UnlockLevelWRTEnv0", 1));
        // Just the start gate and the finish were passed, which proves that the shortened route
        // touched no mid point.
        Assert.Equal(2, LevelController.instance!.point.Count);
        Assert.Equal(0, GameStateHandler.Instance.objectivesDone);
    }
}
