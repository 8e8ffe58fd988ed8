using Pawsome.Desktop.Tests.Hosting;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;

namespace Pawsome.Desktop.Tests.Input;

/// <summary>
/// The real game in a window on a virtual display, clicked by the X server's test extension with the button
/// going down and up again at once (far inside one frame): the menu's first-run privacy panel must take the click
/// and store the answer. raylib alone only sees the button state once a frame and loses such a click.
/// </summary>
public sealed class QuickClickWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-click-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_click_shorter_than_a_frame_presses_the_button_under_it()
    {
        if (!VirtualDisplay.CanStart || !VirtualDisplay.IsOnPath("xdotool"))
            return;
        using var display = VirtualDisplay.Start("");
        using var game = GameProcess.Start(["--scene", "MainMenu", "--data-dir", folder, "--seed", "2"], display.Name);
        string window = WaitFor(() => display.Run("xdotool", "search", "--name", "^Pawsome$") is (0, var id) ? id.Split('\n')[0] : null, game);
        // The first frames store the chosen character: from then on the menu and its privacy panel are drawn.
        WaitFor(() => File.Exists(Path.Combine(folder, FilePrefsStore.FileName)) ? "saved" : null, game);
        Thread.Sleep(500);

        // The panel's Accept button, in the 1280×720 layout the window opens with.
        display.Run("xdotool", "mousemove", "--window", window, "500", "520");
        Thread.Sleep(200);
        display.Run("xdotool", "mousedown", "1", "mouseup", "1");

        WaitFor(() => new FilePrefsStore(folder, new GameLog()).GetInt("PrivacyPolicy") == 1 ? "accepted" : null, game);
    }

    private static string WaitFor(Func<string?> found, GameProcess game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (found() is { } result)
                return result;
            Thread.Sleep(50);
        }
        Assert.Fail($"gave up waiting; the game printed:\n{game.Output}");
        return string.Empty;
    }
}
