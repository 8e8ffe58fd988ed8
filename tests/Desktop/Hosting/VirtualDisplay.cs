/*
 * Gives window tests an X server of their own and runs tools against it. Start launches Xvfb,
 * waits for the display number it prints and returns an object whose Name goes into the DISPLAY
 * variable of the processes that draw there. That object owns the server until Dispose kills it,
 * so it has to outlive its clients. Ask CanStart first, since Start throws where Xvfb is not
 * installed.
 */
using System.Diagnostics;

namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>An Xvfb server started on a display number it picks itself.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Whether Xvfb can be found, on Linux.</summary>
    public static bool CanStart => OperatingSystem.IsLinux() && IsOnPath("Xvfb");

    public static VirtualDisplay Start(string options)
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The server tells the number it found free on our standard output once it listens.
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x720x24" })
            info.ArgumentList.Add(a);
        // These follow the defaults, so a second "-screen 0" with 1280x720x8 takes the place of
        // the 24-bit screen. The text is split at spaces, so no single option can hold one.
        foreach (var a in options.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        // Standard error is read and dropped, because a pipe nobody empties would fill up and
        // block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        // A silent server runs into the 20 seconds; one that exits early closes the stream, which
        // gives a null line. No object owns the process yet, so it is killed here before the
        // throw.
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report its display");
        }
        return new VirtualDisplay(server, ":" + number.Result.Trim());
    }

    /// <summary>A display number no server listens on.</summary>
    public static string Unused()
    {
        // The search goes up from 600 until a number has neither a lock file nor a socket; the
        // number is not reserved.
        int n = 600;
        while (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            n++;
        return ":" + n;
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    /// <summary>Runs a tool (xdotool, say) against this display; answers its exit code and what it printed.</summary>
    public (int Code, string Output) Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = Name;
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var tool = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        // Both streams are drained while the tool runs, since a full pipe would keep it from
        // exiting.
        var output = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        tool.WaitForExit();
        return (tool.ExitCode, output.Result.Trim());
    }

    public static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));
}
