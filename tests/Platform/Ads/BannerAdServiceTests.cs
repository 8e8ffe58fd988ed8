/*
 * Checks banners, native ads and the start of the banner service against house promotions. As with
 * the mediation tests, time is moved by hand: Advance passes seconds and then waits for the
 * callback thread, so results written by callbacks can be read straight afterwards. Loads take 1
 * second and initialisation 0.5, and the single promotion supplies the texts the assertions look
 * for.
 */
using System.Collections.Concurrent;
using Pawsome.Platform.Ads;

namespace Pawsome.Platform.Tests.Ads;

public sealed class BannerAdServiceTests : IDisposable
{
    private readonly LaunchSettings settings = new LaunchSettings().Set(HouseAdInventory.LoadSecondsSetting, "1").Set(HouseAdInventory.InitSecondsSetting, "0.5");
    private readonly Engine engine;
    private readonly BannerAdService banners;

    public BannerAdServiceTests()
    {
        engine = new Engine(new EngineOptions { Settings = settings, ThrowComponentErrors = true });
        engine.Device.ReachabilityProbe = static () => true;
        banners = BannerAdService.For(engine);
        HouseAdInventory.For(engine).Promotions = [new PromotionCard("Bird Watch", "Birds.", new Pawsome.Platform.UI.Sprite("icon"), "https://example.com/birds")];
    }

    public void Dispose() => engine.Dispose();

    private void Advance(float seconds)
    {
        banners.Advance(seconds);
        Assert.True(banners.Callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void Initialisation_reports_the_house_adapter_ready_on_a_worker_thread()
    {
        int main = Environment.CurrentManagedThreadId;
        IReadOnlyDictionary<string, AdapterState>? reported = null;
        // Starts as the main thread's id, so the final NotEqual also fails if the callback never
        // runs.
        int thread = main;
        banners.Initialize(states =>
        {
            reported = states;
            thread = Environment.CurrentManagedThreadId;
        });
        Advance(0.5f);
        Assert.Equal(AdapterState.Ready, reported![BannerAdService.AdapterName]);
        Assert.NotEqual(main, thread);
    }

    [Fact]
    public void A_banner_shows_once_loaded_hides_on_request_and_leaves_when_destroyed()
    {
        var view = banners.CreateBanner("b", BannerSize.Banner, BannerPosition.Bottom);
        view.LoadAd();
        // 0.9 of the 1 second load: nothing to see yet. The last 0.1 makes the banner visible
        // without a call to Show, and without Initialize having been called.
        Advance(0.9f);
        Assert.False(view.IsVisible);
        Advance(0.1f);
        Assert.True(view.IsVisible);
        Assert.Equal("Bird Watch", view.Card!.Name);

        view.Hide();
        Assert.False(view.IsVisible);
        view.Show();
        Assert.True(view.IsVisible);

        view.Destroy();
        Assert.False(view.IsVisible);
        Assert.Empty(banners.Banners);
    }

    [Fact]
    public void A_native_ad_load_ends_in_one_callback_filled_from_the_promotions()
    {
        var results = new ConcurrentQueue<string>();
        banners.LoadNativeAd("n", ad => results.Enqueue("loaded " + ad.Headline + " " + ad.Images.Count), code => results.Enqueue("failed " + code));
        Advance(1f);
        // Changed only after the first load has filled, so the next valid request ends in NoFill.
        settings.Set(HouseAdInventory.FillRateSetting, "0");
        banners.LoadNativeAd("n", ad => results.Enqueue("loaded"), code => results.Enqueue("failed " + code));
        // An empty unit id is refused before the load time is up. Its failure therefore comes
        // ahead of the NoFill of "n", although "n" was requested first.
        banners.LoadNativeAd("", ad => results.Enqueue("loaded"), code => results.Enqueue("failed " + code));
        Advance(1f);

        Assert.Equal(["loaded Bird Watch 1", $"failed {AdErrorCodes.InvalidAdUnitId}", $"failed {AdErrorCodes.NoFill}"], results.ToArray());
    }
}
