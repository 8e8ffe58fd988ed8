namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>
/// When no window can be made the game says why in one line and exits with status 1, instead of the window library
/// crashing the process (status 139, nothing said, nothing logged).
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-window-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string> Displays => new()
    {
        // An X server without OpenGL: the window library dies inside its window call.
        { "-extension GLX", "OpenGL" },
        // An eight-bit screen gets no OpenGL from the server either.
        { "-screen 0 1280x720x8", "OpenGL" },
        // No server at all on that display.
        { "", "no display" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void A_display_the_window_cannot_use_is_refused_in_one_line(string serverOptions, string reason)
    {
        if (!OperatingSystem.IsLinux() || (serverOptions.Length > 0 && !VirtualDisplay.CanStart))
            return;
        using var server = serverOptions.Length > 0 ? VirtualDisplay.Start(serverOptions) : null;
        string display = server?.Name ?? VirtualDisplay.Unused();

        var (code, output) = GameProcess.Run(["--frames", "5", "--data-dir", folder], display: display);

        Assert.True(code == 1, $"the game exited with {code}:\n{output}");
        var said = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("Pawsome", StringComparison.Ordinal)).ToList();
        Assert.True(said.Count == 1 && said[0].Contains("cannot open its window", StringComparison.Ordinal) && said[0].Contains(reason, StringComparison.Ordinal),
            $"expected one line saying why the window cannot open:\n{output}");
    }
}
