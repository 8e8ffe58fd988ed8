using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Pawsome.Platform.Tests.Net;

/// <summary>
/// A small HTTP server on 127.0.0.1 at a free port, answering by path with handlers the test registers. It records
/// what it was asked; a handler that waits is released when the server is disposed, so no test can hang on it.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly ConcurrentDictionary<string, Action<HttpListenerContext>> routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stopping = new();
    private readonly Task serving;

    public LocalHttpServer()
    {
        listener = StartOnFreePort(out int port);
        BaseUrl = $"http://127.0.0.1:{port}/";
        serving = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    /// <summary>Every request seen: its path and its headers.</summary>
    public ConcurrentQueue<(string Path, IReadOnlyDictionary<string, string?> Headers, string Method)> Requests { get; } = new();

    /// <summary>Cancelled when the server goes away; waiting handlers watch it.</summary>
    public CancellationToken Stopping => stopping.Token;

    public string Url(string path) => BaseUrl + path.TrimStart('/');

    public void Route(string path, Action<HttpListenerContext> handler) => routes["/" + path.TrimStart('/')] = handler;

    public void Respond(string path, int status, byte[] body, string contentType = "text/plain; charset=utf-8", bool chunked = false) =>
        Route(path, context =>
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            if (chunked)
                context.Response.SendChunked = true;
            else
                context.Response.ContentLength64 = body.Length;
            context.Response.OutputStream.Write(body);
            context.Response.Close();
        });

    /// <summary>A path that never answers (until the server is disposed).</summary>
    public void Hang(string path) => Route(path, _ => Stopping.WaitHandle.WaitOne());

    public void Dispose()
    {
        stopping.Cancel();
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (Exception ex) when (ex is ObjectDisposedException or HttpListenerException)
        {
            // Closing can race with another test's listener taking the freed port; the server is gone either way.
        }
        serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Handle(context));
        }
    }

    private void Handle(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        var headers = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (string? name in context.Request.Headers.AllKeys)
        {
            if (name is not null)
                headers[name] = context.Request.Headers[name];
        }
        Requests.Enqueue((path, headers, context.Request.HttpMethod));
        try
        {
            if (routes.TryGetValue(path, out var handler))
            {
                handler(context);
            }
            else
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
            }
        }
        catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            // The client went away (timed out, cancelled) or the server is stopping.
        }
    }

    private static HttpListener StartOnFreePort(out int port)
    {
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                return candidate;
            }
            catch (HttpListenerException) when (attempt < 50)
            {
                try
                {
                    candidate.Close();
                }
                catch (HttpListenerException)
                {
                    // The port was taken meanwhile; try another one.
                }
            }
        }
    }

    /// <summary>A port on 127.0.0.1 that nobody listens on (as far as can be known).</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
