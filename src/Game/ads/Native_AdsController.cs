using Pawsome.Platform.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Ads;

/// <summary>
/// Fills a screen's native-ad panel from the banner network each time the panel is enabled, and hides the panel
/// until the ad arrives. The network's callbacks only store the ad and raise a flag (they come on its thread); the
/// widgets are filled in the next frame call. Each ad is released once, when it is replaced. Main thread only.
/// </summary>
public sealed class Native_AdsController : Component
{
    public UiImage? mainImage;
    public UiText? headline;
    public SceneObject? installButton;
    public UiText? text_btn;
    public UiImage? adChoice;
    public UiText? mainBodyText;
    public string nativeAdsID = AdmobAdsController.TestNativeAdUnitId;
    public SceneObject? nativePanel;

    private volatile bool unifiedNativeAdLoaded;
    private volatile NativeAd? nativeAd;
    private NativeAd? newNativeAd;
    private volatile int adStatus;

    public AdStatus Status => (AdStatus)adStatus;

    /// <summary>The ad on display, or nothing.</summary>
    public NativeAd? DisplayedAd => newNativeAd;

    public void RequestNativeAd()
    {
        if (nativeAd is { } last && !ReferenceEquals(last, newNativeAd))
            last.Destroy();
        adStatus = (int)AdStatus.Progress;
        BannerAdService.For(Engine).LoadNativeAd(nativeAdsID,
            ad =>
            {
                nativeAd = ad;
                adStatus = (int)AdStatus.Loaded;
                unifiedNativeAdLoaded = true;
            },
            _ => adStatus = (int)AdStatus.Failed);
    }

    /// <summary>Called by the panel's call-to-action button.</summary>
    public void InstallClicked() => newNativeAd?.Click();

    protected override void OnCreate()
    {
        if (ShowAdsController.Instance is not { showAdmonNativeAdsFlag: true })
            return;
        adStatus = (int)AdStatus.FirstCall;
        if (AdmobAdsController.Instance is { } network)
            nativeAdsID = network.nativeAdsID;
    }

    protected override void OnEnable()
    {
        try
        {
            if (ShowAdsController.Instance is not { showAdmonNativeAdsFlag: true })
                return;
            var network = AdmobAdsController.Instance ?? throw new InvalidOperationException("There is no banner ad controller.");
            nativeAdsID = network.nativeAdsID;
            if (!AdmobAdsController.isAdmobInitialized)
                return;
            nativePanel?.SetActive(false);
            if (Status != AdStatus.Progress)
                RequestNativeAd();
        }
        catch (Exception ex)
        {
            Engine.Log.Info(ex.Message);
        }
    }

    protected override void Update()
    {
        if (!unifiedNativeAdLoaded || ShowAdsController.Instance is not { showAdmonNativeAdsFlag: true })
            return;
        unifiedNativeAdLoaded = false;
        var ad = nativeAd;
        if (ad is null)
            return;
        if (newNativeAd is { IsDestroyed: false } shown && !ReferenceEquals(shown, ad))
            shown.Destroy();
        newNativeAd = ad;
        if (ad.Images.Count > 0 && mainImage is not null)
            mainImage.Sprite = ad.Images[0];
        if (headline is not null)
            headline.Text = ad.Headline;
        if (text_btn is not null)
            text_btn.Text = ad.CallToAction;
        if (mainBodyText is not null)
            mainBodyText.Text = ad.Body;
        if (installButton is not null)
            ad.RegisterCallToAction(installButton);
        if (adChoice is not null)
            adChoice.Sprite = ad.AdChoices;
        nativePanel?.SetActive(true);
    }
}
