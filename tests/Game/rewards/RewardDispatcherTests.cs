/*
 * Checks what each rewarded-video id grants once the video is reported as watched. Watched stores
 * the id in a static field and then calls RewardedAdWatched, which picks the reward from that
 * field. The constructor loads a level with 500 coins, and tests that need another environment or
 * level load again over it. Daily prizes, the calendar and the timed chest are tested through
 * their own calls, against the same balance.
 */
using Pawsome.Game.Gameplay;
using Pawsome.Game.Rewards;
using Pawsome.Game.Tests.Gameplay;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Rewards;

public sealed class RewardDispatcherTests : IDisposable
{
    private const int StartCoins = 500;

    private readonly GameplayScene game = new();

    public RewardDispatcherTests()
    {
        // Stored before the load so that the scene starts with this balance, from which the tests
        // measure what was paid.
        game.Engine.Prefs.SetInt("Coins", StartCoins);
        game.Load(0, 0);
    }

    public void Dispose()
    {
        // The id is static, so without this reset it would carry over into whichever test runs
        // next.
        Data_Container.currentRewardedAdId = 0;
        game.Dispose();
    }

    private void Watched(int id)
    {
        Data_Container.currentRewardedAdId = id;
        game.Coins.RewardedAdWatched();
    }

    public static TheoryData<int> WinEnvironments => new() { 0, 3, 5 };

    [Theory]
    [MemberData(nameof(WinEnvironments))]
    public void The_tripled_reward_is_paid_on_whichever_win_panel_is_showing(int environment)
    {
        game.Load(environment, 0);
        // The counts are set before the panel opens, because the panel works out its payment once
        // it is showing.
        game.State.objectivesDone = 2;
        game.State.WaterMellonsDestroyed = 1;
        game.State.CupsDestroyed = 2;
        var (panelObject, panel) = environment switch
        {
            0 => (game.Ui.levelWinPanel!, (WinRewardPanel)game.WinHandler),
            3 => (game.Ui.levelWinPark_CityPanel!, game.ParkWinHandler),
            _ => (game.Ui.levelWinCatFunPanel!, game.CatFunWinHandler),
        };
        panelObject.SetActive(true);
        Assert.True(game.Engine.RunUntil(() => panel.IsCounted, 2000));
        int paid = game.Coins.Coins - StartCoins;
        // Without this check a panel that paid nothing would pass, since three times zero is still
        // zero.
        Assert.True(paid > 0);

        Watched(RewardedVideoRequest.TripleLevelRewardId);
        // The win has already paid once, so the video adds two more shares. A win of 100 would go
        // from 600 to 800.
        Assert.Equal(StartCoins + 3 * paid, game.Coins.Coins);
    }

    /// <summary>
    /// Levels count from 0, so with 4 unlocked, level 3 is the highest and a skip gives 5 unlocked
    /// and level 4. With 6 unlocked, level 3 has been passed already and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5, 4)]
    [InlineData(3, 6, 6, 3)]
    public void A_level_skip_unlocks_and_moves_on_only_from_the_highest_unlocked_level(int level, int unlocked, int unlockedAfter, int levelAfter)
    {
        game.Load(1, level, unlocked: unlocked);
        game.Engine.RunFrame();

        Watched(RewardedVideoRequest.SkipLevelId);
        Assert.Equal(unlockedAfter, game.Unlocked(1));
        Assert.Equal(levelAfter, game.StoredLevel(1));
        Assert.Equal(unlockedAfter != unlocked, game.Log.Exists(e => e is { Level: LogLevel.Error, Text: "ok1" }));
    }

