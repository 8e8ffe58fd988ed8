using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Menus;

/// <summary>
/// The rate-the-game panel: the player taps a star (the Rate and Not-now buttons appear only then), Rate shows a
/// thanks window and half a second of game time later closes the panel; with 4 or 5 stars it also opens this game's
/// store page. The stars counted are those chosen at the moment Rate is tapped. None of these buttons click.
/// Call order: on enable everything is reset; the closing steps are delayed calls by name. Main thread only.
/// </summary>
public sealed class RateUsPannelHandler : Component
{
    public const float CloseDelay = 0.5f;
    public const int StarsThatOpenTheStore = 4;

    /// <summary>The lit star images, first star first.</summary>
    public SceneObject?[] stars = [];

    public SceneObject? rateUsButton;
    public SceneObject? notNowButton;
    public SceneObject? thanksToRateUsWindow;

    private int givenStars;

    /// <summary>Stars chosen so far on this visit of the panel.</summary>
    public int GivenStars => givenStars;

    /// <summary>Lights the first <paramref name="stars"/> stars and offers Rate and Not now; another tap redraws.</summary>
    public void StarClicked(int stars)
    {
        givenStars = stars;
        for (int i = 0; i < this.stars.Length; i++)
            this.stars[i]?.SetActive(i < stars);
        rateUsButton?.SetActive(true);
        notNowButton?.SetActive(true);
    }

    public void RateUsButtonClicked()
    {
        thanksToRateUsWindow?.SetActive(true);
        Invoke(givenStars >= StarsThatOpenTheStore ? nameof(AfterRateUsContinued) : nameof(AfterRateUsNotContinued), CloseDelay);
    }

    public void NotNowButtonClicked() => Close();

    public void AfterRateUsNotContinued() => Close();

    public void AfterRateUsContinued()
    {
        Close();
        Engine.Device.OpenUrl(MenuAddresses.StorePage(Engine));
    }

    protected override void OnEnable()
    {
        rateUsButton?.SetActive(false);
        notNowButton?.SetActive(false);
        givenStars = 0;
        foreach (var star in stars)
            star?.SetActive(false);
    }

    private void Close()
    {
        thanksToRateUsWindow?.SetActive(false);
        SceneObject.SetActive(false);
    }
}
