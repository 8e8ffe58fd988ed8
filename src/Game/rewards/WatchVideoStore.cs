using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Rewards;

/// <summary>
/// The store where videos earn coins. Each offer asks for <see cref="numberOfvideo"/> videos; every watched video
/// moves the offer's stored counter ("GetWatchVideo"+n) on, and reaching the number pays
/// <see cref="watchVideoReward"/> coins and starts the counter again. An offer button passes the offer's
/// rewarded-video id (<see cref="StoreOfferIds"/>); the reward dispatcher credits the video back through
/// <see cref="WatchVideoSuccess"/> once the network says it was watched. Labels are filled on start and on every
/// credited video, never per frame. On start the store registers with the coin container. Main thread only.
/// </summary>
public sealed class WatchVideoStore : Singleton<WatchVideoStore>, IWatchVideoStoreCredit
{
    public const string CounterKeyPrefix = "GetWatchVideo";
    public const string CoinsSuffix = " Coins";

    public int[] numberOfvideo = [];
    public int[] watchVideoReward = [];
    public UiText?[] watchedVideosCountText = [];
    public UiText?[] TotalWatchVideoText = [];
    public UiText?[] rewardTextWatchVideo = [];
    public SceneObject? storeInnerPanel;
    public SceneObject? erroPanel;

    public static int GetWatchedVideo(int i) =>
        CurrentEngine.Get().Prefs.GetInt(CounterKeyPrefix + i.ToString(CultureInfo.InvariantCulture), 0);

    public static void SetWatchedVideo(int videoNo, int value) =>
        CurrentEngine.Get().Prefs.SetInt(CounterKeyPrefix + videoNo.ToString(CultureInfo.InvariantCulture), value);

    /// <summary>An offer button: without a connection the error panel opens and no video is asked for.</summary>
    public void WatchVideoBtnClicked(int value)
    {
        if (Engine.Device.IsInternetReachable)
            ShowRewardedAd(value);
        else
            erroPanel?.SetActive(true);
    }

    /// <summary>Asks for a rewarded video paying for <paramref name="rewardedAdId"/>; only the dispatcher reports the outcome.</summary>
    public void ShowRewardedAd(int rewardedAdId)
    {
        if (Engine.Device.IsInternetReachable)
            RewardedVideoRequest.Request(rewardedAdId);
    }

    /// <summary>One watched video for offer <paramref name="videoNo"/>; an unknown offer is logged and ignored.</summary>
    public void WatchVideoSuccess(int videoNo)
    {
        if ((uint)videoNo >= (uint)numberOfvideo.Length || videoNo >= watchVideoReward.Length)
        {
            Engine.Log.Warning($"A video was credited to store offer {videoNo}, which the store does not have.");
            return;
        }
        int watched = GetWatchedVideo(videoNo) + 1;
        SetWatchedVideo(videoNo, watched);
        if (watched >= numberOfvideo[videoNo])
        {
            if (Data_Container.Instance is { } coins)
                coins.ChangeCoins(watchVideoReward[videoNo]);
            SetWatchedVideo(videoNo, 0);
        }
        ShowCounter(videoNo);
    }

    public void OpenWatchVideoStore() => storeInnerPanel?.SetActive(true);

    public void BackButtonClick() => storeInnerPanel?.SetActive(false);

    protected override void OnStart()
    {
        for (int i = 0; i < watchedVideosCountText.Length; i++)
            ShowCounter(i);
        for (int i = 0; i < TotalWatchVideoText.Length && i < numberOfvideo.Length; i++)
            SetText(TotalWatchVideoText[i], numberOfvideo[i].ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < watchVideoReward.Length && i < rewardTextWatchVideo.Length; i++)
            SetText(rewardTextWatchVideo[i], watchVideoReward[i].ToString(CultureInfo.InvariantCulture) + CoinsSuffix);
        if (Data_Container.Instance is { } container && !Live.IsAlive(container.watchVideoStore))
            container.watchVideoStore = this;
    }

    private void ShowCounter(int offer)
    {
        if (offer < watchedVideosCountText.Length)
            SetText(watchedVideosCountText[offer], GetWatchedVideo(offer).ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
