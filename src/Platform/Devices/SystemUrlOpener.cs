using System.Diagnostics;

namespace Pawsome.Platform.Devices;

/// <summary>
/// Opens an address with the system's own opener: xdg-open on Linux, open on macOS, and on Windows the URL
/// handler of url.dll through rundll32 (explorer.exe would do too, but answers with an error code even when it
/// worked). The address goes to it as an argument of its own, never through a shell, so nothing in it can become a
/// command. Does not wait for the browser; when the opener itself gives up soon after (xdg-open finds no browser and
/// exits with an error), <see cref="FailedLater"/> says so, on a thread-pool thread. How the process is started can
/// be replaced, for tests.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly string[] leadingArguments;
    /// <summary>How a test starts the opener instead of a process; nothing for a real one.</summary>
    private readonly Action<ProcessStartInfo>? start;

    /// <summary>The opener of the system the game runs on.</summary>
    public SystemUrlOpener()
        : this(CurrentPlatform())
    {
    }

    /// <summary>The opener of <paramref name="platform"/>, started by <paramref name="start"/> (by default a new process).</summary>
    public SystemUrlOpener(DevicePlatform platform, Action<ProcessStartInfo>? start = null)
    {
        (Command, leadingArguments) = platform switch
        {
            DevicePlatform.Windows => ("rundll32.exe", new[] { "url.dll,FileProtocolHandler" }),
            DevicePlatform.MacOS => ("open", []),
            _ => ("xdg-open", []),
        };
        this.start = start;
    }

    /// <summary>An opener that runs <paramref name="command"/> with the address as its only argument.</summary>
    public SystemUrlOpener(string command)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        Command = command;
        leadingArguments = [];
    }

    /// <summary>An opener that exits with an error this soon after it started failed to open the address; later exits are the browser's own.</summary>
    public static readonly TimeSpan FailureWindow = TimeSpan.FromSeconds(10);

    public string Command { get; }

    /// <summary>Called, on a thread-pool thread, with the address and exit code when the opener exits with an error within <see cref="FailureWindow"/>.</summary>
    public Action<Uri, int>? FailedLater { get; set; }

    public void Open(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var info = StartInfo(url);
        if (start is not null)
            start(info);
        else if (FailedLater is { } failed)
            StartWatched(info, url, failed);
        else
            StartProcess(info);
    }

    /// <summary>What is run for <paramref name="url"/>: the command, its fixed arguments, then the address; no shell, no window.</summary>
    public ProcessStartInfo StartInfo(Uri url)
    {
        var info = new ProcessStartInfo(Command)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (string argument in leadingArguments)
            info.ArgumentList.Add(argument);
        info.ArgumentList.Add(url.AbsoluteUri);
        return info;
    }

    private static void StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }

    private static void StartWatched(ProcessStartInfo info, Uri url, Action<Uri, int> failed)
    {
        var process = Process.Start(info);
        if (process is null)
            return;
        var started = Stopwatch.StartNew();
        process.Exited += (_, _) =>
        {
            int code = process.ExitCode;
            process.Dispose();
            if (code != 0 && started.Elapsed < FailureWindow)
                failed(url, code);
        };
        process.EnableRaisingEvents = true;
    }

    private static DevicePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Linux;
}
