/*
 * Runs the three win panels of a GameplayScene frame by frame and checks the texts they count
 * through and the coins they pay. A test sets the tallies in game.State, activates the panel, and
 * runs frames until IsCounted, by which time the total has been paid. Expected sums are 1000 for
 * the level unless configured otherwise, plus a reward per item, on top of a starting balance of
 * 500. DoubleRewardAd then raises the payment to three times the total.
 */
using Pawsome.Game.Gameplay;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Gameplay;

public sealed class WinRewardPanelTests : IDisposable
{
    private readonly GameplayScene game = new();

    /// <summary>
    /// The balance is stored before a test loads its level, which is why the coin checks read 500
    /// plus the reward.
    /// </summary>
    public WinRewardPanelTests() => game.Engine.Prefs.SetInt("Coins", 500);

    public void Dispose() => game.Dispose();

    /// <summary>Every distinct value each text showed, frame by frame, until the panel has paid.</summary>
    private Dictionary<UiText, List<string>> RecordUntilCounted(WinRewardPanel panel, params UiText[] texts)
    {
        // The text on show before the first frame is recorded at once, so a list is never empty
        // and values[^1] below has something to read.
        var seen = texts.ToDictionary(t => t, t => new List<string> { t.Text });
        // The cap of 2000 frames turns a panel that never finishes into a failed assertion instead
        // of an endless loop.
        for (int frame = 0; frame < 2000 && !panel.IsCounted; frame++)
        {
            game.Engine.RunFrame();
            foreach (var (text, values) in seen)
            {
                // Only a change from the last recorded value is added. A value held over several
                // frames appears once, but one that comes back later is listed again, as in 0, 1,
                // 0.
                if (values[^1] != text.Text)
                    values.Add(text.Text);
            }
        }
        Assert.True(panel.IsCounted);
        return seen;
    }

