using System.Globalization;
using System.Text;
using Pawsome.Platform.Devices;

namespace Pawsome.Platform.Net;

/// <summary>
/// GET requests for text documents and images. Call <see cref="GetText"/> or <see cref="GetImage"/> on the main
/// thread; the network work runs on the thread pool and its result is handed back through the main-thread queue, so a
/// request is done at the start of some later frame. Network faults never throw into game code: they end the request
/// failed, with a text for the log in <see cref="HttpRequest.Error"/>.
/// One shared client (no expect-continue handshake), a timeout ("http.timeout" seconds, 10 unless set; a value that
/// is not a number from 0.1 to 120 is logged once and the default used), a cap on the body size, only http and https
/// addresses, and nothing at all while the "offline" setting is on. Redirects are followed by hand, a few at most,
/// and every target must pass the same address check (and never step down from https to http).
/// <see cref="Dispose"/> cancels whatever is still under way.
/// </summary>
public sealed class HttpService : IDisposable
{
    public const string TimeoutSetting = "http.timeout";
    public const float DefaultTimeoutSeconds = 10f;
    public const float MinTimeoutSeconds = 0.1f;
    public const float MaxTimeoutSeconds = 120f;
    public const int DefaultMaxTextBytes = 1 << 20;
    public const int DefaultMaxImageBytes = 8 << 20;

    private const int MaxRedirects = 5;

    private readonly Engine engine;
    private readonly CancellationTokenSource shutdown = new();
    private readonly Lock clientGate = new();
    private HttpClient? client;
    private volatile bool disposed;
    private bool timeoutChecked;
    private string? checkedTimeoutText;
    private float checkedTimeout = DefaultTimeoutSeconds;

    internal HttpService(Engine engine) => this.engine = engine;

    /// <summary>A text body longer than this many bytes fails the request.</summary>
    public int MaxTextBytes { get; set; } = DefaultMaxTextBytes;

    /// <summary>An image longer than this many bytes fails the request.</summary>
    public int MaxImageBytes { get; set; } = DefaultMaxImageBytes;

    /// <summary>Fetches a text document; the body is decoded by the charset the server names (UTF-8 unless it names one).</summary>
    public HttpRequest GetText(string url) => Start(url, HttpRequestKind.Text, MaxTextBytes);

