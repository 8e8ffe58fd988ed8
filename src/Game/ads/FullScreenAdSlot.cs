using Pawsome.Game.Rewards;
using Pawsome.Platform.Ads;

namespace Pawsome.Game.Ads;

/// <summary>
/// One full-screen kind of <see cref="ApplovinAdsController"/>: keeps one ad loaded, retries a failed load after
/// 2, 4, 8, 16, 32 and then 64 seconds of game time (through the kind's availability query, as a delayed call), and
/// hands the network's callbacks, which come on its worker thread, to the main thread before they touch anything.
/// A reward is the one thing that would be granted from there: it is queued as <c>Data_Container.RewardedAdWatched</c>.
/// Main thread only, apart from the forwarding of the callbacks.
/// </summary>
internal sealed class FullScreenAdSlot
{
    private const int MaxBackOffExponent = 6;

    private readonly ApplovinAdsController owner;
    private readonly AdFormat format;
    private readonly string logName;
    private readonly string availabilityCall;
    private readonly Func<string> adUnitId;
    private readonly Action<float> markShown;
    private readonly bool handlesEveryCallback;
    private Action<string>? onLoaded;
    private Action<string, int>? onLoadFailed;
    private Action<string, int>? onDisplayFailed;
    private Action<string>? onDisplayed;
    private Action<string>? onClicked;
    private Action<string>? onHidden;
    private Action<string, AdReward>? onReward;
    private Action<string, double>? onRevenue;

    /// <param name="logName">How the log lines name the kind ("Interstitial", "Rewarded ad").</param>
    /// <param name="availabilityCall">The controller's availability query, which the retries call by name.</param>
    /// <param name="handlesEveryCallback">False for the interstitial, which has no displayed, clicked or reward handlers.</param>
    public FullScreenAdSlot(ApplovinAdsController owner, AdFormat format, string logName, string availabilityCall,
        Func<string> adUnitId, Action<float> markShown, bool handlesEveryCallback)
    {
        this.owner = owner;
        this.format = format;
        this.logName = logName;
        this.availabilityCall = availabilityCall;
        this.adUnitId = adUnitId;
        this.markShown = markShown;
        this.handlesEveryCallback = handlesEveryCallback;
    }

    public bool InProgress { get; private set; }

    public int RetryAttempt { get; private set; }

    public bool InitializedLocally { get; private set; }

    private bool IsInterstitial => !handlesEveryCallback;

    public void Initialize()
    {
        InitializedLocally = true;
        Register();
        if (!InProgress)
            Load();
    }

    public void Load()
    {
        if (!InitializedLocally)
        {
            Initialize();
            return;
        }
        InProgress = true;
        try
        {
            format.Load(adUnitId());
        }
        catch (Exception ex)
        {
            // The flag stays set: this kind is not loaded again in this run.
            owner.Engine.Log.Error(ex.Message);
        }
    }

    /// <summary>Whether an ad can be shown now; when none is ready and none is loading, a load starts.</summary>
    public bool IsAvailable()
    {
        if (!owner.Engine.Device.IsInternetReachable || !owner.Network.IsInitialized)
            return false;
        if (format.IsReady(adUnitId()))
            return true;
        if (!InProgress)
            Load();
        return false;
    }

    public void Show()
    {
        string id = adUnitId();
        if (!format.IsReady(id))
            return;
        format.Show(id);
        markShown(owner.Engine.Time.Time);
    }

    /// <summary>Takes the handlers off the network (the controller is going away).</summary>
    public void Unregister()
    {
        format.Loaded -= onLoaded;
        format.LoadFailed -= onLoadFailed;
        format.DisplayFailed -= onDisplayFailed;
        format.Hidden -= onHidden;
        format.RevenuePaid -= onRevenue;
        format.Displayed -= onDisplayed;
        format.Clicked -= onClicked;
        format.RewardEarned -= onReward;
        onLoaded = onHidden = onDisplayed = onClicked = null;
        onLoadFailed = onDisplayFailed = null;
        onReward = null;
        onRevenue = null;
    }

    private void Register()
    {
        Unregister();
        var queue = owner.Engine.MainThread;
        var log = owner.Engine.Log;
        onLoaded = _ => queue.Enqueue(() => OnMainThread(Loaded));
        onLoadFailed = (_, code) => queue.Enqueue(() => OnMainThread(() => LoadFailed(code)));
        onDisplayFailed = (_, code) => queue.Enqueue(() => OnMainThread(() => DisplayFailed(code)));
        onHidden = _ => queue.Enqueue(() => OnMainThread(Hidden));
        onRevenue = (_, _) => queue.Enqueue(() => OnMainThread(() => log.Info(logName + " revenue paid")));
        format.Loaded += onLoaded;
        format.LoadFailed += onLoadFailed;
        format.DisplayFailed += onDisplayFailed;
        format.Hidden += onHidden;
        format.RevenuePaid += onRevenue;
        if (!handlesEveryCallback)
            return;
        onDisplayed = _ => queue.Enqueue(() => OnMainThread(() => log.Info(logName + " displayed")));
        onClicked = _ => queue.Enqueue(() => OnMainThread(() => log.Info(logName + " clicked")));
        // Runs on the network's thread: it only writes its line and queues the grant for the main thread.
        onReward = (_, _) =>
        {
            log.Info(logName + " received reward");
            queue.Enqueue(static () => Data_Container.Instance?.RewardedAdWatched());
        };
        format.Displayed += onDisplayed;
        format.Clicked += onClicked;
        format.RewardEarned += onReward;
    }

    private void OnMainThread(Action handler)
    {
        if (owner.IsAlive)
            handler();
    }

    private void Loaded()
    {
        owner.Engine.Log.Info(logName + " loaded");
        RetryAttempt = 0;
        InProgress = false;
    }

    private void LoadFailed(int code)
    {
        owner.Engine.Log.Info(logName + " failed to load with error code: " + Decimal(code));
        RetryAttempt++;
        InProgress = false;
        owner.Invoke(availabilityCall, MathF.Pow(2f, Math.Min(MaxBackOffExponent, RetryAttempt)));
    }

    private void DisplayFailed(int code)
    {
        owner.Engine.Log.Info(logName + " failed to display with error code: " + Decimal(code));
        if (IsInterstitial)
            InProgress = false;
        IsAvailable();
    }

    private void Hidden()
    {
        owner.Engine.Log.Info(logName + " dismissed");
        if (IsInterstitial)
            InProgress = false;
        IsAvailable();
    }

    private static string Decimal(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
