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

    /// <summary>Headless, the chosen character is stored in the first frames; the window remembers its size only on the way out, in the last save.</summary>
    [Theory]
    [InlineData("HUP", false, "CharacterSelection")]
    [InlineData("INT", false, "CharacterSelection")]
    [InlineData("TERM", false, "CharacterSelection")]
    [InlineData("HUP", true, "WindowWidth")]
    [InlineData("INT", true, "WindowWidth")]
    [InlineData("TERM", true, "WindowWidth")]
    public void A_quit_signal_saves_the_store_and_exits_cleanly(string signal, bool windowed, string storedKey)
    {
        if (!OperatingSystem.IsLinux() || (windowed && !VirtualDisplay.CanStart))
            return;
        using var display = windowed ? VirtualDisplay.Start("") : null;
        using var game = GameProcess.StartRunning(folder, display?.Name);

        Send(signal, game.Id);
        int code = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(code == 0, $"signal {signal} ended the game with {code}:\n{game.Output}");
        var stored = new FilePrefsStore(folder, new GameLog());
        Assert.True(stored.HasKey(storedKey), $"{storedKey} was not saved");
    }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
