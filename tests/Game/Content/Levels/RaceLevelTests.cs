/*
 * Runs chosen races of the game's own catalog and watches the opponents, the place label and the
 * bridges. A test starts a race, runs a first frame, and then either leaves the animal standing or
 * hands it to an autopilot. Where something must be observed along the way, the condition given to
 * RunUntil also takes the samples and returns true once the pilot finishes or fails. The outcome
 * is asserted after that, from what was collected and from the scene's final state.
 */
using System.Numerics;
using Pawsome.Content.Characters;
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Game.Core;
using Pawsome.Game.Modes;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content.Levels;

/// <summary>
/// The races as built and played: opponents are racers, not enemies; the HUD's live place follows the race and
/// settles on the rank at the finish.
/// </summary>
public sealed class RaceLevelTests
{
    /// <summary>
    /// Finds a race by the name of its record, so the number is the one in "RaceLevel3", not a
    /// table index. No match, or more than one, throws.
    /// </summary>
    private static LevelCase Race(int number) =>
        LevelCase.All().Single(c => c.CatalogName == LevelCase.GameCatalog && c.Record.Name == "RaceLevel" + number);

    [Fact]
    public void An_opponent_straight_ahead_is_not_bitten()
    {
        using var play = new LevelPlaythrough(Race(1).Catalog);
        play.Start(Race(1));
        play.Engine.RunFrames(30);
        var opponent = play.Engine.Find("RaceLevel1/" + RaceMission.OpponentName(1))!;
        var animal = GameObjectsContainer.Instance!.playerGameObject!;
        // On the start line during the countdown, two metres behind the opponent and facing its way.
        animal.Transform.SetPositionAndRotation(opponent.Transform.Position - opponent.Transform.Forward * 2f, opponent.Transform.Rotation);
        play.Engine.RunFrames(2);
        // These steps replace the race's solution: a single press, then a wait, so that any
        // consequence of the press has time to show before the checks.
        var pilot = play.Fly([new PressStep("RT"), new WaitStep(5.5f)]);
        Assert.True(play.RunToTheEnd(pilot) && pilot.Failure is null, pilot.Failure);

        // A bite would have to show in one of these: the opponent gone, moved out of the level
        // object, the close-up switched on, or the opponent tagged as an enemy.
        Assert.True(opponent.IsAlive);
        Assert.Same(play.Engine.Find("RaceLevel1"), opponent.Parent);
        Assert.False(animal.Find(BiteRig.CloseUpName)!.ActiveSelf);
        Assert.False(opponent.CompareTag(Pawsome.Game.Missions.rayCastBite.EnemyTag));
    }

    /// <summary>
    /// Pairs of race number and how many opponents it has; the last place expected is one more, so
    /// race 1 with 2 opponents expects place 3.
    /// </summary>
    public static TheoryData<int, int> Standing() => new() { { 1, 2 }, { 3, 3 }, { 7, 4 } };

    /// <summary>Standing on the start line, the animal drops to last once the field is away; the line then ranks it the same.</summary>
    [Theory]
    [MemberData(nameof(Standing))]
    public void An_animal_left_on_the_start_line_drops_to_last_place(int race, int opponents)
    {
        using var play = new LevelPlaythrough(Race(race).Catalog);
        play.Start(Race(race));
        play.Engine.RunFrames(1);
        var label = RacePosition.FindLabel(play.Engine)!;
        // One frame has already run, so this brings the total to 540, at which point the label
        // must still be hidden.
        play.Engine.RunFrames(9 * 60 - 1);
        Assert.False(label.SceneObject.ActiveInHierarchy);

        // After another 180 frames the label must be showing, with the animal that never moved
        // behind the whole field.
        play.Engine.RunFrames(3 * 60);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.Equal(RaceStanding.Ordinal(opponents + 1), label.Text);
    }

    /// <summary>
    /// Pairs of race number and animal index, so the wins are spread over different animals as well
    /// as different races.
    /// </summary>
    public static TheoryData<int, int> Wins() => new() { { 1, 0 }, { 3, 2 }, { 6, 4 }, { 10, 2 } };

