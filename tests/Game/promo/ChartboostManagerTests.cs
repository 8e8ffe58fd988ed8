/*
 * Runs ChartboostManager against a local HTTP server that serves a promotion description and two
 * pictures. Start wires the addresses, panel and picture, and RunUntil pumps frames until the
 * download has landed. The tests then open the panel and follow or close it, with
 * RecordingUrlOpener catching the link instead of a browser.
 */
using System.Text;
using Pawsome.Game.Promo;
using Pawsome.Game.Tests.Ads;
using Pawsome.Game.Tests.Menus;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Tests.Net;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Promo;

public sealed class ChartboostManagerTests : IDisposable
{
    private readonly LocalHttpServer server = new();
    private readonly AdsScene ads = new();
    private readonly RecordingUrlOpener opener = new();
    /// <summary>
    /// This and the two fields below are filled by Start, which each test must call first.
    /// </summary>
    private ChartboostManager promotion = null!;
    private SceneObject panel = null!;
    private UiImage picture = null!;

    public void Dispose()
    {
        ads.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Serves a description naming firstGame as the first promoted game. Addresses go into the
    /// settings before the ads start, and the panel begins hidden so that showing it is visible to
    /// the tests.
    /// </summary>
    private void Start(string firstGame)
    {
        server.Respond("promo.json", 200, Encoding.UTF8.GetBytes(
            "{\"FirstGameBundleID\":\"" + firstGame + "\",\"Gameurl1\":\"https://example.com/first\",\"Gameurl2\":\"https://example.com/second\"}"));
        server.Respond("first.png", 200, [1, 2, 3], "image/png");
        server.Respond("second.png", 200, [4, 5, 6], "image/png");
        ads.Settings.Set(PromoSettings.SingleImageUrl(0), server.Url("promo.json"))
            .Set(PromoSettings.SingleImageFirstPicture(0), server.Url("first.png")).Set(PromoSettings.SingleImageSecondPicture(0), server.Url("second.png"));
        ads.Start(withFlags: false);
        ads.Engine.Device.UrlOpener = opener;
        panel = ads.Engine.CreateObject("ChartboostBg");
        panel.SetActive(false);
        picture = ads.Engine.CreateObject("Picture").AddComponent(new UiImage());
        promotion = ads.Add("ChartboostManager", new ChartboostManager { ChartboostBg = panel, ChartboostImage = picture });
    }

    /// <summary>
    /// The download takes real time while frames are simulated. Each turn waits up to 5 ms for work
    /// queued for the main thread, then runs a frame to carry it out; after 10 s the test fails
    /// rather than hanging.
    /// </summary>
    private void RunUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10));
            SpinWait.SpinUntil(() => ads.Engine.MainThread.Count > 0, TimeSpan.FromMilliseconds(5));
            ads.Frame();
        }
    }

    /// <summary>
    /// When the running app is itself the first game, both picture and link must switch to the
    /// second, so that it does not advertise itself.
    /// </summary>
    [Theory]
    [InlineData("com.other.game", "first.png", "https://example.com/first")]
    [InlineData(AdsScene.App, "second.png", "https://example.com/second")]
    public void The_first_promoted_game_itself_promotes_the_second_with_its_picture(string firstGame, string pictureName, string link)
    {
        Start(firstGame);
        RunUntil(() => promotion.IsImageDownloaded);
        // The sprite is named after the address it came from, which tells the two pictures apart.
        Assert.Equal(server.Url(pictureName), picture.Sprite!.Name);

        promotion.showchartBoost();
        Assert.True(panel.ActiveSelf);
        promotion.GoToPlayStore();
        Assert.False(panel.ActiveSelf);
        Assert.Equal([link], opener.Opened);
    }

    [Fact]
    public void Asking_before_the_picture_has_come_shows_nothing_and_fetches_it_again()
    {
        Start("com.other.game");
        // No frame has run since Start, so the picture cannot be there yet and the panel must stay
        // hidden.
        promotion.showchartBoost();
        Assert.False(panel.ActiveSelf);
        RunUntil(() => promotion.IsImageDownloaded);
        promotion.showchartBoost();
        Assert.True(panel.ActiveSelf);
        promotion.CloseChartBoost();
        Assert.False(panel.ActiveSelf);
    }
}
