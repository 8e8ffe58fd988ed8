using Pawsome.Game.Core;
using Pawsome.Game.Rewards;

namespace Pawsome.Game.Gameplay;

/// <summary>
/// How the gameplay panels ask for a rewarded video: the purpose goes into
/// <see cref="Data_Container.currentRewardedAdId"/>, then <see cref="Show"/> is asked for the video. The ad
/// orchestrator sets <see cref="Show"/> when it starts. When no video is shown, the request writes a log line and
/// tells the player with a toast. When the video
/// pays, the reward dispatcher grants by the stored id (1 the tripled level reward, 2 skipping the level).
/// Main thread only.
/// </summary>
public static class RewardedVideoRequest
{
    public const int TripleLevelRewardId = 1;
    public const int SkipLevelId = 2;
    public const string NoVideoToast = "No video is available right now";

    /// <summary>Shows a rewarded video; answers whether one was shown. Set by the ad orchestrator.</summary>
    public static Func<bool>? Show { get; set; }

    /// <summary>Stores <paramref name="rewardedAdId"/> and asks for a video; answers whether one was shown.</summary>
    public static bool Request(int rewardedAdId)
    {
        Data_Container.currentRewardedAdId = rewardedAdId;
        if (Show is { } show && show())
            return true;
        CurrentEngine.Get().Log.Info("Rewarded video is not available.");
        Toast.Show(NoVideoToast);
        return false;
    }

    /// <summary>Bound to the win panels' triple-reward button.</summary>
    public static void TripleLevelReward()
    {
        ButtonClickSound.Play();
        Request(TripleLevelRewardId);
    }

    /// <summary>Bound to the failure panel's skip-level button.</summary>
    public static void SkipLevel()
    {
        ButtonClickSound.Play();
        Request(SkipLevelId);
    }
}
