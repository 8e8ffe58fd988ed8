/*
 * Downloads the ad flags and the promotion lists from a local HTTP server and checks what the game
 * takes from good answers and from broken ones. Serve sets up one kind of fault and returns the
 * address to ask; the test stores that address in the settings before it starts the scene or adds
 * the parser. The local RunUntil then runs frames against real time, since downloads do not follow
 * game time. After a fault the log must name the problem and the earlier values must remain.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Pawsome.Game.Ads;
using Pawsome.Game.Promo;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Net;
using Pawsome.Platform.Tests.Net;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Ads;

public sealed class RemoteDocumentsTests : IDisposable
{
    /// <summary>2040-01-01 00:00:00 UTC: past the 32-bit seconds limit of 2038.</summary>
    private const string Year2040Seconds = "2208988800";

    /// <summary>
    /// The same second that the constructor puts into the HTTP timeout setting; the time bounds in
    /// the tests are worked out from it, so the two have to change together.
    /// </summary>
    private const float TimeoutSeconds = 1f;

    private readonly LocalHttpServer server = new();
    private readonly AdsScene ads = new();

    public RemoteDocumentsTests() => ads.Settings.Set(HttpService.TimeoutSetting, "1");

    public void Dispose()
    {
        // The game is shut down before the server, so nothing is still asking when the server goes
        // away.
        ads.Dispose();
        server.Dispose();
    }

    private void StartWithFlagsAt(string address)
    {
        ads.Settings.Set(AdSettings.FlagsUrl, address);
        ads.FlagsDocument = string.Empty;
        ads.Start();
        // Set after Start has created the component but before any frame has run. The extra 400 ms
        // check that the time is cut to whole seconds: 2208988800.4 is sent as 2208988800.
        ads.Flags.UtcClock = () => new DateTimeOffset(2040, 1, 1, 0, 0, 0, 400, TimeSpan.Zero);
    }

    /// <summary>Runs frames until <paramref name="done"/>, giving the network a moment between frames; fails past a bound of real time.</summary>
    private TimeSpan RunUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            // A limit of 6 s of real time, so a download that hangs fails the test and does not
            // block it.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(TimeoutSeconds + 5), "the download did not end in time");
            // Waits up to 5 ms for work to be queued for the main thread, then runs a frame either
            // way. Without it the loop would race through frames while the answer is still under
            // way.
            SpinWait.SpinUntil(() => ads.Engine.MainThread.Count > 0, TimeSpan.FromMilliseconds(5));
            ads.Frame();
        }
        return clock.Elapsed;
    }

    [Fact]
    public void A_served_document_is_asked_for_with_the_time_in_seconds_and_applied()
    {
        // The path is the address with the seconds joined to its end, so a request made with any
        // other time would not find this document.
        server.Respond("flags" + Year2040Seconds, 200, Encoding.UTF8.GetBytes(AdsScene.Document(AdsScene.App, interstitial: true, rewardedDelay: 45)),
            "application/json");
        StartWithFlagsAt(server.Url("flags"));
        RunUntil(() => ads.Flags.IsDownloadFinished);

        Assert.True(ads.Flags.dataDownloadedFromServerFlag);
        Assert.True(ads.Switches.showInterstitialAdsFlag);
        Assert.Equal(45f, ads.Switches.rewardedAdDelayTime);
        Assert.Equal("2208988800", ads.Flags.getUTCTime());
    }

    /// <summary>
    /// Each pair names a fault that Serve can set up and a piece of text that the log line about it
    /// must contain. A new name also needs its own case in Serve, or it falls to the default one.
    /// </summary>
    private static readonly (string Fault, string Logged)[] FaultCases =
    [
        ("refused", "refused"),
        ("status 500", "500"),
        ("no answer", "timed out"),
        ("a trickling body", "timed out"),
        ("a 100 MB body", "larger than"),
        ("a redirect to a file", "redirect"),
        ("broken UTF-8", "not UTF-8"),
        ("not JSON", "not valid JSON"),
    ];

    public static TheoryData<string, string> Faults
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (fault, logged) in FaultCases)
                data.Add(fault, logged);
            // Only the flags have this case: it spoils a delay time, which the links document does
            // not have.
            data.Add("a record with a nested brace shift", "not a whole number");
            return data;
        }
    }

    public static TheoryData<string, string> LinkFaults
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (fault, logged) in FaultCases)
                data.Add(fault, logged);
            return data;
        }
    }

    /// <summary>Makes the server's <paramref name="path"/> fail as <paramref name="fault"/> says; answers the address the game is to ask.</summary>
    private string Serve(string path, string fault, string address)
    {
        switch (fault)
        {
            case "refused":
                // Keeps the address but points it at a port where nothing listens, so the
                // connection itself is refused and no route is needed.
                return new UriBuilder(address) { Port = LocalHttpServer.ClosedPort() }.Uri.AbsoluteUri;
            case "status 500":
                server.Respond(path, 500, Encoding.UTF8.GetBytes("oops"));
                break;
            case "no answer":
                server.Hang(path);
                break;
            case "a trickling body":
                // Sends one byte every 100 ms for up to 10 s. Data keeps arriving, so a limit on
                // the silence between reads would never strike; only a limit on the whole download
                // ends it after 1 s.
                server.Route(path, context =>
                {
                    context.Response.SendChunked = true;
                    for (int i = 0; i < 100 && !server.Stopping.IsCancellationRequested; i++)
                    {
                        context.Response.OutputStream.Write("{"u8);
                        context.Response.OutputStream.Flush();
                        server.Stopping.WaitHandle.WaitOne(100);
                    }
                    context.Response.Close();
                });
                break;
            case "a 100 MB body":
                server.Route(path, context =>
                {
                    // A chunked body does not announce its length, so the reader can only find out
                    // that it is too large while reading. 1600 chunks of 64 KB make up the 100 MB.
                    context.Response.SendChunked = true;
                    var chunk = new byte[64 * 1024];
                    Array.Fill(chunk, (byte)' ');
                    for (long sent = 0; sent < 100L << 20; sent += chunk.Length)
                        context.Response.OutputStream.Write(chunk);
                    context.Response.Close();
                });
                break;
            case "a redirect to a file":
                server.Route(path, context =>
                {
                    context.Response.StatusCode = 302;
                    // The redirect leads from HTTP to a local file. The download has to end with a
                    // logged error and must not take that file as its answer.
                    context.Response.RedirectLocation = "file:///etc/passwd";
                    context.Response.Close();
                });
                break;
            case "broken UTF-8":
                // The bytes 0xFF and 0xFE cannot occur in UTF-8. The JSON around them is complete
                // and would turn ads on, so the encoding alone is the reason to reject it.
                server.Respond(path, 200, [.. "{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"Gameurl1\":\""u8, 0xFF, 0xFE, .. "\",\"ShowAdsFlag\":true}]}"u8]);
                break;
            case "not JSON":
                server.Respond(path, 200, Encoding.UTF8.GetBytes("{\"apps\":[{\"BundleId\":\"com.pawsome.game\","));
                break;
            default:
                // Valid JSON whose delay is the text "{30}". The braces sit inside a string, so
                // they do not open a record, and the value fails as a number. The record also
                // switches ads on, which must not be applied either.
                server.Respond(path, 200, Encoding.UTF8.GetBytes("{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"ShowAdsFlag\":true,\"RewardedAdDelayTime\":\"{30}\"}]}"));
                break;
        }
        return address;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_download_is_logged_ends_within_the_timeout_and_leaves_the_ads_off(string fault, string logged)
    {
        StartWithFlagsAt(Serve("flags" + Year2040Seconds, fault, server.Url("flags")));
        // Counted after the start, so the expected text has to come from the download and not from
        // a line logged while the scene was built.
        int logLines = ads.Log.Count;

        var took = RunUntil(() => ads.Flags.IsDownloadFinished);

        // At most 4 s of real time for a timeout of 1 s, which leaves room for a slow machine.
        Assert.True(took < TimeSpan.FromSeconds(TimeoutSeconds + 3), $"{fault} took {took}");
        Assert.False(ads.Flags.dataDownloadedFromServerFlag);
        Assert.False(ads.Switches.showInterstitialAdsFlag);
        Assert.Contains(ads.Log.Skip(logLines), line => line.Text.Contains(logged, StringComparison.OrdinalIgnoreCase));
        // The network is ready after 0.5 s, so these 2 s would show a load if the failed flags had
        // let one start.
        ads.RunSeconds(2);
        Assert.Equal(0, ads.Network.Interstitial.LoadRequests);
    }

    [Theory]
    [MemberData(nameof(LinkFaults))]
    public void A_failed_links_download_is_logged_within_the_timeout_and_keeps_the_scenes_links(string fault, string logged)
    {
        ads.Settings.Set(PromoSettings.LinksUrl(0), Serve("links", fault, server.Url("links")));
        ads.Start(withFlags: false);
        var parser = ads.Add("JsonParsing", new JsonParsing { Game1UrlWithoutInternet = "https://example.com/one" });

        // The log line serves as the sign that the download has ended; should it never come,
        // RunUntil fails at its own time limit.
        var took = RunUntil(() => ads.Log.Exists(line => line.Text.Contains(logged, StringComparison.OrdinalIgnoreCase)));

        Assert.True(took < TimeSpan.FromSeconds(TimeoutSeconds + 3), $"{fault} took {took}");
        Assert.Equal("https://example.com/one", parser.Game1UrlWithoutInternet);
    }

    [Fact]
    public void The_promotion_lists_take_the_served_documents_whole_and_keep_the_rest()
    {
        server.Respond("links", 200, Encoding.UTF8.GetBytes("{\"Gameurl2\":\"https://example.com/two\"}"));
        // The description is a number on purpose. One wrong value must make the parser refuse the
        // document, including the name that is well formed.
        server.Respond("names", 200, Encoding.UTF8.GetBytes("{\"GameName1\":\"Kitty Cafe\",\"GameDesc1\":1}"));
        server.Respond("icon1.png", 200, [0x89, 0x50, 0x4E, 0x47], "image/png");
        server.Respond("icon3.png", 200, [0x89, 0x50, 0x4E, 0x48], "image/png");
        // One setting holds the picture addresses, separated by spaces, and the position decides
        // which icon is filled. The middle one is not served, so its icon keeps the scene's
        // picture while the third must still get its own.
        ads.Settings.Set(PromoSettings.LinksUrl(0), server.Url("links")).Set(PromoSettings.NamesUrl(0), server.Url("names"))
            .Set(PromoSettings.ImageUrls(0), $"{server.Url("icon1.png")} {server.Url("missing.png")} {server.Url("icon3.png")}");
        ads.Start(withFlags: false);
        var registry = ads.Add("Registry", new CustomCrossPromotionalReferenceContainer());
        var icons = new UiImage?[3];
        for (int i = 0; i < icons.Length; i++)
            icons[i] = ads.Engine.CreateObject("Icon" + i).AddComponent(new UiImage { Sprite = new Sprite("scene.icon." + i) });
        var parser = ads.Add("JsonParsing", new JsonParsing
        {
            Game1UrlWithoutInternet = "https://example.com/one", Game3UrlWithoutInternet = "https://example.com/three",
            Game5UrlWithoutInternet = "https://example.com/five", GameImageArray = icons,
            gameNames = ["a", "b", "c", "d"], gameDescriptions = ["A", "B", "C", "D"],
        });
        // The registry is given the parser before the first frame runs, so the lists are in place
        // when the downloads come in.
        registry.jsonParsersArray = [parser];

        // The downloads finish in any order: wait for every one of them to have been applied.
        RunUntil(() => server.Requests.Count >= 5 && icons[0]!.Sprite!.Name != "scene.icon.0" && icons[2]!.Sprite!.Name != "scene.icon.2"
            && parser.GameLinks.Length > 1 && parser.GameLinks[1].Length > 0
            && ads.Log.Exists(e => e.Text.Contains("promotion names", StringComparison.Ordinal)));

        // The served document names only the second link: the first, third and fourth become empty
        // although the scene had set two of them, while the fifth keeps the scene's value.
        Assert.Equal(["", "https://example.com/two", "", "", "https://example.com/five"], parser.GameLinks);
        // The names document holds a number where a text belongs: none of it is taken.
        Assert.Equal(["a", "b", "c", "d"], parser.gameNames);
        // A downloaded sprite carries its address as its name, which tells it apart from the
        // scene's own icons.
        Assert.Equal(server.Url("icon1.png"), icons[0]!.Sprite!.Name);
        Assert.Equal("scene.icon.1", icons[1]!.Sprite!.Name);
        Assert.Equal(32f, icons[2]!.Sprite!.PixelsPerUnit);
        // Only entries with a link become house promotions, in list order: two of the five here.
        Assert.Equal(["https://example.com/two", "https://example.com/five"], HouseAdInventory.For(ads.Engine).Promotions.Select(c => c.StoreLink));
    }
}
