using System.Diagnostics;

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
        if (!OperatingSystem.IsLinux())
            return;
        using var server = serverOptions.Length > 0 ? VirtualDisplay.Start(serverOptions) : null;
        string display = server?.Name ?? VirtualDisplay.Unused();

        var (code, output) = GameProcess.Run(["--frames", "5", "--data-dir", folder], display: display);

        Assert.True(code == 1, $"the game exited with {code}:\n{output}");
        var said = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("Pawsome", StringComparison.Ordinal)).ToList();
        Assert.True(said.Count == 1 && said[0].Contains("cannot open its window", StringComparison.Ordinal) && said[0].Contains(reason, StringComparison.Ordinal),
            $"expected one line saying why the window cannot open:\n{output}");
    }

    /// <summary>An Xvfb server started on a display number it picks itself.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process server;

        private VirtualDisplay(Process server, string name)
        {
            this.server = server;
            Name = name;
        }

        public string Name { get; }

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
            foreach (var a in options.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                info.ArgumentList.Add(a);
            var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLineAsync();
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
    }
}
