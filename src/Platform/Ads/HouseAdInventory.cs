using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pawsome.Platform.Ads;

/// <summary>
/// What the ad stand-ins share: the publisher's promotions they fill their ads with, the fill decision, the callback
/// thread and the settings that shape them (so tests can make loads fail or end at once):
/// "ads.fillRate" (0 to 1, share of loads that fill, 1 unless set), "ads.loadSeconds" (time a load takes, 1),
/// "ads.initSeconds" (time an initialisation takes, 0.5), "ads.videoSeconds" (length of a rewarded video, 5) and
/// "ads.closeAfterSeconds" (how long an interstitial stays before it can be closed, 3). A value out of range is
/// held to its range. The fill decision is a fixed pattern, not chance: with a rate of 0.5 every second load fills.
/// One inventory per engine, reached through <see cref="For"/>. Main thread only, except <see cref="Callbacks"/>.
/// </summary>
public sealed class HouseAdInventory
{
    public const string FillRateSetting = "ads.fillRate";
    public const string LoadSecondsSetting = "ads.loadSeconds";
    public const string InitSecondsSetting = "ads.initSeconds";
    public const string VideoSecondsSetting = "ads.videoSeconds";
    public const string CloseAfterSecondsSetting = "ads.closeAfterSeconds";

    private static readonly ConditionalWeakTable<Engine, HouseAdInventory> inventories = new();

    private readonly Engine engine;
    private IReadOnlyList<PromotionCard> promotions = [];
    private long loadsDecided;
    private int nextCard;

    private HouseAdInventory(Engine engine)
    {
        this.engine = engine;
        Callbacks = new AdCallbackThread(engine.Log);
    }

    public static HouseAdInventory For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return inventories.GetValue(engine, static e => new HouseAdInventory(e));
    }

    public AdCallbackThread Callbacks { get; }

    /// <summary>The games the house ads promote; the cross-promotion lists set them once their documents are read.</summary>
    public IReadOnlyList<PromotionCard> Promotions
    {
        get => promotions;
        set => promotions = value ?? [];
    }

    public float FillRate => Setting(FillRateSetting, 1f, 0f, 1f);

    public float LoadSeconds => Setting(LoadSecondsSetting, 1f, 0f, 60f);

    public float InitSeconds => Setting(InitSecondsSetting, 0.5f, 0f, 60f);

    public float VideoSeconds => Setting(VideoSecondsSetting, 5f, 0f, 600f);

    public float CloseAfterSeconds => Setting(CloseAfterSecondsSetting, 3f, 0f, 60f);

    /// <summary>
    /// Whether a timer with <paramref name="remaining"/> seconds left has run out. Frame times are added up in floats,
    /// so a hair's breadth left over counts as done: a load of 1 s ends after frames of 0.9 s and 0.1 s.
    /// </summary>
    internal static bool IsDue(float remaining) => remaining <= 1e-4f;

    /// <summary>Whether the next load fills: load n fills when floor(n × rate) moved on from load n − 1.</summary>
    internal bool NextLoadFills()
    {
        double rate = FillRate;
        long n = ++loadsDecided;
        return Math.Floor(n * rate) > Math.Floor((n - 1) * rate);
    }

    /// <summary>The next promotion in turn, or nothing when there are none.</summary>
    internal PromotionCard? NextCard()
    {
        var cards = promotions;
        if (cards.Count == 0)
            return null;
        var card = cards[nextCard % cards.Count];
        nextCard = (nextCard + 1) % cards.Count;
        return card;
    }

    /// <summary>
    /// The house network needs no server, only the player's word that the game may go online: the "offline"
    /// setting. (Asking the device about its network interfaces makes garbage, and loads end at any frame.)
    /// </summary>
    internal bool IsOnline => !engine.Settings.GetBool(Devices.DeviceServices.OfflineSetting, false);

    private float Setting(string key, float fallback, float min, float max)
    {
        string text = engine.Settings.Get(key, string.Empty);
        if (text.Length == 0 || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || float.IsNaN(value))
            return fallback;
        return Math.Clamp(value, min, max);
    }
}
