/*
 * Drives the ad mediation service through initialisation, loading and showing, with time moved by
 * hand and no real ad network. Callbacks arrive on a worker thread, so the handlers attached in
 * the constructor turn them into short strings in a concurrent queue. A test calls the service,
 * passes time through Advance, which also waits for the worker to go idle, and then compares the
 * strings from Take with the expected ones in order. Take empties the queue, so an assertion
 * covers only what happened since the previous Take. Tests that need a working service call
 * Initialize first.
 */
using System.Collections.Concurrent;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Devices;

namespace Pawsome.Platform.Tests.Ads;

public sealed class AdMediationServiceTests : IDisposable
{
    private const string Unit = "unit-1";

    private readonly LaunchSettings settings = new();
    private readonly Engine engine;
    private readonly AdMediationService ads;
    /// <summary>
    /// Filled by the callback thread and emptied by the test thread, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> calls = new();
    private readonly RecordingOpener opener = new();
    private int mainThreadId;

    public AdMediationServiceTests()
    {
        // The tests' time steps are built on these values: a load takes 1 second, initialisation
        // 0.5, a video 5, and an interstitial may be closed after 3. Changing one means changing
        // the Advance calls that rely on it.
        settings.Set(HouseAdInventory.LoadSecondsSetting, "1").Set(HouseAdInventory.InitSecondsSetting, "0.5")
            .Set(HouseAdInventory.VideoSecondsSetting, "5").Set(HouseAdInventory.CloseAfterSecondsSetting, "3");
        engine = new Engine(new EngineOptions { Settings = settings, ThrowComponentErrors = true });
        engine.Device.ReachabilityProbe = static () => true;
        engine.Device.UrlOpener = opener;
        // The runner creates the test object and runs these synchronous tests on the same thread,
        // so this is the thread callbacks must not arrive on.
        mainThreadId = Environment.CurrentManagedThreadId;
        ads = AdMediationService.For(engine);
        HouseAdInventory.For(engine).Promotions =
            [new PromotionCard("Kitty Cafe", "Cats and cakes.", null, "https://example.com/kitty"), new PromotionCard("Bad", "", null, "file:///etc/passwd")];
        foreach (var format in new[] { ads.Interstitial, ads.Rewarded, ads.RewardedInterstitial })
            Record(format);
        ads.SdkInitialized += () => calls.Enqueue("initialized" + ThreadTag());
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Display, click, hide, reward and revenue strings leave out the unit id, so only load results
    /// tell two units of the same format apart.
    /// </summary>
    private void Record(AdFormat format)
    {
        string kind = format.Kind.ToString();
        format.Loaded += id => calls.Enqueue($"{kind} loaded {id}{ThreadTag()}");
        format.LoadFailed += (id, code) => calls.Enqueue($"{kind} load failed {id} {code}");
        format.Displayed += id => calls.Enqueue($"{kind} displayed");
        format.DisplayFailed += (id, code) => calls.Enqueue($"{kind} display failed {code}");
        format.Clicked += id => calls.Enqueue($"{kind} clicked");
        format.Hidden += id => calls.Enqueue($"{kind} hidden");
        format.RewardEarned += (id, _) => calls.Enqueue($"{kind} reward");
        format.RevenuePaid += (id, _) => calls.Enqueue($"{kind} revenue");
    }

    /// <summary>
    /// Adds nothing on a worker thread. On the test's own thread the text gets a suffix, so an
    /// ordinary comparison such as "initialized" fails without a separate thread check.
    /// </summary>
    private string ThreadTag() => Environment.CurrentManagedThreadId == mainThreadId ? " (main thread!)" : string.Empty;

    /// <summary>
    /// Moves the service's clock, then waits for the callbacks this caused; asserting without the
    /// wait would race with the worker. Advance(0f) lets no time pass and only flushes callbacks
    /// already due.
    /// </summary>
    private void Advance(float seconds)
    {
        ads.Advance(seconds);
        Assert.True(ads.Callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5)));
    }

    private string[] Take()
    {
        var taken = new List<string>();
        while (calls.TryDequeue(out var call))
            taken.Add(call);
        return taken.ToArray();
    }

    /// <summary>
    /// Half a second is exactly the configured initialisation time. The final Take throws away the
    /// "initialized" entry so that it does not turn up in the caller's first assertion.
    /// </summary>
    private void Initialize()
    {
        ads.SetSdkKey("house-key");
        ads.InitializeSdk();
        Advance(0.5f);
        Take();
    }

    [Fact]
    public void Initialisation_needs_a_key_and_completes_on_a_worker_thread()
    {
        // Without a key, even 10 seconds, twenty times the normal wait, must not complete
        // initialisation.
        ads.InitializeSdk();
        Advance(10f);
        Assert.False(ads.IsInitialized);

        ads.SetSdkKey("house-key");
        ads.InitializeSdk();
        // 0.4 seconds is still short of the 0.5 needed; the next 0.1 reaches it.
        Advance(0.4f);
        Assert.False(ads.IsInitialized);
        Advance(0.1f);
        Assert.True(ads.IsInitialized);
        Assert.Equal(["initialized"], Take());
    }

    [Fact]
    public void Each_load_ends_in_exactly_one_callback_and_the_ready_flag_follows_it()
    {
        // Loading before initialisation must still answer, with an error code instead of silence.
        ads.Interstitial.Load(Unit);
        Advance(0f);
        Assert.Equal([$"Interstitial load failed {Unit} {AdErrorCodes.NotInitialized}"], Take());

        Initialize();
        ads.Interstitial.Load(Unit);
        // The second request fails at once because the first is running, but it must not disturb
        // the first, which still has half a second to go.
        ads.Interstitial.Load(Unit);
        Advance(0.5f);
        Assert.Equal([$"Interstitial load failed {Unit} {AdErrorCodes.LoadInProgress}"], Take());
        Assert.False(ads.Interstitial.IsReady(Unit));

        // Completes the first load's full second. Two requests were made, yet only one "loaded"
        // arrives, as the other has already had its failure. Readiness belongs to the format too:
        // the same unit id stays unready for rewarded ads.
        Advance(0.5f);
        Assert.Equal([$"Interstitial loaded {Unit}"], Take());
        Assert.True(ads.Interstitial.IsReady(Unit));
        Assert.False(ads.Rewarded.IsReady(Unit));

        // A load while one is ready answers at once from the ready one.
        ads.Interstitial.Load(Unit);
        Advance(0f);
        Assert.Equal([$"Interstitial loaded {Unit}"], Take());
    }

    /// <summary>
    /// The outcome follows a fixed pattern, not chance: with 0.25 only the fourth of four loads
    /// fills, and with 0.5 the second and fourth do.
    /// </summary>
    [Theory]
    [InlineData("1", "LLLL")]
    [InlineData("0", "FFFF")]
    [InlineData("0.5", "FLFL")]
    [InlineData("0.25", "FFFL")]
    public void The_fill_rate_decides_which_loads_fill(string rate, string expected)
    {
        settings.Set(HouseAdInventory.FillRateSetting, rate);
        Initialize();
        var outcomes = new System.Text.StringBuilder();
        for (int i = 0; i < expected.Length; i++)
        {
            // A new unit id per round matters: a unit that had filled would answer from its ready
            // ad and not ask for a new fill.
            ads.Rewarded.Load("r" + i);
            Advance(1f);
            // Also proves that a load gives one callback, not two or none.
            string call = Assert.Single(Take());
            outcomes.Append(call.Contains("load failed", StringComparison.Ordinal) ? 'F' : 'L');
            if (call.Contains("load failed", StringComparison.Ordinal))
                Assert.EndsWith(" " + AdErrorCodes.NoFill, call, StringComparison.Ordinal);
        }
        Assert.Equal(expected, outcomes.ToString());
    }

    [Fact]
    public void A_load_that_ends_offline_fails_with_the_network_code()
    {
        Initialize();
        ads.Rewarded.Load(Unit);
        // The load starts online and the connection goes away before its second is over, so the
        // result depends on the state at the end of the load. The reachability probe keeps
        // answering true; only the setting takes the device offline.
        settings.Set(DeviceServices.OfflineSetting, "true");
        engine.RunFrame();
        Advance(1f);
        Assert.Equal([$"Rewarded load failed {Unit} {AdErrorCodes.NoNetwork}"], Take());
    }

    [Fact]
    public void A_rewarded_video_pays_when_it_runs_out_and_then_closes()
    {
        Initialize();
        ads.Rewarded.Load(Unit);
        Advance(1f);
        Take();

        ads.Rewarded.Show(Unit);
        // Kept in a local because the service's Presentation becomes null on closing, while the
        // reward flag is still read from this object afterwards.
        var shown = ads.Presentation;
        Assert.NotNull(shown);
        Assert.False(ads.Rewarded.IsReady(Unit));
        Assert.True(shown.IsRewarded);
        // Half of the 5 second video: progress is 0.5, and the 2.5 seconds remaining are shown
        // rounded up as 3.
        Advance(2.5f);
        Assert.Equal(0.5f, shown.Progress, 3);
        Assert.Equal(3, shown.SecondsLeft);
        Assert.Equal(["Rewarded displayed", "Rewarded revenue"], Take());

        Advance(2.5f);
        Assert.Equal(["Rewarded reward", "Rewarded hidden"], Take());
        Assert.Null(ads.Presentation);
        Assert.True(shown.RewardEarned);

        // Further time must not pay or close a second time.
        Advance(10f);
        Assert.Empty(Take());
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        Initialize();
        ads.RewardedInterstitial.Load(Unit);
        Advance(1f);
        ads.RewardedInterstitial.Show(Unit);
        // Stops 0.1 seconds before the reward is due. The Take below drops the load and display
        // entries, leaving only what closing causes.
        Advance(4.9f);
        Take();

        Assert.True(ads.Presentation!.Close());
        // Runs well past the moment the video would have ended, to show that the reward does not
        // come late.
        Advance(5f);
        Assert.Equal(["RewardedInterstitial hidden"], Take());
    }

    [Fact]
    public void An_interstitial_promotes_a_game_closes_only_after_its_delay_and_opens_only_safe_links()
    {
        Initialize();
        ads.Interstitial.Load("a");
        ads.Interstitial.Load("b");
        Advance(1f);
        ads.Interstitial.Show("a");
        var first = ads.Presentation!;
        Assert.Equal("Kitty Cafe", first.Card!.Name);

        // Only one ad can be on screen, so this fails with AlreadyShowing and leaves the first in
        // place. "b" stays ready and is shown further down.
        ads.Interstitial.Show("b");
        Advance(2.9f);
        Assert.False(first.Close());
        Assert.Same(first, ads.Presentation);

        first.OpenStoreLink();
        Advance(0.1f);
        Assert.True(first.Close());
        // Close has just posted the hidden callback, which may not have run yet. Take collects
        // what is there, then Drain waits for the worker and collects the rest, so the joined list
        // keeps the order of arrival.
        Assert.Equal(
            ["Interstitial loaded a", "Interstitial loaded b", "Interstitial displayed", "Interstitial revenue",
             $"Interstitial display failed {AdErrorCodes.AlreadyShowing}", "Interstitial clicked", "Interstitial hidden"],
            Take().Concat(Drain()).ToArray());
        Assert.Equal(["https://example.com/kitty"], opener.Opened);

        // The second promotion's link is not an http(s) address: the click counts, the opener is never asked.
        ads.Interstitial.Show("b");
        ads.Presentation!.OpenStoreLink();
        Advance(0f);
        Assert.Equal(["https://example.com/kitty"], opener.Opened);
    }

    [Fact]
    public void Nothing_to_promote_means_no_interstitial_but_a_rewarded_video_still_fills()
    {
        // An interstitial needs a promotion card to display, a rewarded video does not, so only
        // the first is refused.
        HouseAdInventory.For(engine).Promotions = [];
        Initialize();
        ads.Interstitial.Load(Unit);
        ads.Rewarded.Load(Unit);
        Advance(1f);
        Assert.Equal([$"Interstitial load failed {Unit} {AdErrorCodes.NoFill}", $"Rewarded loaded {Unit}"], Take());
    }

    [Fact]
    public void Showing_without_a_ready_ad_fails_the_display()
    {
        Initialize();
        ads.Rewarded.Show(Unit);
        Advance(0f);
        Assert.Equal([$"Rewarded display failed {AdErrorCodes.AdNotReady}"], Take());
        Assert.Null(ads.Presentation);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_callback_still_arrives()
    {
        var log = new List<string>();
        engine.Log.AddSink(new ListSink(log));
        // Added after the recording handler, so the rewarded load is recorded before this one
        // throws. The interstitial load finishing afterwards shows that the callback thread
        // survived.
        ads.Rewarded.Loaded += _ => throw new InvalidOperationException("handler broke");
        Initialize();
        ads.Rewarded.Load(Unit);
        ads.Interstitial.Load(Unit);
        Advance(1f);
        Assert.Contains($"Interstitial loaded {Unit}", Take());
        Assert.Contains(log, line => line.Contains("handler broke", StringComparison.Ordinal));
    }

    /// <summary>
    /// Waits for callbacks without moving time, for calls made since the last Advance.
    /// </summary>
    private string[] Drain()
    {
        Assert.True(ads.Callbacks.WaitUntilIdle(TimeSpan.FromSeconds(5)));
        return Take();
    }

    /// <summary>
    /// Notes the addresses instead of opening them, so a test can also prove that a link was not
    /// opened.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(Uri url) => Opened.Add(url.AbsoluteUri);
    }

    private sealed class ListSink(List<string> lines) : Logging.ILogSink
    {
        public void Write(Logging.LogEntry entry)
        {
            // Log entries can come from the callback thread as well as the test thread, and a
            // plain list cannot take writes from both at once.
            lock (lines)
                lines.Add(entry.Text);
        }
    }
}
