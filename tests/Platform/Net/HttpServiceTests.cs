/*
 * Runs the engine's HTTP service against a local server and checks what a request reports for good
 * answers, error statuses, timeouts, size caps, redirects, bad addresses and shutdown. The network
 * works in the background and leaves its result in the engine's main thread queue; a request
 * becomes done when a frame takes that result in, so tests must run frames after asking.
 * RunUntilDone does this, waiting briefly for the queue before each frame. Server answers and
 * settings are put in place before the request they should affect.
 */
using System.Text;
using Pawsome.Platform.Net;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Platform.Tests.Net;

/// <summary>
/// The test framework creates a new instance for each test case, so server, settings and engine
/// start fresh and a setting changed in one test does not reach another.
/// </summary>
public sealed class HttpServiceTests : IDisposable
{
    /// <summary>Frames a request may take at most; between frames the test waits briefly for the network's result.</summary>
    private const int FrameBound = 1500;

    private readonly LocalHttpServer server = new();
    /// <summary>
    /// Shared with the engine by reference, which lets a test change a setting after the engine has
    /// been built.
    /// </summary>
    private readonly LaunchSettings settings = new();
    private readonly Engine engine;

    public HttpServiceTests()
    {
        engine = new Engine(new EngineOptions { Settings = settings, ThrowComponentErrors = true });
    }

    public void Dispose()
    {
        // The engine goes first so that its requests end while the server they talk to still
        // exists.
        engine.Dispose();
        server.Dispose();
    }

    /// <summary>Runs frames until the request is done; answers how many it took.</summary>
    private int RunUntilDone(HttpRequest request)
    {
        // At up to 10 ms of waiting per frame the bound comes to about 15 s, longer than the
        // service's default timeout of 10 s, so a request that gets no answer can report its own
        // timeout before this loop gives up.
        for (int frames = 0; frames < FrameBound; frames++)
        {
            if (request.IsDone)
                return frames;
            // Returns as soon as something is queued, so a quick answer costs no full wait. When
            // nothing arrives the frame is run anyway.
            SpinWait.SpinUntil(() => engine.MainThread.Count > 0, TimeSpan.FromMilliseconds(10));
            engine.RunFrame();
        }
        Assert.Fail($"{request} was not done after {FrameBound} frames");
        // Never reached, as Assert.Fail throws.
        return FrameBound;
    }

