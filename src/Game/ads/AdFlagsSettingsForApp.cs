namespace Pawsome.Game.Ads;

/// <summary>What one matching record of the ad-flags document tells this run: the six switches and the two spacings in seconds.</summary>
public readonly record struct AdFlagsSettingsForApp(
    bool ShowInterstitial,
    bool ShowRewardedInterstitial,
    bool ShowCustomNative,
    bool ShowNetworkNative,
    bool ShowBanner,
    bool ShowRewarded,
    int InterstitialDelaySeconds,
    int RewardedDelaySeconds);
