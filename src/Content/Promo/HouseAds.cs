using Pawsome.Game.Ads;
using Pawsome.Game.Promo;
using Pawsome.Game.Rewards;
using Pawsome.Platform;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Content.Promo;

/// <summary>
/// The start-up scene's long-lived ad, promotion and reminder controllers, in the order they must start: the
/// orchestrator, the mediation network, the banner network, the ad-flags download, the promotion lists, then the
/// notifications and the reminders (which need the notifications started), and the canvas the ads are drawn on. Addresses, the key and ad-unit ids are
/// settings; without them the game's own documents and the house key serve.
/// </summary>
public static class HouseAds
{
    /// <summary>The key the house mediation network starts with when the "ads.sdkKey" setting gives none.</summary>
    public static readonly string HouseMediationKey = "PawsomeHouseAds" + new string('0', 64);

    public static IEnumerable<SceneObject> BuildSurvivors(Engine engine)
    {
        var orchestrator = new SceneObject("ShowAdsController");
        // One banner at the bottom: the top corners hold the level's texts and the pause button.
        orchestrator.AddComponent(new ShowAdsController { dontDestroyOnLoad = true, bannerCountType = BannerCountType.SingleBanner });
        yield return orchestrator;

        var mediation = new SceneObject("ApplovinAdsController");
        mediation.AddComponent(new ApplovinAdsController { dontDestroyOnLoad = true, MaxSdkKey = HouseMediationKey });
        yield return mediation;

        var banners = new SceneObject("AdmobAdsController");
        banners.AddComponent(new AdmobAdsController
        {
            dontDestroyOnLoad = true,
            _appId = engine.Device.ApplicationIdentifier,
            adSize_InSingleMode = BannerSize.IABBanner,
            adPosition_InSingleMode = BannerPosition.Bottom,
        });
        yield return banners;

        var registry = new SceneObject("CustomCrossPromotionalReferenceContainer");
        var container = registry.AddComponent(new CustomCrossPromotionalReferenceContainer { dontDestroyOnLoad = true });
        container.jsonParsersArray = new JsonParsing?[HouseDocuments.ListCount];
        container.chartboostManagersArray = new ChartboostManager?[HouseDocuments.ListCount];
        // The promotions share the ad screen's canvas, which survives scene loads and leaves no copy behind.
        var adCanvas = AdScreenBuilder.Build(engine.Settings.GetBool(AdSettings.TestScreen, false));
        // Before the single-image promotions, so the one it opens lies over it.
        container.customNativeAdvanceAdAutoLoader = CustomNativePromotionBuilder.BuildFullPanel(adCanvas, HouseDocuments.GamesIn(0));
        for (int list = 0; list < HouseDocuments.ListCount; list++)
        {
            container.jsonParsersArray[list] = Parser(registry, list, container);
            container.chartboostManagersArray[list] = SingleImagePromotion(registry, adCanvas, list, container);
        }

        var flags = new SceneObject("ShowAdsFlag_ServerDownload");
        flags.AddComponent(new ShowAdsFlag_ServerDownload
        {
            dontDestroyOnLoad = true,
            customCrossPromotionalReferenceContainer = container,
            defaultDocument = HouseDocuments.AdFlags(engine.Device.ApplicationIdentifier),
        });
        yield return flags;
        yield return registry;

        var notifications = new SceneObject("NotificationManager");
        notifications.AddComponent(new NotificationManager());
        yield return notifications;

        var reminders = new SceneObject("DailyRetentionCaller");
        reminders.AddComponent(new DailyRetentionCaller());
        yield return reminders;

        yield return adCanvas;
    }

    private static ChartboostManager SingleImagePromotion(SceneObject registry, SceneObject canvas, int list, CustomCrossPromotionalReferenceContainer container)
    {
        var obj = new SceneObject("ChartboostManager" + (list + 1), registry);
        var manager = obj.AddComponent(new ChartboostManager
        {
            customPrmotionalListNo = (CustomPrmotionalListNo)list,
            customCrossPromotionalReferenceContainer = container,
            defaultDocument = HouseDocuments.SingleImage(list),
            gameNames = [HouseDocuments.GameName(list, 0), HouseDocuments.GameName(list, 1)],
            gamePictures = [HouseDocuments.IconSprite(list, 0), HouseDocuments.IconSprite(list, 1)],
        });
        SingleImagePromotionBuilder.Build(canvas, list, manager);
        return manager;
    }

    private static JsonParsing Parser(SceneObject registry, int list, CustomCrossPromotionalReferenceContainer container)
    {
        var obj = new SceneObject("JsonParsing" + (list + 1), registry);
        var icons = new UiImage?[HouseDocuments.GamesIn(list)];
        for (int game = 0; game < icons.Length; game++)
        {
            var icon = new SceneObject("GameIcon" + (game + 1), obj);
            icons[game] = icon.AddComponent(new UiImage { Sprite = new Sprite(HouseDocuments.IconSprite(list, game)) });
        }
        return obj.AddComponent(new JsonParsing
        {
            customPrmotionalListNo = (CustomPrmotionalListNo)list,
            customCrossPromotionalReferenceContainer = container,
            GameImageArray = icons,
            defaultLinksDocument = HouseDocuments.Links(list),
            defaultNamesDocument = HouseDocuments.Names(list),
        });
    }
}
