using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Ads;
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

    public static SceneObject Build()
    {
        var canvas = UiFactory.Canvas(CanvasName, SortOrder);
        var screen = UiFactory.Stretched(canvas, "AdScreen");
        UiFactory.Backdrop(screen);
        var panel = UiFactory.Element(screen, "Panel", Centre, Vector2.Zero, new Vector2(760f, 520f));
        UiFactory.Image(panel, PanelColor, UiSprites.RoundedPanel);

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
        return canvas;
    }
}
