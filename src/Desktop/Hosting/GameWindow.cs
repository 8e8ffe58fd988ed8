using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// The native window: opened resizable with the game's title, anti-aliased when the quality asks for it, Escape
/// kept for the game (only the close button closes it). F11 toggles fullscreen (borderless), F12 saves a screenshot.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private GameWindow()
    {
    }

    /// <summary>Whether the window and its OpenGL context came up.</summary>
    public bool IsReady => Raylib.IsWindowReady();

    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public int WindowedWidth { get; private set; } = 1280;

    public int WindowedHeight { get; private set; } = 720;

    public static GameWindow Open(WindowSettings settings)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Msaa)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, "Pawsome");
        // Nothing else may touch the window or GL when it did not come up; the caller checks IsReady.
        if (!Raylib.IsWindowReady())
            return new GameWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0); // The frame pacer holds the cap, so drawing time can be measured apart from waiting.
        var window = new GameWindow { WindowedWidth = settings.Width, WindowedHeight = settings.Height };
        if (settings.Fullscreen)
            window.ToggleFullscreen();
        return window;
    }

    public void HandleHotkeys(ScreenshotQueue shots)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            ToggleFullscreen();
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
            shots.RequestNow();
        if (!IsFullscreen && Raylib.IsWindowResized())
        {
            WindowedWidth = Raylib.GetScreenWidth();
            WindowedHeight = Raylib.GetScreenHeight();
        }
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            WindowedWidth = Raylib.GetScreenWidth();
            WindowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }
}
