using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>Shows the gameplay cross-promotion panel exactly when the ad flags switch custom native panels on.</summary>
public sealed class ShouldGamePlayNativeBeShown : Component
{
    public SceneObject? customGamePlayNativePanel;

    protected override void OnEnable() =>
        customGamePlayNativePanel?.SetActive(ShowAdsController.Instance is { showCustomNativeAdsFlag: true });
}
