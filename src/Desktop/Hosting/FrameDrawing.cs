using System.Diagnostics;
using Pawsome.Desktop.Rendering;
using Pawsome.Desktop.Ui;
using Pawsome.Platform;
using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// What the window draws in the engine's drawing slot: the world (through <see cref="WorldTarget"/> when it is
/// smoothed or drawn smaller), the interface over it at the window's resolution and any screenshot due, timing each
/// part for the frame report. Its delegate is made once, so handing the drawing to the engine every frame allocates
/// nothing. Main thread only.
/// </summary>
internal sealed class FrameDrawing
{
    private readonly Engine engine;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly ScreenshotQueue shots;
    private readonly WorldTarget target;
    private readonly bool multisampled;
    private long frame;
    private int width;
    private int height;
    private float renderScale = 1f;

    /// <param name="multisampled">Whether the window itself is multisampled: then no smoothing pass is needed at full size.</param>
    public FrameDrawing(Engine engine, WorldRenderer world, UiRenderer ui, ScreenshotQueue shots, WorldTarget target, bool multisampled)
    {
        this.engine = engine;
        this.world = world;
        this.ui = ui;
        this.shots = shots;
        this.target = target;
        this.multisampled = multisampled;
        Draw = DrawFrame;
    }

    /// <summary>Passed to <see cref="Engine.RunFrame"/>.</summary>
    public Action Draw { get; }

    /// <summary>Where the last frame's drawing went.</summary>
    public FrameParts LastParts { get; private set; }

    /// <summary>Sets the frame number, the render size and the world's render scale the next <see cref="Draw"/> uses.</summary>
    public void Prepare(long frameNumber, int renderWidth, int renderHeight, float scale)
    {
        frame = frameNumber;
        width = renderWidth;
        height = renderHeight;
        renderScale = scale;
    }

    /// <summary>
    /// Whether the world gets the smoothing pass: at High, unless the window's own multisampling already smooths it
    /// (which a smaller picture loses, so it is smoothed then as well).
    /// </summary>
    public static bool Smooths(int quality, bool multisampled, float scale) => quality >= 2 && (!multisampled || scale < 0.999f);

    private void DrawFrame()
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        target.Begin(width, height, renderScale, Smooths(engine.Quality.Level, multisampled, renderScale));
        world.Draw(engine, target.Width, target.Height);
        target.End(width, height);
        Rlgl.DrawRenderBatchActive();
        long worldDone = Stopwatch.GetTimestamp();
        ui.Draw(engine, width, height);
        // The interface's shapes and letters wait in raylib's batch: sending them here counts them as the interface's.
        Rlgl.DrawRenderBatchActive();
        long uiDone = Stopwatch.GetTimestamp();
        shots.CaptureIfDue(frame, engine.Log);
        long presentStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long end = Stopwatch.GetTimestamp();
        LastParts = new FrameParts(
            Stopwatch.GetElapsedTime(start, worldDone).TotalMilliseconds,
            Stopwatch.GetElapsedTime(worldDone, uiDone).TotalMilliseconds,
            Stopwatch.GetElapsedTime(presentStart, end).TotalMilliseconds,
            world.DrawCalls,
            world.Triangles,
            target.Active ? (float)target.Width / Math.Max(1, width) : 1f);
    }
}
