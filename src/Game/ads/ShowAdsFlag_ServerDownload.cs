using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Game.Promo;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Ads;

/// <summary>
/// Fetches the ad-flags document once at start and writes the record for this application into the orchestrator,
/// which then lets the networks load. The address is the "ads.flagsUrl" setting (or the scene's value) followed by
/// the current time in seconds, so no cache answers for the server. Without an address, or with the network
/// unreachable, the game's own copy of the document (<see cref="defaultDocument"/>) is applied instead. A failed,
/// oversized, slow or malformed download is logged and leaves the ads off for the run. Main thread only.
/// </summary>
public sealed class ShowAdsFlag_ServerDownload : Singleton<ShowAdsFlag_ServerDownload>
{
    public CustomCrossPromotionalReferenceContainer? customCrossPromotionalReferenceContainer;
    public string serverUrlForLinks = string.Empty;

    /// <summary>The document the game ships, applied when the server cannot be asked.</summary>
    public string defaultDocument = string.Empty;

    public string[] jsonAdIdsForGames = [];
    public bool dataDownloadedFromServerFlag;

    /// <summary>True once the start-up download has ended, however it ended.</summary>
    public bool IsDownloadFinished { get; private set; }

    /// <summary>The moment now, for the address suffix; tests set their own.</summary>
    public Func<DateTimeOffset> UtcClock { get; set; } = static () => DateTimeOffset.UtcNow;

    /// <summary>Whole seconds since 1970-01-01 UTC, in plain decimal digits; 64-bit, so it goes on past 2038.</summary>
    public string getUTCTime()
    {
        double seconds = (UtcClock() - DateTimeOffset.UnixEpoch).TotalSeconds;
        return ((long)Math.Truncate(seconds)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Cuts the document into its record texts; a document that cannot be read is logged and gives none.</summary>
    public bool ParseJsonToArrays(string response)
    {
        if (!AdFlagsDocument.TryCutRecords(response, out var records, out string error))
        {
            jsonAdIdsForGames = [];
            Engine.Log.Error(error);
            return false;
        }
        jsonAdIdsForGames = records.ToArray();
        return true;
    }

    /// <summary>Applies every record for this application, in document order; a document with a bad record is refused whole.</summary>
    public void SettingGameAdIdsToDataBase()
    {
        var device = Engine.Device;
        if (!AdFlagsDocument.TryReadRecords(jsonAdIdsForGames, device.ApplicationIdentifier, device.Version, out var matches, out string error))
        {
            Engine.Log.Error(error);
            return;
        }
        foreach (var match in matches)
        {
            if (ShowAdsController.Instance is not { } switches)
                return;
            switches.showInterstitialAdsFlag = match.ShowInterstitial;
            switches.showRewardedInterstitialAdsFlag = match.ShowRewardedInterstitial;
            switches.showCustomNativeAdsFlag = match.ShowCustomNative;
            switches.showAdmonNativeAdsFlag = match.ShowNetworkNative;
            switches.showBannerAdsFlag = match.ShowBanner;
            switches.showRewardedAdsFlag = match.ShowRewarded;
            switches.interstitialAdDelayTime = match.InterstitialDelaySeconds;
            switches.rewardedAdDelayTime = match.RewardedDelaySeconds;
            dataDownloadedFromServerFlag = true;
            switches.InitialAdsCallForAllNetworks();
        }
    }

    protected override void OnStart()
    {
        if (ReferenceEquals(Instance, this))
            StartSequence(ReadJsonDataForAdIds());
    }

    private IEnumerator<Wait> ReadJsonDataForAdIds()
    {
        var steps = DownloadAndApply();
        while (steps.MoveNext())
            yield return steps.Current;
        IsDownloadFinished = true;
    }

    private IEnumerator<Wait> DownloadAndApply()
    {
        string address = Engine.Settings.Get(AdSettings.FlagsUrl, serverUrlForLinks);
        if (string.IsNullOrWhiteSpace(address) || !Engine.Device.IsInternetReachable)
        {
            if (ParseJsonToArrays(defaultDocument))
                SettingGameAdIdsToDataBase();
            yield break;
        }

        using var request = Engine.Http.GetText(address + getUTCTime());
        yield return Wait.For(request);
        if (!RemoteDocumentText.TryGet(request, out string text, out string problem))
        {
            Engine.Log.Info(problem);
            yield break;
        }
        if (ParseJsonToArrays(text))
            SettingGameAdIdsToDataBase();
    }
}
