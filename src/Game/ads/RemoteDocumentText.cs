using System.Text;
using Pawsome.Platform.Net;

namespace Pawsome.Game.Ads;

/// <summary>
/// The text of a downloaded JSON document, taken only when its bytes are UTF-8 throughout (as JSON must be): a
/// body with broken bytes is refused instead of being read with replacement characters in it. A byte-order mark is
/// dropped.
/// </summary>
public static class RemoteDocumentText
{
    public static bool TryGet(HttpRequest request, out string text, out string error)
    {
        ArgumentNullException.ThrowIfNull(request);
        text = string.Empty;
        error = string.Empty;
        if (!request.Succeeded)
        {
            error = request.Error;
            return false;
        }
        ReadOnlySpan<byte> bytes = request.Bytes;
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            bytes = bytes[3..];
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            error = $"The document from {request.Url} is not UTF-8 text.";
            return false;
        }
        text = Encoding.UTF8.GetString(bytes);
        return true;
    }
}