    /// <summary>Fetches an image's bytes; making a picture of them is the host's job.</summary>
    public HttpRequest GetImage(string url) => Start(url, HttpRequestKind.Image, MaxImageBytes);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        shutdown.Cancel();
        lock (clientGate)
        {
            client?.Dispose();
            client = null;
        }
    }

    private HttpRequest Start(string url, HttpRequestKind kind, int maxBytes)
    {
        var request = new HttpRequest(url ?? string.Empty, kind);
        string? refusal = Refusal(url, out var uri);
        if (refusal is not null)
        {
            engine.MainThread.Enqueue(() => request.Complete(HttpOutcome.Failure(refusal)));
            return request;
        }

        float timeoutSeconds = TimeoutSeconds;
        var cancellation = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        cancellation.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        request.Attach(cancellation);
        var http = Client();
        _ = Task.Run(async () =>
        {
            HttpOutcome outcome;
            try
            {
                outcome = await FetchAsync(http, uri!, kind, maxBytes, cancellation.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                outcome = HttpOutcome.Failure(request.CancelledByCaller || disposed
                    ? "The request was cancelled."
                    : string.Create(CultureInfo.InvariantCulture, $"The request timed out after {timeoutSeconds} s."));
            }
            catch (ObjectDisposedException)
            {
                outcome = HttpOutcome.Failure("The request was cancelled.");
            }
            catch (Exception ex)
            {
                // Whatever the network throws ends up as the request's error text, never in game code.
                outcome = HttpOutcome.Failure(Describe(ex));
            }
            finally
            {
                cancellation.Dispose();
            }
            engine.MainThread.Enqueue(() => request.Complete(outcome));
        });
        return request;
    }

    private string? Refusal(string? url, out Uri? uri)
    {
        uri = null;
        if (disposed)
            return "The network service has been shut down.";
        if (engine.Settings.GetBool(DeviceServices.OfflineSetting, false))
            return "The network is switched off (the offline setting is on).";
        if (string.IsNullOrWhiteSpace(url))
            return "No address was given.";
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out uri) || !IsFetchable(uri))
            return $"Only absolute http and https addresses are fetched, not \"{OpenableUrl.ForLog(url)}\".";
        return null;
    }

    private static bool IsFetchable(Uri uri) =>
        uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    /// <summary>
    /// Why a redirect from <paramref name="from"/> to <paramref name="location"/> (as the server sent it) is not
    /// followed, or nothing when it may be: the target must be an http(s) address like any other, and a secure
    /// address never hands over to a plain one.
    /// </summary>
    internal static string? RedirectRefusal(Uri from, Uri location, out Uri target)
    {
        target = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (!IsFetchable(target))
            return $"A redirect to \"{OpenableUrl.ForLog(location.OriginalString)}\" was refused: only http and https addresses are fetched.";
        if (from.Scheme == Uri.UriSchemeHttps && target.Scheme != Uri.UriSchemeHttps)
            return $"A redirect from https to \"{OpenableUrl.ForLog(location.OriginalString)}\" was refused: it would leave the secure connection.";
        return null;
    }

    /// <summary>
    /// The timeout the next request gets, from the "http.timeout" setting. A value that is not a number of seconds
    /// from <see cref="MinTimeoutSeconds"/> to <see cref="MaxTimeoutSeconds"/> is refused with one log line (again
    /// only when the setting changes) and the default is used: a huge one would throw out of the timer, a tiny one
    /// fail every request, and a mistyped one should not pass unnoticed. Main thread only.
    /// </summary>
    public float TimeoutSeconds
    {
        get
        {
            string? text = engine.Settings.Has(TimeoutSetting) ? engine.Settings.Get(TimeoutSetting, string.Empty) : null;
            if (!timeoutChecked || text != checkedTimeoutText)
            {
                timeoutChecked = true;
                checkedTimeoutText = text;
                checkedTimeout = CheckedTimeout(text);
            }
            return checkedTimeout;
        }
    }

    private float CheckedTimeout(string? text)
    {
        if (text is null)
            return DefaultTimeoutSeconds;
        if (float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
            && seconds >= MinTimeoutSeconds && seconds <= MaxTimeoutSeconds)
            return seconds;
        engine.Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"The {TimeoutSetting} setting \"{OpenableUrl.ForLog(text)}\" is refused: it takes seconds from {MinTimeoutSeconds} to {MaxTimeoutSeconds}. Using the default of {DefaultTimeoutSeconds} s."));
        return DefaultTimeoutSeconds;
    }

    private HttpClient Client()
    {
        lock (clientGate)
        {
            if (client is null)
            {
                // Redirects are followed in FetchAsync, where each target is checked first.
                var handler = new SocketsHttpHandler { AllowAutoRedirect = false };
                client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
                // The servers the game talks to are plain file hosts; the handshake only costs a round trip.
                client.DefaultRequestHeaders.ExpectContinue = false;
                string version = engine.Settings.Get(DeviceServices.VersionSetting, DeviceServices.DefaultVersion);
                if (!client.DefaultRequestHeaders.UserAgent.TryParseAdd("Pawsome/" + version))
                    client.DefaultRequestHeaders.UserAgent.TryParseAdd("Pawsome/" + DeviceServices.DefaultVersion);
            }
            return client;
        }
    }

    private static async Task<HttpOutcome> FetchAsync(HttpClient http, Uri uri, HttpRequestKind kind, int maxBytes, CancellationToken token)
    {
        for (int redirects = 0; ; redirects++)
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!IsRedirect(response) || response.Headers.Location is not { } location)
                return await ReadAsync(response, kind, maxBytes, token).ConfigureAwait(false);
            if (redirects == MaxRedirects)
                return HttpOutcome.Failure(string.Create(CultureInfo.InvariantCulture, $"The address redirected more than {MaxRedirects} times."));
            string? refusal = RedirectRefusal(uri, location, out var target);
            if (refusal is not null)
                return HttpOutcome.Failure(refusal);
            uri = target;
        }
    }

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is 301 or 302 or 303 or 307 or 308;

    private static async Task<HttpOutcome> ReadAsync(HttpResponseMessage response, HttpRequestKind kind, int maxBytes, CancellationToken token)
    {
        int status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return HttpOutcome.Failure(StatusLine(response), status);
        if (response.Content.Headers.ContentLength > maxBytes)
            return HttpOutcome.Failure(TooLarge(maxBytes), status);

        byte[]? body = await ReadCappedAsync(response.Content, maxBytes, token).ConfigureAwait(false);
        if (body is null)
            return HttpOutcome.Failure(TooLarge(maxBytes), status);
        string text = kind == HttpRequestKind.Text ? Decode(body, response.Content.Headers.ContentType?.CharSet) : string.Empty;
        return new HttpOutcome(true, status, string.Empty, text, body);
    }

    /// <summary>Reads the body, giving up (nothing) as soon as it grows past the cap; a lying or missing length cannot get past it.</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, int maxBytes, CancellationToken token)
    {
        var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            using var body = new MemoryStream();
            var chunk = new byte[16 * 1024];
            while (true)
            {
                int read = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
                if (read == 0)
                    return body.ToArray();
                if (body.Length + read > maxBytes)
                    return null;
                body.Write(chunk, 0, read);
            }
        }
    }

    /// <summary>Decodes by the named charset (UTF-8 when none or an unknown one is named); a byte-order mark wins and is dropped.</summary>
    private static string Decode(byte[] body, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim().Trim('"'));
            }
            catch (ArgumentException)
            {
                encoding = Encoding.UTF8;
            }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string StatusLine(HttpResponseMessage response)
    {
        string reason = string.IsNullOrWhiteSpace(response.ReasonPhrase) ? string.Empty : " " + response.ReasonPhrase.Trim();
        return string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode}{reason}");
    }

    private static string TooLarge(int maxBytes) =>
        string.Create(CultureInfo.InvariantCulture, $"The response is larger than the {maxBytes} bytes allowed.");

    private static string Describe(Exception ex)
    {
        string text = ex.Message;
        // The outer message of a failed connection is often generic; the inner one names the cause.
        if (ex.InnerException is { } inner && !text.Contains(inner.Message, StringComparison.Ordinal))
            text += " (" + inner.Message + ")";
        return text;
    }
}
