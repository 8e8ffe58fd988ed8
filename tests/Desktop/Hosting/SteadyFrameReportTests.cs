using System.Globalization;
using System.Text.RegularExpressions;

namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>
/// The whole game, as a player starts it, allocates nothing in a steady frame: in its window (world, interface,
/// sound bridge, input, pacing) and headless, in the menu and in the first Training level. The frame report
/// counts the bytes each frame allocated; its second half comes after the scene settled, and in the level it lies
/// between the start gate and the finish, while the animal runs.
/// </summary>
public sealed partial class SteadyFrameReportTests : IDisposable
{
    private const string Frames = "360";

    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-steady-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(true, "MainMenu", "", null)]
    [InlineData(true, "GamePlay", "--autoplay", null)]
    [InlineData(true, "GamePlay", "--input", null)]
    [InlineData(true, "MainMenu", "", 2)] // High: the sun's shadow map and its depth pass
    [InlineData(true, "GamePlay", "--autoplay", 2)]
    [InlineData(false, "MainMenu", "--autoplay", null)]
    [InlineData(false, "GamePlay", "--autoplay", null)]
    [InlineData(false, "GamePlay", "--input", null)]
    public void The_second_half_of_a_run_allocates_nothing(bool inWindow, string scene, string control, int? quality)
    {
        if (quality is { } level)
            File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"int\":{\"CurrentQualitySettings\":" + level + "},\"float\":{},\"string\":{}}");
        var args = new List<string> { "--scene", scene, "--frames", Frames, "--report-frames", "--data-dir", folder, "--seed", "1" };
        if (!inWindow)
            args.Add("--headless");
        else
            args.AddRange(["--set", "render.autoscale=false"]); // a step of the render scale, on a busy machine, is a change, not a steady frame
        if (control == "--autoplay")
            args.AddRange([control, "--fixed-frame-time"]); // the counted frames then fall on the same stretch of the course at any frame rate
        if (control == "--input")
            args.AddRange([control, PlayerScript()]);

        var (code, output) = GameProcess.Run(args, windowed: inWindow);

        Assert.True(code == 0, $"the game exited with {code}:\n{output}");
        var figure = AllocatedLine().Match(output);
        Assert.True(figure.Success, $"no allocation figure in the report:\n{output}");
        long bytes = long.Parse(figure.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(bytes == 0, $"steady frames allocated {bytes} B:\n{output}");
    }

    /// <summary>A player who closes the briefing and runs straight ahead.</summary>
    private string PlayerScript()
    {
        string path = Path.Combine(folder, "run.txt");
        File.WriteAllText(path, "5 click Canvas/Briefings/Training1/PlayButton\n10 axis Vertical 1\n");
        return path;
    }

    [GeneratedRegex(@"^allocated (\d+) B over the last \d+ frames", RegexOptions.Multiline)]
    private static partial Regex AllocatedLine();
}
