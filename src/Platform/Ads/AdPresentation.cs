namespace Pawsome.Platform.Ads;

/// <summary>
/// The full-screen house ad on screen, as the game's interface draws it. An interstitial promotes one of the
/// publisher's games (icon, name, description and a button that opens its store link) and can be closed once
/// <see cref="CloseDelay"/> has passed. A rewarded video is a countdown with a progress bar: when it runs out the
/// reward is earned and the ad closes; closing it earlier earns nothing. Time runs on real (unscaled) seconds, as a
/// video would, through the mediation stand-in's <c>Advance</c>. Main thread only.
/// </summary>
public sealed class AdPresentation
{
    private readonly AdFormat format;

    internal AdPresentation(AdFormat format, string adUnitId, PromotionCard? card, float length, float closeDelay)
    {
        this.format = format;
        AdUnitId = adUnitId;
        Card = card;
        Length = length;
        CloseDelay = closeDelay;
    }

    public AdKind Kind => format.Kind;

    public string AdUnitId { get; }

    /// <summary>The promoted game; none for a rewarded video when the publisher has no promotions loaded.</summary>
    public PromotionCard? Card { get; }

    /// <summary>Whether it pays when it runs out (rewarded video and rewarded interstitial).</summary>
    public bool IsRewarded => Kind != AdKind.Interstitial;

    /// <summary>Seconds a rewarded video runs; 0 for an interstitial, which stays until closed.</summary>
    public float Length { get; }

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float CloseDelay { get; }

    public float Elapsed { get; private set; }

    public bool IsOpen { get; private set; } = true;

    public bool RewardEarned { get; private set; }

    public bool CanClose => IsOpen && (IsRewarded || HouseAdInventory.IsDue(CloseDelay - Elapsed));

    /// <summary>How far the video (or the wait before closing) has run, 0 to 1.</summary>
    public float Progress
    {
        get
        {
            float span = IsRewarded ? Length : CloseDelay;
            return span <= 0f ? 1f : Math.Clamp(Elapsed / span, 0f, 1f);
        }
    }

    /// <summary>Whole seconds left on the countdown, rounded up.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Math.Max(0f, (IsRewarded ? Length : CloseDelay) - Elapsed));

    /// <summary>Closes the ad if it may be closed now; a rewarded one closed before its end earns nothing. Answers whether it closed.</summary>
    public bool Close()
    {
        if (!CanClose)
            return false;
        format.End(this);
        return true;
    }

    /// <summary>The player pressed the promoted game's button: it counts as a click and opens the store link safely.</summary>
    public void OpenStoreLink()
    {
        if (!IsOpen)
            return;
        format.Click(this);
    }

    internal void MarkClosed() => IsOpen = false;

    /// <summary>Runs the clock; answers true at the moment a rewarded video runs out.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsOpen || seconds <= 0f)
            return false;
        Elapsed += seconds;
        if (!IsRewarded || RewardEarned || !HouseAdInventory.IsDue(Length - Elapsed))
            return false;
        RewardEarned = true;
        return true;
    }
}
