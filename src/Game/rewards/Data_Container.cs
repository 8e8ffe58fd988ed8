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

    /// <summary>The balance, read from the store each time; a write stores it, then tells the listeners.</summary>
    public int Coins
    {
        get => Engine.Prefs.GetInt(PlayerPrefsHandler.PP_coins, 0);
        set
        {
            Engine.Prefs.SetInt(PlayerPrefsHandler.PP_coins, value);
            onCoinsUpdate?.Invoke();
        }
    }

    /// <summary>Adds coins through the single instance.</summary>
    public static void CoinsAddition(int coins)
    {
        if (Instance is { } container)
            container.Coins += coins;
    }

    protected override void OnStart() => Engine.DontDestroyOnLoad(SceneObject);
}
