using Pawsome.Platform.Timing;
using Pawsome.Platform;

namespace Pawsome.Desktop.Hosting;

/// <summary>Runs the engine loop without a window or sound, at a fixed frame time: checks, scripted runs, servers.</summary>
public static class HeadlessRunner
{
    public static int Run(Engine engine, CommandLineOptions options)
    {
        if (options.Screenshots.Count > 0)
            Console.Error.WriteLine("Pawsome takes no screenshots without its window: --screenshot is ignored with --headless.");
        var report = options.ReportFrames ? new FrameReport(options.Frames ?? 0) : null;
        using var allocations = options.ReportAllocations ? new AllocationSampler() : null;
        long sampleFrom = (options.Frames ?? 0) / 2;
        long frame = 0;
        while (!engine.Device.QuitRequested && (options.Frames is not { } limit || frame < limit))
        {
            if (frame == sampleFrom)
                allocations?.Begin();
            var allocation = AllocationWindow.Start();
            engine.RunFrame();
            // A frame a collection interrupted reports 0: its count would be the collector's, not the frame's.
            report?.Add(engine.LastFrame, allocation.Stop() ?? 0);
            frame++;
        }
        report?.Print(Console.Out);
        allocations?.Print(Console.Out);
        return 0;
    }
}
