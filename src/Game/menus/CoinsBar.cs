using System.Globalization;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// A coin label that rewrites itself every frame from the balance, so it also shows changes made straight through
/// the store. The text is rebuilt only when the balance changed, so a steady frame allocates nothing. Without a
/// container it leaves the label alone. Main thread only.
/// </summary>
public sealed class CoinsBar : Component
{
    public UiText? totalCoins;

    private int shownCoins;
    private string? shownText;

    protected override void Update()
    {
        if (totalCoins is null || Data_Container.Instance is not { } container)
            return;
        int coins = container.Coins;
        if (shownText is null || coins != shownCoins)
        {
            shownCoins = coins;
            shownText = coins.ToString(CultureInfo.InvariantCulture);
        }
        totalCoins.Text = shownText;
    }
}
