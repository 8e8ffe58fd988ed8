/*
 * Checks how AdFlagsDocument turns a JSON text into ad settings for one application and version.
 * TryCutRecords cuts the text into records, TryReadRecords turns records into settings, and
 * TryRead goes from text to settings in one call. BraceScan.Cut serves as a second cutter: the
 * first set of documents must give equal records from both, the second set must not. The remaining
 * tests fix what is refused, what counts as empty, and which defaults apply.
 */
using Pawsome.Game.Ads;

namespace Pawsome.Game.Tests.Ads;

public sealed class AdFlagsDocumentTests
{
    private const string App = "com.pawsome.game";
    /// <summary>
    /// Differs from the "0.9" in Full, so the flags of that record stand; a record naming this same
    /// version has its flags turned off.
    /// </summary>
    private const string Version = "1.0";

    /// <summary>
    /// True and false are mixed and the delays differ, so many mix-ups between keys would change
    /// the result.
    /// </summary>
    private const string Full = "{\"BundleId\":\"com.pawsome.game\",\"ShowAdsFlag\":true,\"ShowRewardedInterstitialAdsFlag\":true,"
        + "\"ShowCustomNativeAdsFlag\":false,\"ShowAdmobNativeAdsFlag\":true,\"ShowBannerAdsFlag\":false,\"ShowRewardedAdsFlag\":true,"
        + "\"BundleVersionCode\":\"0.9\",\"InterstitialAdDelayTime\":\"60\",\"RewardedAdDelayTime\":\"45\"}";

    /// <summary>
    /// Belongs to another application and has a delay of 1, so it would stand out if it leaked into
    /// the matches.
    /// </summary>
    private const string Other = "{\"BundleId\":\"com.other.game\",\"ShowAdsFlag\":true,\"InterstitialAdDelayTime\":\"1\"}";

    /// <summary>Documents the brace scan cut correctly: the parser must give the same records and the same result.</summary>
    public static TheoryData<string> DocumentsTheBraceScanReads => new()
    {
        "{\"apps\":[" + Full + "]}",
        "{\"apps\":[" + Other + "," + Full + "]}",
        "{\"first\":" + Full + ",\"second\":" + Other + "}",
        "{\"version\":3,\"note\":\"ads [on]\",\"apps\":[" + Full + "],\"more\":[" + Other + "]}",
        "{\"apps\":[[" + Other + "],[" + Full + "]]}",
        "{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"tags\":[1,2,\"x\"],\"ShowAdsFlag\":true}]}",
        "{\n  \"apps\": [\n    " + Full + ",\n    " + Full.Replace("\"60\"", "\"5\"", StringComparison.Ordinal) + "\n  ]\n}\n",
        "{\"apps\":[{\"BundleId\":\"com.pawsome.game\"}]}",
        "{}",
        "{\"apps\":[]}",
    };

    [Theory]
    [MemberData(nameof(DocumentsTheBraceScanReads))]
    public void A_document_the_brace_scan_read_right_reads_the_same(string document)
    {
        var scanned = BraceScan.Cut(document);
        Assert.NotNull(scanned);

        Assert.True(AdFlagsDocument.TryCutRecords(document, out var parsed, out string error), error);
        // The lists are compared record by record and in order, so a record cut at a different
        // place fails even when its settings would read the same.
        Assert.Equal(scanned, parsed);

        // Feeds the scanned records through the second stage alone, to compare with the one-call
        // path below.
        Assert.True(AdFlagsDocument.TryReadRecords(scanned, App, Version, out var fromScan, out _));
        Assert.True(AdFlagsDocument.TryRead(document, App, Version, out var fromParser, out _));
        Assert.Equal(fromScan, fromParser);
    }

    /// <summary>
    /// The columns are the document, the expected interstitial flag of the matching record, and the
    /// number of records cut from the whole text, other applications included.
    /// </summary>
    public static TheoryData<string, bool, int> DocumentsTheBraceScanGotWrong => new()
    {
        // A brace inside a text, a nested object in a record: one record, read as it stands.
        { "{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"note\":\"{not a record}\",\"ShowAdsFlag\":true}]}", true, 1 },
        { "{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"extra\":{\"a\":{\"b\":1}},\"ShowAdsFlag\":true}," + Other + "]}", true, 2 },
        // An identifier holding braces.
        { "{\"apps\":[{\"BundleId\":\"com.{pawsome}.game\",\"ShowAdsFlag\":true}]}", true, 1 },
    };

