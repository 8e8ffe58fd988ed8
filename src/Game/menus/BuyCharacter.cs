using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// The lock, price and buy button of the character shown in the carousel. Every frame it redraws from the store:
/// an owned character shows the play button, any other the lock and a buy button labelled with its price. Buying
/// takes the price from the coins (straight through the store, so event-driven coin labels catch up when next
/// shown) and owns the character for good; too few coins open the insufficient-coins panel instead. The first
/// character is owned from the panel's first showing. Call order: on enable, then every frame. Main thread only.
/// </summary>
public sealed class BuyCharacter : Component
{
    private int coinsToUnlock;

    public SceneObject? playButton;
    public SceneObject? buyButton;
    public SceneObject? LockImage;
    public UiText? buyButtonText;
    public SceneObject? insufficentCashPanel;

    // The label's text is made only when the price changes, not every frame.
    private int labelledPrice = -1;
    private string priceLabel = "0";

    /// <summary>The price of the character last shown.</summary>
    public int CoinsToUnlock => coinsToUnlock;

    /// <summary>
    /// Buys the shown character. Refused, with nothing taken, when the index names no character or the character is
    /// owned already (its buy button is hidden then, but the price must never be taken twice).
    /// </summary>
    public void BuyPlayer()
    {
        int character = PlayerPrefsHandler.characterselected;
        if (!CharacterOwnership.IsCharacter(character) || CharacterOwnership.IsOwned(character))
            return;
        int price = CharacterOwnership.Price(character);
        if (PlayerPrefsHandler.Coins < price)
        {
            insufficentCashPanel?.SetActive(true);
            return;
        }
        PlayerPrefsHandler.Coins = CoinBalance.Add(PlayerPrefsHandler.Coins, -price);
        CharacterOwnership.SetOwned(character);
        playButton?.SetActive(true);
        buyButton?.SetActive(false);
    }

    /// <summary>Shows play for an owned character, lock and buy for any other; an index outside 0 to 7 changes nothing.</summary>
    public void LockOrUnlockPlayer()
    {
        int character = PlayerPrefsHandler.characterselected;
        if (!CharacterOwnership.IsCharacter(character))
            return;
        bool owned = CharacterOwnership.IsOwned(character);
        playButton?.SetActive(owned);
        buyButton?.SetActive(!owned);
        LockImage?.SetActive(!owned);
    }

    /// <summary>Takes the shown character's price; an index outside 0 to 7 keeps the last one.</summary>
    public void CoinsValue()
    {
        int character = PlayerPrefsHandler.characterselected;
        if (CharacterOwnership.IsCharacter(character))
            coinsToUnlock = CharacterOwnership.Price(character);
    }

    /// <summary>Writes the price, in plain decimal digits, on the buy button.</summary>
    public void BuyButtonText()
    {
        if (labelledPrice != coinsToUnlock)
        {
            labelledPrice = coinsToUnlock;
            priceLabel = coinsToUnlock.ToString(CultureInfo.InvariantCulture);
        }
        if (buyButtonText is not null)
            buyButtonText.Text = priceLabel;
    }

    protected override void OnEnable() => PlayerPrefsHandler.player01 = 1;

    protected override void Update()
    {
        LockOrUnlockPlayer();
        CoinsValue();
        BuyButtonText();
    }
}
