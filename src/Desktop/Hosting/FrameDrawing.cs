using Pawsome.Desktop.Rendering;
using Pawsome.Desktop.Ui;
using Pawsome.Platform;
using Raylib_cs;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// What the window draws in the engine's drawing slot: the world, the interface over it and any screenshot due.
/// Its delegate is made once, so handing the drawing to the engine every frame allocates nothing. Main thread only.
/// </summary>
internal sealed class FrameDrawing
{
    private readonly Engine engine;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly ScreenshotQueue shots;
    private long frame;
    private int width;
    private int height;

    public FrameDrawing(Engine engine, WorldRenderer world, UiRenderer ui, ScreenshotQueue shots)
    {
        this.engine = engine;
        this.world = world;
        this.ui = ui;
        this.shots = shots;
        Draw = DrawFrame;
    }

    /// <summary>Passed to <see cref="Engine.RunFrame"/>.</summary>
    public Action Draw { get; }

    /// <summary>Sets the frame number and the render size the next <see cref="Draw"/> uses.</summary>
    public void Prepare(long frameNumber, int renderWidth, int renderHeight)
    {
        frame = frameNumber;
        width = renderWidth;
        height = renderHeight;
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        world.Draw(engine, width, height);
        ui.Draw(engine, width, height);
        shots.CaptureIfDue(frame, engine.Log);
        Raylib.EndDrawing();
    }
}
