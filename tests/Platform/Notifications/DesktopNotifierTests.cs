/*
 * Checks DesktopNotifier by giving it a shell script that writes each argument it receives to a
 * file, one per line. One test goes through NotificationService with the desktop setting on or
 * off, the other calls Send directly. The file may be complete only after the call has returned,
 * so both tests poll for it. Outside Linux they return early and check nothing.
 */
using Pawsome.Platform.Notifications;

namespace Pawsome.Platform.Tests.Notifications;

public sealed class DesktopNotifierTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-notify-send-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string RecordingScript(string output)
    {
        string script = Path.Combine(folder, "fake-notify-send");
        // The quoted "$@" keeps an argument with spaces on one line. The redirection creates the
        // file before the lines are in it, which is why the tests wait for four lines and not just
        // for the file.
        File.WriteAllText(script, "#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > \"" + output + "\"\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_due_notification_goes_to_the_desktop_only_with_the_setting_on(bool desktop)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string output = Path.Combine(folder, "args.txt");
        var settings = new LaunchSettings();
        if (desktop)
            settings.Set(NotificationService.DesktopSetting, "true");
        using var engine = new Engine(new EngineOptions { Settings = settings });
        var now = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);
        var service = NotificationService.For(engine);
        service.Clock = () => now;
        service.Desktop = new DesktopNotifier(RecordingScript(output));
        service.Initialize([new NotificationChannel("c", "C", "c")]);
        // FireTime equals the fixed clock, so the notification is already due at the first Poll.
        service.Schedule(new GameNotification { Id = 1, Group = "c", Title = "Hello", Text = "There", FireTime = now });
        service.Poll();

        // Four lines are the app name, "--", the title and the text. With the setting off, the
        // wait has to run out after one second and return false.
        Assert.Equal(desktop, SpinWait.SpinUntil(() => File.Exists(output) && File.ReadAllLines(output).Length == 4, TimeSpan.FromSeconds(desktop ? 10 : 1)));
    }

    [Fact]
    public void Title_and_body_reach_the_program_as_plain_arguments_never_through_a_shell()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string output = Path.Combine(folder, "args.txt");
        string script = RecordingScript(output);
        string trap = Path.Combine(folder, "trap");

        new DesktopNotifier(script).Send("We miss you! $(touch " + trap + ")", "`touch " + trap + "`; echo hi");

        Assert.True(SpinWait.SpinUntil(() => File.Exists(output) && File.ReadAllLines(output).Length == 4, TimeSpan.FromSeconds(10)));
        Assert.Equal(["--app-name=Pawsome", "--", "We miss you! $(touch " + trap + ")", "`touch " + trap + "`; echo hi"], File.ReadAllLines(output));
        // Had a shell expanded the title or the body, touch would have created this file.
        Assert.False(File.Exists(trap));
    }
}
