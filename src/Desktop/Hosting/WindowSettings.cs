using Pawsome.Platform;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// The window's size, fullscreen flag, frame-rate cap and anti-aliasing, from the player's store (remembered from
/// the last run) and the launch settings (<c>--set window.fullscreen=true</c>, <c>window.fps=30</c>).
/// </summary>
public sealed class WindowSettings
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "WindowFullscreen";

    public int Width { get; private init; } = 1280;
    public int Height { get; private init; } = 720;
    public bool Fullscreen { get; private init; }
    public int FrameRateCap { get; private init; } = 60;

    /// <summary>Anti-aliasing needs the window to be created with it, so it follows the quality stored at start.</summary>
    public bool Msaa { get; private init; } = true;

    public static WindowSettings Load(Engine engine)
    {
        var prefs = engine.Prefs;
        var launch = engine.Settings;
        int quality = prefs.GetInt("CurrentQualitySettings", 2);
        return new WindowSettings
        {
            Width = Math.Clamp(prefs.GetInt(WidthKey, 1280), 640, 7680),
            Height = Math.Clamp(prefs.GetInt(HeightKey, 720), 360, 4320),
            Fullscreen = launch.GetBool("window.fullscreen", prefs.GetInt(FullscreenKey, 0) == 1),
            FrameRateCap = Math.Clamp(launch.GetInt("window.fps", 60), 15, 240),
            Msaa = quality >= 2,
        };
    }

    /// <summary>Stores the size and fullscreen flag the player left the window in.</summary>
    public void RememberFrom(GameWindow window, Engine engine)
    {
        var prefs = engine.Prefs;
        prefs.SetInt(FullscreenKey, window.IsFullscreen ? 1 : 0);
        if (!window.IsFullscreen)
        {
            prefs.SetInt(WidthKey, window.WindowedWidth);
            prefs.SetInt(HeightKey, window.WindowedHeight);
        }
    }
}
