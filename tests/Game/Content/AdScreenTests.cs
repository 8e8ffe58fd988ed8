/*
 * Follows one full-screen advert from request to close, on the engine and ad services that
 * AdsScene sets up and this class disposes. The test goes through the screen as a player would, by
 * clicking paths, and runs frames in between so that the screen can appear, count down and go
 * away.
 */
using Pawsome.Content.Promo;
using Pawsome.Game.Tests.Ads;
using Pawsome.Game.Tests.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Content;

public sealed class AdScreenTests : IDisposable
{
    private readonly AdsScene ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Only for use while the ad screen is open; before that Find gives null and the call throws.
    /// </summary>
    private UiText Text(string name) => ads.Engine.Find(AdScreenBuilder.ScreenPath + "/Panel/" + name)!.GetComponent<UiText>()!;

    [Fact]
    public void An_interstitial_shows_its_game_opens_its_store_page_and_closes_only_after_its_wait()
    {
        ads.Start();
        var opener = new RecordingUrlOpener();
        // Replaces the device's opener, so a click on the store button is recorded and no browser
        // starts.
        ads.Engine.Device.UrlOpener = opener;
        ads.Engine.Instantiate(new ObjectTemplate(AdScreenBuilder.CanvasName, AdScreenBuilder.Build));
        ads.Frame();
        Assert.Null(ads.Engine.Find(AdScreenBuilder.ScreenPath));
        // An advert must have loaded before it can be shown.
        Assert.True(ads.RunUntil(() => ads.Mediation.IsInterstitialAdAvailable(), 3));

        ads.Switches.ShowInterstitialAd();
        ads.Frame();
        Assert.Equal("Kitty Cafe", Text("Title").Text);
        Assert.Equal("You can close this in 3 s", Text("Countdown").Text);
        // The close button refuses clicks during the wait, while the store button already works.
        Assert.False(ads.Engine.Ui.ClickPath(AdScreenBuilder.ScreenPath + "/Panel/Close"));

        Assert.True(ads.Engine.Ui.ClickPath(AdScreenBuilder.ScreenPath + "/Panel/Store"));
        Assert.Equal(["https://example.com/kitty"], opener.Opened);
        ads.RunSeconds(3);
        Assert.True(ads.Engine.Ui.ClickPath(AdScreenBuilder.ScreenPath + "/Panel/Close"));
        ads.Frame();
        Assert.Null(ads.Engine.Find(AdScreenBuilder.ScreenPath));
    }
}
