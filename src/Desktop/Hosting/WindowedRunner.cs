using Pawsome.Platform.Timing;
using System.Diagnostics;
using Pawsome.Desktop.Art.Rendering;
using Pawsome.Desktop.Input;
using Pawsome.Desktop.Rendering;
using Pawsome.Desktop.Sound;
using Pawsome.Desktop.Ui;
using Pawsome.Game.Core;
using Pawsome.Game.Gameplay;
using Pawsome.Platform;
using Pawsome.Platform.Input;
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

        // The splash pictures are painted while the window and its GL context come up, not in the first frame.
        var ui = new UiRenderer();
        ui.Sprites.PaintAhead("splash", "logo");
        var settings = WindowSettings.Load(engine);
        ui.KeepsSteadyDrawings = settings.KeepUiDrawings;
        using var window = GameWindow.Open(settings);
        if (!window.IsReady)
            return CannotOpenWindow("the window or its OpenGL context could not be made.");
        using var sound = new AudioBridge(engine);
        var world = new WorldRenderer();
        // The X server's own button events, so that a click shorter than a frame is not lost.
        using var mouseButtons = X11RawButtons.TryOpen();
        var input = new RaylibInputSource(buttonEvents: mouseButtons);
        engine.Input.AddSource(input);
        engine.Input.Bindings ??= new InputBindings(KeyBindings.Default);
        engine.Input.Bindings.HostLabels = KeyBindings.Labels;
        var report = options.ReportFrames ? new FrameReport(options.Frames ?? 0) : null;
        using var allocations = options.ReportAllocations ? new AllocationSampler() : null;
        long sampleFrom = Math.Max(1, (options.Frames ?? 0) / 2);
        var pacer = new FramePacer(settings.FrameRateCap);
        var renderScale = new RenderScaleController();
        var display = new DisplayFollower(window, pacer, settings, renderScale);
        var shots = new ScreenshotQueue(options.Screenshots, engine.DataDirectory);
        using var target = new WorldTarget(settings.TwoPassSmoothing);
        var drawing = new FrameDrawing(engine, world, ui, shots, target, settings.Msaa);
        long captureFrame = options.DrawBaseline ? options.BaselineCaptureFrame : -1;
        int frameLimit = options.DrawBaseline ? (int)captureFrame : options.Frames ?? -1;
        var wall = Stopwatch.StartNew();
        long frame = 0;
        (double Seconds, long Frame)? secondHalfFrom = null;
        bool focused = true;
        bool fontReported = false;
        try
        {
            while (!window.ShouldClose && !engine.Device.QuitRequested && (frameLimit < 0 || frame < frameLimit))
            {
                var allocation = AllocationWindow.Start();
                frame++;
                if (frame == sampleFrom)
                {
                    allocations?.Begin();
                    // The wall clock starts again at the first drawn frame: a half that starts there is the whole run.
                    if (frame > 1)
                        secondHalfFrom = (wall.Elapsed.TotalSeconds, frame);
                }
                window.HandleHotkeys(shots);
                display.Follow(engine);
                // Switching away from the window pauses a level, as a phone does when a call comes in.
                bool nowFocused = Raylib.IsWindowFocused();
                if (focused && !nowFocused)
                    GameController.Instance?.OnFocusLost();
                focused = nowFocused;
                input.LookCaptured = WantsMouseLook(engine, focused);
                int width = Raylib.GetRenderWidth();
                int height = Raylib.GetRenderHeight();
                engine.Device.SetScreenSize(width, height);
                drawing.Prepare(frame, width, height, renderScale.Scale);
                var recorder = frame == captureFrame ? new DrawListRecorder() : null;
                world.Recorder = recorder;
                engine.RunFrame(drawing.Draw);
                world.Recorder = null;
                if (recorder is not null)
                {
                    // The game stops here: from now on only its recorded world is drawn, through raylib alone.
                    DrawBaseline.Replay(recorder.List, options.Frames ?? CommandLineOptions.DefaultBaselineFrames, target,
                        renderScale.Scale, FrameDrawing.Smooths(engine.Quality.Level, settings.Msaa, renderScale.Scale), report);
                    report?.Print(Console.Out);
                    return 0;
                }
                sound.Update();
                if (!fontReported)
                    fontReported = ReportFont(ui.Fonts, engine);
                if (frame == 1)
                {
                    report?.FirstFrameDrawn(DateTime.Now - Process.GetCurrentProcess().StartTime);
                    wall.Restart(); // The rate is counted from the first drawn frame; start-up is reported apart.
                }
                renderScale.AddFrame(engine.LastFrame.TotalMs, RenderScaleController.BudgetMs(pacer.FramesPerSecond));
                pacer.Wait();
                if (!options.DrawBaseline)
                    report?.Add(engine.LastFrame, drawing.LastParts, allocation.Stop() ?? 0); // 0 when a collection interrupted the frame
            }
        }
        finally
        {
            engine.Input.RemoveSource(input);
            ui.Dispose();
            world.Dispose();
            settings.RememberFrom(window, engine);
        }
        (double, long)? secondHalf = secondHalfFrom is { } from
            ? (wall.Elapsed.TotalSeconds - from.Seconds, frame - from.Frame + 1)
            : null;
        report?.Print(Console.Out, wall.Elapsed.TotalSeconds, framesTimed: frame - 1, secondHalf);
        allocations?.Print(Console.Out);
        return 0;
    }

    /// <summary>
    /// Mouse look holds the pointer only while a level is played in the focused window: any panel on top (the pause,
    /// the briefing, a menu) frees it, so the pointer is always there when something is to be clicked.
    /// </summary>
    private static bool WantsMouseLook(Engine engine, bool focused) =>
        focused && engine.Prefs.GetInt(CameraOptions.MouseLookKey, 0) != 0 && engine.Ui.ActivePanel is null
        && GameController.Instance is { Overlay.Top: GameplayPanel.Playing };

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
