using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// The native window: opened resizable with the game's title, anti-aliased when the quality asks for it, Escape
/// kept for the game (only the close button closes it), at the place it was left. F11 toggles fullscreen
/// (borderless), F12 saves a screenshot.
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

    /// <summary>The window's top-left corner on the desktop the last time it was a window.</summary>
    public int WindowedX { get; private set; }

    public int WindowedY { get; private set; }

    public static GameWindow Open(WindowSettings settings)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Msaa)
            flags |= ConfigFlags.Msaa4xHint;
        if (settings.VSync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, "Pawsome");
        // Nothing else may touch the window or GL when it did not come up; the caller checks IsReady.
        if (!Raylib.IsWindowReady())
            return new GameWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0); // The frame pacer holds the cap, so drawing time can be measured apart from waiting.
        var window = new GameWindow { WindowedWidth = settings.Width, WindowedHeight = settings.Height };
        if (settings.Position is { } place)
            Raylib.SetWindowPosition(place.X, place.Y);
        window.NotePosition();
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

    /// <summary>
    /// Reads where the window stands now, unless it fills the screen (then the place it had before counts). Asked
    /// when the place is to be kept, not every frame: each read waits for the X server's answer, and the server is
    /// busy taking the frame just drawn.
    /// </summary>
    public void NoteWhereItIs()
    {
        if (!IsFullscreen && Raylib.IsWindowReady())
            NotePosition();
    }

    /// <summary>Makes the window this size at once (a window only; fullscreen keeps the screen's).</summary>
    public void Resize(int width, int height)
    {
        if (IsFullscreen)
            return;
        Raylib.SetWindowSize(width, height);
        WindowedWidth = width;
        WindowedHeight = height;
    }

    private void NotePosition()
    {
        var place = Raylib.GetWindowPosition();
        WindowedX = (int)place.X;
        WindowedY = (int)place.Y;
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            WindowedWidth = Raylib.GetScreenWidth();
            WindowedHeight = Raylib.GetScreenHeight();
            NotePosition();
        }
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }
}