    [Theory]
    [MemberData(nameof(DocumentsTheBraceScanGotWrong))]
    public void Braces_in_texts_and_nested_objects_no_longer_shift_the_records(string document, bool showInterstitial, int records)
    {
        Assert.True(AdFlagsDocument.TryCutRecords(document, out var cut, out string error), error);
        Assert.Equal(records, cut.Count);
        // Keeps the rows meaningful: a document that both cutters read alike belongs in the set
        // above.
        Assert.NotEqual(cut, BraceScan.Cut(document));
        // The application asked for has to follow the document. Asking for the plain identifier in
        // the last row would match nothing, and Assert.Single would fail.
        string app = document.Contains("com.{pawsome}.game", StringComparison.Ordinal) ? "com.{pawsome}.game" : App;
        Assert.True(AdFlagsDocument.TryRead(document, app, Version, out var matches, out error), error);
        Assert.Equal(showInterstitial, Assert.Single(matches).ShowInterstitial);
    }

    /// <summary>
    /// The rows cover a bare array at the top, a missing closing brace, a flag that is text, a
    /// delay with a unit, a delay above the int limit of 2147483647, and a null delay. In the last
    /// row a good record comes first, and it must not be returned either.
    /// </summary>
    [Theory]
    [InlineData("[" + Full + "]")]
    [InlineData("{\"apps\":[" + Full + "]")]
    [InlineData("{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"ShowAdsFlag\":\"yes\"}]}")]
    [InlineData("{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"RewardedAdDelayTime\":\"30s\"}]}")]
    [InlineData("{\"apps\":[{\"BundleId\":\"com.pawsome.game\",\"InterstitialAdDelayTime\":\"99999999999\"}]}")]
    [InlineData("{\"apps\":[" + Full + ",{\"BundleId\":\"com.pawsome.game\",\"InterstitialAdDelayTime\":null}]}")]
    public void A_document_with_anything_wrong_in_it_is_refused_whole(string document)
    {
        Assert.False(AdFlagsDocument.TryRead(document, App, Version, out var matches, out string error));
        Assert.Empty(matches);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Delays count only in records that match the application; the same "soon" in a record of this
    /// game would refuse the document.
    /// </summary>
    [Fact]
    public void A_bad_delay_in_another_applications_record_does_not_matter()
    {
        string document = "{\"apps\":[{\"BundleId\":\"com.other.game\",\"RewardedAdDelayTime\":\"soon\"}," + Full + "]}";
        Assert.True(AdFlagsDocument.TryRead(document, App, Version, out var matches, out _));
        Assert.Single(matches);
    }

    /// <summary>
    /// Success with no matches lets a caller tell "nothing to apply" from a refused document, which
    /// returns false with an error text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("{\"apps\":[" + Other + "]}")]
    public void An_empty_body_or_no_matching_record_applies_nothing_and_is_no_error(string document)
    {
        Assert.True(AdFlagsDocument.TryRead(document, App, Version, out var matches, out string error));
        Assert.Empty(matches);
        Assert.Empty(error);
    }

    [Fact]
    public void Records_read_their_keys_their_defaults_and_the_version_switch()
    {
        string document = "{\"apps\":[" + Full + ",{\"BundleId\":\"com.pawsome.game\"}," + Full.Replace("0.9", "1.0", StringComparison.Ordinal) + "]}";
        Assert.True(AdFlagsDocument.TryRead(document, App, Version, out var matches, out _));
        // Matches keep document order and are not merged. The second record names only its
        // identifier and shows the defaults: banner and rewarded on, the rest off, delays 10 and
        // 30. The third names the running version, so its flags go off while its delays stay 60
        // and 45.
        Assert.Equal(
            [
                new AdFlagsSettingsForApp(true, true, false, true, false, true, 60, 45),
                new AdFlagsSettingsForApp(false, false, false, false, true, true, 10, 30),
                new AdFlagsSettingsForApp(false, false, false, false, false, false, 60, 45),
            ],
            matches);
    }
}