    [Theory]
    [InlineData(RewardedVideoRequest.TripleLevelRewardId)]
    [InlineData(RewardedVideoRequest.SkipLevelId)]
    public void Outside_the_gameplay_scene_the_level_rewards_grant_nothing(int id)
    {
        game.Load(1, 3, unlocked: 4);
        game.Engine.RunFrame();
        // Leaves gameplay while the coin container can still take the report, so it is the missing
        // level that must stop the reward.
        game.Engine.Scenes.LoadSceneNow(GameController.MainMenuScene);
        game.Engine.RunFrame();

        Watched(id);
        Assert.Equal(4, game.Unlocked(1));
        Assert.Equal(3, game.StoredLevel(1));
        Assert.Equal(StartCoins, game.Coins.Coins);
    }

    [Fact]
    public void Free_coins_are_granted_again_for_every_report_and_raise_the_coin_event_each_time()
    {
        int updates = 0;
        game.Coins.onCoinsUpdate += () => updates++;
        Watched(Data_Container.FreeCoinsRewardId);
        // The id is not set again: it survives the first grant, so a second report pays another
        // 1000.
        game.Coins.RewardedAdWatched();
        Assert.Equal(StartCoins + 2000, game.Coins.Coins);
        Assert.Equal(2, updates);

        // Neither id may add to the 2000 already granted.
        Watched(9999);
        Watched(999);
        Assert.Equal(StartCoins + 2000, game.Coins.Coins);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_store_video_is_credited_only_to_a_store_that_is_showing(bool active, int credited)
    {
        var storeObject = game.Engine.CreateObject("WatchVideoStore");
        var store = storeObject.AddComponent(new FakeStore());
        game.Coins.watchVideoStore = store;
        storeObject.SetActive(active);

        Watched(Data_Container.StoreVideoRewardId);
        // This id stands for offer 0, so only credits to that index are counted.
        Assert.Equal(credited, store.Credited.Count(offer => offer == 0));
    }

    /// <summary>
    /// Days 0 and 6 are the ends of the accepted range; 7 and -1 lie just outside it.
    /// </summary>
    [Theory]
    [InlineData(6, 250, 250)]
    [InlineData(0, 100, 100)]
    [InlineData(7, 250, 0)]
    [InlineData(-1, 250, 0)]
    public void Daily_prizes_pay_for_days_0_to_6_only(int day, int reward, int added)
    {
        Data_Container.DailyRewardCallBack(day, reward);
        Assert.Equal(StartCoins + added, game.Coins.Coins);
    }

    [Fact]
    public void The_calendar_pays_its_days_into_the_coins_once_a_day_across_restarts()
    {
        var now = new DateTimeOffset(2026, 12, 30, 18, 0, 0, TimeSpan.FromHours(-5));
        // The day is the local one. Five hours on it is 23:00 on the 30th, still the same day
        // although the UTC date has changed, so the claim is refused. Seven hours on it is 01:00
        // on the 31st, and the claim succeeds. The calendar is fetched anew each time, so the last
        // claim has to be remembered in the engine's storage.
        Assert.True(RewardCalendars.Daily(game.Engine, () => now).Claim());
        Assert.False(RewardCalendars.Daily(game.Engine, () => now.AddHours(5)).Claim());
        now = now.AddHours(7);
        Assert.True(RewardCalendars.Daily(game.Engine, () => now).Claim());
        Assert.Equal(StartCoins + 100 + 150, game.Coins.Coins);
    }

    [Fact]
    public void A_timed_chest_claim_is_logged_and_pays_nothing()
    {
        Data_Container.TimeRewardCallBack(2);
        Assert.Contains(game.Log, e => e is { Level: LogLevel.Error, Text: "Claimed Time Reward With Index : 2" });
        Assert.Equal(StartCoins, game.Coins.Coins);
    }

    /// <summary>
    /// Being a component, it takes its active state from the scene object it sits on, which is what
    /// the test switches. It records credits and pays no coins.
    /// </summary>
    private sealed class FakeStore : Component, IWatchVideoStoreCredit
    {
        public List<int> Credited { get; } = new();

        public void WatchVideoSuccess(int offerIndex) => Credited.Add(offerIndex);
    }
}
