using System.Diagnostics;
using System.Text;

namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>
/// The built game started as a child process through the same dotnet host that runs the tests, with its standard
/// output and error collected while it runs. Windowed runs go under a virtual X display when there is none.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private GameProcess(ProcessStartInfo info)
    {
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>Everything the game printed so far, both streams interleaved.</summary>
    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>Starts the game without a window (the arguments should hold --headless) or on the given X display.</summary>
    public static GameProcess Start(IEnumerable<string> args, string? display = null)
    {
        var info = NewStartInfo(DotnetHost());
        if (display is not null)
            info.Environment["DISPLAY"] = display;
        AddGame(info, args);
        return new GameProcess(info);
    }

    /// <summary>
    /// Starts the game with no frame limit on <paramref name="dataDirectory"/>, headless or in a window on
    /// <paramref name="display"/>, and answers once it has saved: the start-up scene stores the chosen character in
    /// its first frames, so from then on the game is running.
    /// </summary>
    public static GameProcess StartRunning(string dataDirectory, string? display = null)
    {
        string[] args = ["--data-dir", dataDirectory, "--seed", "5", "--input", ConsentAnswerScript(dataDirectory)];
        var game = display is null ? Start(["--headless", .. args]) : Start(args, display);
        string prefs = Path.Combine(dataDirectory, "prefs.json");
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // The consent answer is saved first, in frame 1; the chosen character follows once the splash runs on.
        while (!SavedCharacter(prefs) && !game.process.HasExited && DateTime.UtcNow < deadline)
            Thread.Sleep(20);
        if (!SavedCharacter(prefs))
        {
            string output = game.Output;
            game.Dispose();
            Assert.Fail($"the game never saved:\n{output}");
        }
        return game;
    }

    private static bool SavedCharacter(string prefs)
    {
        try
        {
            return File.Exists(prefs) && File.ReadAllText(prefs).Contains("\"CharacterSelection\"", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// An input script that answers a first start's ad-consent question, which otherwise holds the splash with time
    /// stopped; on a later start the question is not asked and the click is refused harmlessly.
    /// </summary>
    public static string ConsentAnswerScript(string dataDirectory)
    {
        string script = Path.Combine(dataDirectory, "answer-consent.input");
        File.WriteAllText(script, "1 click ConsentCanvas/ConsentPanel/YesButton\n");
        return script;
    }

    /// <summary>Starts the game in a window: on the display there is, or under xvfb-run when there is none.</summary>
    public static GameProcess StartWindowed(IEnumerable<string> args)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return Start(args);
        var info = NewStartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", DotnetHost() })
            info.ArgumentList.Add(a);
        AddGame(info, args);
        return new GameProcess(info);
    }

    /// <summary>Waits for the exit and answers the exit code, or -1 (after killing it) when it took too long.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Append($"(killed: the game did not finish within {timeout.TotalSeconds} s)");
            return -1;
        }
        // The parameterless wait also waits until the redirected output has been read to its end.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Runs the game to its end and answers its exit code and output.</summary>
    public static (int Code, string Output) Run(IEnumerable<string> args, bool windowed = false, string? display = null)
    {
        using var game = windowed ? StartWindowed(args) : Start(args, display);
        int code = game.WaitForExit(TimeSpan.FromMinutes(2));
        return (code, game.Output);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    private void Append(string? line)
    {
        if (line is null)
            return;
        lock (output)
            output.AppendLine(line);
    }

    private static ProcessStartInfo NewStartInfo(string program) => new(program)
    {
        UseShellExecute = false,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };

    private static void AddGame(ProcessStartInfo info, IEnumerable<string> args)
    {
        info.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args)
            info.ArgumentList.Add(a);
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
