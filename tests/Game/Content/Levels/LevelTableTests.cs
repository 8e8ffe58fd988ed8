/*
 * Plays each table entry through the real gameplay scene, with test cases generated from the
 * tables themselves. The data methods expand levels alone, levels by animal, and levels by
 * declared failing run. Each test opens its own LevelPlaythrough, starts the level, and then
 * either inspects the scene or lets an autopilot play steps to the end. Results are read from
 * shared static instances such as GameStateHandler and Data_Container, which are consulted only
 * after Start has built the scene. Coins, unlock count and the analytics log together show whether
 * a win or a loss was recorded.
 */
using System.Globalization;
using System.Numerics;
using Pawsome.Content.Characters;
using Pawsome.Content.Levels;
using Pawsome.Content.Scenes.Gameplay;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Characters;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// Every level of every environment's table, in the real gameplay scene from a fresh data folder: built where its
/// record says, won by its own solution through the player's controls, and failed by each run its record says
/// must fail. A level added to a table is tested here without a change to this file.
/// </summary>
public sealed class LevelTableTests
{
    public static TheoryData<LevelCase> Levels() => new(LevelCase.All());

    /// <summary>
    /// Crosses every level with every animal index, so a new animal is covered as soon as it joins
    /// the template array.
    /// </summary>
    public static TheoryData<LevelCase, int> LevelsAndAnimals()
    {
        var data = new TheoryData<LevelCase, int>();
        foreach (var level in LevelCase.All())
        {
            for (int animal = 0; animal < CharacterTemplates.Animals.Length; animal++)
                data.Add(level, animal);
        }
        return data;
    }

    /// <summary>
    /// The case carries the run's index, not the run, and the test looks it up again in the table.
    /// A level that declares no failing runs adds no rows.
    /// </summary>
    public static TheoryData<LevelCase, int> FailingRuns()
    {
        var data = new TheoryData<LevelCase, int>();
        foreach (var level in LevelCase.All())
        {
            for (int run = 0; run < level.Table.FailingRuns(level.Index).Count; run++)
                data.Add(level, run);
        }
        return data;
    }

    /// <summary>
    /// Height is dropped, so an animal settling on the ground does not count as displaced: (0, 0,
    /// 0) and (3, 5, 4) are 5 apart here.
    /// </summary>
    private static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// Formats independently of the machine's culture, for comparison with text shown on screen.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_scene_builds_the_level_with_the_animal_on_its_start_pose_and_holds_time_until_the_briefing_is_closed(LevelCase level)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        // One frame is run before the scene is inspected; the briefing gets its ten frames further
        // down.
        engine.RunFrame();

        var container = GameObjectsContainer.Instance!;
        var player = container.playerGameObject!;
        var record = level.Record;
        Assert.Equal(record.Name, container.currentLevelControllerGameObject!.Name);
        Assert.Same(container.currentLevelControllerGameObject, player.Parent);
        Assert.Equal("Player", player.Tag);
        Assert.True(GroundDistance(record.Start.Position, player.Transform.Position) < 0.05f);
        Assert.Same(player.Transform, engine.FindObjectOfType<FollowCamera>()!.target);
        Assert.NotNull(container.pickUpPoint);
        // The number shown to the player is one-based: index 0 reads "1".
        Assert.Equal(Decimal(level.Index + 1), GameController.Instance!.levelno!.Text);
        Assert.Equal(record.Rewards.LevelComplete, LevelController.instance!.levelCompleteReward);
        Assert.Equal(record.Rewards.ObjectiveDone, LevelController.instance.objectiveDoneReward);

        // An environment may have no briefing panel for the level; such a case ends here, as the
        // remaining checks concern the pause the briefing causes.
        if (GamePlayScene.BriefingPath(level.Environment, level.Index) is not { } briefing)
            return;
        engine.RunFrames(10);
        Assert.Equal(record.Briefing, engine.Find(briefing + "/ObjectiveText")!.GetComponent<UiText>()!.Text);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.Null(engine.Find(GamePlayScene.ControlsPath));
        // Sixty more frames must leave game time exactly equal, which proves the pause by its
        // effect and not just by the time scale being 0.
        double frozenAt = engine.Time.TimeAsDouble;
        engine.RunFrames(60);
        Assert.Equal(frozenAt, engine.Time.TimeAsDouble);

