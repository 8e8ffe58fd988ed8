using Pawsome.Game.Core;

namespace Pawsome.Game.Modes;

/// <summary>
/// The tags of the things an animal can knock over, and the counters of <see cref="GameStateHandler"/> each one
/// lowers. A counted object is re-tagged <see cref="Untagged"/>, so it counts once however often it is hit.
/// </summary>
public static class DestructibleTags
{
    public const string Coin = "Coin";
    public const string Cup = "Cup";
    public const string Plant = "Plant";
    public const string Watermelon = "watermellon";
    public const string Bottle = "Bottle";
    public const string Vase = "Vase";
    public const string Plates = "Plates";
    public const string Statues = "Statues";
    public const string Barrels = "Barrels";
    public const string Box = "Box";
    public const string Palets = "Palets";
    public const string Tv = "Tv";
    public const string Destruct = "Destruct";
    public const string Untagged = "Untagged";

    /// <summary>
    /// The physics layer of everything a level lets the animal knock about. The animal's controller leaves this layer
    /// out of its wall and ground tests, so it runs into a prop (and shoves it) instead of stopping short of it as it
    /// stops short of a wall.
    /// </summary>
    public const int PropLayer = 12;

    /// <summary>True for the tags that count towards a level's targets.</summary>
    public static bool IsCounted(string tag) => tag switch
    {
        Cup or Plant or Watermelon or Bottle or Vase or Plates or Statues or Barrels or Box or Palets or Tv => true,
        _ => false,
    };

    /// <summary>
    /// Counts one object of <paramref name="tag"/>: its remaining counter goes down (never below 0) and its destroyed
    /// counter up. Answers false, counting nothing, for a tag that is not counted.
    /// </summary>
    public static bool Count(GameStateHandler state, string tag)
    {
        switch (tag)
        {
            case Cup: Lower(ref state.CupsRemaining, ref state.CupsDestroyed); return true;
            case Plant: Lower(ref state.PlantsRemaining, ref state.PlantsDestroyed); return true;
            case Watermelon: Lower(ref state.WaterMellonsRemaining, ref state.WaterMellonsDestroyed); return true;
            case Bottle: Lower(ref state.BottlesRemaining, ref state.BottlesDestroyed); return true;
            case Vase: Lower(ref state.VaseRemaining, ref state.VaseDestroyed); return true;
            case Plates: Lower(ref state.PlatesRemaining, ref state.PlatesDestroyed); return true;
            case Statues: Lower(ref state.StatuesRemaining, ref state.StatuesDestroyed); return true;
            case Barrels: Lower(ref state.WoodenBarrelsRemaining, ref state.WoodenBarrelsDestroyed); return true;
            case Box: Lower(ref state.WoodenBoxesRemaining, ref state.WoodenBoxesDestroyed); return true;
            case Palets: Lower(ref state.WoodenPaletsRemaining, ref state.WoodenPaletsDestroyed); return true;
            // Television sets are targets like the rest: without this a level with a set to break could never be won.
            case Tv: Lower(ref state.TvRemaining, ref state.TvDestroyed); return true;
            default: return false;
        }
    }

    private static void Lower(ref int remaining, ref int destroyed)
    {
        if (remaining != 0)
            remaining--;
        destroyed++;
    }
}
