namespace Pawsome.Platform.Devices;

/// <summary>
/// What the game asks of the device: platform, application identifier and version, network reachability, screen size,
/// the screen's sleep timeout, opening an address in the browser, and quitting. Identifier, version and "offline"
/// come from the launch settings ("app.id", "app.version", "offline") and are read at each call; the host sets the
/// screen size, reads <see cref="SleepTimeout"/> and listens to <see cref="Quitting"/>. Main thread only.
/// </summary>
public sealed class DeviceServices
{
    public const string ApplicationIdentifierSetting = "app.id";
    public const string VersionSetting = "app.version";
    public const string OfflineSetting = "offline";
    public const string DefaultApplicationIdentifier = "com.pawsome.game";
    public const string DefaultVersion = "1.0";

    /// <summary>Sleep timeout: the screen never dims or sleeps.</summary>
    public const int NeverSleep = -1;

    /// <summary>Sleep timeout: whatever the player set up for the device.</summary>
    public const int SystemSetting = -2;

    private readonly Engine engine;
    private readonly List<string> openedUrls = new();
    private Func<bool> reachabilityProbe = NetworkInterfaceProbe.Cached();
    private long probedFrame = -1;
    private bool probedReachable;

    internal DeviceServices(Engine engine)
    {
        this.engine = engine;
        Platform = OperatingSystem.IsWindows() ? DevicePlatform.Windows
            : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
            : DevicePlatform.Linux;
        UrlOpener = DesktopOpener(new SystemUrlOpener(Platform));
    }

    public DevicePlatform Platform { get; }

    /// <summary>Always false on the desktop; the iOS-only steps of the game are skipped.</summary>
    public bool IsIOS => Platform == DevicePlatform.IOS;

    public bool IsAndroid => Platform == DevicePlatform.Android;

    public string ApplicationIdentifier => engine.Settings.Get(ApplicationIdentifierSetting, DefaultApplicationIdentifier);

    public string Version => engine.Settings.Get(VersionSetting, DefaultVersion);

    /// <summary>
    /// Whether the network can be tried: false while the "offline" setting is on; otherwise the probe's answer (by
    /// default: a network interface other than loopback is up, found out again every few seconds), asked at most once a frame.
    /// </summary>
    public bool IsInternetReachable
    {
        get
        {
            if (engine.Settings.GetBool(OfflineSetting, false))
                return false;
            long frame = engine.Time.FrameCount;
            if (probedFrame != frame)
            {
                probedReachable = reachabilityProbe();
                probedFrame = frame;
            }
            return probedReachable;
        }
    }

    /// <summary>Replaces how reachability is found out (tests; a host that knows better).</summary>
    public Func<bool> ReachabilityProbe
    {
        get => reachabilityProbe;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            reachabilityProbe = value;
            probedFrame = -1;
        }
    }

    /// <summary>The drawing area in pixels; the host sets it when the window opens or changes size.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Seconds of no input before the screen may dim, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>; the host keeps the screen awake while it is <see cref="NeverSleep"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>What hands accepted addresses to the browser; the desktop's opener unless replaced.</summary>
    public IUrlOpener UrlOpener { get; set; }

    /// <summary>Every address handed to the opener, in order, as it was handed over.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    public bool QuitRequested { get; private set; }

    /// <summary>Raised with the address when <see cref="OpenUrl"/> refused it or the opener failed, so the player can be told.</summary>
    public event Action<string>? UrlNotOpened;

    /// <summary>Raised once, at the first <see cref="Quit"/>; the host closes the window and ends the run.</summary>
    public event Action? Quitting;

    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>
    /// Opens an absolute http or https address in the browser or store; anything else is refused and logged. Answers
    /// whether the address was handed over. A failing opener is logged too; either way <see cref="UrlNotOpened"/> is
    /// raised and the game goes on.
    /// </summary>
    public bool OpenUrl(string url)
    {
        var uri = OpenableUrl.Check(url, out string refusal);
        if (uri is null)
        {
            engine.Log.Warning($"Refused to open the address \"{OpenableUrl.ForLog(url)}\": {refusal}.");
            UrlNotOpened?.Invoke(url ?? string.Empty);
            return false;
        }
        openedUrls.Add(uri.AbsoluteUri);
        try
        {
            UrlOpener.Open(uri);
            return true;
        }
        catch (Exception ex)
        {
            engine.Log.Warning($"Opening the address \"{uri.AbsoluteUri}\" failed: {ex.Message}");
            UrlNotOpened?.Invoke(uri.AbsoluteUri);
            return false;
        }
    }

    /// <summary>
    /// Has <paramref name="opener"/> report an opener that gave up after it started (no browser found) on the main
    /// thread, as a failed opening; answers it.
    /// </summary>
    public SystemUrlOpener DesktopOpener(SystemUrlOpener opener)
    {
        ArgumentNullException.ThrowIfNull(opener);
        opener.FailedLater = (url, code) => engine.MainThread.Enqueue(() =>
        {
            engine.Log.Warning($"Opening the address \"{url.AbsoluteUri}\" failed: {opener.Command} exited with {code}.");
            UrlNotOpened?.Invoke(url.AbsoluteUri);
        });
        return opener;
    }

    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Quitting?.Invoke();
    }
}
