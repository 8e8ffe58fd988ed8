using Pawsome.Platform.Storage;

namespace Pawsome.Game.Core;

/// <summary>
/// The stored caption choices: whether voice lines are captioned (on unless the player turned them off) and how
/// large the captions are. Read at each call, so the settings panel and the captions always agree. Main thread only.
/// </summary>
public static class CaptionSettings
{
    public const string OnKey = "CaptionsOn";
    public const string SizeKey = "CaptionSize";

    public const int Small = 0;
    public const int Medium = 1;
    public const int Large = 2;

    /// <summary>The caption's font size for each size, in reference-layout pixels.</summary>
    private static readonly int[] FontSizes = [22, 28, 36];

    public static bool On
    {
        get => Store.GetInt(OnKey, 1) != 0;
        set => Store.SetInt(OnKey, value ? 1 : 0);
    }

    /// <summary>Small, Medium or Large; anything else stored reads as Medium.</summary>
    public static int Size
    {
        get => Store.GetInt(SizeKey, Medium) is var size and >= Small and <= Large ? size : Medium;
        set => Store.SetInt(SizeKey, Math.Clamp(value, Small, Large));
    }

    public static int FontSize(int size) => FontSizes[Math.Clamp(size, Small, Large)];

    private static IPrefsStore Store => CurrentEngine.Get().Prefs;
}
