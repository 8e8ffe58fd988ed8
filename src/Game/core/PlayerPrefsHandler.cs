using System.Globalization;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Core;

/// <summary>
/// Typed access to the progression and selection entries of the player's store. Every get reads the store and every
/// set writes it at the moment of the call; nothing is cached, so two writers of the same key (the coin balance, for
/// one) always agree. The per-environment entries form their key from the stored environment at each call.
/// A component type too, though nothing needs an instance. Main thread only.
/// </summary>
public sealed class PlayerPrefsHandler : Component
{
    public static readonly string PP_coins = "Coins";
    public static readonly string PP_selectedEnvironment = "SelectedEnvironment";
    public static readonly string PP_selectedLevelWRTEnv = "SelectedLevelWRTEnv";
    public static readonly string PP_unlockedLevelWRTEnv = "UnlockLevelWRTEnv";
    public static readonly string CharacterSelection = "CharacterSelection";
    public static readonly string PrivacyPolicy = "PrivacyPolicy";
    public static readonly string LastPlayedEnvironment = "LastPlayedEnvironment";
    public static readonly string LastPlayedCharacter = "LastPlayedCharacter";
    public static readonly string Player01 = "Player01";
    public static readonly string Player02 = "Player02";
    public static readonly string Player03 = "Player03";
    public static readonly string Player04 = "Player04";
    public static readonly string Player05 = "Player05";
    public static readonly string Player06 = "Player06";
    public static readonly string Player07 = "Player07";
    public static readonly string Player08 = "Player08";

    public static int Coins
    {
        get => Store.GetInt(PP_coins, 0);
        set => Store.SetInt(PP_coins, value);
    }

    public static int SelectedEnvironment
    {
        get => Store.GetInt(PP_selectedEnvironment, 0);
        set => Store.SetInt(PP_selectedEnvironment, value);
    }

    /// <summary>The level chosen in the stored environment.</summary>
    public static int SelectedLevelWRTEnv
    {
        get => Store.GetInt(KeyFor(PP_selectedLevelWRTEnv, SelectedEnvironment), 0);
        set => Store.SetInt(KeyFor(PP_selectedLevelWRTEnv, SelectedEnvironment), value);
    }

    /// <summary>How many levels of the stored environment are playable; never capped by the level count.</summary>
    public static int SelectedUnlockedLevelWRTEnv
    {
        get => Store.GetInt(KeyFor(PP_unlockedLevelWRTEnv, SelectedEnvironment), 1);
        set => Store.SetInt(KeyFor(PP_unlockedLevelWRTEnv, SelectedEnvironment), value);
    }

    public static int characterselected
    {
        get => Store.GetInt(CharacterSelection, 0);
        set => Store.SetInt(CharacterSelection, value);
    }

    public static int privacyPolicy
    {
        get => Store.GetInt(PrivacyPolicy, 0);
        set => Store.SetInt(PrivacyPolicy, value);
    }

    /// <summary>The environment of the level built last, or -1 before anything was played (the main menu's Continue).</summary>
    public static int lastPlayedEnvironment
    {
        get => Store.GetInt(LastPlayedEnvironment, -1);
        set => Store.SetInt(LastPlayedEnvironment, value);
    }

    /// <summary>The character that played last; 0 before anything was played.</summary>
    public static int lastPlayedCharacter
    {
        get => Store.GetInt(LastPlayedCharacter, 0);
        set => Store.SetInt(LastPlayedCharacter, value);
    }

    public static int player01 { get => Store.GetInt(Player01, 0); set => Store.SetInt(Player01, value); }
    public static int player02 { get => Store.GetInt(Player02, 0); set => Store.SetInt(Player02, value); }
    public static int player03 { get => Store.GetInt(Player03, 0); set => Store.SetInt(Player03, value); }
    public static int player04 { get => Store.GetInt(Player04, 0); set => Store.SetInt(Player04, value); }
    public static int player05 { get => Store.GetInt(Player05, 0); set => Store.SetInt(Player05, value); }
    public static int player06 { get => Store.GetInt(Player06, 0); set => Store.SetInt(Player06, value); }
    public static int player07 { get => Store.GetInt(Player07, 0); set => Store.SetInt(Player07, value); }
    public static int player08 { get => Store.GetInt(Player08, 0); set => Store.SetInt(Player08, value); }

    /// <summary>A key that carries a number: the fixed text followed directly by the number's decimal digits.</summary>
    public static string KeyFor(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    private static IPrefsStore Store => CurrentEngine.Get().Prefs;
}
