using Pawsome.Game.Core;
using Pawsome.Platform.Ads;

namespace Pawsome.Game.Promo;

/// <summary>
/// The registry of the promotion components, by list: the parsers and the single-image promotions. It also hands the promoted games, as the parsers hold them,
/// to the house ads (<see cref="HouseAdInventory.Promotions"/>) each time a parser's data changes, so interstitials,
/// banners and native ads promote what the lists say. Only games with a link the browser may open are handed on.
/// Main thread only.
/// </summary>
public sealed class CustomCrossPromotionalReferenceContainer : Singleton<CustomCrossPromotionalReferenceContainer>
{
    public JsonParsing?[] jsonParsersArray = [];
    public ChartboostManager?[] chartboostManagersArray = [];

    /// <summary>The full promotion panel, opened from the small promotions.</summary>
    public CustomNativeAdvanceAdAutoLoader? customNativeAdvanceAdAutoLoader;

    // Found among the full panel's children on first use, then kept.
    private ShowNativeChartboost? showNativeChartboostScript;

    /// <summary>
    /// Opens the full promotion panel on list <paramref name="customPrmotionalListNo"/>, with that list's
    /// single-image promotion, which the panel's child opens when it is enabled.
    /// </summary>
    public void ShowCustomNativePanel(CustomPrmotionalListNo customPrmotionalListNo)
    {
        if (customNativeAdvanceAdAutoLoader is not { IsAlive: true } panel)
            return;
        panel.customPrmotionalListNo = customPrmotionalListNo;
        showNativeChartboostScript ??= panel.SceneObject.GetComponentInChildren<ShowNativeChartboost>(includeInactive: true);
        if (showNativeChartboostScript is { } single)
        {
            single.customPrmotionalListNo = customPrmotionalListNo;
            single.SceneObject.SetActive(true);
        }
        panel.SceneObject.SetActive(true);
    }

    /// <summary>Rebuilds the house ads' promotions from every list's parser, list by list, game by game.</summary>
    public void PublishPromotions()
    {
        var cards = new List<PromotionCard>();
        foreach (var parser in jsonParsersArray)
        {
            if (parser is not null && parser.IsAlive)
                parser.AddPromotionCards(cards);
        }
        HouseAdInventory.For(Engine).Promotions = cards;
    }

    protected override void OnStart()
    {
        if (ReferenceEquals(Instance, this))
            PublishPromotions();
    }
}
