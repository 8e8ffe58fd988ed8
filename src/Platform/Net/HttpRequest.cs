using Pawsome.Platform.Scheduling;

namespace Pawsome.Platform.Net;

/// <summary>
/// One GET request. It is started by <see cref="HttpService"/>; its result arrives in a frame, on the main thread,
/// and only then does <see cref="IsDone"/> turn true, so game code (or a sequence waiting with
/// <c>Wait.For(request)</c>) sees a request change only between its own steps. Read it on the main thread.
/// </summary>
public sealed class HttpRequest : IWaitable, IDisposable
{
    private CancellationTokenSource? cancellation;
    private volatile bool cancelledByCaller;

    internal HttpRequest(string url, HttpRequestKind kind)
    {
        Url = url;
        Kind = kind;
    }

    public string Url { get; }

    public HttpRequestKind Kind { get; }

    public bool IsDone { get; private set; }

    /// <summary>True once done with a success status and the whole body read.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The response's status code; 0 when no response came (no network, refused, timed out, cancelled).</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed, fit for the log: the HTTP status line, or what went wrong on the way. Empty on success.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>The body as text (text requests that succeeded); empty otherwise.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>The body as it came (requests that succeeded); empty otherwise.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>Failed without an HTTP answer: the network, the address or the time ran out.</summary>
    public bool IsNetworkError => IsDone && !Succeeded && StatusCode == 0;

    /// <summary>The server answered with an error status.</summary>
    public bool IsHttpError => IsDone && !Succeeded && StatusCode != 0;

    internal bool CancelledByCaller => cancelledByCaller;

    /// <summary>Releases the request; one still under way is cancelled and ends failed in a later frame.</summary>
    public void Dispose()
    {
        if (IsDone)
            return;
        cancelledByCaller = true;
        try
        {
            cancellation?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // The network work has already finished; its result is on the way.
        }
    }

    internal void Attach(CancellationTokenSource source) => cancellation = source;

    /// <summary>Main thread only: takes the result in.</summary>
    internal void Complete(HttpOutcome outcome)
    {
        if (IsDone)
            return;
        Succeeded = outcome.Succeeded;
        StatusCode = outcome.StatusCode;
        Error = outcome.Error;
        Text = outcome.Text;
        Bytes = outcome.Bytes;
        IsDone = true;
    }

    public override string ToString() => $"GET {Url}";
}
