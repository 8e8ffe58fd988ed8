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
        // Had the blending pass missed the marked edges, the two-pass picture would be unsmoothed.
        string two = ParkFrameAtHigh("two", "render.fxaa.twopass=true"), one = ParkFrameAtHigh("one", "render.fxaa.twopass=false");

        Assert.True(DistinctColoursInMiddle(two) >= 8, "the middle of the window shows no world");
        Assert.Equal(0, DifferentPixels(two, one));
    }

    [Fact]
    public void Panels_and_captions_copied_from_kept_textures_look_as_drawn_anew()
    {
        // By the frame taken the level's panels, buttons and captions have stayed put long enough to be kept. A kept
        // texture cut short (a shadow's blur outside it) or laid a pixel off would differ by far more than the
        // rounding of the premultiplied copy.
        string kept = ParkFrameAtHigh("kept", "ui.keep=true"), anew = ParkFrameAtHigh("anew", "ui.keep=false");

        Assert.InRange(LargestDifference(kept, anew), 0, 3);
    }

    /// <summary>
    /// The same frame of a park level at High, in time steps that do not depend on the machine, with one launch
    /// setting; gives the screenshot.
    /// </summary>
    private string ParkFrameAtHigh(string name, string setting)
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{"int":{"PrivacyPolicy":1,"SelectedEnvironment":3,"SelectedLevelWRTEnv3":0,"UnlockLevelWRTEnv3":1,"CurrentQualitySettings":2},"float":{},"string":{}}""");
        string shot = Path.Combine(data, "level.png");
        var (code, output) = GameProcess.Run(["--scene", "GamePlay", "--frames", "90", "--screenshot", $"{shot}@90",
            "--fixed-frame-time", "--set", "render.autoscale=false", "--set", setting, "--data-dir", data, "--seed", "1"], windowed: true);
        Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        return shot;
    }

    private static int DifferentPixels(string a, string b) => ComparePixels(a, b).Different;

    private static int LargestDifference(string a, string b) => ComparePixels(a, b).Largest;

    /// <summary>How many pixels differ between two pictures of one size, and the most any colour channel differs by.</summary>
    private static (int Different, int Largest) ComparePixels(string a, string b)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
            int different = 0, largest = 0;
            for (int y = 0; y < first.Height; y++)
            {
                for (int x = 0; x < first.Width; x++)
                {
                    var p = Raylib.GetImageColor(first, x, y);
                    var q = Raylib.GetImageColor(second, x, y);
                    int most = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                    if (most > 0)
                        different++;
                    largest = Math.Max(largest, most);
                }
            }
            return (different, largest);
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
