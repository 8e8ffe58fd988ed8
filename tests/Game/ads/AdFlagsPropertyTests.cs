/*
 * Feeds generated JSON, damaged JSON and plain noise to the ad-flags component and checks that the
 * switches end up either untouched or holding one whole record. A sample resets the switches, lets
 * the component parse and apply the text, and takes a snapshot of the eight values. For an intact
 * document the expectation comes from the generated records; for other text it comes from
 * AdFlagsDocument.TryRead. One scene serves all samples, so they run on a single thread and depend
 * on the reset.
 */
using System.Text;
using CsCheck;
using Pawsome.Game.Ads;

namespace Pawsome.Game.Tests.Ads;

/// <summary>The ad-flags reader and its application over generated hostile documents.</summary>
public sealed class AdFlagsPropertyTests : IDisposable
{
    /// <summary>
    /// Lies outside the generated delays of -5 to 500, so a delay that was never written can be
    /// told from one that was.
    /// </summary>
    private const float UntouchedDelay = -12345f;

    private readonly AdsScene scene = new();

    /// <summary>
    /// Starts without the flags component, which the property adds itself when its first sample
    /// runs.
    /// </summary>
    public AdFlagsPropertyTests() => scene.Start(withFlags: false);

    public void Dispose() => scene.Dispose();

    /// <summary>A record with every key; delays sometimes not whole numbers, the identifier sometimes this game's.</summary>
    private static readonly Gen<GeneratedRecord> RecordGen =
        Gen.Select(Gen.Bool.Array[6], Gen.OneOf(Gen.Int[-5, 500].Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                Gen.OneOf(Gen.Const("ten"), Gen.Const(""), Gen.Const("1.5"), Gen.Const("{}"), Gen.Const("99999999999"))).Array[2],
            Gen.OneOf(Gen.Const(AdsScene.App), Gen.Const("com.other"), Gen.Const("com.{pawsome}")), Gen.Bool)
        .Select((flags, delays, id, versionOff) => new GeneratedRecord(id, flags, delays[0], delays[1], versionOff));

    /// <summary>A document built from records in one of several wrappers, then maybe damaged, or just noise.</summary>
    private static readonly Gen<(string Text, GeneratedRecord[]? Intact)> DocumentGen =
        Gen.OneOf(
            Gen.Select(RecordGen.Array[0, 4], Gen.Int[0, 3], Gen.Int[0, 5], Gen.Int[0, 200], Gen.Char["{}[]\":,\\ a0\uD800\uFFFD"])
                .Select((records, wrapper, damage, at, c) =>
                    (Damage(Wrap(records, wrapper), damage, at, c), damage <= 1 && wrapper is 0 or 3 ? records : null)),
            Gen.String[Gen.Char["{}[]\":,\\ abtrue0\uD800\n"], 0, 80].Select(noise => (noise, (GeneratedRecord[]?)null)));

    [Fact]
    public void Hostile_documents_never_throw_and_never_half_apply_a_record()
    {
        DocumentGen.Sample(sample =>
        {
            var (text, intact) = sample;
            // The scene outlives the sample, so without this the values of the previous document
            // would pass for a result of this one.
            ResetSwitches();
            // Added once and then reused by later samples.
            scene.Flags ??= scene.Add("ShowAdsFlag_ServerDownload", new ShowAdsFlag_ServerDownload());
            // Applying is tied to a successful parse; a refused text must leave the switches as
            // they were reset.
            if (scene.Flags.ParseJsonToArrays(text))
                scene.Flags.SettingGameAdIdsToDataBase();
            var state = State(scene.Switches);

            if (intact is not null)
            {
                // An undamaged document: the last record of this game wins, or nothing when one of them is bad.
                var mine = intact.Where(r => r.Id == AdsScene.App).ToArray();
                // The length check is needed because All is true for an empty array. One bad delay
                // in any record of this game blocks them all: with delays "60" and "ten" in the
                // last record, an earlier good one is not applied either.
                bool applies = mine.Length > 0 && mine.All(r => r.DelaysAreWhole);
                Assert.Equal(applies ? mine[^1].Expected() : Untouched, state);
                return;
            }
            // Anything else: nothing, or one whole record as it reads.
            if (state == Untouched)
                return;
            // A damaged text may still be readable. Once something was applied, the reader must
            // accept the same text, and its last match must account for all eight values.
            Assert.True(AdFlagsDocument.TryRead(text, AdsScene.App, "1.0", out var matches, out _));
            var last = matches[^1];
            Assert.Equal((last.ShowInterstitial, last.ShowRewardedInterstitial, last.ShowCustomNative, last.ShowNetworkNative, last.ShowBanner,
                last.ShowRewarded, (float)last.InterstitialDelaySeconds, (float)last.RewardedDelaySeconds), state);
        }, iter: 10_000, threads: 1);
    }

