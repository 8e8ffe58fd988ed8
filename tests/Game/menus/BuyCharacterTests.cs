/*
 * Checks the buy controls of a CharacterPanel against the prefs store that holds the selection,
 * the coins and the owned characters. A test opens the panel, writes a selection or balance, and
 * runs a frame so the controls can pick it up before BuyPlayer is called. Selections count from 0
 * but ownership keys from 1, so selection 2 is owned when "Player03" is 1.
 */
namespace Pawsome.Game.Tests.Menus;

public sealed class BuyCharacterTests : IDisposable
{
    private readonly CharacterPanel panel = new();

    public void Dispose() => panel.Dispose();

    [Fact]
    public void On_a_fresh_installation_the_first_character_is_owned_and_free()
    {
        panel.Open();

        // Reading with a default of 0 shows that opening the panel really wrote the ownership
        // entry.
        Assert.Equal(1, panel.Store.GetInt("Player01", 0));
        Assert.Equal("0", panel.PriceLabel.Text);
        Assert.True(panel.PlayButton.ActiveSelf);
        Assert.False(panel.BuyButton.ActiveSelf);
        Assert.False(panel.Lock.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "30000")]
    [InlineData(2, "60000")]
    [InlineData(3, "100000")]
    [InlineData(4, "130000")]
    [InlineData(5, "150000")]
    [InlineData(6, "170000")]
    [InlineData(7, "200000")]
    public void A_character_not_owned_shows_its_lock_and_price(int character, string price)
    {
        panel.Open();

        panel.Selected = character;
        panel.Engine.RunFrame();

        Assert.Equal(price, panel.PriceLabel.Text);
        Assert.False(panel.PlayButton.ActiveSelf);
        Assert.True(panel.BuyButton.ActiveSelf);
        Assert.True(panel.Lock.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of the price: the exact amount buys and leaves 0, while one coin
    /// less buys nothing. With 500000 coins, character 4 leaves 500000 - 130000 = 370000.
    /// </summary>
    [Theory]
    [InlineData(1, 30000, true, 0)]
    [InlineData(1, 29999, false, 29999)]
    [InlineData(7, 200000, true, 0)]
    [InlineData(7, 199999, false, 199999)]
    [InlineData(4, 500000, true, 370000)]
    [InlineData(3, 0, false, 0)]
    public void Buying_takes_the_price_when_the_coins_suffice_and_otherwise_opens_the_coins_panel(int character, int coins, bool bought, int coinsAfter)
    {
        panel.Open();
        panel.Selected = character;
        panel.Coins = coins;
        panel.Engine.RunFrame();

        panel.Buy.BuyPlayer();

        Assert.Equal(coinsAfter, panel.Coins);
        Assert.Equal(bought ? 1 : 0, panel.Store.GetInt($"Player0{character + 1}", 0));
        Assert.Equal(!bought, panel.Insufficient.ActiveSelf);
        Assert.Equal(bought, panel.PlayButton.ActiveSelf);
        Assert.Equal(!bought, panel.BuyButton.ActiveSelf);

        // The buttons change within BuyPlayer, but the lock is only expected to follow on the next
        // frame.
        panel.Engine.RunFrame();
        Assert.Equal(!bought, panel.Lock.ActiveSelf);
    }

    [Fact]
    public void A_bought_character_stays_owned_and_its_price_is_never_taken_again()
    {
        panel.Store.SetInt("Player03", 1);
        panel.Open();
        panel.Selected = 2;
        // The coins would cover the price of 60000, so only the ownership can stop the charge.
        panel.Coins = 100000;
        panel.Engine.RunFrame();
        Assert.False(panel.BuyButton.ActiveSelf);

        panel.Buy.BuyPlayer();

        Assert.Equal(100000, panel.Coins);
        Assert.True(panel.PlayButton.ActiveSelf);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void A_stored_selection_that_names_no_character_changes_nothing_and_buys_nothing(int stored)
    {
        panel.Open();
        // A valid selection is drawn first, so "changes nothing" has a known state to compare
        // with: price 150000, locked, not owned.
        panel.Selected = 5;
        panel.Engine.RunFrame();

        panel.Selected = stored;
        // A million coins covers any listed price, which leaves the bad selection as the only
        // reason not to buy. The valid range is 0 to 7, so 8 is just past its end.
        panel.Coins = 1_000_000;
        panel.Engine.RunFrame();
        panel.Buy.BuyPlayer();

        Assert.Equal("150000", panel.PriceLabel.Text);
        Assert.Equal(150000, panel.Buy.CoinsToUnlock);
        Assert.True(panel.BuyButton.ActiveSelf);
        Assert.True(panel.Lock.ActiveSelf);
        Assert.Equal(1_000_000, panel.Coins);
        Assert.False(panel.Insufficient.ActiveSelf);
    }
}
