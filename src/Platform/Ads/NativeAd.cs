namespace Pawsome.Platform.Ads;

/// <summary>
/// A native ad of the banner stand-in: a promotion's parts for a panel the game lays out itself. Its call to action
/// opens the store link through the safe URL opener. <see cref="Destroy"/> releases it. Main thread only.
/// </summary>
public sealed class NativeAd
{
    private readonly BannerAdService service;

    internal NativeAd(BannerAdService service, PromotionCard card)
    {
        this.service = service;
        Card = card;
    }

    public PromotionCard Card { get; }

    public string Headline => Card.Name;

    public string Body => Card.Description;

    public string CallToAction => "Install";

    /// <summary>The ad's pictures; the promotion's icon when it has one.</summary>
    public IReadOnlyList<UI.Sprite> Images => Card.Icon is { } icon ? [icon] : [];

    /// <summary>The small mark that says this is an ad.</summary>
    public UI.Sprite AdChoices { get; } = new("AdChoices");

    /// <summary>The object the player taps for the call to action; the game registers its button.</summary>
    public object? CallToActionTarget { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void RegisterCallToAction(object target) => CallToActionTarget = target;

    public void Click()
    {
        if (!IsDestroyed)
            service.OpenLink(Card.StoreLink);
    }

    public void Destroy() => IsDestroyed = true;
}
