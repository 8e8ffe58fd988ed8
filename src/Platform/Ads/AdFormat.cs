namespace Pawsome.Platform.Ads;

/// <summary>
/// One full-screen format of the mediation stand-in (interstitial, rewarded, rewarded interstitial): loads per
/// ad-unit id, a ready flag per id, and shows. Every <see cref="Load"/> ends in exactly one loaded or load-failed
/// callback. The ready flag turns true when a load fills and false when the ad is shown. The callbacks arrive on the
/// stand-in's worker thread (<see cref="AdCallbackThread"/>), never on the main thread. Calls: main thread only.
/// </summary>
public sealed class AdFormat
{
    private readonly AdMediationService service;
    private readonly HouseAdInventory inventory;
    private readonly Dictionary<string, UnitState> units = new(StringComparer.Ordinal);
    private readonly List<string> loading = new(4);

    internal AdFormat(AdMediationService service, HouseAdInventory inventory, AdKind kind)
    {
        this.service = service;
        this.inventory = inventory;
        Kind = kind;
    }

    public AdKind Kind { get; }

    public event Action<string>? Loaded;
    public event Action<string, int>? LoadFailed;
    public event Action<string>? Displayed;
    public event Action<string, int>? DisplayFailed;
    public event Action<string>? Clicked;
    public event Action<string>? Hidden;
    public event Action<string, AdReward>? RewardEarned;
    public event Action<string, double>? RevenuePaid;

    /// <summary>How many loads were asked for, in total; tests count them.</summary>
    public int LoadRequests { get; private set; }

    public void Load(string adUnitId)
    {
        LoadRequests++;
        string id = adUnitId ?? string.Empty;
        if (id.Length == 0)
        {
            Fail(id, AdErrorCodes.InvalidAdUnitId);
            return;
        }
        if (!service.IsInitialized)
        {
            Fail(id, AdErrorCodes.NotInitialized);
            return;
        }
        var unit = Unit(id);
        if (unit.Ready)
        {
            Post(Loaded, id);
            return;
        }
        if (unit.Loading)
        {
            Fail(id, AdErrorCodes.LoadInProgress);
            return;
        }
        unit.Loading = true;
        unit.Remaining = inventory.LoadSeconds;
        loading.Add(id);
    }

    /// <summary>
    /// Sets up what a load of <paramref name="adUnitId"/> needs, ahead of it, so that a load asked for or ending in a
    /// later frame (they end whenever their time is up) makes no garbage on the main thread.
    /// </summary>
    public void Prepare(string adUnitId)
    {
        if (!string.IsNullOrEmpty(adUnitId))
            Unit(adUnitId);
    }

    public bool IsReady(string adUnitId) => adUnitId is not null && units.TryGetValue(adUnitId, out var unit) && unit.Ready;

    /// <summary>Puts the ready ad on screen (<see cref="AdMediationService.Presentation"/>); without one, a display-failed callback.</summary>
    public void Show(string adUnitId)
    {
        string id = adUnitId ?? string.Empty;
        if (!IsReady(id))
        {
            PostFailure(DisplayFailed, id, AdErrorCodes.AdNotReady);
            return;
        }
        if (service.Presentation is not null)
        {
            PostFailure(DisplayFailed, id, AdErrorCodes.AlreadyShowing);
            return;
        }
        var unit = units[id];
        unit.Ready = false;
        float length = Kind == AdKind.Interstitial ? 0f : inventory.VideoSeconds;
        service.Present(new AdPresentation(this, id, unit.Card, length, inventory.CloseAfterSeconds));
        unit.Card = null;
        Post(Displayed, id);
        PostRevenue(id);
    }

    /// <summary>Moves the loads on; a load whose time is up fills or fails, in the order the loads were asked for.</summary>
    internal void Advance(float seconds)
    {
        int i = 0;
        while (i < loading.Count)
        {
            string id = loading[i];
            var unit = units[id];
            unit.Remaining -= seconds;
            if (!HouseAdInventory.IsDue(unit.Remaining))
            {
                i++;
                continue;
            }
            loading.RemoveAt(i);
            Finish(id, unit);
        }
    }

    internal void End(AdPresentation presentation)
    {
        presentation.MarkClosed();
        service.Dismiss(presentation);
        Post(Hidden, presentation.AdUnitId);
    }

    internal void Earn(AdPresentation presentation)
    {
        var earned = RewardEarned;
        string id = presentation.AdUnitId;
        inventory.Callbacks.Post(() => earned?.Invoke(id, new AdReward("coins", 1)));
    }

    internal void Click(AdPresentation presentation)
    {
        Post(Clicked, presentation.AdUnitId);
        if (presentation.Card is { } card)
            service.OpenLink(card.StoreLink);
    }

    private void Finish(string id, UnitState unit)
    {
        unit.Loading = false;
        if (!inventory.IsOnline)
        {
            Fail(id, AdErrorCodes.NoNetwork);
            return;
        }
        var card = inventory.NextCard();
        // An interstitial is a promotion; with nothing to promote there is nothing to fill it with.
        bool fills = inventory.NextLoadFills() && (card is not null || Kind != AdKind.Interstitial);
        if (!fills)
        {
            Fail(id, AdErrorCodes.NoFill);
            return;
        }
        unit.Ready = true;
        unit.Card = card;
        inventory.Callbacks.Post(unit.RaiseLoaded);
    }

    private void Fail(string id, int code) => PostFailure(LoadFailed, id, code);

    private UnitState Unit(string id)
    {
        if (!units.TryGetValue(id, out var unit))
        {
            unit = new UnitState(this, id);
            units[id] = unit;
        }
        return unit;
    }

    // The handlers registered at the moment of the event get it, even if the list changes before the worker runs.
    private void Post(Action<string>? handlers, string id)
    {
        if (handlers is not null)
            inventory.Callbacks.Post(() => handlers(id));
    }

    private void PostFailure(Action<string, int>? handlers, string id, int code)
    {
        if (handlers is not null)
            inventory.Callbacks.Post(() => handlers(id, code));
    }

    private void PostRevenue(string id)
    {
        var handlers = RevenuePaid;
        // House promotions earn nothing, but the callback comes as a network's would.
        if (handlers is not null)
            inventory.Callbacks.Post(() => handlers(id, 0d));
    }

    private sealed class UnitState
    {
        public bool Loading;
        public bool Ready;
        public float Remaining;
        public PromotionCard? Card;

        public UnitState(AdFormat format, string id) =>
            // Made once per ad unit: a load that fills posts this, and the handlers are read when it runs.
            RaiseLoaded = () => format.Loaded?.Invoke(id);

        public Action RaiseLoaded { get; }
    }
}