    [Fact]
    public void ATextDocumentArrivesInAFrameWithoutAnExpectHeader()
    {
        server.Respond("flags.json", 200, Encoding.UTF8.GetBytes("{\"ads\": [{\"BundleId\": \"com.pawsome.game\"}]}"));

        var request = engine.Http.GetText(server.Url("flags.json"));
        RunUntilDone(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("{\"ads\": [{\"BundleId\": \"com.pawsome.game\"}]}", request.Text);
        Assert.Equal("", request.Error);
        Assert.True(server.Requests.TryPeek(out var seen));
        Assert.Equal("GET", seen.Method);
        Assert.False(seen.Headers.ContainsKey("Expect"));
    }

    /// <summary>
    /// Waits for the answer without running a frame. The result is then known to be queued, yet the
    /// request must still look unfinished, so game code never sees it change in the middle of a
    /// frame.
    /// </summary>
    [Fact]
    public void TheResultIsTakenInOnlyByAFrame()
    {
        server.Respond("doc", 200, Encoding.UTF8.GetBytes("hello"));

        var request = engine.Http.GetText(server.Url("doc"));
        Assert.True(SpinWait.SpinUntil(() => engine.MainThread.Count > 0, TimeSpan.FromSeconds(10)), "the network never answered");

        Assert.False(request.IsDone);
        engine.RunFrame();
        Assert.True(request.IsDone);
        Assert.Equal("hello", request.Text);
    }

    [Theory]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(403, "HTTP/1.1 403 Forbidden")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    [InlineData(503, "HTTP/1.1 503 Service Unavailable")]
    public void AnErrorStatusFailsWithTheStatusLine(int status, string statusLine)
    {
        // The error page has a body on purpose: it must not turn up as the request's text, where a
        // caller could take it for the document.
        server.Respond("doc", status, Encoding.UTF8.GetBytes("<html>error page</html>"));

        var request = engine.Http.GetText(server.Url("doc"));
        RunUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.True(request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.Equal(status, request.StatusCode);
        Assert.Equal(statusLine, request.Error);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        // A quarter of a second keeps the test short; it must be set before the request is made.
        // Since no response arrives, the status code stays 0.
        settings.Set(HttpService.TimeoutSetting, "0.25");
        server.Hang("slow");

        var request = engine.Http.GetText(server.Url("slow"));
        RunUntilDone(request);

        Assert.True(request.IsNetworkError);
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("timed out", request.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The wording of the reason comes from the system and differs between platforms, so the test
    /// just asks that there is one.
    /// </summary>
    [Fact]
    public void ARefusedConnectionIsANetworkErrorWithItsReason()
    {
        var request = engine.Http.GetText($"http://127.0.0.1:{LocalHttpServer.ClosedPort()}/doc");
        RunUntilDone(request);

        Assert.True(request.IsNetworkError);
        Assert.False(string.IsNullOrWhiteSpace(request.Error));
    }

    /// <summary>
    /// With a declared length an oversized body can be refused before it is read. A chunked one
    /// gives no length, so the bytes have to be counted as they arrive; both ways must end alike.
    /// </summary>
    public static TheoryData<string, bool, bool> TooLarge => new()
    {
        // path, image?, chunked (no length given up front)?
        { "big-text", false, false },
        { "big-text-chunked", false, true },
        { "big-image", true, false },
        { "big-image-chunked", true, true },
    };

    [Theory]
    [MemberData(nameof(TooLarge))]
    public void ABodyOverTheCapFailsCleanly(string path, bool image, bool chunked)
    {
        int cap = image ? HttpService.DefaultMaxImageBytes : HttpService.DefaultMaxTextBytes;
        // One byte over the cap is the smallest body that must fail; ABodyExactlyAtTheCapIsKept
        // covers the other side of that limit.
        server.Respond(path, 200, new byte[cap + 1], image ? "image/png" : "text/plain", chunked);

        var request = image ? engine.Http.GetImage(server.Url(path)) : engine.Http.GetText(server.Url(path));
        RunUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.Contains("larger than", request.Error, StringComparison.Ordinal);
        // Nothing of the part already read may be handed out, or a caller could mistake a cut-off
        // body for a whole one.
        Assert.Empty(request.Bytes);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void ABodyExactlyAtTheCapIsKept()
    {
        // Lowered to a small number so the limit can be hit exactly. The body is chunked, so it is
        // the running count, not a declared length, that must accept 1000 out of 1000.
        engine.Http.MaxTextBytes = 1000;
        server.Respond("doc", 200, Encoding.ASCII.GetBytes(new string('x', 1000)), chunked: true);

        var request = engine.Http.GetText(server.Url("doc"));
        RunUntilDone(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(1000, request.Text.Length);
    }

    [Fact]
    public void AnImageArrivesAsItsExactBytes()
    {
        var png = new byte[70_000];
        // The fixed seed gives the same bytes in every run. Apart from the PNG signature written
        // over the start this is noise, so the test can pass only if the bytes are handed over
        // without being decoded.
        new Random(3).NextBytes(png);
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        server.Respond("icon.png", 200, png, "image/png");

        var request = engine.Http.GetImage(server.Url("icon.png"));
        RunUntilDone(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(HttpRequestKind.Image, request.Kind);
        Assert.Equal(png, request.Bytes);
        Assert.Equal("", request.Text);
    }

    /// <summary>
    /// The rows cover a missing charset read as UTF-8, byte order marks that must not remain in the
    /// text, Latin-1, where each accented letter is one byte that UTF-8 would misread, and an
    /// unknown charset name, which must not fail the request.
    /// </summary>
    public static TheoryData<string, byte[], string> Encodings => new()
    {
        { "application/json", Encoding.UTF8.GetBytes("{\"n\": \"Grüße\"}"), "{\"n\": \"Grüße\"}" },
        { "application/json; charset=utf-8", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{}")], "{}" },
        { "text/plain; charset=iso-8859-1", Encoding.Latin1.GetBytes("Grüße"), "Grüße" },
        { "text/plain; charset=utf-16", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes("dog")], "dog" },
        { "text/plain; charset=no-such-charset", Encoding.UTF8.GetBytes("plain"), "plain" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void TextIsDecodedByItsCharsetAndLosesItsByteOrderMark(string contentType, byte[] body, string expected)
    {
        server.Respond("doc", 200, body, contentType);

        var request = engine.Http.GetText(server.Url("doc"));
        RunUntilDone(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(expected, request.Text);
    }

    [Fact]
    public void TheOfflineSettingFailsAtOnceWithoutTouchingTheNetwork()
    {
        settings.Set("offline", "true");
        // The document is available on purpose, so the failure can come from nothing but the
        // setting. A single frame without any waiting is enough, since no network work is started.
        server.Respond("doc", 200, Encoding.UTF8.GetBytes("hello"));

        var request = engine.Http.GetText(server.Url("doc"));
        engine.RunFrame();

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Contains("offline", request.Error, StringComparison.Ordinal);
        // The server's own record proves that no connection was used, which the error text alone
        // could not.
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("flags.json")]
    [InlineData("ftp://127.0.0.1/flags.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void AnAddressThatIsNotHttpFailsInTheNextFrame(string? url)
    {
        // The null is passed deliberately: a bad address must come back as a failed request, not
        // as an exception at the call.
        var request = engine.Http.GetText(url!);
        engine.RunFrame();

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.False(string.IsNullOrWhiteSpace(request.Error));
    }

    /// <summary>
    /// Answers a path with a bare redirect. The location is written as given, so a test can send a
    /// relative target or a scheme the service must refuse, and setting the header directly keeps
    /// the chosen status. Close sends the response, so it has to come last.
    /// </summary>
    private void Redirect(string path, int status, string location) =>
        server.Route(path, context =>
        {
            context.Response.StatusCode = status;
            context.Response.RedirectLocation = location;
            context.Response.ContentLength64 = 0;
            context.Response.Close();
        });

    [Theory]
    [InlineData(302, "ftp://127.0.0.1:{trap}/x")]
    [InlineData(308, "gopher://127.0.0.1:{trap}/")]
    [InlineData(301, "file:///etc/passwd")]
    [InlineData(307, "javascript:alert(1)")]
    public void ARedirectToAnAddressThatIsNotHttpIsRefused(int status, string location)
    {
        // Anything that knocks on the trap's port followed the redirect.
        var trap = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, and the real number is known only once the
        // listener has started, so this must come before the address is put together.
        trap.Start();
        try
        {
            // Rows without the placeholder pass through unchanged; for them the trap simply stays
            // quiet.
            location = location.Replace("{trap}", ((System.Net.IPEndPoint)trap.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            Redirect("moved", status, location);

            var request = engine.Http.GetText(server.Url("moved"));
            RunUntilDone(request);

            Assert.False(request.Succeeded);
            Assert.True(request.IsNetworkError);
            Assert.Contains("redirect", request.Error, StringComparison.OrdinalIgnoreCase);
            Assert.Contains(location, request.Error, StringComparison.Ordinal);
            // One request means the service stopped at the redirect itself. The trap is checked
            // before it is stopped, because Pending needs a listener that is still running.
            Assert.Single(server.Requests);
            Assert.False(trap.Pending());
        }
        finally
        {
            trap.Stop();
        }
    }

    /// <summary>
    /// Tests the rule alone, without a network; a null last column means the target must be
    /// refused. A target without a scheme takes its sender's, so //b.example/y becomes http or
    /// https, and y?z=1 replaces the last part of /dir/x.
    /// </summary>
    [Theory]
    [InlineData("http://a.example/x", "https://b.example/y", "https://b.example/y")]
    [InlineData("https://a.example/x", "https://b.example/y", "https://b.example/y")]
    [InlineData("https://a.example/dir/x", "y?z=1", "https://a.example/dir/y?z=1")]
    [InlineData("http://a.example/dir/x", "//b.example/y", "http://b.example/y")]
    [InlineData("https://a.example/x", "http://a.example/x", null)] // never from a secure address to a plain one
    [InlineData("https://a.example/x", "//b.example/y", "https://b.example/y")]
    [InlineData("http://a.example/x", "ftp://a.example/x", null)]
    [InlineData("http://a.example/x", "mailto:dog@a.example", null)]
    [InlineData("http://a.example/x", "data:text/plain,hi", null)]
    public void ARedirectTargetIsTakenFromItsSenderAndMustBeHttp(string from, string location, string? followed)
    {
        var refusal = HttpService.RedirectRefusal(new Uri(from), new Uri(location, UriKind.RelativeOrAbsolute), out var target);

        // A refusal is a reason, and null means the redirect may be followed, so exactly one of
        // the two values is null. The target is checked only for redirects that are followed.
        Assert.Equal(followed is null, refusal is not null);
        if (followed is not null)
            Assert.Equal(new Uri(followed), target);
    }

    /// <summary>
    /// Two hops in a row: /older names a full address, and /old/flags.json answers with
    /// ../flags.json, which leads up from /old/ to /flags.json. The recorded paths prove both the
    /// order and that no hop was asked for twice.
    /// </summary>
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void AnHttpRedirectIsFollowedToItsDocument(int status)
    {
        server.Respond("flags.json", 200, Encoding.UTF8.GetBytes("{}"));
        Redirect("old/flags.json", status, "../flags.json"); // a relative target is taken from the address that sent it
        Redirect("older", status, server.Url("old/flags.json"));

        var request = engine.Http.GetText(server.Url("older"));
        RunUntilDone(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("{}", request.Text);
        Assert.Equal(["/older", "/old/flags.json", "/flags.json"], server.Requests.Select(r => r.Path));
    }

    /// <summary>
    /// The two addresses point at each other, so only a limit on hops can end this. The range
    /// leaves the exact limit open but demands that at least one redirect was followed.
    /// </summary>
    [Fact]
    public void ARedirectLoopEndsAfterAFewHops()
    {
        Redirect("a", 302, "/b");
        Redirect("b", 302, "/a");

        var request = engine.Http.GetText(server.Url("a"));
        RunUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.Contains("redirect", request.Error, StringComparison.OrdinalIgnoreCase);
        Assert.InRange(server.Requests.Count, 2, 10);
    }

    /// <summary>
    /// A redirect status with no location leaves nowhere to go, so the answer is treated as final
    /// and its status is kept for the caller.
    /// </summary>
    [Fact]
    public void ARedirectWithoutATargetFailsWithItsStatus()
    {
        server.Respond("moved", 302, []);

        var request = engine.Http.GetText(server.Url("moved"));
        RunUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.Equal(302, request.StatusCode);
    }

    /// <summary>
    /// The rows include text that is no number, numbers far too large and values just outside the
    /// range: 121 is over the accepted 120, and 0.01 is under the accepted 0.25. NaN needs care
    /// because every ordered comparison with it is false, so a check for too small or too large
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1e30")]
    [InlineData("10000000")] // months: more than a cancellation timer takes
    [InlineData("Infinity")]
    [InlineData("NaN")]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("121")]
    [InlineData("0.01")]
    public void ATimeoutSettingOutsideItsRangeIsRefusedOnceAndTheDefaultUsed(string value)
    {
        var log = new Logging.CapturingLogSink();
        engine.Log.AddSink(log);
        settings.Set(HttpService.TimeoutSetting, value);
        server.Respond("doc", 200, Encoding.UTF8.GetBytes("hello"));

        var first = engine.Http.GetText(server.Url("doc"));
        // The second request reads the same bad setting again, which shows that the complaint is
        // logged once and not per request.
        var second = engine.Http.GetText(server.Url("doc"));
        RunUntilDone(first);
        RunUntilDone(second);

        Assert.True(first.Succeeded && second.Succeeded, first.Error + second.Error);
        Assert.Equal(HttpService.DefaultTimeoutSeconds, engine.Http.TimeoutSeconds);
        var refusal = Assert.Single(log.Entries);
        Assert.Contains(HttpService.TimeoutSetting, refusal.Text, StringComparison.Ordinal);
        Assert.Contains("\"" + value + "\"", refusal.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The null row leaves the setting unset and gets the default of 10 s. Spaces around the number
    /// are accepted, and 120 itself still counts as inside the range.
    /// </summary>
    [Theory]
    [InlineData(null, 10f)]
    [InlineData("0.25", 0.25f)]
    [InlineData("30", 30f)]
    [InlineData(" 120 ", 120f)]
    public void ATimeoutSettingInsideItsRangeIsUsedQuietly(string? value, float seconds)
    {
        var log = new Logging.CapturingLogSink();
        engine.Log.AddSink(log);
        if (value is not null)
            settings.Set(HttpService.TimeoutSetting, value);

        Assert.Equal(seconds, engine.Http.TimeoutSeconds);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void DisposingARequestCancelsIt()
    {
        server.Hang("slow");

        var request = engine.Http.GetText(server.Url("slow"));
        // Without this wait the request might be cancelled before it was sent, and the test would
        // not cover one that is under way.
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, TimeSpan.FromSeconds(10)), "the request never reached the server");
        request.Dispose();
        // Disposing does not finish the request on the spot; the cancellation is taken in by a
        // frame like any other result.
        RunUntilDone(request);

        Assert.False(request.Succeeded);
        Assert.Contains("cancelled", request.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The two requests must end differently: the one under way is cancelled, the one made
    /// afterwards is refused with its own reason. Both still become done through frames, so code
    /// waiting on them is not left hanging.
    /// </summary>
    [Fact]
    public void ShuttingTheServiceDownCancelsWhatIsUnderWayAndRefusesMore()
    {
        server.Hang("slow");
        var pending = engine.Http.GetText(server.Url("slow"));
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, TimeSpan.FromSeconds(10)), "the request never reached the server");

        engine.Http.Dispose();
        var later = engine.Http.GetText(server.Url("slow"));
        RunUntilDone(pending);
        RunUntilDone(later);

        Assert.Contains("cancelled", pending.Error, StringComparison.Ordinal);
        Assert.False(later.Succeeded);
        Assert.Contains("shut down", later.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void ASequenceWaitsForItsRequest()
    {
        server.Respond("names.json", 200, Encoding.UTF8.GetBytes("{\"GameName1\": \"Cat Run\"}"));
        var fetcher = engine.CreateObject("fetcher").AddComponent<Fetcher>();
        // The address can be set after the component is added because OnStart runs in the first
        // frame, not when the component is attached.
        fetcher.Url = server.Url("names.json");

        engine.RunFrame();
        Assert.NotNull(fetcher.Request);
        RunUntilDone(fetcher.Request);
        // The request may become done after the sequence was looked at in the same frame, so one
        // more frame lets the sequence go on and store the text.
        engine.RunFrame();

        Assert.Equal("{\"GameName1\": \"Cat Run\"}", fetcher.Received);
    }

    /// <summary>
    /// Starts a request from a sequence and waits on it, as game code would; the test follows its
    /// progress through the public fields.
    /// </summary>
    private sealed class Fetcher : Component
    {
        public string Url = "";
        public HttpRequest? Request;
        public string? Received;

        protected override void OnStart() => StartSequence(Fetch());

        private IEnumerator<Wait> Fetch()
        {
            // Stored before the first yield, so the test can find the request after a single
            // frame.
            Request = Engine.Http.GetText(Url);
            yield return Wait.For(Request);
            // On failure the reason is stored instead, so a failed comparison in the test shows
            // what went wrong.
            Received = Request.Succeeded ? Request.Text : Request.Error;
        }
    }
}
