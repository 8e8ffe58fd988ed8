using System.Diagnostics;
using Pawsome.Desktop.Art.Rendering;
using Pawsome.Desktop.Input;
using Pawsome.Desktop.Rendering;
using Pawsome.Desktop.Sound;
using Pawsome.Desktop.Ui;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// Runs the game in its window: opens it, then each frame runs the engine with the world and the user interface
/// drawn in its drawing slot, passes what the audio player asked for to the sound device, saves the screenshots
/// asked for, and paces itself to the frame-rate cap. Ends on the window's close button, a quit from the game or
/// SIGTERM; the store is saved when the engine is disposed by the caller.
/// </summary>
public static class WindowedRunner
{
    public static int Run(Engine engine, CommandLineOptions options)
    {
        if (NativeMethods.WindowProblem() is { } problem)
            return CannotOpenWindow(problem);

        var settings = WindowSettings.Load(engine);
        using var window = GameWindow.Open(settings);
        if (!window.IsReady)
            return CannotOpenWindow("the window or its OpenGL context could not be made.");
        using var sound = new AudioBridge(engine);
        var world = new WorldRenderer();
        var ui = new UiRenderer();
        // The X server's own button events, so that a click shorter than a frame is not lost.
        using var mouseButtons = X11RawButtons.TryOpen();
        var input = new RaylibInputSource(buttonEvents: mouseButtons);
        engine.Input.AddSource(input);
        KeyBindings.Publish(input.Bindings, engine.Input.BoundKeys);
        var report = options.ReportFrames ? new FrameReport(options.Frames ?? 0) : null;
        var pacer = new FramePacer(settings.FrameRateCap);
        var shots = new ScreenshotQueue(options.Screenshots, engine.DataDirectory);
        var drawing = new FrameDrawing(engine, world, ui, shots);
        var wall = Stopwatch.StartNew();
        long frame = 0;
        bool focused = true;
        bool fontReported = false;
        try
        {
            while (!window.ShouldClose && !engine.Device.QuitRequested && (options.Frames is not { } limit || frame < limit))
            {
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                frame++;
                window.HandleHotkeys(shots);
                // Switching away from the window pauses a level, as a phone does when a call comes in.
                bool nowFocused = Raylib.IsWindowFocused();
                if (focused && !nowFocused)
                    GameController.Instance?.OnFocusLost();
                focused = nowFocused;
                int width = Raylib.GetRenderWidth();
                int height = Raylib.GetRenderHeight();
                engine.Device.SetScreenSize(width, height);
                drawing.Prepare(frame, width, height);
                engine.RunFrame(drawing.Draw);
                sound.Update();
                if (!fontReported)
                    fontReported = ReportFont(ui.Fonts, engine);
                if (frame == 1)
                {
                    report?.FirstFrameDrawn(DateTime.Now - Process.GetCurrentProcess().StartTime);
                    wall.Restart(); // The rate is counted from the first drawn frame; start-up is reported apart.
                }
                pacer.Wait();
                report?.Add(engine.LastFrame, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            }
        }
        finally
        {
            engine.Input.RemoveSource(input);
            ui.Dispose();
            world.Dispose();
            settings.RememberFrom(window, engine);
        }
        report?.Print(Console.Out, wall.Elapsed.TotalSeconds, framesTimed: frame - 1);
        return 0;
    }

    private static int CannotOpenWindow(string problem)
    {
        Console.Error.WriteLine("Pawsome cannot open its window: " + problem);
        return 1;
    }

    /// <summary>Logs which font the text is drawn in, once the first text has been drawn; answers whether it has.</summary>
    private static bool ReportFont(FontCache fonts, Engine engine)
    {
        if (fonts.FellBack)
            engine.Log.Warning($"The UI font could not be loaded from {FontFiles.Regular}; text is drawn in the built-in font.");
        else if (fonts.LoadCount > 0)
            engine.Log.Info("UI font: " + fonts.LoadedFrom);
        return fonts.FellBack || fonts.LoadCount > 0;
    }
}
