using System.Runtime.CompilerServices;

namespace Pawsome.Platform.Ads;

/// <summary>
/// Our stand-in for an ad-mediation SDK, serving the publisher's own promotions: a key, an initialisation that
/// completes after a short while, the player's consent, a debugging screen, and three full-screen formats
/// (<see cref="Interstitial"/>, <see cref="Rewarded"/>, <see cref="RewardedInterstitial"/>). What is shown is the
/// <see cref="Presentation"/>, which the game's interface draws. Time moves on only through <see cref="Advance"/>
/// (real seconds, called once a frame by the game), so runs are reproducible. Every callback arrives on the worker
/// thread of <see cref="HouseAdInventory.Callbacks"/>. One service per engine, reached through <see cref="For"/>.
/// Calls: main thread only.
/// </summary>
public sealed class AdMediationService
{
    private static readonly ConditionalWeakTable<Engine, AdMediationService> services = new();

    private readonly Engine engine;
    private readonly HouseAdInventory inventory;
    private bool initializing;
    private float initRemaining;

    private AdMediationService(Engine engine)
    {
        this.engine = engine;
        inventory = HouseAdInventory.For(engine);
        Interstitial = new AdFormat(this, inventory, AdKind.Interstitial);
        Rewarded = new AdFormat(this, inventory, AdKind.Rewarded);
        RewardedInterstitial = new AdFormat(this, inventory, AdKind.RewardedInterstitial);
    }

    public static AdMediationService For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return services.GetValue(engine, static e => new AdMediationService(e));
    }

    public AdFormat Interstitial { get; }

    public AdFormat Rewarded { get; }

    public AdFormat RewardedInterstitial { get; }

    public AdCallbackThread Callbacks => inventory.Callbacks;

    /// <summary>Raised on the worker thread when initialisation has finished.</summary>
    public event Action? SdkInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>Whether a key was given; the key itself is never shown or logged.</summary>
    public bool HasSdkKey { get; private set; }

    /// <summary>The player's answer about personal data; nothing until the game passes one on.</summary>
    public bool? HasUserConsent { get; private set; }

    /// <summary>The ad on screen, or nothing.</summary>
    public AdPresentation? Presentation { get; private set; }

    /// <summary>Whether the debugging screen is open; the game's interface draws it from the formats' states.</summary>
    public bool IsDebuggerOpen { get; private set; }

    public void SetSdkKey(string key) => HasSdkKey = !string.IsNullOrWhiteSpace(key);

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    /// <summary>Starts initialising; without a key it never completes (a real network refuses to start without one).</summary>
    public void InitializeSdk()
    {
        if (IsInitialized || initializing)
            return;
        if (!HasSdkKey)
        {
            engine.Log.Warning("The ad mediation key is not set; the ad network does not start.");
            return;
        }
        initializing = true;
        initRemaining = inventory.InitSeconds;
    }

    public void ShowMediationDebugger() => IsDebuggerOpen = true;

    public void CloseMediationDebugger() => IsDebuggerOpen = false;

    /// <summary>Moves initialisation, loads and the ad on screen on by <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds >= 0f))
            return;
        if (initializing)
        {
            initRemaining -= seconds;
            if (HouseAdInventory.IsDue(initRemaining))
            {
                initializing = false;
                IsInitialized = true;
                var handlers = SdkInitialized;
                if (handlers is not null)
                    inventory.Callbacks.Post(handlers);
            }
        }
        Interstitial.Advance(seconds);
        Rewarded.Advance(seconds);
        RewardedInterstitial.Advance(seconds);
        if (Presentation is { } shown && shown.Advance(seconds))
        {
            Format(shown.Kind).Earn(shown);
            // The video has run out: it closes itself after paying, as the player expects.
            Format(shown.Kind).End(shown);
        }
    }

    internal void Present(AdPresentation presentation) => Presentation = presentation;

    internal void Dismiss(AdPresentation presentation)
    {
        if (ReferenceEquals(Presentation, presentation))
            Presentation = null;
    }

    internal void OpenLink(string link) => engine.Device.OpenUrl(link);

    private AdFormat Format(AdKind kind) => kind switch
    {
        AdKind.Interstitial => Interstitial,
        AdKind.Rewarded => Rewarded,
        _ => RewardedInterstitial,
    };
}
