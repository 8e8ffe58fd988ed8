/*
 * Measures the managed memory that engine frames allocate on the main thread while the ad,
 * promotion and reminder services are present, and expects none. One test measures idle frames
 * after everything has loaded; the other measures the frames in which a delayed network start and
 * its loads arrive. Both call Engine.RunFrame directly when measuring, because AdsScene.Frame also
 * waits for the network and that wait is not part of the game's frame.
 */
using Pawsome.Game.Ads;
using Pawsome.Game.Promo;
using Pawsome.Game.Rewards;
using Pawsome.Platform.Notifications;

namespace Pawsome.Game.Tests.Ads;

public sealed class IdleAdServicesAllocationTests : IDisposable
{
    private readonly AdsScene ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Counts this thread's allocations only, so work on the network's own threads does not enter
    /// the result.
    /// </summary>
    private long AllocatedOver(int frames)
    {
        // The frames themselves must not wait on anything that allocates: the networks are idle by now.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            ads.Engine.RunFrame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Steady_frames_with_the_ad_promotion_and_reminder_services_idle_allocate_nothing()
    {
        ads.FlagsDocument = AdsScene.Document(AdsScene.App, interstitial: true, rewarded: true, rewardedInterstitial: true, banner: true);
        ads.Settings.Set(Pawsome.Platform.Ads.HouseAdInventory.FillRateSetting, "1");
        ads.Start();
        var registry = ads.Add("Registry", new CustomCrossPromotionalReferenceContainer());
        registry.jsonParsersArray = [ads.Add("JsonParsing", new JsonParsing { defaultLinksDocument = "{\"Gameurl1\":\"https://example.com/one\"}" })];
        // A fixed clock makes the number of pending reminders checked below independent of the day
        // and hour of the run.
        NotificationService.For(ads.Engine).Clock = static () => new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);
        ads.Add("NotificationManager", new NotificationManager());
        ads.Add("DailyRetentionCaller", new DailyRetentionCaller());
        var panel = ads.Engine.CreateObject("NativePanel");
        ads.Switches.showAdmonNativeAdsFlag = true;
        panel.AddComponent(new Native_AdsController { nativePanel = ads.Engine.CreateObject("Panel") });
        // The measurement may only begin once loads and banners are done, since the frames that
        // start them are not idle ones.
        Assert.True(ads.RunUntil(() => ads.Mediation.IsRewardedAdAvailable() && ads.Mediation.IsInterstitialAdAvailable()
            && ads.Banners.FirstBanner is { IsVisible: true }, 10));
        ads.RunSeconds(1);
        Assert.Equal(4, NotificationService.For(ads.Engine).Pending.Count);

        // A warm-up whose result is dropped: one-time allocations, such as those of code running
        // for the first time, fall in here and not in the 300 measured frames.
        AllocatedOver(60);
        long withServices = AllocatedOver(300);

        Assert.Equal(0, withServices);
    }

    [Fact]
    public void A_network_start_that_comes_late_makes_no_garbage_in_the_frames_it_lands_in()
    {
        using var held = new ManualResetEventSlim(false);
        ads.Start();
        // The first callback waits on the network's thread, holding back every one after it, as a busy machine would.
        ads.Network.SdkInitialized += () => held.Wait(TimeSpan.FromSeconds(20));
        // 120 frames are 2 s of game time, well past the 0.5 s initialisation, so the network
        // would be up by now if its callbacks were not held. AdsScene.Frame would wait for those
        // callbacks and fail.
        for (int i = 0; i < 120; i++)
            ads.Engine.RunFrame();
        Assert.Equal(0, ads.Network.Rewarded.LoadRequests);

        held.Set();
        long allocated = 0;
        for (int i = 0; i < 600 && !ads.Network.Rewarded.IsReady(ads.Mediation.RewardedAdUnitId); i++)
        {
            // Gives the network's thread real time to work. The sleep stands before the first
            // reading, so only the frame itself is measured.
            Thread.Sleep(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            ads.Engine.RunFrame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The loop above ends once the rewarded ad is ready, perhaps before its callback has been
        // handled; these frames take in the remaining callbacks and count them too.
        for (int i = 0; i < 30; i++)
        {
            Thread.Sleep(1);
            long before = GC.GetAllocatedBytesForCurrentThread();
            ads.Engine.RunFrame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Proves that both loaded callbacks were handled on the way, without which an allocation
        // of zero would mean little.
        Assert.True(ads.Logged("Rewarded ad loaded") && ads.Logged("Interstitial loaded"));
        Assert.Equal(0, allocated);
    }
}
