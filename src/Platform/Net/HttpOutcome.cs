namespace Pawsome.Platform.Net;

/// <summary>How a request ended, made on the network thread and handed to the main thread whole.</summary>
internal sealed record HttpOutcome(bool Succeeded, int StatusCode, string Error, string Text, byte[] Bytes)
{
    public static HttpOutcome Failure(string error, int statusCode = 0) => new(false, statusCode, error, string.Empty, []);
}
