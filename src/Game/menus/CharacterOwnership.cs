using Pawsome.Game.Core;

namespace Pawsome.Game.Menus;

/// <summary>
/// The eight animal characters' prices and ownership: character i is owned when its entry ("Player01" for 0 ...
/// "Player08" for 7) holds 1. Indices outside 0 to 7 name no character. Main thread only.
/// </summary>
public static class CharacterOwnership
{
    public const int CharacterCount = 8;

    private static readonly int[] Prices = [0, 30000, 60000, 100000, 130000, 150000, 170000, 200000];

    public static bool IsCharacter(int index) => (uint)index < CharacterCount;

    /// <summary>The price in coins of character <paramref name="index"/> (0 to 7).</summary>
    public static int Price(int index) => Prices[index];

    public static bool IsOwned(int index) => OwnershipEntry(index) == 1;

    /// <summary>The stored ownership value of character <paramref name="index"/> (0 to 7).</summary>
    public static int OwnershipEntry(int index) => index switch
    {
        0 => PlayerPrefsHandler.player01,
        1 => PlayerPrefsHandler.player02,
        2 => PlayerPrefsHandler.player03,
        3 => PlayerPrefsHandler.player04,
        4 => PlayerPrefsHandler.player05,
        5 => PlayerPrefsHandler.player06,
        6 => PlayerPrefsHandler.player07,
        7 => PlayerPrefsHandler.player08,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "There are eight characters, 0 to 7."),
    };

    public static void SetOwned(int index)
    {
        switch (index)
        {
            case 0: PlayerPrefsHandler.player01 = 1; break;
            case 1: PlayerPrefsHandler.player02 = 1; break;
            case 2: PlayerPrefsHandler.player03 = 1; break;
            case 3: PlayerPrefsHandler.player04 = 1; break;
            case 4: PlayerPrefsHandler.player05 = 1; break;
            case 5: PlayerPrefsHandler.player06 = 1; break;
            case 6: PlayerPrefsHandler.player07 = 1; break;
            case 7: PlayerPrefsHandler.player08 = 1; break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "There are eight characters, 0 to 7.");
        }
    }
}
