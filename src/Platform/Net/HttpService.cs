namespace Pawsome.Platform.Net;

/// <summary>Placeholder until HTTP lands.</summary>
public sealed class HttpService : IDisposable
{
    internal HttpService(Engine engine) => _ = engine;

    public void Dispose() { }
}
