namespace Pawsome.Platform.Ads;

/// <summary>
/// One banner of the banner stand-in: made for an ad-unit id, size and position; it shows a promotion once its load
/// fills, unless hidden; destroying it removes it for good. Main thread only.
/// </summary>
public sealed class BannerView
{
    private readonly BannerAdService service;
    private bool hidden;
    private float loadRemaining = -1f;

    internal BannerView(BannerAdService service, string adUnitId, BannerSize size, BannerPosition position)
    {
        this.service = service;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }

    public BannerSize Size { get; }

    public BannerPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public PromotionCard? Card { get; private set; }

    /// <summary>On screen: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !hidden && !IsDestroyed;

    public void LoadAd()
    {
        if (!IsDestroyed)
            loadRemaining = service.LoadSeconds;
    }

    /// <summary>The player tapped the banner: its promoted game's store link opens through the device's safe opener.</summary>
    public void Click()
    {
        if (IsVisible && Card is { } card)
            service.OpenLink(card.StoreLink);
    }

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        service.Remove(this);
    }

    internal void Advance(float seconds)
    {
        if (loadRemaining < 0f)
            return;
        loadRemaining -= seconds;
        if (!HouseAdInventory.IsDue(loadRemaining))
            return;
        loadRemaining = -1f;
        if (service.TryFill(out var card))
        {
            Card = card;
            IsLoaded = true;
        }
    }
}
