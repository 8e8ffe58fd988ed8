using System.Globalization;
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The rate panel, "RatePanel", shown over the main panel: "Star1" to "Star5" (each lights itself and the stars
/// before it through its "Lit" picture), then "RateButton" and "NotNowButton", and "ThanksWindow" while it closes.
/// "LaterButton" closes it at any time.
/// </summary>
public static class RatePanelBuilder
{
    public const string PanelName = "RatePanel";
    public const int StarCount = 5;

    public static SceneObject Build(SceneObject canvas, MainMenuController menu)
    {
        var panel = MenuLayout.Dialog(canvas, PanelName, new Vector2(700f, 420f));
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -140f), new Vector2(620f, 64f), "Enjoying " + SplashScreen.Title + "?", 46);

        var handler = new RateUsPannelHandler();
        var lit = new SceneObject?[StarCount];
        var starSize = new Vector2(90f, 90f);
        for (int i = 0; i < StarCount; i++)
        {
            int stars = i + 1;
            var star = UiFactory.Element(panel, "Star" + stars.ToString(CultureInfo.InvariantCulture), MenuLayout.Centre, new Vector2(-220f + 110f * i, -35f), starSize);
            UiFactory.Image(star, MenuLayout.Grey, UiSprites.Star);
            // The stars make no click of their own.
            star.AddComponent(new UiButton()).OnClick.AddListener(() => handler.StarClicked(stars));
            lit[i] = UiFactory.Decoration(star, "Lit", MenuLayout.Centre, Vector2.Zero, starSize, MenuLayout.Gold, UiSprites.Star);
        }
        handler.stars = lit;
        handler.rateUsButton = UiFactory.SilentButton(panel, "RateButton", MenuLayout.Centre, new Vector2(-130f, 85f), MenuLayout.ButtonSize, "Rate", handler.RateUsButtonClicked).SceneObject;
        handler.notNowButton = UiFactory.SilentButton(panel, "NotNowButton", MenuLayout.Centre, new Vector2(130f, 85f), MenuLayout.ButtonSize, "Not now", handler.NotNowButtonClicked).SceneObject;
        UiFactory.SilentButton(panel, "LaterButton", MenuLayout.Centre, new Vector2(0f, 165f), new Vector2(180f, 50f), "Later", menu.RateUsLater);

        var thanks = MenuLayout.Dialog(panel, "ThanksWindow", new Vector2(500f, 200f));
        UiFactory.Label(thanks, "Message", MenuLayout.Centre, Vector2.Zero, new Vector2(440f, 80f), "Thank you!", 52);
        handler.thanksToRateUsWindow = thanks;

        panel.AddComponent(handler);
        return panel;
    }
}
