using Raylib_cs;

namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>
/// Starts the real game in a window (under a virtual X display when there is no display), lets it run 300 frames,
/// and checks that it exits cleanly, that its screenshot shows a drawn 3D world, not a blank or one-colour frame, and
/// that its text is drawn in the font shipped beside it, not in raylib's built-in one.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_game_opens_its_window_draws_the_start_up_and_exits_cleanly()
    {
        string shot = Path.Combine(folder, "frame300.png");
        var (code, output) = GameProcess.Run(["--frames", "300", "--screenshot", $"{shot}@300", "--data-dir", folder, "--seed", "1"], windowed: true);

        Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was saved:\n{output}");
        Assert.True(DistinctColoursInMiddle(shot) >= 8, "the screenshot looks blank");
        string fonts = Path.Combine(Path.GetDirectoryName(typeof(Program).Assembly.Location)!, "Assets", "Fonts") + Path.DirectorySeparatorChar;
        Assert.Contains("UI font: " + fonts + "DejaVuSans", File.ReadAllText(Path.Combine(folder, "game.log")));
        // Where the window stood is kept for the next start.
        string prefs = File.ReadAllText(Path.Combine(folder, "prefs.json"));
        Assert.Contains("\"WindowX\"", prefs);
        Assert.Contains("\"WindowY\"", prefs);
    }

    [Fact]
    public void A_level_at_high_quality_with_multisampling_fills_the_whole_window()
    {
        // A park level at High with the window's own multisampling: the world goes straight to the window after the
        // sun's depth pass, which once put it back at the size of the last caption texture drawn, into a corner.
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            """{"int":{"PrivacyPolicy":1,"SelectedEnvironment":3,"SelectedLevelWRTEnv3":0,"UnlockLevelWRTEnv3":1,"CurrentQualitySettings":2,"Multisampling":1},"float":{},"string":{}}""");
        string shot = Path.Combine(folder, "level.png");
        var (code, output) = GameProcess.Run(["--scene", "GamePlay", "--frames", "150", "--screenshot", $"{shot}@150",
            "--set", "render.msaa=true", "--data-dir", folder, "--seed", "1"], windowed: true);

        Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        Assert.True(DistinctColoursInMiddle(shot) >= 8, "the middle of the window shows no world");
    }

    [Fact]
    public void Smoothing_only_the_marked_edges_draws_the_picture_smoothing_every_pixel_draws()
    {
        // The same frame of a park level at High, in time steps that do not depend on the machine, smoothed in two
        // passes and in one. Had the blending pass missed the marked edges, the two-pass picture would be unsmoothed.
        string TwoPass(bool twoPass)
        {
            string data = Directory.CreateDirectory(Path.Combine(folder, twoPass ? "two" : "one")).FullName;
            File.WriteAllText(Path.Combine(data, "prefs.json"),
                """{"int":{"PrivacyPolicy":1,"SelectedEnvironment":3,"SelectedLevelWRTEnv3":0,"UnlockLevelWRTEnv3":1,"CurrentQualitySettings":2},"float":{},"string":{}}""");
            string shot = Path.Combine(data, "level.png");
            var (code, output) = GameProcess.Run(["--scene", "GamePlay", "--frames", "90", "--screenshot", $"{shot}@90",
                "--fixed-frame-time", "--set", "render.autoscale=false", "--set", $"render.fxaa.twopass={(twoPass ? "true" : "false")}",
                "--data-dir", data, "--seed", "1"], windowed: true);
            Assert.True(code == 0, $"the game exited with {code}:\n{output}");
            return shot;
        }

        string two = TwoPass(true), one = TwoPass(false);

        Assert.True(DistinctColoursInMiddle(two) >= 8, "the middle of the window shows no world");
        Assert.Equal(0, DifferentPixels(two, one));
    }

    private static int DifferentPixels(string a, string b)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
            int different = 0;
            for (int y = 0; y < first.Height; y++)
            {
                for (int x = 0; x < first.Width; x++)
                {
                    var p = Raylib.GetImageColor(first, x, y);
                    var q = Raylib.GetImageColor(second, x, y);
                    if (p.R != q.R || p.G != q.G || p.B != q.B)
                        different++;
                }
            }
            return different;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }

    /// <summary>How many clearly different colours the middle of the picture holds (a coarse, quantised count).</summary>
    private static int DistinctColoursInMiddle(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = new HashSet<int>();
            for (int y = image.Height / 4; y < image.Height * 3 / 4; y += 7)
            {
                for (int x = image.Width / 4; x < image.Width * 3 / 4; x += 7)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
                }
            }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
