using System.Text;

namespace Pawsome.Platform.Devices;

/// <summary>
/// Decides which addresses the game may hand to the browser: absolute http and https addresses with a host and no
/// user name or password in them. Everything else (script, file and store-scheme addresses, relative paths, text with
/// spaces or control characters) is refused. Links come from downloaded documents, so this is checked every time.
/// </summary>
public static class OpenableUrl
{
    /// <summary>Answers the address to open, or nothing with the reason in <paramref name="refusal"/>.</summary>
    public static Uri? Check(string? text, out string refusal)
    {
        refusal = string.Empty;
        string trimmed = (text ?? string.Empty).Trim();
        if (trimmed.Length == 0)
        {
            refusal = "the address is empty";
            return null;
        }
        foreach (char c in trimmed)
        {
            if (c <= ' ' || char.IsControl(c) || char.IsWhiteSpace(c))
            {
                refusal = "the address holds spaces or control characters";
                return null;
            }
        }
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri))
        {
            refusal = "it is not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = "only http and https addresses are opened";
            return null;
        }
        if (uri.Host.Length == 0)
        {
            refusal = "the address names no host";
            return null;
        }
        if (uri.UserInfo.Length > 0)
        {
            refusal = "the address carries a user name";
            return null;
        }
        return uri;
    }

    /// <summary>The text as it can go into one log line: control characters shown as \uXXXX, long texts cut.</summary>
    public static string ForLog(string? text)
    {
        if (text is null)
            return "(none)";
        const int MaxLength = 300;
        var shown = new StringBuilder(Math.Min(text.Length, MaxLength) + 8);
        foreach (char c in text)
        {
            if (shown.Length >= MaxLength)
            {
                shown.Append("...");
                break;
            }
            if (char.IsControl(c))
                shown.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else
                shown.Append(c);
        }
        return shown.ToString();
    }
}
