namespace Pawsome.Game.Ads;

/// <summary>
/// The launch settings (<c>--set key=value</c>) that carry the ad set-up: the ad-flags document's address, the
/// mediation key, the ad-unit ids and the testers' screen. The key and the ids are never written to the log.
/// </summary>
public static class AdSettings
{
    public const string FlagsUrl = "ads.flagsUrl";
    public const string SdkKey = "ads.sdkKey";
    public const string InterstitialUnit = "ads.interstitialUnit";
    public const string RewardedUnit = "ads.rewardedUnit";
    public const string RewardedInterstitialUnit = "ads.rewardedInterstitialUnit";
    public const string BannerUnit = "ads.bannerUnit";
    public const string SecondBannerUnit = "ads.bannerUnit2";
    public const string NativeUnit = "ads.nativeUnit";

    /// <summary>"true" shows the testers' screen: which full-screen ads are loading, and the network's debugging screen.</summary>
    public const string TestScreen = "ads.testScreen";
}
