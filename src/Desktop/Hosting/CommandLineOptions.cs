using System.Globalization;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// What the player or a check asked for on the command line. Parsing never exits the process itself: a bad option
/// comes back as <see cref="Error"/> so the caller can print it with the usage text.
/// </summary>
public sealed class CommandLineOptions
{
    public bool Headless { get; private set; }

    /// <summary>Frames to run before exiting; null runs until the game quits.</summary>
    public int? Frames { get; private set; }

    public string? DataDirectory { get; private set; }

    public string? LogFile { get; private set; }

    /// <summary>A scene to start in instead of the start-up scene.</summary>
    public string? Scene { get; private set; }

    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);

    public int Seed { get; private set; } = Environment.TickCount & 0x7fffffff;

    public bool SeedGiven { get; private set; }

    public string? InputFile { get; private set; }

    public List<(string Path, long Frame)> Screenshots { get; } = new();

    public bool ReportFrames { get; private set; }

    /// <summary>Print, at exit, which types the second half of the run allocated (the runtime's allocation samples).</summary>
    public bool ReportAllocations { get; private set; }

    /// <summary>
    /// Play until <see cref="BaselineCaptureFrame"/>, write down that frame's world, then draw only it, through raylib
    /// alone, for <see cref="Frames"/> frames: the yardstick the game's frame is set against.
    /// </summary>
    public bool DrawBaseline { get; private set; }

    /// <summary>The frame whose world the baseline replays: halfway through the run, when the scene is under way.</summary>
    public long BaselineCaptureFrame => Math.Max(1, (Frames ?? DefaultBaselineFrames) / 2);

    /// <summary>Frames the baseline draws when no count is given.</summary>
    public const int DefaultBaselineFrames = 1200;

    /// <summary>Advance the game by exactly 1/60 s a frame in the window too, so a windowed run is as repeatable as a headless one.</summary>
    public bool FixedFrameTime { get; private set; }

    /// <summary>Let the autopilot play each level from its stored solution.</summary>
    public bool Autoplay { get; private set; }

    public bool ShowHelp { get; private set; }

    public string? Error { get; private set; }

    public const string Usage = """
        Usage: Pawsome [options]
          --headless              run without a window or sound (checks and servers)
          --frames N              run N frames, then quit
          --data-dir DIR          keep the player's data in DIR (default: the per-user data folder)
          --log FILE              write the log to FILE (default: game.log in the data folder)
          --scene NAME            start in the scene NAME instead of the start-up scene
          --set KEY=VALUE         a setting, e.g. app.version=1.2 or offline=true (repeatable)
          --seed N                seed the random numbers
          --input FILE            play a scripted input file (FRAME ACTION ARGS a line)
          --screenshot FILE@FRAME save a screenshot of that frame into an existing folder (repeatable; window only)
          --report-frames         print frame-time and allocation figures at exit (with the window: the world's,
                                  the interface's and presenting's times, draw calls, triangles, render scale)
          --report-allocations    print at exit which types the second half of the run allocated, sampled
                                  about every 100 KB by the runtime
          --draw-baseline         play to half of --frames, then draw only that frame's world through raylib alone
                                  for --frames frames (the yardstick for the game's frame; window only)
          --fixed-frame-time      advance the game 1/60 s a frame whatever the frame rate (repeatable runs)
          --autoplay              let the autopilot play each level from its stored solution
          --help                  show this text
        """;

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count && options.Error is null; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--report-frames":
                    options.ReportFrames = true;
                    break;
                case "--report-allocations":
                    options.ReportAllocations = true;
                    break;
                case "--draw-baseline":
                    options.DrawBaseline = true;
                    break;
                case "--fixed-frame-time":
                    options.FixedFrameTime = true;
                    break;
                case "--autoplay":
                    options.Autoplay = true;
                    break;
                case "--help" or "-h":
                    options.ShowHelp = true;
                    break;
                case "--frames":
                    if (options.TakeValue(args, ref i, arg) is { } frames)
                    {
                        if (int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                            options.Frames = n;
                        else
                            options.Error = $"--frames needs a whole number of frames, not '{frames}'.";
                    }
                    break;
                case "--seed":
                    if (options.TakeValue(args, ref i, arg) is { } seed)
                    {
                        if (int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        {
                            options.Seed = s;
                            options.SeedGiven = true;
                        }
                        else
                        {
                            options.Error = $"--seed needs a whole number, not '{seed}'.";
                        }
                    }
                    break;
                case "--data-dir":
                    options.DataDirectory = options.TakeValue(args, ref i, arg);
                    break;
                case "--log":
                    options.LogFile = options.TakeValue(args, ref i, arg);
                    break;
                case "--scene":
                    options.Scene = options.TakeValue(args, ref i, arg);
                    break;
                case "--input":
                    options.InputFile = options.TakeValue(args, ref i, arg);
                    break;
                case "--set":
                    if (options.TakeValue(args, ref i, arg) is { } pair)
                    {
                        int eq = pair.IndexOf('=', StringComparison.Ordinal);
                        if (eq <= 0)
                            options.Error = $"--set needs KEY=VALUE, not '{pair}'.";
                        else
                            options.Settings[pair[..eq]] = pair[(eq + 1)..];
                    }
                    break;
                case "--screenshot":
                    if (options.TakeValue(args, ref i, arg) is { } shot)
                    {
                        int at = shot.LastIndexOf('@');
                        if (at <= 0 || !long.TryParse(shot[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                            options.Error = $"--screenshot needs FILE@FRAME with a frame of 1 or more, not '{shot}'.";
                        else if (MissingFolder(shot[..at]) is { } folder)
                            options.Error = $"--screenshot cannot save into {folder}: there is no such folder.";
                        else
                            options.Screenshots.Add((shot[..at], frame));
                    }
                    break;
                default:
                    options.Error = $"Unknown option '{arg}'.";
                    break;
            }
        }
        if (options.Error is null && options.DrawBaseline && options.Headless)
            options.Error = "--draw-baseline draws in the window; it cannot run with --headless.";
        return options;
    }

    private string? TakeValue(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            Error = $"{option} needs a value.";
            return null;
        }
        // An empty value would quietly mean "none" further on (an empty data folder keeps nothing), so it is refused.
        if (args[i + 1].Length == 0)
        {
            Error = $"{option} needs a value, not an empty one.";
            return null;
        }
        return args[++i];
    }

    /// <summary>The folder a file would be saved into when that folder does not exist, else null.</summary>
    private static string? MissingFolder(string file)
    {
        string? folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(file));
        }
        catch (ArgumentException)
        {
            return file;
        }
        return folder is { Length: > 0 } && !Directory.Exists(folder) ? folder : null;
    }
}
