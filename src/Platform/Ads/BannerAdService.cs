using System.Runtime.CompilerServices;

namespace Pawsome.Platform.Ads;

/// <summary>
/// Our stand-in for a banner and native ad SDK, filled from the same promotions as the mediation stand-in: an
/// initialisation that reports its adapters, banners at the top or bottom (<see cref="Banners"/>, which the game's
/// interface draws), and native ads. Loads take "ads.loadSeconds" and follow "ads.fillRate". Time moves on only
/// through <see cref="Advance"/>. The initialisation and native-ad callbacks arrive on the worker thread. One
/// service per engine (<see cref="For"/>). Calls: main thread only.
/// </summary>
public sealed class BannerAdService
{
    /// <summary>The one adapter of the house network.</summary>
    public const string AdapterName = "HousePromotions";

    private static readonly ConditionalWeakTable<Engine, BannerAdService> services = new();

    private readonly Engine engine;
    private readonly HouseAdInventory inventory;
    private readonly List<BannerView> banners = new();
    private readonly List<PendingNative> natives = new();
    private Action<IReadOnlyDictionary<string, AdapterState>>? onInitialized;
    private float initRemaining = -1f;

    private BannerAdService(Engine engine)
    {
        this.engine = engine;
        inventory = HouseAdInventory.For(engine);
    }

    public static BannerAdService For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return services.GetValue(engine, static e => new BannerAdService(e));
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Banners made and not destroyed, in the order made.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    /// <summary>Test-device identifiers of the request configuration; the stand-in only keeps them.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; private set; } = [];

    public AdCallbackThread Callbacks => inventory.Callbacks;

    internal float LoadSeconds => inventory.LoadSeconds;

    public void SetTestDeviceIds(IEnumerable<string> ids) => TestDeviceIds = ids.Where(id => !string.IsNullOrEmpty(id)).ToArray();

    /// <summary>Starts initialising; <paramref name="completed"/> gets each adapter's state, on the worker thread.</summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (initRemaining >= 0f || IsInitialized)
            return;
        onInitialized = completed;
        initRemaining = inventory.InitSeconds;
    }

    public BannerView CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var view = new BannerView(this, adUnitId ?? string.Empty, size, position);
        banners.Add(view);
        return view;
    }

    /// <summary>Loads a native ad for <paramref name="adUnitId"/>; exactly one of the two callbacks follows, on the worker thread.</summary>
    public void LoadNativeAd(string adUnitId, Action<NativeAd> loaded, Action<int> failed)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        ArgumentNullException.ThrowIfNull(failed);
        if (string.IsNullOrEmpty(adUnitId))
        {
            Callbacks.Post(() => failed(AdErrorCodes.InvalidAdUnitId));
            return;
        }
        natives.Add(new PendingNative(inventory.LoadSeconds, loaded, failed));
    }

    public void Advance(float seconds)
    {
        if (!(seconds >= 0f))
            return;
        if (initRemaining >= 0f)
        {
            initRemaining -= seconds;
            if (HouseAdInventory.IsDue(initRemaining))
                CompleteInitialization();
        }
        for (int i = 0; i < banners.Count; i++)
            banners[i].Advance(seconds);
        for (int i = natives.Count - 1; i >= 0; i--)
        {
            var pending = natives[i];
            pending.Remaining -= seconds;
            if (!HouseAdInventory.IsDue(pending.Remaining))
                continue;
            natives.RemoveAt(i);
            if (TryFill(out var card) && card is not null)
            {
                var ad = new NativeAd(this, card);
                Callbacks.Post(() => pending.Loaded(ad));
            }
            else
            {
                int code = inventory.IsOnline ? AdErrorCodes.NoFill : AdErrorCodes.NoNetwork;
                Callbacks.Post(() => pending.Failed(code));
            }
        }
    }

    internal bool TryFill(out PromotionCard? card)
    {
        card = null;
        if (!inventory.IsOnline || !inventory.NextLoadFills())
            return false;
        card = inventory.NextCard();
        return card is not null;
    }

    internal void Remove(BannerView view) => banners.Remove(view);

    internal void OpenLink(string link) => engine.Device.OpenUrl(link);

    private void CompleteInitialization()
    {
        initRemaining = -1f;
        IsInitialized = true;
        var completed = onInitialized;
        onInitialized = null;
        if (completed is null)
            return;
        IReadOnlyDictionary<string, AdapterState> states = new Dictionary<string, AdapterState> { [AdapterName] = AdapterState.Ready };
        Callbacks.Post(() => completed(states));
    }

    private sealed class PendingNative(float remaining, Action<NativeAd> loaded, Action<int> failed)
    {
        public float Remaining = remaining;
        public Action<NativeAd> Loaded { get; } = loaded;
        public Action<int> Failed { get; } = failed;
    }
}
