using Pawsome.Game.Core;

namespace Pawsome.Game.Rewards;

/// <summary>
/// The coin balance's front end, alive for the whole run: every write of <see cref="Coins"/> goes to the store and
/// then raises <see cref="onCoinsUpdate"/>, which the coin labels follow. It also carries the id of the rewarded
/// video being watched, so the reward can be granted when the video reports back. Main thread only.
/// </summary>
public sealed class Data_Container : Singleton<Data_Container>
{
    /// <summary>What the rewarded video now playing pays for: 0 a store video, 1 the tripled level reward, 2 a level skip, 3 coins.</summary>
    public static int currentRewardedAdId;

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

    protected override void OnStart() => Engine.DontDestroyOnLoad(SceneObject);
}
