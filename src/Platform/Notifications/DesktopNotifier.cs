using System.Diagnostics;

namespace Pawsome.Platform.Notifications;

/// <summary>
/// Shows a notification on the desktop, on Linux through notify-send. Title and body go to it as arguments of their
/// own, never through a shell, so nothing in a text can become a command. Does not wait for it. May throw when the
/// program is missing; the caller logs that.
/// </summary>
public sealed class DesktopNotifier
{
    public DesktopNotifier(string command = "notify-send")
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        Command = command;
    }

    public string Command { get; }

    public static bool IsSupported => OperatingSystem.IsLinux();

    public void Send(string title, string body)
    {
        var start = new ProcessStartInfo(Command)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("--app-name=Pawsome");
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title ?? string.Empty);
        start.ArgumentList.Add(body ?? string.Empty);
        using var process = Process.Start(start);
    }
}
