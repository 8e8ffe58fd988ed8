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
    private readonly string loadedLine;
    private readonly string dismissedLine;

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
        // Made once: a load that ends late must not make garbage in the frame it lands in.
        loadedLine = logName + " loaded";
        dismissedLine = logName + " dismissed";
        // The handlers and the ad unit are set up now, while the scene is being made, for the same reason: the
        // network's start can be late on a busy machine, and what it sets off should not make garbage then.
        Register();
        format.Prepare(adUnitId());
    }

    public bool InProgress { get; private set; }

    public int RetryAttempt { get; private set; }

    public bool InitializedLocally { get; private set; }

    private bool IsInterstitial => !handlesEveryCallback;

    public void Initialize()
    {
        InitializedLocally = true;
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
        var queue = owner.Engine.MainThread;
        var log = owner.Engine.Log;
        // What runs on the main thread is made here, once; a callback only queues it (with its code, if it has one).
        Action loaded = WhileAlive(Loaded);
        Action hidden = WhileAlive(Hidden);
        Action<int> loadFailed = LoadFailed;
        Action<int> displayFailed = DisplayFailed;
        Action revenue = WhileAlive(() => log.Info(logName + " revenue paid"));
        onLoaded = _ => queue.Enqueue(loaded);
        onLoadFailed = (_, code) => queue.Enqueue(() => WithCode(loadFailed, code));
        onDisplayFailed = (_, code) => queue.Enqueue(() => WithCode(displayFailed, code));
        onHidden = _ => queue.Enqueue(hidden);
        onRevenue = (_, _) => queue.Enqueue(revenue);
        format.Loaded += onLoaded;
        format.LoadFailed += onLoadFailed;
        format.DisplayFailed += onDisplayFailed;
        format.Hidden += onHidden;
        format.RevenuePaid += onRevenue;
        if (!handlesEveryCallback)
            return;
        Action displayed = WhileAlive(() => log.Info(logName + " displayed"));
        Action clicked = WhileAlive(() => log.Info(logName + " clicked"));
        onDisplayed = _ => queue.Enqueue(displayed);
        onClicked = _ => queue.Enqueue(clicked);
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

    private Action WhileAlive(Action handler) => () =>
    {
        if (owner.IsAlive)
            handler();
    };

    private void WithCode(Action<int> handler, int code)
    {
        if (owner.IsAlive)
            handler(code);
    }

    private void Loaded()
    {
        owner.Engine.Log.Info(loadedLine);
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
        owner.Engine.Log.Info(dismissedLine);
        if (IsInterstitial)
            InProgress = false;
        IsAvailable();
    }

    private static string Decimal(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
