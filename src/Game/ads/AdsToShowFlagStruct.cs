namespace Pawsome.Game.Ads;

/// <summary>
/// One record of the ad-flags document, filled by exact key names; a key a record lacks keeps the value here. The
/// two delays travel as JSON strings holding decimal integers.
/// </summary>
public sealed class AdsToShowFlagStruct
{
    public string? BundleId;
    public bool ShowAdsFlag;
    public bool ShowRewardedInterstitialAdsFlag;
    public bool ShowCustomNativeAdsFlag;
    public bool ShowAdmobNativeAdsFlag;
    public bool ShowBannerAdsFlag = true;
    public bool ShowRewardedAdsFlag = true;
    public string? BundleVersionCode;
    public string InterstitialAdDelayTime = "10";
    public string RewardedAdDelayTime = "30";
}
