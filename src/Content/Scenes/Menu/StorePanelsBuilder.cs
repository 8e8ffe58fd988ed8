using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Ads;
using Pawsome.Game.Menus;
using Pawsome.Game.Rewards;
using Pawsome.Platform.UI;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The panels about coins: "StorePanel" (the watch-video store, <see cref="BuildStore"/>; "BackButton" returns to
/// the panel it was opened from), "AddCoinsPanel" (how to earn coins; "WatchButton" plays a video paying the free coins, "CloseButton") and "InsufficientCoinsPanel"
/// (shown when a purchase fails: "OkButton" closes it, "StoreButton" closes it with the character panel and opens
/// the store).
/// </summary>
public static class StorePanelsBuilder
{
    public const string StorePanelName = "StorePanel";
    public const string AddCoinsPanelName = "AddCoinsPanel";
    public const string InsufficientCoinsPanelName = "InsufficientCoinsPanel";

    public const string ErrorPanelName = "NoConnectionPanel";

    /// <summary>The offers, by index: videos to watch and the coins they pay together.</summary>
    public static readonly (int Videos, int Coins)[] Offers = [(1, 100), (3, 500), (5, 1000)];

    private const float OfferSpacing = 230f;

    /// <summary>
    /// "StorePanel": a card per offer ("Offer0", "Offer1" ...: its coins, videos watched of the videos needed, and a
    /// "WatchButton" asking for the offer's video), "BackButton", and "NoConnectionPanel" ("OkButton") for a tap
    /// without a connection. The store component lives on the panel, so a video finishing after the panel was closed
    /// pays nothing.
    /// </summary>
    public static SceneObject BuildStore(SceneObject canvas, MainMenuController menu)
    {
        var panel = MenuLayout.Panel(canvas, StorePanelName);
        var box = UiFactory.Element(panel, "Box", MenuLayout.Centre, Vector2.Zero, new Vector2(760f, 470f));
        UiFactory.Image(box, MenuLayout.PanelBlue, UiSprites.RoundedPanel);
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -185f), new Vector2(600f, 64f), "Free coins", 52);
        UiFactory.Label(panel, "Hint", MenuLayout.Centre, new Vector2(0f, -135f), new Vector2(680f, 36f), "Watch videos, fill a card, collect its coins", 26);

        var store = panel.AddComponent(new WatchVideoStore
        {
            numberOfvideo = new int[Offers.Length],
            watchVideoReward = new int[Offers.Length],
            watchedVideosCountText = new UiText?[Offers.Length],
            TotalWatchVideoText = new UiText?[Offers.Length],
            rewardTextWatchVideo = new UiText?[Offers.Length],
            storeInnerPanel = panel,
        });
        for (int i = 0; i < Offers.Length; i++)
            BuildOffer(panel, store, i);

        UiFactory.SilentButton(panel, "BackButton", MenuLayout.Centre, new Vector2(0f, 180f), MenuLayout.ButtonSize, "Back", menu.BackFromStore);
        store.erroPanel = BuildNoConnection(panel);
        return panel;
    }

    public static string OfferName(int offer) => "Offer" + offer.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void BuildOffer(SceneObject panel, WatchVideoStore store, int offer)
    {
        var (videos, coins) = Offers[offer];
        store.numberOfvideo[offer] = videos;
        store.watchVideoReward[offer] = coins;
        float x = (offer - (Offers.Length - 1) / 2f) * OfferSpacing;
        var card = UiFactory.Element(panel, OfferName(offer), MenuLayout.Centre, new Vector2(x, 15f), new Vector2(210f, 230f));
        UiFactory.Image(card, new UiColor(0.22f, 0.28f, 0.38f, 1f), UiSprites.RoundedPanel);
        UiFactory.Decoration(card, "Coin", MenuLayout.Centre, new Vector2(0f, -70f), new Vector2(56f, 56f), MenuLayout.Gold, UiSprites.Coin);
        store.rewardTextWatchVideo[offer] = UiFactory.Label(card, "Reward", MenuLayout.Centre, new Vector2(0f, -15f), new Vector2(200f, 40f), "", 32);
        store.watchedVideosCountText[offer] = UiFactory.Label(card, "Watched", MenuLayout.Centre, new Vector2(-30f, 30f), new Vector2(50f, 34f), "0", 28, TextAlignment.MiddleRight);
        UiFactory.Label(card, "Of", MenuLayout.Centre, new Vector2(0f, 30f), new Vector2(20f, 34f), "/", 28);
        store.TotalWatchVideoText[offer] = UiFactory.Label(card, "Needed", MenuLayout.Centre, new Vector2(30f, 30f), new Vector2(50f, 34f), "", 28, TextAlignment.MiddleLeft);
        int rewardedAdId = StoreOfferIds.ForOffer(offer);
        UiFactory.Button(card, "WatchButton", MenuLayout.Centre, new Vector2(0f, 82f), new Vector2(170f, 54f), "Watch", () => store.WatchVideoBtnClicked(rewardedAdId));
    }

    private static SceneObject BuildNoConnection(SceneObject store)
    {
        var panel = MenuLayout.Dialog(store, ErrorPanelName, new Vector2(600f, 320f));
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -100f), new Vector2(540f, 60f), "No connection", 46);
        MenuLayout.Message(panel, "Message", new Vector2(0f, -10f), new Vector2(520f, 100f), "Videos need the internet. Check your connection and try again.");
        UiFactory.Button(panel, "OkButton", MenuLayout.Centre, new Vector2(0f, 95f), MenuLayout.ButtonSize, "OK", () => panel.SetActive(false));
        MenuLayout.BackWith(panel, "OkButton");
        return panel;
    }

    public static SceneObject BuildAddCoins(SceneObject canvas)
    {
        var panel = MenuLayout.Dialog(canvas, AddCoinsPanelName, new Vector2(620f, 340f));
        UiFactory.Label(panel, "Title", MenuLayout.Centre, new Vector2(0f, -110f), new Vector2(560f, 64f), "More coins", 48);
        MenuLayout.Message(panel, "Message", new Vector2(0f, -10f), new Vector2(540f, 110f),
            "Every level you win pays coins into your piggy bank. Or watch a video for " + Data_Container.FreeCoins.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins now!");
        var ads = panel.AddComponent(new AdCaller());
        UiFactory.Button(panel, "WatchButton", MenuLayout.Centre, new Vector2(-130f, 105f), MenuLayout.ButtonSize, "Watch",
            () => ads.ShowRewardedAdWithNo(Data_Container.FreeCoinsRewardId));
        UiFactory.Button(panel, "CloseButton", MenuLayout.Centre, new Vector2(130f, 105f), MenuLayout.ButtonSize, "OK", () => panel.SetActive(false));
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
