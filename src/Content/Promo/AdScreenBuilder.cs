using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Ads;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Promo;

/// <summary>
/// The top canvas on which the house ads are drawn ("AdCanvas/AdScreen"): a dimmed backdrop that catches the
/// pointer, a panel with the promoted game's icon, name and description, its store button ("Store"), the countdown,
/// the progress bar and the close button ("Close").
/// </summary>
public static class AdScreenBuilder
{
    public const string CanvasName = "AdCanvas";
    public const string ScreenPath = CanvasName + "/AdScreen";

    /// <summary>Above every scene's own canvases and the messages; a notice that progress cannot be saved stays above it.</summary>
    public const int SortOrder = 950;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly UiColor PanelColor = new(0.16f, 0.1f, 0.06f, 0.96f);
    private static readonly UiColor BannerColor = new(0.13f, 0.17f, 0.24f, 0.95f);

    public const string TestScreenPath = CanvasName + "/TestScreen";

    public static SceneObject Build() => Build(withTestScreen: false);

    /// <summary>The ad canvas; <paramref name="withTestScreen"/> adds the testers' screen ("TestScreen") in its top right corner.</summary>
    public static SceneObject Build(bool withTestScreen)
    {
        var canvas = UiFactory.Canvas(CanvasName, SortOrder);
        // First, so that everything else on this canvas lies over the banners.
        canvas.AddComponent(BuildBanners(canvas));
        var screen = UiFactory.Stretched(canvas, "AdScreen");
        UiFactory.Backdrop(screen);
        var panel = UiFactory.Element(screen, "Panel", Centre, Vector2.Zero, new Vector2(760f, 520f));
        UiFactory.Image(panel, PanelColor, UiSprites.RoundedPanel);

        // Says plainly that this is an advertisement, if one for the studio's own games.
        UiFactory.Label(panel, "AdTag", new Vector2(0f, 0f), new Vector2(150f, 32f), new Vector2(240f, 30f), "Ad - from our studio", 20, TextAlignment.MiddleLeft, outline: false);
        var presenter = new AdPresenter { screen = screen };
        var iconObject = UiFactory.Element(panel, "Icon", Centre, new Vector2(0f, -130f), new Vector2(160f, 160f));
        presenter.icon = UiFactory.Image(iconObject, UiColor.White);
        presenter.title = UiFactory.Label(panel, "Title", Centre, new Vector2(0f, -10f), new Vector2(700f, 56f), string.Empty, 40);
        presenter.description = UiFactory.Label(panel, "Description", Centre, new Vector2(0f, 45f), new Vector2(700f, 40f), string.Empty, 24);
        presenter.storeButton = UiFactory.Button(panel, "Store", Centre, new Vector2(0f, 115f), new Vector2(300f, 64f), "Open in store",
            static () => AdPresenter.Instance?.OpenStore()).SceneObject;
        presenter.countdown = UiFactory.Label(panel, "Countdown", Centre, new Vector2(0f, 180f), new Vector2(700f, 34f), string.Empty, 22);
        var (_, fill) = UiFactory.Bar(panel, "Progress", Centre, new Vector2(0f, 222f), new Vector2(600f, 22f), UiFactory.ButtonOrange, UiFactory.LoadingTrack);
        presenter.progressFill = fill;
        presenter.closeButton = UiFactory.Button(panel, "Close", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(56f, 56f), "X",
            static () => AdPresenter.Instance?.Close()).SceneObject;
        // The keys and the pad work the ad while it is up: back and the focus are on the close button, which
        // shows once the ad may be closed; the store button is a step away.
        var navigation = screen.AddComponent(new UiPanel());
        navigation.BackButton = presenter.closeButton.GetComponent<UiButton>();
        navigation.FirstFocus = navigation.BackButton;
        canvas.AddComponent(presenter);
        if (withTestScreen)
            BuildTestScreen(canvas);
        return canvas;
    }

    /// <summary>
    /// For testers only: whether each full-screen ad kind is loading ("Interstitial", "Rewarded",
    /// "RewardedInterstitial") and "DebuggerButton", which opens the ad network's debugging screen.
    /// </summary>
    private static void BuildTestScreen(SceneObject canvas)
    {
        var screen = UiFactory.Element(canvas, "TestScreen", new Vector2(1f, 0.5f), new Vector2(-230f, 40f), new Vector2(440f, 230f));
        UiFactory.Image(screen, new UiColor(0f, 0f, 0f, 0.7f), UiSprites.RoundedPanel);
        UiFactory.Label(screen, "Heading", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(420f, 30f), "Ad test screen", 22);
        var testing = new TestingScript
        {
            a = Line(screen, "Interstitial", 62f),
            b = Line(screen, "Rewarded", 96f),
            c = Line(screen, "RewardedInterstitial", 130f),
        };
        screen.AddComponent(testing);
        var debugger = UiFactory.Button(screen, "DebuggerButton", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(300f, 50f), "Mediation debugger", static () => { });
        debugger.SceneObject.AddComponent(new ShowMediationDebugger());
    }

    private static UiText Line(SceneObject screen, string name, float y) =>
        UiFactory.Label(screen, name, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(420f, 30f), string.Empty, 18, TextAlignment.MiddleLeft, outline: false);

    /// <summary>The two banner slots, "Banner1" and "Banner2": icon, name and "Get it" on a strip that opens the game's page.</summary>
    private static BannerPresenter BuildBanners(SceneObject canvas)
    {
        var presenter = new BannerPresenter { slots = new BannerPresenter.BannerSlot[2] };
        for (int i = 0; i < presenter.slots.Length; i++)
        {
            int index = i;
            var root = UiFactory.Element(canvas, "Banner" + (i + 1), Centre, Vector2.Zero, new Vector2(468f, 60f));
            UiFactory.Image(root, BannerColor, UiSprites.RoundedPanel);
            ButtonClickSound.Bind(root.AddComponent(new UiButton()), () => presenter.Click(index));
            var iconObject = UiFactory.Element(root, "Icon", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(48f, 48f));
            var slot = new BannerPresenter.BannerSlot
            {
                root = root,
                rect = root.GetComponent<UiRect>(),
                icon = UiFactory.Image(iconObject, UiColor.White),
                title = UiFactory.Label(root, "Title", new Vector2(0.5f, 0.5f), new Vector2(-20f, 0f), new Vector2(260f, 40f), string.Empty, 24),
            };
            slot.icon.RaycastTarget = false;
            UiFactory.Decoration(root, "Get", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(96f, 40f), UiFactory.ButtonOrange, UiSprites.RoundedButton);
            UiFactory.Label(root, "GetLabel", new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(96f, 40f), "Get it", 20);
            presenter.slots[i] = slot;
            root.SetActive(false);
        }
        return presenter;
    }
}
