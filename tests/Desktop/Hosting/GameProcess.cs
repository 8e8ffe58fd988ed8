using System.Diagnostics;

namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>
/// Runs the built game as a child process and collects what it printed. A windowed run goes under a virtual X
/// display (xvfb-run) when there is no display.
/// </summary>
internal static class GameProcess
{
    public static (int Code, string Output) Run(bool inWindow, params string[] args)
    {
        string game = typeof(Program).Assembly.Location;
        bool underXvfb = inWindow && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var info = new ProcessStartInfo(underXvfb ? "xvfb-run" : DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", DotnetHost() })
                info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(game);
        foreach (var a in args)
            info.ArgumentList.Add(a);

        using var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not finish within two minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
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
