/*
 * Pins down how JsonRecordReader maps one JSON object onto the fields and properties of a record.
 * Each test reads a literal text into FlagsRecord or FlagsStruct and then checks the members, so
 * the initial values declared on FlagsRecord and Inner are part of the expectations, and changing
 * one breaks the tests that rely on absent keys. Unreadable input must surface as
 * JsonRecordException from FromJson, and as false with an error text from TryFromJson.
 */
using Pawsome.Platform.Net;

namespace Pawsome.Platform.Tests.Net;

public sealed class JsonRecordReaderTests
{
    public sealed class FlagsRecord
    {
        public string? BundleId;
        public bool ShowAdsFlag;
        /// <summary>
        /// Starts as true, unlike ShowAdsFlag, so a reader that reset absent keys to the type's
        /// default would be noticed.
        /// </summary>
        public bool ShowBannerAdsFlag = true;
        public string InterstitialAdDelayTime = "10";
        public string RewardedAdDelayTime = "30";
        public int Count;
        public float Volume = 0.5f;
        public double Ratio;
        public long Big;
        public string[] Names = [];
        public List<int> Levels = new();
        public Inner Nested = new();
        public string? Label { get; set; } = "initial";
        /// <summary>
        /// This property has no setter, and the two fields below are readonly and internal; a key
        /// naming any of the three must leave it unchanged.
        /// </summary>
        public string Computed => "not settable";
        public readonly string Fixed = "fixed";
        internal string hidden = "hidden";

        public string Hidden => hidden;
    }

    public sealed class Inner
    {
        public string Name = "inner";
        public int Size;
    }

    public struct FlagsStruct
    {
        public string BundleId;
        public bool ShowAdsFlag;
    }

    [Fact]
    public void KeysSetTheMembersOfExactlyTheSameName()
    {
        // Matching is case-sensitive: "bundleid" does not count as BundleId, and neither spelling
        // of the flag reaches ShowAdsFlag. Unknown keys and members that can't be set are passed
        // over without an error.
        var record = JsonRecordReader.FromJson<FlagsRecord>("""
            {"bundleid": "lower", "BundleId": "com.pawsome.game", "SHOWADSFLAG": true, "showAdsFlag": true,
             "Label": "set", "Computed": "x", "Fixed": "x", "hidden": "x", "NoSuchMember": 1}
            """);

        Assert.Equal("com.pawsome.game", record.BundleId);
        Assert.False(record.ShowAdsFlag);
        Assert.Equal("set", record.Label);
        Assert.Equal("not settable", record.Computed);
        Assert.Equal("fixed", record.Fixed);
        Assert.Equal("hidden", record.Hidden);
    }

    [Fact]
    public void AbsentKeysKeepTheRecordsInitialValues()
    {
        var record = JsonRecordReader.FromJson<FlagsRecord>("{\"BundleId\": \"com.pawsome.game\"}");

        Assert.False(record.ShowAdsFlag);
        Assert.True(record.ShowBannerAdsFlag);
        Assert.Equal("10", record.InterstitialAdDelayTime);
        Assert.Equal("30", record.RewardedAdDelayTime);
        Assert.Equal(0.5f, record.Volume);
        Assert.Equal("initial", record.Label);
        Assert.Equal("inner", record.Nested.Name);
    }

    [Fact]
    public void EveryKindOfValueIsRead()
    {
        var record = JsonRecordReader.FromJson<FlagsRecord>("""
            {"ShowAdsFlag": true, "ShowBannerAdsFlag": false, "Count": -7, "Volume": 0.1, "Ratio": 2.5,
             "Big": 9007199254740993, "Names": ["a", "b"], "Levels": [1, 2, 3], "Nested": {"Size": 4},
             "Label": null, "RewardedAdDelayTime": "45"}
            """);

        Assert.True(record.ShowAdsFlag);
        Assert.False(record.ShowBannerAdsFlag);
        Assert.Equal(-7, record.Count);
        Assert.Equal(0.1f, record.Volume);
        Assert.Equal(2.5, record.Ratio);
        // This number is 2^53 + 1, which a double can't hold; reading it through one would give
        // 9007199254740992.
        Assert.Equal(9007199254740993L, record.Big);
        Assert.Equal(new[] { "a", "b" }, record.Names);
        Assert.Equal(new[] { 1, 2, 3 }, record.Levels);
        // The nested object names only Size, so Name keeps its initial value: absent keys are left
        // alone at the inner level as well.
        Assert.Equal(("inner", 4), (record.Nested.Name, record.Nested.Size));
        // An explicit null replaces "initial", unlike an absent key, which would keep it.
        Assert.Null(record.Label);
        Assert.Equal("45", record.RewardedAdDelayTime);
    }