    /// <summary>The places shown along a won race end on "1st", beside the rank the line gives.</summary>
    [Theory]
    [MemberData(nameof(Wins))]
    public void A_won_race_ends_in_first_place(int race, int animal)
    {
        using var play = new LevelPlaythrough(Race(race).Catalog);
        play.Start(Race(race), animal);
        play.Engine.RunFrames(1);
        var label = RacePosition.FindLabel(play.Engine)!;
        var pilot = play.Fly();
        var shown = new List<string>();
        Assert.True(play.Engine.RunUntil(() =>
        {
            // Keeps each change of place once, and only while the label is visible, so text it
            // holds while hidden does not enter the list.
            if (label.SceneObject.ActiveInHierarchy && (shown.Count == 0 || shown[^1] != label.Text))
                shown.Add(label.Text);
            return pilot.Finished || pilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames) && pilot.Failure is null, pilot.Failure);

        // Only the last place shown matters; the animal may have trailed earlier. The finish
        // panel's rank is a separate text and has to agree.
        Assert.Equal("1st", shown[^1]);
        Assert.Equal(Racewin.RankPrefix + "1", UiObjectsContainer.Instance!.rank!.Text);
    }

    [Fact]
    public void A_fast_starter_leads_the_slowest_animal_early_on()
    {
        // Race 3's fast starter runs its first third quicker than the slowest animals can.
        using var play = new LevelPlaythrough(Race(3).Catalog);
        play.Start(Race(3), animal: 2);
        play.Engine.RunFrames(1);
        var label = RacePosition.FindLabel(play.Engine)!;
        var pilot = play.Fly();
        bool trailed = false;
        play.Engine.RunUntil(() =>
        {
            // Latches: one visible frame in any place but first is enough, and regaining the lead
            // later does not clear it.
            trailed |= label.SceneObject.ActiveInHierarchy && label.Text != "1st";
            return pilot.Finished || pilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames);

        // The solution must still play through, so trailing cannot be explained by a pilot that
        // gave up.
        Assert.Null(pilot.Failure);
        Assert.True(trailed);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void The_animal_and_the_opponents_run_up_over_the_bridges(int animal)
    {
        using var play = new LevelPlaythrough(Race(6).Catalog);
        play.Start(Race(6), animal);
        play.Engine.RunFrames(1);
        var level = play.Engine.Find("RaceLevel6")!;
        var decks = new[] { level.Find("Bridge1")!, level.Find("Bridge2")! };
        // Row 0 is the player's animal and rows 1 to 4 match the opponents' numbers; the height
        // table below uses the same order.
        var runners = new List<SceneObject> { GameObjectsContainer.Instance!.playerGameObject! };
        for (int i = 1; i <= 4; i++)
            runners.Add(level.Find(RaceMission.OpponentName(i))!);
        // The height each runner had as it passed over the middle of each deck.
        var over = new float[runners.Count, decks.Length];
        var pilot = play.Fly();
        Assert.True(play.Engine.RunUntil(() =>
        {
            for (int r = 0; r < runners.Count; r++)
            {
                for (int d = 0; d < decks.Length; d++)
                {
                    // The offset from the deck's centre is split along the deck's own axes, so the
                    // test works whichever way a bridge is turned. A runner counts within 0.5 m of
                    // the middle lengthwise and 4 m sideways: 0.3 along and 2 across is in, 0.7
                    // along is out.
                    var at = runners[r].Transform.Position - decks[d].Transform.Position;
                    if (MathF.Abs(Vector3.Dot(at, decks[d].Transform.Forward)) < 0.5f && MathF.Abs(Vector3.Dot(at, decks[d].Transform.Right)) < 4f)
                        over[r, d] = MathF.Max(over[r, d], runners[r].Transform.Position.Y);
                }
            }
            // Sampling goes on until the animal's run ends, so each opponent must have crossed
            // both decks by then to have a height recorded.
            return pilot.Finished || pilot.Failure is not null;
        }, maxFrames: LevelPlaythrough.MaxFrames) && pilot.Failure is null, pilot.Failure);

        for (int r = 0; r < runners.Count; r++)
        {
            // Each runner must have reached the deck's rise, less 0.1 m of tolerance, on both
            // bridges. One that went around a deck keeps the initial 0 in its cell, and one that
            // ran beneath it keeps a low height.
            for (int d = 0; d < decks.Length; d++)
                Assert.True(over[r, d] > RaceBridge.Rise - 0.1f, $"{runners[r].Name} passed bridge {d + 1} at {over[r, d]:0.00} m");
        }
    }
}
