/*
 * Starts the desktop game and turns the outcome into a process exit code. Main parses the options,
 * locks the data folder, creates the engine, adds any scripted or autopilot input, starts the
 * content and hands over to the headless or windowed runner, whose result it returns. A data
 * folder that is in use or cannot be used ends with 1, bad options or a failed start with 2.
 */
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
        // Help is looked at before the error, so options that carry both print the usage and exit
        // with 0.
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

        string dataDirectory = options.DataDirectory ?? GameLaunch.DefaultDataDirectory();
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryTake(dataDirectory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return CannotUseDataFolder(ex);
        }
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Pawsome is already running with the data folder {Path.GetFullPath(dataDirectory)}");
            return 1;
        }
        // Held until the engine below has made its last save.
        using var heldFolder = folderLock;

        Engine engine;
        // Only creation is inside this try, so an IOException here counts as a data folder problem
        // and gives 1, while the same type during the start below gives 2.
        try
        {
            engine = GameSetup.CreateEngine(new GameLaunch
            {
                DataDirectory = dataDirectory,
                LogFile = options.LogFile ?? string.Empty,
                Settings = options.Settings,
                Seed = options.Seed,
                Clock = options.Headless || options.FixedFrameTime ? new FixedFrameClock() : new StopwatchFrameClock(),
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return CannotUseDataFolder(ex);
        }

        // Disposal runs in reverse: the signal handling first, then the engine it enqueues on, and
        // the folder lock last.
        using (engine)
        using (QuitOnSignals(engine))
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
            // This stands outside the try above, so an exception from a runner is not turned into
            // exit code 2.
            return options.Headless
                ? HeadlessRunner.Run(engine, options)
                : WindowedRunner.Run(engine, options);
        }
    }

    private static int CannotUseDataFolder(Exception ex)
    {
        Console.Error.WriteLine($"Pawsome cannot use its data folder: {ex.Message}");
        return 1;
    }

    /// <summary>
    /// A polite kill (SIGTERM), Ctrl+C (SIGINT) and a closed terminal (SIGHUP) ask the game to quit at the end of the
    /// frame, as its own quit does, so the store is saved and the exit is clean.
    /// </summary>
    private static QuitSignals QuitOnSignals(Engine engine) => new(() => engine.MainThread.Enqueue(engine.Device.Quit));
}
