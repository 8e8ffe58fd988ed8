using Pawsome.Platform.Storage;

namespace Pawsome.Game.Core;

/// <summary>
/// The player's display choices, kept in the store for the desktop window to follow at once: borderless
/// fullscreen or a window ("WindowFullscreen"), the window's size ("WindowWidth", "WindowHeight", from
/// <see cref="Sizes"/>), vertical sync ("VSync", off by default) and the frame cap ("FrameCap", one of
/// <see cref="FrameCaps"/>, 0 for none; 60 by default), the automatic render scale ("AutoRenderScale", on by default:
/// the world is drawn at a lower resolution while frames run over their time) and 4× multisampling
/// ("Multisampling", off by default; High smooths edges with a cheaper pass instead). Multisampling needs the window
/// made anew, so it changes at the next start.
/// </summary>
public static class DisplayOptions
{
    public const string FullscreenKey = "WindowFullscreen";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string VSyncKey = "VSync";
    public const string FrameCapKey = "FrameCap";
    public const string AutoRenderScaleKey = "AutoRenderScale";
    public const string MultisamplingKey = "Multisampling";
    public const int DefaultFrameCap = 60;

    public static IReadOnlyList<(int Width, int Height)> Sizes { get; } = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    public static IReadOnlyList<int> FrameCaps { get; } = [30, 60, 120, 144, 0];

    public static bool Fullscreen
    {
        get => Store.GetInt(FullscreenKey, 0) == 1;
        set => Store.SetInt(FullscreenKey, value ? 1 : 0);
    }

    public static (int Width, int Height) Size
    {
        get => (Store.GetInt(WidthKey, 1280), Store.GetInt(HeightKey, 720));
        set
        {
            Store.SetInt(WidthKey, value.Width);
            Store.SetInt(HeightKey, value.Height);
        }
    }

    public static bool VSync
    {
        get => Store.GetInt(VSyncKey, 0) != 0;
        set => Store.SetInt(VSyncKey, value ? 1 : 0);
    }

    public static bool AutoRenderScale
    {
        get => Store.GetInt(AutoRenderScaleKey, 1) != 0;
        set => Store.SetInt(AutoRenderScaleKey, value ? 1 : 0);
    }

    public static bool Multisampling
    {
        get => Store.GetInt(MultisamplingKey, 0) != 0;
        set => Store.SetInt(MultisamplingKey, value ? 1 : 0);
    }

    /// <summary>Frames a second at most, 0 for no cap; a stored number off the list counts as the default.</summary>
    public static int FrameCap
    {
        get => FrameCapIn(Store);
        set => Store.SetInt(FrameCapKey, value);
    }

    public static int FrameCapIn(IPrefsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        int stored = prefs.GetInt(FrameCapKey, DefaultFrameCap);
        return FrameCaps.Contains(stored) ? stored : DefaultFrameCap;
    }

    private static IPrefsStore Store => CurrentEngine.Get().Prefs;
}
