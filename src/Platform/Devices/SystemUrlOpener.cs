using System.Diagnostics;

namespace Pawsome.Platform.Devices;

/// <summary>
/// Opens an address with the desktop's own opener (xdg-open; open on macOS). The address goes to it as one argument
/// of its own, never through a shell, so nothing in it can become a command. Does not wait for the browser.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public SystemUrlOpener()
        : this(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
    {
    }

    /// <summary>An opener that runs <paramref name="command"/> with the address as its only argument.</summary>
    public SystemUrlOpener(string command)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        Command = command;
    }

    public string Command { get; }

    public void Open(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var start = new ProcessStartInfo(Command)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