        // The click goes through the UI by path, as the player would close the briefing.
        // Afterwards the panel can no longer be found, while the controls, absent until now, can.
        Assert.True(engine.Ui.ClickPath(briefing + "/" + GamePlayScene.BriefingPlayButton));
        engine.RunFrames(5);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.Null(engine.Find(briefing));
        Assert.NotNull(engine.Find(GamePlayScene.ControlsPath));
        Assert.NotNull(engine.Find(GamePlayScene.HudPath));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_solution_wins_the_level_pays_its_reward_unlocks_the_next_level_and_reports_both(LevelCase level)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        // Both figures are taken before the autopilot plays: the balance to compare against, and
        // the pay the table promises for this index.
        int coinsBefore = Data_Container.Instance!.Coins;
        int pay = level.Table.WinPay(level.Index);
        var autopilot = play.Fly();

        Assert.True(play.RunToTheEnd(autopilot), "the solution never finished");
        Assert.Null(autopilot.Failure);
        var panel = EnvironmentLevels.WinPanel(UiObjectsContainer.Instance, level.Environment)!.GetComponent<WinRewardPanel>()!;
        // Finishing the steps is not enough, as the win panel counts the reward up over further
        // frames; the coins are compared only once it is done.
        Assert.True(engine.RunUntil(() => panel.IsCounted, maxFrames: 600));

        Assert.True(GameStateHandler.Instance!.isGameWin);
        Assert.Equal(coinsBefore + pay, Data_Container.Instance.Coins);
        // Only this kind of win panel exposes a total; with other kinds the coin balance alone
        // proves the pay.
        if (panel is LevelWinHandler win)
        {
            Assert.Equal(pay, win.triplerewardpressed);
            Assert.Equal(Decimal(pay), win.totalRewardText!.Text);
        }
        // Start stores index + 1 as the unlocked count and a win raises it by one. For index 0
        // that is 1 before and 2 after.
        Assert.Equal(level.Index + 2, play.Unlocked(level.Environment));
        Assert.Null(engine.Find(GamePlayScene.LevelFailPanelPath));
        // Exactly two events are allowed, in this order. The level number in each is the unlocked
        // count at that moment, so the first level logs LevelNo1 on start and LevelNo2 on
        // completion.
        Assert.Equal(
            [LevelPlaythrough.Progression("start", level.Environment, level.Index + 1), LevelPlaythrough.Progression("complete", level.Environment, level.Index + 2)],
            play.ProgressionLines());
    }

    [Theory]
    [MemberData(nameof(LevelsAndAnimals))]
    public void Every_animal_can_win_the_level(LevelCase level, int animal)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        play.Start(level, animal);
        // Confirms that the stored selection took effect; otherwise each case could win with the
        // same animal and still pass.
        Assert.Equal(CharacterTemplates.Animals[animal].Name, GameObjectsContainer.Instance!.playerGameObject!.Name);
        var autopilot = play.Fly();

        Assert.True(play.RunToTheEnd(autopilot), "the solution never finished");
        Assert.Null(autopilot.Failure);
        Assert.True(GameStateHandler.Instance!.isGameWin);
        Assert.True(EnvironmentLevels.WinPanel(UiObjectsContainer.Instance, level.Environment)!.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(FailingRuns))]
    public void Each_failing_run_the_record_declares_fails_the_level_without_pay_or_unlock(LevelCase level, int run)
    {
        using var play = new LevelPlaythrough(level.Catalog);
        var engine = play.Engine;
        play.Start(level);
        int coinsBefore = Data_Container.Instance!.Coins;
        var failing = level.Table.FailingRuns(level.Index)[run];
        // The failing steps replace the level's own solution, so the autopilot plays the losing
        // run through the same controls.
        var autopilot = play.Fly(failing.Steps);

        Assert.True(play.RunToTheEnd(autopilot), "the run never finished");
        // No failure here means the autopilot carried out its steps; losing the level is a
        // separate outcome, checked next.
        Assert.Null(autopilot.Failure);
        Assert.False(GameStateHandler.Instance!.isGameWin);
        Assert.NotNull(engine.Find(GamePlayScene.LevelFailPanelPath));
        Assert.Equal(failing.Reason, engine.Find(GamePlayScene.LevelFailPanelPath + "/Reason")!.GetComponent<UiText>()!.Text);
        Assert.False(EnvironmentLevels.WinPanel(UiObjectsContainer.Instance, level.Environment)!.ActiveInHierarchy);
        Assert.Equal(coinsBefore, Data_Container.Instance.Coins);
        // The count must remain what Start stored, index + 1, so losing opens nothing; the fail
        // event below therefore repeats the number of the start event.
        Assert.Equal(level.Index + 1, play.Unlocked(level.Environment));
        Assert.Equal(
            [LevelPlaythrough.Progression("start", level.Environment, level.Index + 1), LevelPlaythrough.Progression("fail", level.Environment, level.Index + 1)],
            play.ProgressionLines());
    }
}
