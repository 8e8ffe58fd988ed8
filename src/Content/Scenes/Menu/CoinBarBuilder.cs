using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The coin balance in a rounded bar: "CoinBar" with "CoinIcon" and "CoinsText" below it. The main panel's bar
/// follows the balance's changed event; the character panel's rewrites itself every frame, so a purchase shows at once.
/// </summary>
public static class CoinBarBuilder
{
    public static SceneObject Build(SceneObject parent, Vector2 anchor, Vector2 offset, bool everyFrame)
    {
        var bar = UiFactory.Element(parent, "CoinBar", anchor, offset, new Vector2(240f, 60f));
        UiFactory.Image(bar, new UiColor(0.18f, 0.1f, 0.05f, 0.75f), UiSprites.RoundedBar);
        UiFactory.Decoration(bar, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(44f, 44f), MenuLayout.Gold, UiSprites.Coin);
        var text = UiFactory.Label(bar, "CoinsText", new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(150f, 50f), "0", 32, TextAlignment.MiddleLeft);
        if (everyFrame)
            bar.AddComponent(new CoinsBar { totalCoins = text });
        else
            bar.AddComponent(new CoinsUpdater { coinsText = text });
        return bar;
    }
}