    [Fact]
    public void AStructRecordIsFilledToo()
    {
        var record = JsonRecordReader.FromJson<FlagsStruct>("{\"BundleId\": \"com.pawsome.game\", \"ShowAdsFlag\": true}");

        Assert.Equal("com.pawsome.game", record.BundleId);
        Assert.True(record.ShowAdsFlag);
    }

    [Fact]
    public void OverwritingChangesOnlyTheKeysGiven()
    {
        var record = new FlagsRecord { BundleId = "kept", Count = 3 };

        JsonRecordReader.FromJsonOverwrite("{\"Count\": 9}", record);

        Assert.Equal("kept", record.BundleId);
        Assert.Equal(9, record.Count);
    }

    /// <summary>
    /// The cases are blank text, cut-off objects, text that is not JSON, a trailing comma, single
    /// quotes, two objects in a row, and valid JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"BundleId\": \"x\"")]
    [InlineData("not json")]
    [InlineData("{\"BundleId\": \"x\",}")]
    [InlineData("{'BundleId': 'x'}")]
    [InlineData("{\"BundleId\": \"x\"} {\"BundleId\": \"y\"}")]
    [InlineData("[{\"BundleId\": \"x\"}]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("12")]
    public void AnythingButOneJsonObjectIsReported(string json)
    {
        Assert.Throws<JsonRecordException>(() => JsonRecordReader.FromJson<FlagsRecord>(json));

        Assert.False(JsonRecordReader.TryFromJson<FlagsRecord>(json, out var record, out string error));
        Assert.NotEmpty(error);
        // True is the declared initial value, so a failed read still hands back a record with its
        // defaults in place.
        Assert.True(record.ShowBannerAdsFlag);
    }

    /// <summary>
    /// Values are not converted between types: "true" and 1 are no bool, and 10 is no string. For
    /// Count, 1.5 has a fraction and 3000000000 exceeds the int maximum of 2147483647. Null is
    /// refused for a bool, though the string Label accepts it.
    /// </summary>
    [Theory]
    [InlineData("{\"ShowAdsFlag\": \"true\"}", "ShowAdsFlag")]
    [InlineData("{\"ShowAdsFlag\": 1}", "ShowAdsFlag")]
    [InlineData("{\"ShowAdsFlag\": null}", "ShowAdsFlag")]
    [InlineData("{\"BundleId\": 5}", "BundleId")]
    [InlineData("{\"BundleId\": {\"x\": 1}}", "BundleId")]
    [InlineData("{\"InterstitialAdDelayTime\": 10}", "InterstitialAdDelayTime")]
    [InlineData("{\"Count\": 1.5}", "Count")]
    [InlineData("{\"Count\": \"3\"}", "Count")]
    [InlineData("{\"Count\": 3000000000}", "Count")]
    [InlineData("{\"Names\": \"a\"}", "Names")]
    [InlineData("{\"Levels\": [1, \"2\"]}", "Levels")]
    [InlineData("{\"Nested\": {\"Size\": \"big\"}}", "Nested")]
    public void AValueOfTheWrongTypeIsReportedWithItsKey(string json, string key)
    {
        var thrown = Assert.Throws<JsonRecordException>(() => JsonRecordReader.FromJson<FlagsRecord>(json));

        // The message must quote the key of the record's own member: a bad element inside Levels
        // is reported under "Levels", and a bad Size inside the nested object must at least
        // mention "Nested".
        Assert.Contains($"\"{key}\"", thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AValueTypeCannotBeOverwrittenInPlace()
    {
        // A struct argument is passed as a copy, so changes to it would be lost to the caller; the
        // call must throw even though the empty object sets nothing.
        Assert.Throws<ArgumentException>(() => JsonRecordReader.FromJsonOverwrite("{}", new FlagsStruct()));
    }
}
