using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Ads;

/// <summary>
/// A tester's readout of which full-screen ads are on their way. The texts are fixed strings picked by the flags, so
/// the per-frame refresh allocates nothing. Main thread only.
/// </summary>
public sealed class TestingScript : Component
{
    private static readonly string[] Interstitial = ["isInterstitialInProgress False", "isInterstitialInProgress True"];
    private static readonly string[] Rewarded = ["isRewardedInProgress False", "isRewardedInProgress True"];
    private static readonly string[] RewardedInterstitial = ["isRewardedInterstitialInProgress False", "isRewardedInterstitialInProgress True"];

    public UiText? a;
    public UiText? b;
    public UiText? c;

    protected override void Update()
    {
        if (ApplovinAdsController.Instance is not { } network)
            return;
        Show(a, Interstitial, network.isInterstitialInProgress);
        Show(b, Rewarded, network.isRewardedInProgress);
        Show(c, RewardedInterstitial, network.isRewardedInterstitialInProgress);
    }

    private static void Show(UiText? label, string[] texts, bool inProgress)
    {
        if (label is not null)
            label.Text = texts[inProgress ? 1 : 0];
    }
}
