/*
 * Checks the coin balance at both ends of its range, through direct additions, a direct write and
 * a level win. Each case stores a starting balance, loads a level that pays 1200, makes one named
 * change and reads the stored entry back. The names in Changes must match the switch in the test,
 * which throws on one it does not know.
 */
using Pawsome.Game.Rewards;
using Pawsome.Game.Tests.Gameplay;

namespace Pawsome.Game.Tests.Rewards;

/// <summary>Every way coins are added or taken stays inside 0 to the largest balance a 32-bit entry holds.</summary>
public sealed class CoinBalanceTests : IDisposable
{
    private const int Full = int.MaxValue;

    private readonly GameplayScene game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In the tripled rows the win pays 1200 first and the advert adds 2400 more. From 100 that
    /// gives 1300, then 3700. From Full - 2000 the first payment reaches Full - 800 and the second
    /// must stop at Full. From -50, adding 20 makes -30, which is stored as 0.
    /// </summary>
    public static TheoryData<string, int, int> Changes => new()
    {
        // what changes the balance, balance before, balance after
        { "add 1200", Full, Full },
        { "add 1200", Full - 1000, Full },
        { "add 1200", 300, 1500 },
        { "add the largest amount", Full, Full },
        { "take 5000", 1000, 0 },
        { "take the most an int can", 1000, 0 },
        { "add 20", -50, 0 },              // a negative entry left by an old save
        { "write -1", 10, 0 },
        { "win a level paying 1200", Full, Full },
        { "win a level paying 1200", Full - 600, Full },
        { "triple a 1200 win", Full - 2000, Full }, // the payment fits, the tripled one would not
        { "triple a 1200 win", 100, 100 + 3600 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_balance_saturates_and_never_goes_below_zero(string change, int before, int after)
    {
        game.ConfigureLevel = level => level.levelCompleteReward = 1200;
        game.Engine.Prefs.SetInt("Coins", before);
        game.Load(0, 0);

        switch (change)
        {
            case "add 1200": Data_Container.CoinsAddition(1200); break;
            case "add the largest amount": Data_Container.CoinsAddition(int.MaxValue); break;
            case "take 5000": Data_Container.CoinsAddition(-5000); break;
            // The smallest int has no positive counterpart, so code that negates the amount would
            // overflow here.
            case "take the most an int can": Data_Container.CoinsAddition(int.MinValue); break;
            case "add 20": Data_Container.CoinsAddition(20); break;
            case "write -1": game.Coins.Coins = -1; break;
            case "win a level paying 1200": Win(); break;
            case "triple a 1200 win": Win(); game.WinHandler.DoubleRewardAd(); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }

        // The default of -999 tells a missing entry from a stored 0.
        Assert.Equal(after, game.Engine.Prefs.GetInt("Coins", -999));
    }

    [Fact]
    public void A_saturated_write_still_tells_the_coin_labels()
    {
        game.Engine.Prefs.SetInt("Coins", Full);
        game.Load(0, 0);
        int updates = 0;
        game.Coins.onCoinsUpdate += () => updates++;

        Data_Container.CoinsAddition(1200);

        // The balance was already full and does not change, yet listeners must still be called
        // exactly once.
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// Opens the win panel and waits until its count has finished. The triple case depends on this,
    /// since DoubleRewardAd is called straight afterwards.
    /// </summary>
    private void Win()
    {
        game.Ui.levelWinPanel!.SetActive(true);
        Assert.True(game.Engine.RunUntil(() => game.WinHandler.IsCounted, 2000));
    }
}
