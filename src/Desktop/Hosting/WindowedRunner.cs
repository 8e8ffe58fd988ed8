using Pawsome.Platform;

namespace Pawsome.Desktop.Hosting;

/// <summary>Runs the game in its window.</summary>
public static class WindowedRunner
{
    public static int Run(Engine engine, CommandLineOptions options)
    {
        _ = engine;
        _ = options;
        Console.Error.WriteLine("This build has no window yet; run it with --headless.");
        return 1;
    }
}
