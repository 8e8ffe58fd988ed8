/*
 * Builds one promotion list's panel, hidden, and hands its picture, name label and root object to
 * the given ChartboostManager, whose methods the two buttons call. HouseAds runs it once per list
 * with a new manager, so each panel's buttons act on their own list.
 */
using System.Globalization;
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Promo;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Promo;

/// <summary>
/// The single-image promotions, one panel a promotion list on the ad screen's canvas ("AdCanvas/Promotion1" …):
/// the promoted game's picture and name, "InstallButton", which opens its store link through the device's safe opener
/// and closes the panel, and "CloseButton".
/// </summary>
public static class SingleImagePromotionBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly UiColor PanelColor = new(0.13f, 0.17f, 0.24f, 0.97f);

    /// <summary>
    /// Turns the 0-based list index into a 1-based name, so list 0 gives "Promotion1".
    /// </summary>
    public static string PanelName(int list) => "Promotion" + (list + 1).ToString(CultureInfo.InvariantCulture);

    public static SceneObject Build(SceneObject canvas, int list, ChartboostManager manager)
    {
        var screen = UiFactory.Stretched(canvas, PanelName(list));
        screen.AddComponent(new UiPanel());
        UiFactory.Backdrop(screen);
        var box = UiFactory.Element(screen, "Box", Centre, Vector2.Zero, new Vector2(620f, 500f));
        UiFactory.Image(box, PanelColor, UiSprites.RoundedPanel);
        UiFactory.Label(screen, "Heading", Centre, new Vector2(0f, -205f), new Vector2(560f, 40f), "You might also like", 28);
        var picture = UiFactory.Element(screen, "Picture", Centre, new Vector2(0f, -60f), new Vector2(220f, 220f));
        // Picture and name start as the list's first game; for list 1 the portrait index is (1 * 4
        // + 0) % 8 = 4.
        manager.ChartboostImage = UiFactory.Image(picture, UiColor.White, HouseDocuments.IconSprite(list, 0));
        manager.ChartboostName = UiFactory.Label(screen, "Name", Centre, new Vector2(0f, 85f), new Vector2(560f, 56f), HouseDocuments.GameName(list, 0), 42);
        UiFactory.Button(screen, "InstallButton", Centre, new Vector2(-120f, 175f), new Vector2(260f, 66f), "Get it", manager.GoToPlayStore);
        UiFactory.Button(screen, "CloseButton", Centre, new Vector2(150f, 175f), new Vector2(200f, 66f), "Close", manager.CloseChartBoost);
        var navigation = screen.GetComponent<UiPanel>()!;
        // Both buttons must exist by now and keep these exact names, since they are looked up by
        // string and "!" only silences the compiler's null warning.
        navigation.BackButton = screen.Find("CloseButton")!.GetComponent<UiButton>();
        navigation.FirstFocus = screen.Find("InstallButton")!.GetComponent<UiButton>();
        // The manager keeps the root, so it can reach the panel while it is inactive.
        manager.ChartboostBg = screen;
        screen.SetActive(false);
        return screen;
    }
}
