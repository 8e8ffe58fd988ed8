using System.Globalization;
using System.Text.Json;
using Pawsome.Platform.Net;

namespace Pawsome.Game.Ads;

/// <summary>
/// Reads the ad-flags document. It is one JSON object, the wrapper, holding flat records: objects that are values of
/// the wrapper's keys or elements of arrays there (arrays within arrays too). Objects inside a record are only
/// values of that record; they are not records. The document is parsed whole, so a brace inside a text, a nested
/// object or an array of records reads as what it is.
/// Every record is read, and every record that names this application is checked (both delays decimal integers)
/// before anything is applied: a document with one bad record is refused whole, so no record is ever half applied.
/// Pure; any thread.
/// </summary>
public static class AdFlagsDocument
{
    /// <summary>The record texts of <paramref name="text"/> in document order, exactly as they stand in it; or false with the reason.</summary>
    public static bool TryCutRecords(string? text, out List<string> records, out string error)
    {
        records = new List<string>();
        error = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
            return true;
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 64 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"The ad flags document is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object.";
                return false;
            }
            foreach (var member in document.RootElement.EnumerateObject())
                Collect(member.Value, records);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            // A text that is not UTF-16 throughout (a lone surrogate) fails while being transcoded, not as JSON.
            records.Clear();
            error = $"The ad flags document is not valid JSON: {ex.Message}";
            return false;
        }
    }

    /// <summary>
    /// What the document tells the application <paramref name="applicationId"/> running as <paramref name="version"/>:
    /// one entry per matching record in document order (none when no record matches), or false with the reason.
    /// A record whose version code equals <paramref name="version"/> switches every ad kind off and keeps its delays.
    /// </summary>
    public static bool TryRead(string? text, string applicationId, string version, out List<AdFlagsSettingsForApp> matches, out string error)
    {
        matches = new List<AdFlagsSettingsForApp>();
        return TryCutRecords(text, out var records, out error) && TryReadRecords(records, applicationId, version, out matches, out error);
    }

    /// <summary>As <see cref="TryRead"/>, for record texts already cut out of the document.</summary>
    public static bool TryReadRecords(IReadOnlyList<string> records, string applicationId, string version,
        out List<AdFlagsSettingsForApp> matches, out string error)
    {
        matches = new List<AdFlagsSettingsForApp>();
        error = string.Empty;
        var read = new List<AdsToShowFlagStruct>(records.Count);
        foreach (string record in records)
        {
            if (!JsonRecordReader.TryFromJson<AdsToShowFlagStruct>(record, out var flags, out string problem))
            {
                error = "An ad flags record could not be read: " + problem;
                return false;
            }
            read.Add(flags);
        }

        foreach (var flags in read)
        {
            if (!string.Equals(flags.BundleId, applicationId, StringComparison.Ordinal))
                continue;
            if (!TryDelay(flags.InterstitialAdDelayTime, out int interstitialDelay) || !TryDelay(flags.RewardedAdDelayTime, out int rewardedDelay))
            {
                matches.Clear();
                error = $"An ad flags record holds a delay that is not a whole number of seconds (\"{flags.InterstitialAdDelayTime}\", \"{flags.RewardedAdDelayTime}\").";
                return false;
            }
            bool off = string.Equals(version, flags.BundleVersionCode, StringComparison.Ordinal);
            matches.Add(new AdFlagsSettingsForApp(
                flags.ShowAdsFlag && !off,
                flags.ShowRewardedInterstitialAdsFlag && !off,
                flags.ShowCustomNativeAdsFlag && !off,
                flags.ShowAdmobNativeAdsFlag && !off,
                flags.ShowBannerAdsFlag && !off,
                flags.ShowRewardedAdsFlag && !off,
                interstitialDelay,
                rewardedDelay));
        }
        return true;
    }

    private static void Collect(JsonElement value, List<string> records)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                records.Add(value.GetRawText());
                break;
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray())
                    Collect(item, records);
                break;
        }
    }

    private static bool TryDelay(string? text, out int seconds) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds);
}
