using Pawsome.Game.Core;
using Pawsome.Platform;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// The window's size and place, fullscreen flag, vertical sync, frame-rate cap, multisampling and the automatic
/// render scale, from the player's store (remembered from the last run, or chosen in the settings) and the launch
/// settings (<c>--set window.fullscreen=true</c>, <c>window.fps=30</c>, <c>render.msaa=true</c>,
/// <c>render.autoscale=false</c>, which win over the store; <c>render.fxaa.twopass=false</c>, launch only, smooths High
/// in one pass, and <c>ui.keep=false</c>, launch only, draws the whole interface anew every frame, each to compare
/// the two ways).
/// </summary>
public sealed class WindowSettings
{
    public const string WidthKey = DisplayOptions.WidthKey;
    public const string HeightKey = DisplayOptions.HeightKey;
    public const string FullscreenKey = DisplayOptions.FullscreenKey;
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";

    public int Width { get; private init; } = 1280;
    public int Height { get; private init; } = 720;
    public bool Fullscreen { get; private init; }
    public int FrameRateCap { get; private init; } = 60;

    /// <summary>Whether the cap was given at launch, so the settings' cap does not replace it.</summary>
    public bool FrameRateCapFromLaunch { get; private init; }

    public bool VSync { get; private init; }

    /// <summary>Where the window's top-left corner was left on the desktop, if it was.</summary>
    public (int X, int Y)? Position { get; private init; }

    /// <summary>4× multisampling needs the window to be created with it, so it follows the choice stored at start.</summary>
    public bool Msaa { get; private init; }

    /// <summary>Whether the world's resolution follows the frame time (<see cref="Rendering.RenderScaleController"/>).</summary>
    public bool AutoRenderScale { get; private init; } = true;

    /// <summary>Whether the render-scale choice was given at launch, so the settings' choice does not replace it.</summary>
    public bool AutoRenderScaleFromLaunch { get; private init; }

    /// <summary>Whether High's smoothing runs on the marked edges only (<see cref="Rendering.WorldTarget"/>).</summary>
    public bool TwoPassSmoothing { get; private init; } = true;

    /// <summary>Whether the interface copies what stays put from kept textures (<see cref="Ui.UiRenderer.KeepsSteadyDrawings"/>).</summary>
    public bool KeepUiDrawings { get; private init; } = true;

    public static WindowSettings Load(Engine engine)
    {
        var prefs = engine.Prefs;
        var launch = engine.Settings;
        bool capFromLaunch = launch.Has("window.fps");
        int storedCap = DisplayOptions.FrameCapIn(prefs);
        return new WindowSettings
        {
            Width = Math.Clamp(prefs.GetInt(WidthKey, 1280), 640, 7680),
            Height = Math.Clamp(prefs.GetInt(HeightKey, 720), 360, 4320),
            Fullscreen = launch.GetBool("window.fullscreen", prefs.GetInt(FullscreenKey, 0) == 1),
            FrameRateCap = capFromLaunch ? Math.Clamp(launch.GetInt("window.fps", 60), 15, 240) : storedCap,
            FrameRateCapFromLaunch = capFromLaunch,
            VSync = prefs.GetInt(DisplayOptions.VSyncKey, 0) != 0,
            Position = prefs.HasKey(XKey) && prefs.HasKey(YKey) ? (prefs.GetInt(XKey, 0), prefs.GetInt(YKey, 0)) : null,
            Msaa = launch.GetBool("render.msaa", prefs.GetInt(DisplayOptions.MultisamplingKey, 0) != 0),
            AutoRenderScale = launch.GetBool("render.autoscale", prefs.GetInt(DisplayOptions.AutoRenderScaleKey, 1) != 0),
            AutoRenderScaleFromLaunch = launch.Has("render.autoscale"),
            TwoPassSmoothing = launch.GetBool("render.fxaa.twopass", true),
            KeepUiDrawings = launch.GetBool("ui.keep", true),
        };
    }

    /// <summary>Stores the size, place and fullscreen flag the player left the window in.</summary>
    public void RememberFrom(GameWindow window, Engine engine)
    {
        var prefs = engine.Prefs;
        window.NoteWhereItIs();
        prefs.SetInt(FullscreenKey, window.IsFullscreen ? 1 : 0);
        if (!window.IsFullscreen)
        {
            prefs.SetInt(WidthKey, window.WindowedWidth);
            prefs.SetInt(HeightKey, window.WindowedHeight);
            prefs.SetInt(XKey, window.WindowedX);
            prefs.SetInt(YKey, window.WindowedY);
        }
    }
}
