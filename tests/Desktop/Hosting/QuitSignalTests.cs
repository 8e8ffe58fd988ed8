using System.Diagnostics;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;

namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>
/// A terminal closing (SIGHUP), Ctrl+C (SIGINT) and a polite kill (SIGTERM) all end the game the way its own quit
/// does: the store is saved and the exit is a clean 0.
/// </summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("HUP")]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_quit_signal_saves_the_store_and_exits_cleanly(string signal)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var game = GameProcess.StartRunning(folder, "--seed", "5");

        Send(signal, game.Id);
        int code = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(code == 0, $"signal {signal} ended the game with {code}:\n{game.Output}");
        var stored = new FilePrefsStore(folder, new GameLog());
        Assert.True(stored.HasKey("CharacterSelection"), "the stored value is gone");
    }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
