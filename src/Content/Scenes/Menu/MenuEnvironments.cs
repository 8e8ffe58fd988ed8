using Pawsome.Content.Levels;

namespace Pawsome.Content.Scenes.Menu;

/// <summary>
/// The six environments as the menu offers them, by environment number (the value stored as the selected
/// environment), and how many levels each has in the gameplay scene. Only environments with levels can be picked.
/// </summary>
public static class MenuEnvironments
{
    public const int Count = 6;

    /// <summary>Button names and titles, by environment number.</summary>
    public static readonly string[] Names = ["Training", "Carrier", "Race", "ParkDestruction", "CityDestruction", "CatFun"];

    public static readonly string[] Titles = ["Training", "Carrier", "Race", "Park Smash", "City Smash", "Cat Fun"];

    /// <summary>The number of levels the gameplay scene holds for <paramref name="environment"/>; 0 for any other number.</summary>
    public static int LevelCount(int environment) => LevelCatalog.Game.For(environment)?.Count ?? 0;

    public static bool HasLevels(int environment) => LevelCount(environment) > 0;

    /// <summary>The most levels any environment has: the level panel holds that many buttons.</summary>
    public static int MostLevels
    {
        get
        {
            int most = 0;
            for (int i = 0; i < Count; i++)
                most = Math.Max(most, LevelCount(i));
            return most;
        }
    }
}