    /// <summary>
    /// Even a record with all its flags on differs from this through its delays.
    /// </summary>
    private static readonly (bool, bool, bool, bool, bool, bool, float, float) Untouched = (true, true, true, true, true, true, UntouchedDelay, UntouchedDelay);

    private void ResetSwitches()
    {
        var s = scene.Switches;
        s.showInterstitialAdsFlag = s.showRewardedInterstitialAdsFlag = s.showCustomNativeAdsFlag = true;
        s.showAdmonNativeAdsFlag = s.showBannerAdsFlag = s.showRewardedAdsFlag = true;
        s.interstitialAdDelayTime = s.rewardedAdDelayTime = UntouchedDelay;
    }

    /// <summary>
    /// The order must match Untouched, Expected and Keys. Six of the fields are plain booleans, so
    /// a swapped pair would still compile and compare the wrong switches.
    /// </summary>
    private static (bool, bool, bool, bool, bool, bool, float, float) State(ShowAdsController s) =>
        (s.showInterstitialAdsFlag, s.showRewardedInterstitialAdsFlag, s.showCustomNativeAdsFlag, s.showAdmonNativeAdsFlag,
            s.showBannerAdsFlag, s.showRewardedAdsFlag, s.interstitialAdDelayTime, s.rewardedAdDelayTime);

    /// <summary>
    /// Shapes 0 and 3 count as intact when undamaged, so their result is predicted from the
    /// records. Shape 1 has no outer object and shape 2 nests the list one object deeper; both are
    /// only checked for a half-applied record.
    /// </summary>
    private static string Wrap(GeneratedRecord[] records, int wrapper)
    {
        string list = string.Join(",", records.Select(r => r.Json()));
        return wrapper switch
        {
            0 => "{\"apps\":[" + list + "]}",
            1 => "[" + list + "]",
            2 => "{\"outer\":{\"apps\":[" + list + "]},\"n\":1}",
            _ => "{\"apps\":[[" + list + "]],\"more\":[]}",
        };
    }

    /// <summary>0 and 1 leave the text whole; 2 cuts it short, 3 drops a character, 4 puts one in, 5 doubles it.</summary>
    private static string Damage(string text, int damage, int at, char c)
    {
        // Wraps the position into the text: 200 in a text of 80 characters becomes 40. An empty
        // text gets 0, which avoids a remainder by zero.
        int i = text.Length == 0 ? 0 : at % text.Length;
        return damage switch
        {
            2 => text[..i],
            3 when text.Length > 0 => text.Remove(i, 1),
            4 => text.Insert(i, c.ToString()),
            5 => text + text,
            _ => text,
        };
    }

    /// <summary>
    /// Delays are kept as text so that a record can carry values that are not numbers. Flags follow
    /// the order of Keys.
    /// </summary>
    private sealed record GeneratedRecord(string Id, bool[] Flags, string InterstitialDelay, string RewardedDelay, bool VersionOff)
    {
        private static readonly string[] Keys =
            ["ShowAdsFlag", "ShowRewardedInterstitialAdsFlag", "ShowCustomNativeAdsFlag", "ShowAdmobNativeAdsFlag", "ShowBannerAdsFlag", "ShowRewardedAdsFlag"];

        /// <summary>
        /// Values are written without escaping, which works because the generated identifiers and
        /// delays contain no quotes or backslashes.
        /// </summary>
        public string Json()
        {
            var text = new StringBuilder("{\"BundleId\":\"").Append(Id).Append('"');
            for (int i = 0; i < Keys.Length; i++)
                text.Append(",\"").Append(Keys[i]).Append("\":").Append(Flags[i] ? "true" : "false");
            // "1.0" is the version the property reads with, so writing it turns the record's flags
            // off; "0.1" leaves them as they are.
            text.Append(",\"BundleVersionCode\":\"").Append(VersionOff ? "1.0" : "0.1").Append('"');
            text.Append(",\"InterstitialAdDelayTime\":\"").Append(InterstitialDelay).Append("\",\"RewardedAdDelayTime\":\"").Append(RewardedDelay).Append("\"}");
            return text.ToString();
        }

        /// <summary>
        /// Negative numbers pass, while "1.5", an empty text and 99999999999, which overflows an
        /// int, do not.
        /// </summary>
        public bool DelaysAreWhole => int.TryParse(InterstitialDelay, out _) && int.TryParse(RewardedDelay, out _);

        /// <summary>
        /// Call this only when DelaysAreWhole is true, since int.Parse throws on the other delays.
        /// </summary>
        public (bool, bool, bool, bool, bool, bool, float, float) Expected()
        {
            // A matching version clears the flags but not the delays, which are returned as
            // written.
            bool on(int i) => Flags[i] && !VersionOff;
            return (on(0), on(1), on(2), on(3), on(4), on(5), int.Parse(InterstitialDelay), int.Parse(RewardedDelay));
        }
    }
}
