using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Rewards;

/// <summary>
/// The coin balance's front end, alive for the whole run: every write of <see cref="Coins"/> goes to the store and
/// then raises <see cref="onCoinsUpdate"/>, which the coin labels follow. It also carries the id of the rewarded
/// video being watched, and grants it when the video reports back (<see cref="RewardedAdWatched"/>): 0 a video for
/// the watch-video store's first offer (its other offers have ids of their own, <see cref="StoreOfferIds"/>), 1 the
/// tripled level reward, 2 skipping the level, 3 a thousand coins, anything else nothing. A grant whose target is not there is dropped. The reward calendar's and the timed chest's prizes come in
/// through <see cref="DailyRewardCallBack"/> and <see cref="TimeRewardCallBack"/>. Main thread only.
/// </summary>
public sealed class Data_Container : Singleton<Data_Container>
{
    /// <summary>What the rewarded video now playing pays for: 0 a store video, 1 the tripled level reward, 2 a level skip, 3 coins.</summary>
    public static int currentRewardedAdId;

    public const int StoreVideoRewardId = StoreOfferIds.FirstOfferId;
    public const int FreeCoinsRewardId = 3;
    public const int FreeCoins = 1000;

    /// <summary>The watch-video store to credit; the store sets itself here when it starts.</summary>
    public Component? watchVideoStore;

    /// <summary>Raised after every write of <see cref="Coins"/>.</summary>
    public event Action? onCoinsUpdate;

    /// <summary>
    /// The balance, read from the store each time; a write stores it, then tells the listeners. A negative write is
    /// a caller's fault: it is logged and 0 is stored instead.
    /// </summary>
    public int Coins
    {
        get => Engine.Prefs.GetInt(PlayerPrefsHandler.PP_coins, 0);
        set
        {
            if (value < 0)
            {
                Engine.Log.Warning($"A coin balance of {value} was refused; 0 is stored.");
                value = 0;
            }
            Engine.Prefs.SetInt(PlayerPrefsHandler.PP_coins, value);
            onCoinsUpdate?.Invoke();
        }
    }

    /// <summary>Adds coins (negative to take) through the single instance; the balance saturates instead of wrapping.</summary>
    public static void CoinsAddition(int coins)
    {
        if (Instance is { } container)
            container.ChangeCoins(coins);
    }

    /// <summary>Adds <paramref name="change"/> to the balance (negative to take), held to 0 and the largest balance.</summary>
    public void ChangeCoins(long change) => Coins = CoinBalance.Add(Coins, change);

    /// <summary>The entry "Cash"; nothing in the game reads it.</summary>
    public static int Cash
    {
        get => CurrentEngine.Get().Prefs.GetInt("Cash", 0);
        set => CurrentEngine.Get().Prefs.SetInt("Cash", value);
    }

    /// <summary>
    /// Grants what <see cref="currentRewardedAdId"/> stands for. The id stays, so a second report of the same video
    /// grants again. The level skip is only granted in a level being played (a report that comes in after the player
    /// has left the level grants nothing), and the tripled reward goes to whichever win panel is showing.
    /// </summary>
    public void RewardedAdWatched()
    {
        if (StoreOfferIds.TryGetOffer(currentRewardedAdId, out int offer))
        {
            CreditStoreVideo(offer);
            return;
        }
        switch (currentRewardedAdId)
        {
            case RewardedVideoRequest.TripleLevelRewardId:
                TripleShownWinReward();
                break;
            case RewardedVideoRequest.SkipLevelId:
                SkipLevel();
                break;
            case FreeCoinsRewardId:
                CoinsAddition(FreeCoins);
                break;
        }
    }

    /// <summary>The reward calendar paid day <paramref name="day"/> (0 to 6); any other day pays nothing.</summary>
    public static void DailyRewardCallBack(int day, int reward)
    {
        if (day is >= 0 and <= 6)
            CoinsAddition(reward);
    }

    /// <summary>The timed chest was claimed; it only notes the claim.</summary>
    public static void TimeRewardCallBack(int index) =>
        CurrentEngine.Get().Log.Error("Claimed Time Reward With Index : " + index.ToString(CultureInfo.InvariantCulture));

    protected override void OnStart() => Engine.DontDestroyOnLoad(SceneObject);

    /// <summary>A store video counts only while the store is open: one closed during the video is not paid.</summary>
    private void CreditStoreVideo(int offer)
    {
        if (watchVideoStore is IWatchVideoStoreCredit store && watchVideoStore.IsActiveAndEnabled)
            store.WatchVideoSuccess(offer);
    }

    private void TripleShownWinReward()
    {
        if (Engine.FindObjectOfType<LevelWinHandler>() is { } win)
            win.DoubleRewardAd();
        else if (Engine.FindObjectOfType<ParkLevelWinHandler>() is { } park)
            park.DoubleRewardAd();
        else if (Engine.FindObjectOfType<CatFunLevelWinHandler>() is { } catFun)
            catFun.DoubleRewardAd();
    }

    private void SkipLevel()
    {
        if (GameController.Instance is not { } game)
            return;
        int unlocked = PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv;
        if (PlayerPrefsHandler.SelectedLevelWRTEnv != unlocked - 1)
            return;
        PlayerPrefsHandler.SelectedUnlockedLevelWRTEnv = unlocked + 1;
        Engine.Log.Error("ok1");
        game.NextButtonPressed();
    }
}
