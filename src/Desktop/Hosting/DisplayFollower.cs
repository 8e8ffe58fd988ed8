using Pawsome.Desktop.Rendering;
using Pawsome.Game.Core;
using Pawsome.Platform;
using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// Makes the window follow the display choices the settings store, within the frame they change: borderless
/// fullscreen or a window, the window's size, vertical sync, the frame cap and the automatic render scale (a choice
/// given at launch, <c>window.fps</c> or <c>render.autoscale</c>, stays). Multisampling needs a new window and waits
/// for the next start. Reading the store each frame allocates nothing.
/// </summary>
public sealed class DisplayFollower
{
    private readonly GameWindow window;
    private readonly FramePacer pacer;
    private readonly bool capFromLaunch;
    private readonly RenderScaleController renderScale;
    private readonly bool autoScaleFromLaunch;
    private bool fullscreen;
    private int width;
    private int height;
    private bool vsync;
    private int cap;

    public DisplayFollower(GameWindow window, FramePacer pacer, WindowSettings settings, RenderScaleController renderScale)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(renderScale);
        this.window = window;
        this.pacer = pacer;
        this.renderScale = renderScale;
        autoScaleFromLaunch = settings.AutoRenderScaleFromLaunch;
        renderScale.Enabled = settings.AutoRenderScale;
        capFromLaunch = settings.FrameRateCapFromLaunch;
        fullscreen = window.IsFullscreen;
        width = settings.Width;
        height = settings.Height;
        vsync = settings.VSync;
        cap = pacer.FramesPerSecond;
    }

    public void Follow(Engine engine)
    {
        var prefs = engine.Prefs;
        bool wantFullscreen = prefs.GetInt(DisplayOptions.FullscreenKey, 0) == 1;
        if (wantFullscreen != window.IsFullscreen && wantFullscreen != fullscreen)
            window.ToggleFullscreen();
        fullscreen = wantFullscreen;
        int wantWidth = prefs.GetInt(DisplayOptions.WidthKey, width);
        int wantHeight = prefs.GetInt(DisplayOptions.HeightKey, height);
        if ((wantWidth != width || wantHeight != height) && !window.IsFullscreen)
            window.Resize(wantWidth, wantHeight);
        width = wantWidth;
        height = wantHeight;
        bool wantVsync = prefs.GetInt(DisplayOptions.VSyncKey, 0) != 0;
        if (wantVsync != vsync)
        {
            if (wantVsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            vsync = wantVsync;
        }
        int wantCap = DisplayOptions.FrameCapIn(prefs);
        if (!capFromLaunch && wantCap != cap)
        {
            pacer.FramesPerSecond = wantCap;
            cap = wantCap;
        }
        if (!autoScaleFromLaunch)
            renderScale.Enabled = prefs.GetInt(DisplayOptions.AutoRenderScaleKey, 1) != 0;
    }
}
