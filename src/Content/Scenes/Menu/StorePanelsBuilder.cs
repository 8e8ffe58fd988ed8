using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Menus;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The panels about coins: "StorePanel" (the store; for now it only says more is coming, "BackButton" returns to
/// the panel it was opened from), "AddCoinsPanel" (how to earn coins, "CloseButton") and "InsufficientCoinsPanel"
/// (shown when a purchase fails: "OkButton" closes it, "StoreButton" closes it with the character panel and opens
/// the store).
/// </summary>
public static class StorePanelsBuilder
{
    public const string StorePanelName = "StorePanel";
    public const string AddCoinsPanelName = "AddCoinsPanel";
    public const string InsufficientCoinsPanelName = "InsufficientCoinsPanel";

    public static SceneObject BuildStore(SceneObject canvas, MainMenuController menu)
    {
        var panel = MenuLayout.Panel(canvas, StorePanelName);
        var box = UiFactory.Element(panel, "Box", MenuLayout.Centre, Vector2.Zero, new Vector2(760f, 440f));
        UiFactory.Image(box, MenuLayout.PanelBlue, UiSprites.RoundedPanel);
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -150f), new Vector2(600f, 70f), "Store", 56);
        MenuLayout.Message(panel, "Message", new Vector2(0f, -20f), new Vector2(640f, 130f), "Treats, toys and coin bundles are on their way. Win levels to earn coins meanwhile!");
        UiFactory.SilentButton(panel, "BackButton", MenuLayout.Centre, new Vector2(0f, 140f), MenuLayout.ButtonSize, "Back", menu.BackFromStore);
        return panel;
    }

    public static SceneObject BuildAddCoins(SceneObject canvas)
    {
        var panel = MenuLayout.Dialog(canvas, AddCoinsPanelName, new Vector2(620f, 340f));
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -110f), new Vector2(560f, 64f), "More coins", 48);
        MenuLayout.Message(panel, "Message", new Vector2(0f, -10f), new Vector2(540f, 110f), "Every level you win pays coins into your piggy bank.");
        UiFactory.Button(panel, "CloseButton", MenuLayout.Centre, new Vector2(0f, 105f), MenuLayout.ButtonSize, "OK", () => panel.SetActive(false));
        return panel;
    }

    public static SceneObject BuildInsufficientCoins(SceneObject canvas, MainMenuController menu)
    {
        var panel = MenuLayout.Dialog(canvas, InsufficientCoinsPanelName, new Vector2(640f, 360f));
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -115f), new Vector2(580f, 64f), "Not enough coins", 48);
        MenuLayout.Message(panel, "Message", new Vector2(0f, -15f), new Vector2(560f, 110f), "Win a few more levels to save up for this friend.");
        UiFactory.SilentButton(panel, "OkButton", MenuLayout.Centre, new Vector2(-130f, 110f), MenuLayout.ButtonSize, "OK", menu.DenyFromInsufficientCoins);
        return panel;
    }

    /// <summary>
    /// The insufficient-coins panel's way to the store, once the character panel exists: it closes both panels and
    /// opens the store, whose Back then returns to the character panel.
    /// </summary>
    public static void AddStoreButton(SceneObject insufficientCoins, SceneObject characterPanel, MainMenuController menu)
    {
        var toStore = insufficientCoins.AddComponent(new openStore { previousPanel = characterPanel, insuficientpanel = insufficientCoins });
        // Opening the store clicks.
        UiFactory.SilentButton(insufficientCoins, "StoreButton", MenuLayout.Centre, new Vector2(130f, 110f), MenuLayout.ButtonSize, "Store", () =>
        {
            toStore.openStorefromCharacterSelection();
            menu.OpenStoreFrom(characterPanel);
        });
    }
}
