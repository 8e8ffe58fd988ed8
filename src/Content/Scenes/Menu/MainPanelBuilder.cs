using System.Numerics;
using Pawsome.Content.Promo;
using Pawsome.Content.Ui;
using Pawsome.Game.Promo;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The main panel, "MainPanel": the title, the coin bar with its add-coins button ("CoinBar/AddCoinsButton"),
/// "ContinueButton" at the bottom (one click to where the player left off; "Play" before anything was played),
/// "PlayButton" below it (the way to choose the animal, the environment and the level), a column of "SettingsButton", "RateButton", "StoreButton" and "QuitButton" at the
/// top right, "PrivacyButton" (the policy page) at the bottom left, and the small cross-promotion ("CrossPromotion")
/// under the coin bar.
/// </summary>
public static class MainPanelBuilder
{
    public const string PanelName = "MainPanel";

    public static SceneObject Build(SceneObject canvas, MainMenuController menu)
    {
        var panel = MenuLayout.Panel(canvas, PanelName, active: true);
        UiFactory.Label(panel, "Title", MenuLayout.Top, new Vector2(0f, 95f), new Vector2(900f, 140f), SplashScreen.Title, 112);

        var coins = CoinBarBuilder.Build(panel, MenuLayout.TopLeft, new Vector2(150f, 50f), everyFrame: false);
        UiFactory.SilentButton(coins, "AddCoinsButton", new Vector2(1f, 0.5f), new Vector2(-2f, 0f), new Vector2(52f, 52f), "+", menu.AddCionsButtonClikced);

        // The menu's own operations click first, so these buttons add no click of their own.
        var carryOn = new ContinuePlay { levelCounts = LevelCounts() };
        var continueButton = UiFactory.SilentButton(panel, "ContinueButton", MenuLayout.Bottom, new Vector2(0f, -150f), new Vector2(320f, 100f),
            ContinuePlay.PlayLabel, carryOn.Continue);
        carryOn.label = UiFactory.ButtonLabel(continueButton);
        continueButton.SceneObject.AddComponent(carryOn);
        UiFactory.SilentButton(panel, "PlayButton", MenuLayout.Bottom, new Vector2(0f, -55f), new Vector2(320f, 60f), "Choose level", menu.PlayButtonClick);

        var column = new[]
        {
            ("SettingsButton", "Settings", (Action)menu.SettingsButtonClicked),
            ("RateButton", "Rate us", menu.RateUsButtonClicked),
            ("StoreButton", "Store", menu.StoreButtonClicked),
            ("QuitButton", "Quit", menu.QuitButtonClicked),
        };
        for (int i = 0; i < column.Length; i++)
        {
            var (name, label, operation) = column[i];
            UiFactory.SilentButton(panel, name, MenuLayout.TopRight, new Vector2(-125f, 70f + 82f * i), new Vector2(200f, 66f), label, operation);
        }

        UiFactory.SilentButton(panel, "PrivacyButton", MenuLayout.BottomLeft, new Vector2(120f, -45f), new Vector2(200f, 50f), "Privacy", menu.PrivacyPolicyButtonClicked);
        CustomNativePromotionBuilder.BuildSmall(panel, MenuLayout.TopLeft, new Vector2(130f, 240f), CustomPrmotionalListNo.ListNo1);
        return panel;
    }

    private static int[] LevelCounts()
    {
        var counts = new int[MenuEnvironments.Count];
        for (int i = 0; i < counts.Length; i++)
            counts[i] = MenuEnvironments.LevelCount(i);
        return counts;
    }
}
