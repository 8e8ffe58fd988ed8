using System.Runtime.InteropServices;
using Pawsome.Content;
using Pawsome.Desktop.Hosting;
using Pawsome.Game.Controls.Autopilot;
using Pawsome.Platform;
using Pawsome.Platform.Input;
using Pawsome.Platform.Timing;

namespace Pawsome.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLineOptions.Parse(args);
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        Engine engine;
        try
        {
            engine = GameSetup.CreateEngine(new GameLaunch
            {
                DataDirectory = options.DataDirectory ?? GameLaunch.DefaultDataDirectory(),
                LogFile = options.LogFile ?? string.Empty,
                Settings = options.Settings,
                Seed = options.Seed,
                Clock = options.Headless || options.FixedFrameTime ? new FixedFrameClock() : new StopwatchFrameClock(),
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Pawsome cannot use its data folder: {ex.Message}");
            return 1;
        }

        using (engine)
        using (QuitOnSigterm(engine))
        {
            try
            {
                if (options.InputFile is { } inputFile)
                    engine.Input.AddSource(ScriptedInput.FromFile(engine, inputFile));
                if (options.Autoplay)
                    engine.Input.AddSource(new Autopilot(engine));
                GameContent.Start(engine, options.Scene);
            }
            catch (Exception ex) when (ex is ArgumentException or InputScriptException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(ex.Message);
                return 2;
            }
            return options.Headless
                ? HeadlessRunner.Run(engine, options)
                : WindowedRunner.Run(engine, options);
        }
    }

    /// <summary>A polite kill (SIGTERM) asks the game to quit at the end of the frame, so the store is saved.</summary>
    private static PosixSignalRegistration? QuitOnSigterm(Engine engine)
    {
        try
        {
            return PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
            {
                context.Cancel = true;
                engine.MainThread.Enqueue(engine.Device.Quit);
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }
}
