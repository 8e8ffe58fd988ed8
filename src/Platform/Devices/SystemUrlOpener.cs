using System.Diagnostics;

namespace Pawsome.Platform.Devices;

/// <summary>
/// Opens an address with the system's own opener: xdg-open on Linux, open on macOS, and on Windows the URL
/// handler of url.dll through rundll32 (explorer.exe would do too, but answers with an error code even when it
/// worked). The address goes to it as an argument of its own, never through a shell, so nothing in it can become a
/// command. Does not wait for the browser. How the process is started can be replaced, for tests.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly string[] leadingArguments;
    private readonly Action<ProcessStartInfo> start;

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
        this.start = start ?? StartProcess;
    }

    /// <summary>An opener that runs <paramref name="command"/> with the address as its only argument.</summary>
    public SystemUrlOpener(string command)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        Command = command;
        leadingArguments = [];
        start = StartProcess;
    }

    public string Command { get; }

    public void Open(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        start(StartInfo(url));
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

    private static DevicePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Linux;
}
