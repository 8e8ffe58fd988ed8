namespace Pawsome.Platform.Ads;

/// <summary>The full-screen ad formats of the mediation stand-in.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
}
