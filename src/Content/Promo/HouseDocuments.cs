using System.Text.Json;

namespace Pawsome.Content.Promo;

/// <summary>
/// The copies of the remote documents that ship with the game, used when no server address is set or the network
/// cannot be reached: the ad flags (every house ad kind on; the usual spacing)
/// and, per promotion list, the links and the names and descriptions of the publisher's other games, with the
/// animal portraits as their icons.
/// </summary>
public static class HouseDocuments
{
    private static readonly HouseGame[][] Lists =
    [
        [
            new("Pup Dash Racers", "Race your pup through parks and rooftops.", "https://example.com/pawsome/games/paw-racers"),
            new("Kitty Cafe", "Brew, bake and serve a café full of cats.", "https://example.com/pawsome/games/kitty-cafe"),
            new("Puppy Rescue", "Find and bring home lost puppies in the storm.", "https://example.com/pawsome/games/puppy-rescue"),
            new("Farm Friends", "Raise a farm full of happy animals.", "https://example.com/pawsome/games/farm-friends"),
        ],
        [
            new("Bird Watch", "Spot, photograph and collect rare birds.", "https://example.com/pawsome/games/bird-watch"),
            new("Horse Valley", "Ride and care for horses across the valley.", "https://example.com/pawsome/games/horse-valley"),
            new("Ocean Pals", "Swim with dolphins and clean the reef.", "https://example.com/pawsome/games/ocean-pals"),
            new("Hamster Maze", "Build mazes and race your hamsters.", "https://example.com/pawsome/games/hamster-maze"),
        ],
    ];

    public static int ListCount => Lists.Length;

    /// <summary>The ad-flags document with one record for <paramref name="applicationId"/>.</summary>
    public static string AdFlags(string applicationId) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["apps"] = new object[]
        {
            new Dictionary<string, object>
            {
                ["BundleId"] = applicationId,
                ["ShowAdsFlag"] = true,
                ["ShowRewardedInterstitialAdsFlag"] = true,
                ["ShowCustomNativeAdsFlag"] = true,
                ["ShowAdmobNativeAdsFlag"] = true,
                ["ShowBannerAdsFlag"] = true,
                ["ShowRewardedAdsFlag"] = true,
                ["InterstitialAdDelayTime"] = "60",
                ["RewardedAdDelayTime"] = "5",
            },
        },
    });

    public static string Links(int list)
    {
        var games = Lists[list];
        var document = new Dictionary<string, string>();
        for (int i = 0; i < games.Length; i++)
            document["Gameurl" + (i + 1)] = games[i].Link;
        return JsonSerializer.Serialize(document);
    }

    public static string Names(int list)
    {
        var games = Lists[list];
        var document = new Dictionary<string, string>();
        for (int i = 0; i < games.Length; i++)
        {
            document["GameName" + (i + 1)] = games[i].Name;
            document["GameDesc" + (i + 1)] = games[i].Description;
        }
        return JsonSerializer.Serialize(document);
    }

    /// <summary>The single-image promotion of list <paramref name="list"/>: its first game, then its second for a copy that is the first.</summary>
    public static string SingleImage(int list) => JsonSerializer.Serialize(new Dictionary<string, string>
    {
        ["FirstGameBundleID"] = "com.pawsome.promo." + list,
        ["Gameurl1"] = Lists[list][0].Link,
        ["Gameurl2"] = Lists[list][1].Link,
    });

    /// <summary>The picture of game <paramref name="game"/> (0-based) of list <paramref name="list"/>: one of the animal portraits the host paints.</summary>
    public static string IconSprite(int list, int game) => Ui.UiSprites.AnimalPortrait((list * Lists[0].Length + game) % 8);

    /// <summary>The name of game <paramref name="game"/> (0-based) of list <paramref name="list"/>.</summary>
    public static string GameName(int list, int game) => Lists[list][game].Name;

    /// <summary>How many games a list promotes (the links document names four, the scene may add a fifth).</summary>
    public static int GamesIn(int list) => Lists[list].Length;

    private sealed record HouseGame(string Name, string Description, string Link);
}