    /// <summary>
    /// Builds the expected count from one value to another. The end is added outside the loop, so
    /// it closes the list even when the step doesn't divide the range: from 0 to 7 by 3 gives 0, 3,
    /// 6, 7.
    /// </summary>
    private static List<string> Steps(int from, int to, int step)
    {
        var values = new List<string>();
        for (int v = from; v < to; v += step)
            values.Add(v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        values.Add(to.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return values;
    }

    [Fact]
    public void A_training_win_counts_every_line_up_pays_the_total_and_offers_three_times_it()
    {
        game.Load(0, 0);
        game.State.objectivesDone = 3;
        var panel = game.WinHandler;
        int updates = 0;
        game.Coins.onCoinsUpdate += () => updates++;

        game.Ui.levelWinPanel!.SetActive(true);
        // The controls must be hidden by the activation itself, as no frame has run yet.
        Assert.False(game.Ui.playerControlsPanel!.ActiveSelf);
        game.Engine.RunFrame();
        var button = panel.buttonsToDisable[0];
        Assert.False(button.ActiveSelf);

        var seen = RecordUntilCounted(panel, panel.ObjectivesCount!, panel.objectivesRewardText!, panel.levelCompleteRewardText!, panel.totalRewardText!);

        Assert.Equal(["0", "1", "2", "3"], seen[panel.ObjectivesCount!]);
        // Three objectives at 200 give 600, and with 1000 for the level the total is 1600. Each of
        // these lines takes twenty steps: 600 / 30, 1000 / 50 and 1600 / 80.
        Assert.Equal(Steps(0, 600, 30), seen[panel.objectivesRewardText!]);
        Assert.Equal(Steps(0, 1000, 50), seen[panel.levelCompleteRewardText!]);
        Assert.Equal(Steps(0, 1600, 80), seen[panel.totalRewardText!]);
        Assert.Equal("4800", panel.doubleReward!.Text);
        Assert.True(button.ActiveSelf);
        Assert.Equal(500 + 1600, game.Coins.Coins);
        // One update means the total arrives in a single write, not coin by coin with the counting
        // text.
        Assert.Equal(1, updates);
        Assert.Equal(1600, panel.triplerewardpressed);

        game.Engine.RunFrames(60);
        Assert.Equal(500 + 1600, game.Coins.Coins); // paid once
    }

    [Fact]
    public void The_buttons_stay_hidden_until_the_total_is_written_and_paid()
    {
        game.Load(1, 0);
        game.State.objectivesDone = 2;
        var panel = game.WinHandler;
        game.Ui.levelWinPanel!.SetActive(true);

        for (int frame = 0; frame < 500 && !panel.IsCounted; frame++)
        {
            game.Engine.RunFrame();
            // Two objectives at 200 plus 1000 make 1400. Comparing both conditions with the
            // payment on every frame forces the payment, the final text and the button to appear
            // in the same frame.
            bool paid = game.Coins.Coins == 500 + 1400;
            Assert.Equal(paid, panel.buttonsToDisable[0].ActiveSelf);
            Assert.Equal(paid, panel.totalRewardText!.Text == "1400");
        }
        Assert.True(panel.IsCounted);
    }

    [Fact]
    public void The_tripled_reward_is_paid_once_per_shown_panel()
    {
        game.Load(0, 0);
        game.State.objectivesDone = 3;
        var panel = game.WinHandler;
        game.Ui.levelWinPanel!.SetActive(true);

        game.Engine.RunFrames(3);
        panel.DoubleRewardAd(); // still counting: nothing to triple yet
        Assert.Equal(500, game.Coins.Coins);
        // No texts are passed, so this call only runs frames until the panel has paid.
        RecordUntilCounted(panel);

        panel.DoubleRewardAd();
        // The 1600 is already in the balance, so the call may add only the missing 3200: 500 +
        // 1600 + 3200 = 500 + 4800.
        Assert.Equal(500 + 4800, game.Coins.Coins);
        Assert.Equal(4800, panel.doubleRe);
        Assert.Equal("4800", panel.totalRewardText!.Text);

        panel.DoubleRewardAd();
        Assert.Equal(500 + 4800, game.Coins.Coins);
    }

    /// <summary>
    /// A twentieth of these rewards is below one whole coin, so the count has to move by 1 instead.
    /// A reward of 7 shows 0, 1, 2 and so on to 7.
    /// </summary>
    [Theory]
    [InlineData(19)]
    [InlineData(7)]
    [InlineData(1)]
    public void A_level_reward_below_20_still_counts_up_to_its_end(int levelCompleteReward)
    {
        game.ConfigureLevel = level => level.levelCompleteReward = levelCompleteReward;
        game.Load(2, 0);
        var panel = game.WinHandler;
        game.Ui.levelWinPanel!.SetActive(true);

        var seen = RecordUntilCounted(panel, panel.levelCompleteRewardText!);

        Assert.Equal(Steps(0, levelCompleteReward, 1), seen[panel.levelCompleteRewardText!]);
        Assert.Equal(500 + levelCompleteReward, game.Coins.Coins);
    }

    [Fact]
    public void A_line_with_nothing_done_writes_0_and_takes_no_steps()
    {
        // The tallies are left as loaded, so only the 1000 for the level is paid.
        game.Load(0, 0);
        var panel = game.WinHandler;
        game.Ui.levelWinPanel!.SetActive(true);

        var seen = RecordUntilCounted(panel, panel.ObjectivesCount!, panel.objectivesRewardText!);

        Assert.Equal(["0"], seen[panel.ObjectivesCount!]);
        Assert.Equal(["0"], seen[panel.objectivesRewardText!]);
        Assert.Equal(500 + 1000, game.Coins.Coins);
    }

    [Fact]
    public void The_park_panel_counts_pallets_from_their_own_count()
    {
        // A pallet reward of 150 differs from the 200 for a watermelon, so mixed-up rates would
        // show. The sum is 1 × 200 + 0 + 2 × 150 + 1000 = 1500.
        game.ConfigureLevel = level => level.WoodenPaletsDestroyedReward = 150;
        game.Load(4, 0);
        game.State.WaterMellonsDestroyed = 1;
        game.State.WoodenBoxesDestroyed = 0;
        game.State.WoodenPaletsDestroyed = 2;
        var panel = game.ParkWinHandler;
        game.Ui.levelWinPark_CityPanel!.SetActive(true);

        var seen = RecordUntilCounted(panel, panel.WaterMellonsDestroyed!);

        Assert.Equal("0", panel.BoxesDestroyedRewardText!.Text);
        Assert.Equal("300", panel.PaltesDestroyedRewardText!.Text);
        Assert.Equal("200", panel.WaterMellonsDestroyedRewardText!.Text);
        Assert.Equal("1500", panel.totalRewardText!.Text);
        Assert.Equal("4500", panel.doubleReward!.Text);
        Assert.Equal(500 + 1500, game.Coins.Coins);
        // One count text for every line: watermelons to 1, back to 0 for the empty lines, then pallets up to 2.
        Assert.Equal(["0", "1", "0", "1", "2"], seen[panel.WaterMellonsDestroyed!]);

        panel.DoubleRewardAd();
        panel.DoubleRewardAd();
        Assert.Equal(500 + 4500, game.Coins.Coins);
    }

    [Fact]
    public void The_cat_fun_panel_counts_each_kind_in_its_reward_text_and_pays_the_sum()
    {
        // Two cups give 400 and one statue 200, which with 1000 for the level makes 1600. The nine
        // plants must not change that.
        game.Load(5, 0);
        game.State.CupsDestroyed = 2;
        game.State.StatuesDestroyed = 1;
        game.State.PlantsDestroyed = 9; // not a line of this panel
        var panel = game.CatFunWinHandler;
        game.Ui.levelWinCatFunPanel!.SetActive(true);

        var seen = RecordUntilCounted(panel, panel.CupsDestroyedRewardText!);

        // The same text first counts the cups and then starts again from 0 for their reward. With
        // two cups the count's last value, 2, isn't seen at a frame's end before that restart.
        Assert.Equal(["0", "1", "0"], seen[panel.CupsDestroyedRewardText!].Take(3));
        Assert.Equal("400", panel.CupsDestroyedRewardText!.Text);
        Assert.Equal("200", panel.StatuesDestroyedRewardText!.Text);
        Assert.Equal("1600", panel.totalRewardText!.Text);
        Assert.Equal(500 + 1600, game.Coins.Coins);

        panel.DoubleRewardAd();
        Assert.Equal(500 + 4800, game.Coins.Coins);
    }

    [Fact]
    public void The_whole_win_pays_the_level_once_after_the_sequence_shows_the_panel()
    {
        game.ConfigureLevel = level => level.objectivesToDo = 1;
        game.Load(1, 0);
        game.State.objectivesRemaining = 0;
        game.State.objectivesDone = 1;

        game.Level.ObjectiveDoneCallBack();
        game.RunSeconds(6);
        Assert.True(game.Ui.levelWinPanel!.ActiveSelf);
        // Counting begins only once the panel is shown, so it gets its own limit of 600 frames.
        // The five seconds after it leave time for a second payment to show up: one objective must
        // pay 200 + 1000 just once.
        Assert.True(game.Engine.RunUntil(() => game.WinHandler.IsCounted, 600));
        game.RunSeconds(5);

        Assert.Equal(500 + 1200, game.Coins.Coins);
    }
}
