using System.Globalization;
using System.Numerics;
using Pawsome.Content.Ui;
using Pawsome.Game.Ads;
using Pawsome.Game.Core;
using Pawsome.Game.Promo;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Promo;

/// <summary>
/// The cross-promotions built from the promotion lists. The full panel, "AdCanvas/MoreGames", shows a list's games
/// side by side ("Game1" … with Icon, Name, Description and GetButton), a Close button, and "SingleImage", which
/// opens the list's single-image promotion over it. The small one, "CrossPromotion" on a menu or gameplay panel,
/// shows one icon at a time ("Icons/Game1" …) under its "Label", with a "Close" cross; its icon opens the full panel.
/// </summary>
public static class CustomNativePromotionBuilder
{
    public const string FullPanelName = "MoreGames";
    public const string FullPanelPath = AdScreenBuilder.CanvasName + "/" + FullPanelName;
    public const string SmallName = "CrossPromotion";

    /// <summary>Icon slots of a small promotion: the links document names four games and the scene may add a fifth.</summary>
    private const int SmallSlots = 5;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly UiColor PanelColor = new(0.13f, 0.17f, 0.24f, 0.97f);
    private static readonly UiColor CardColor = new(0.2f, 0.26f, 0.36f, 0.95f);
    private static readonly Vector2 SmallSize = new(200f, 236f);

    public static CustomNativeAdvanceAdAutoLoader BuildFullPanel(SceneObject canvas, int games)
    {
        var panel = UiFactory.Stretched(canvas, FullPanelName);
        var navigation = panel.AddComponent(new UiPanel());
        UiFactory.Backdrop(panel);
        var box = UiFactory.Element(panel, "Box", Centre, Vector2.Zero, new Vector2(1080f, 600f));
        UiFactory.Image(box, PanelColor, UiSprites.RoundedPanel);
        UiFactory.Label(panel, "Heading", Centre, new Vector2(0f, -245f), new Vector2(900f, 56f), "More games from our studio", 40);

        var loader = new CustomNativeAdvanceAdAutoLoader
        {
            GameImageArray = new UiImage?[games],
            GameNamesArray = new UiText?[games],
            GameDescriptionArray = new UiText?[games],
        };
        var list = UiFactory.Stretched(panel, "Games");
        loader.IconObject = list;
        float spacing = 250f;
        UiButton? firstGet = null;
        for (int i = 0; i < games; i++)
        {
            int id = i;
            float x = (i - (games - 1) / 2f) * spacing;
            var card = UiFactory.Element(list, "Game" + (i + 1).ToString(CultureInfo.InvariantCulture), Centre, new Vector2(x, 0f), new Vector2(230f, 390f));
            UiFactory.Image(card, CardColor, UiSprites.RoundedPanel);
            var icon = UiFactory.Element(card, "Icon", Top, new Vector2(0f, 90f), new Vector2(140f, 140f));
            loader.GameImageArray[i] = UiFactory.Image(icon, UiColor.White);
            icon.SetActive(false);
            var name = UiFactory.Label(card, "Name", Top, new Vector2(0f, 190f), new Vector2(220f, 40f), string.Empty, 24);
            loader.GameNamesArray[i] = name;
            var description = UiFactory.Label(card, "Description", Top, new Vector2(0f, 250f), new Vector2(210f, 80f), string.Empty, 19, outline: false);
            description.Wrap = true;
            loader.GameDescriptionArray[i] = description;
            var get = UiFactory.Button(card, "GetButton", Top, new Vector2(0f, 345f), new Vector2(170f, 54f), "Get it", () => loader.ShowGameWithId(id));
            firstGet ??= get;
        }
        var close = UiFactory.Button(panel, "Close", Centre, new Vector2(0f, 262f), new Vector2(200f, 56f), "Close", () => panel.SetActive(false));
        navigation.BackButton = close;
        navigation.FirstFocus = firstGet ?? close;

        var single = new SceneObject("SingleImage", panel);
        single.AddComponent(new ShowNativeChartboost());
        panel.AddComponent(loader);
        panel.SetActive(false);
        return loader;
    }

    /// <summary>A small promotion of list <paramref name="list"/> at <paramref name="offset"/> from <paramref name="anchor"/> of <paramref name="parent"/>, hidden until the ad flags allow it.</summary>
    public static CustomNativeAdAutoLoader BuildSmall(SceneObject parent, Vector2 anchor, Vector2 offset, CustomPrmotionalListNo list)
    {
        var root = UiFactory.Element(parent, SmallName, anchor, offset, SmallSize);
        var loader = new CustomNativeAdAutoLoader { customPrmotionalListNo = list, GameImageArray = new UiImage?[SmallSlots] };
        var label = UiFactory.Label(root, "Label", Top, new Vector2(0f, 16f), new Vector2(200f, 32f), "Try our games!", 22).SceneObject;
        var icons = UiFactory.Element(root, "Icons", Top, new Vector2(0f, 136f), new Vector2(180f, 180f));
        UiFactory.Image(icons, PanelColor, UiSprites.RoundedPanel);
        for (int i = 0; i < SmallSlots; i++)
        {
            var slot = UiFactory.Element(icons, "Game" + (i + 1).ToString(CultureInfo.InvariantCulture), Centre, Vector2.Zero, new Vector2(150f, 150f));
            loader.GameImageArray[i] = UiFactory.Image(slot, UiColor.White);
            ButtonClickSound.Bind(slot.AddComponent(new UiButton()), loader.CustomNativeIconClicked);
            slot.SetActive(false);
        }
        var cross = UiFactory.Button(root, "Close", new Vector2(1f, 0f), new Vector2(-6f, 62f), new Vector2(40f, 40f), "X", loader.HideIcons).SceneObject;
        loader.IconObject = icons;
        loader.crossButton = cross;
        loader.label = label;
        icons.SetActive(false);
        cross.SetActive(false);
        label.SetActive(false);
        root.AddComponent(loader);
        return loader;
    }

    /// <summary>A small promotion shown with a gameplay panel, exactly while the ad flags switch custom promotions on.</summary>
    public static void BuildOnGameplayPanel(SceneObject panel, Vector2 offset)
    {
        var small = BuildSmall(panel, new Vector2(0.5f, 0.5f), offset, CustomPrmotionalListNo.ListNo1);
        panel.AddComponent(new ShouldGamePlayNativeBeShown { customGamePlayNativePanel = small.SceneObject });
    }
}
