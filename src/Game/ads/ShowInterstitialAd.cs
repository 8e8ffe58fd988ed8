using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>On a panel: each time the panel is shown, an interstitial is asked for (spacing may refuse it). Main thread only.</summary>
public sealed class ShowInterstitialAd : Component
{
    protected override void OnEnable() => ShowAdsController.Instance?.ShowInterstitialAd();
}
