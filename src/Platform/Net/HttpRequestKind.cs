namespace Pawsome.Platform.Net;

/// <summary>What a request fetches: a text document, or the bytes of an image (which the host decodes).</summary>
public enum HttpRequestKind
{
    Text,
    Image,
}
