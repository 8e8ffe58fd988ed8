using Pawsome.Game.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Promo;

/// <summary>The more-games button: opens the publisher's page, only while the ad flags switch custom promotions on.</summary>
public sealed class MoreGamesButtonHandler : Component
{
    public string MoreGamesLink = string.Empty;

    private UiButton? _button;

    public void RateUsButtonPressed()
    {
        if (ShowAdsController.Instance is { showCustomNativeAdsFlag: true })
            Engine.Device.OpenUrl(MoreGamesLink);
    }

    protected override void OnStart()
    {
        _button = GetComponent<UiButton>();
        _button?.OnClick.AddListener(RateUsButtonPressed);
    }
}
