/*
 * Wraps the game's preference store in static getter and setter pairs, one stored key to a pair,
 * with no caching, so a read goes to the store. A getter's second argument is what a missing entry
 * reads as. The purchased-item list is packed into one string and parsed back on reading, while
 * the watched-video counters are passed on to WatchVideoStore. The static accessors find the store
 * through the current engine; the instance method DeleteData goes through the component's own
 * engine.
 */
using System.Globalization;
using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Rewards;

/// <summary>
/// Direct reads and writes of older stored entries, kept so that their data stays reachable; nothing in the game
/// calls them. <see cref="DeleteData"/> clears the store's own leftovers but never the player's coin balance, which
/// other screens own. Main thread only.
/// </summary>
public sealed class GameDataWatchVideoStore : Component
{
    /// <summary>
    /// These must match the key literals used by the accessors below. Once deleted, the entries
    /// read as their defaults: Guns as -1, Ammo as 0 and the item list as [0].
    /// </summary>
    private static readonly string[] StoreEntries = ["Guns", "PurchasedItem", "Ammo"];

    private static IPrefsStore Prefs => CurrentEngine.Get().Prefs;

    /// <summary>
    /// The key spellings here and below are part of the saved data; changing one makes values
    /// already stored under it unreachable.
    /// </summary>
    public static int GetCash() => Prefs.GetInt("Cash", 0);
    public static void SetCash(int value) => Prefs.SetInt("Cash", value);
    public static int GetDefultGun() => Prefs.GetInt("gunDefult", 0);
    public static void SetDefultGun(int value) => Prefs.SetInt("gunDefult", value);
    public static int GetPlayer() => Prefs.GetInt("Player", 0);
    public static void SetPlayer(int value) => Prefs.SetInt("Player", value);
    public static int GetCurrentGunIndex() => Prefs.GetInt("currentGun", 1);
    public static void SetCurrentGunIndex(int value) => Prefs.SetInt("currentGun", value);
    /// <summary>
    /// The default of -1 keeps "nothing stored" distinct from a stored 0.
    /// </summary>
    public static int GetGuns() => Prefs.GetInt("Guns", -1);
    public static void SetGuns(int value) => Prefs.SetInt("Guns", value);
    /// <summary>
    /// The key "purchaseItem" is a separate entry from the "PurchasedItem" list, and DeleteData
    /// leaves it in place.
    /// </summary>
    public static int GetPurchasedPlayer() => Prefs.GetInt("purchaseItem", 0);
    public static void SetPurchasedPlayer(int value) => Prefs.SetInt("purchaseItem", value);
    public static int getAmmo() => Prefs.GetInt("Ammo", 0);
    public static void SetAmmo(int value) => Prefs.SetInt("Ammo", value);
    /// <summary>
    /// Shares the counter WatchVideoStore advances and resets, so offer 2 reads "GetWatchVideo2" in
    /// both classes.
    /// </summary>
    public static int GetWatchedVideo(int i) => WatchVideoStore.GetWatchedVideo(i);
    public static void SetWatchedVideo(int i, int value) => WatchVideoStore.SetWatchedVideo(i, value);
    public static int GetFirestTimeRun() => Prefs.GetInt("isFirstTimeRun", 0);
    public static void SetFirstTimeRun(int value) => Prefs.SetInt("isFirstTimeRun", value);
    public static int GetToutial() => Prefs.GetInt("Toturial", 0);
    public static void SetToutial(int value) => Prefs.SetInt("Toturial", value);
    public static int GetGraphicLevel() => Prefs.GetInt("GraphicSetting", 0);
    public static void SetGraphicLevel(int value) => Prefs.SetInt("GraphicSetting", value);
    public static float GetVolum() => Prefs.GetFloat("SoundVolume", 1f);
    public static void SetVolum(float value) => Prefs.SetFloat("SoundVolume", value);
    public static float GetSenstivty() => Prefs.GetFloat("senstivity", 3f);
    public static void SetSenstivty(float value) => Prefs.SetFloat("senstivity", value);
    public static int GetSelectedGun() => Prefs.GetInt("SelectedGun", 0);
    public static void SetSelectedGun(int value) => Prefs.SetInt("SelectedGun", value);

    /// <summary>The list of "PurchasedItem", kept as comma-separated numbers; an empty or damaged entry reads as one 0.</summary>
    public static int[] GetPurchaseItemList()
    {
        // Blank pieces are dropped before parsing, so "3, 5,,7" gives 3, 5 and 7.
        var parts = Prefs.GetString("PurchasedItem", "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var items = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // One piece that is not a number, or overflows an int, discards the whole list: "3,x"
            // gives [0], not [3].
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out items[i]))
                return [0];
        }
        return items.Length == 0 ? [0] : items;
    }

    /// <summary>
    /// The invariant culture matches the parsing in GetPurchaseItemList. An empty array does not
    /// round-trip: it reads back as [0].
    /// </summary>
    public static void SetPurchasedItemList(int[] items) =>
        Prefs.SetString("PurchasedItem", string.Join(',', items.Select(static i => i.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Bound to a button: forgets the store's own entries.</summary>
    public void DeleteData()
    {
        foreach (var key in StoreEntries)
            Engine.Prefs.DeleteKey(key);
    }
}
