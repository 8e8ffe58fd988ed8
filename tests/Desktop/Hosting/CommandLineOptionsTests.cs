/*
 * Checks how CommandLineOptions.Parse turns arguments into settings. Parse doesn't throw for bad
 * input: it returns options whose Error is set, so each test looks at Error before or instead of
 * the values. The last two tests cover the defaults and a value derived from the options.
 */
using Pawsome.Desktop.Hosting;

namespace Pawsome.Desktop.Tests.Hosting;

public class CommandLineOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLineOptions.Parse([
            "--headless", "--frames", "300", "--data-dir", "/tmp/d", "--log", "/tmp/l.log", "--scene", "MainMenu",
            "--set", "app.version=1.2", "--set", "offline=true", "--seed", "-7", "--input", "in.txt",
            "--screenshot", "a.png@10", "--screenshot", "b@c.png@20", "--report-frames", "--autoplay",
            "--fixed-frame-time",
        ]);

        Assert.Null(options.Error);
        Assert.True(options.Headless);
        Assert.Equal(300, options.Frames);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("/tmp/l.log", options.LogFile);
        Assert.Equal("MainMenu", options.Scene);
        Assert.Equal("1.2", options.Settings["app.version"]);
        Assert.Equal("true", options.Settings["offline"]);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("in.txt", options.InputFile);
        Assert.Equal(new[] { ("a.png", 10L), ("b@c.png", 20L) }, options.Screenshots);
        Assert.True(options.ReportFrames);
        Assert.True(options.Autoplay);
        Assert.True(options.FixedFrameTime);
    }

    /// <summary>
    /// The rows cover a missing value, text or a negative where a count belongs, a setting without
    /// a name or an equals sign, a screenshot with no frame or frame 0 (frames count from 1), an
    /// option standing where a value is due, empty paths, a folder that doesn't exist, an unknown
    /// option, and two options that exclude each other.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-5")]
    [InlineData("--seed", "x")]
    [InlineData("--set", "novalue")]
    [InlineData("--set", "=x")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--screenshot", "shot.png@0")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--data-dir", "")]
    [InlineData("--log", "")]
    [InlineData("--screenshot", "/no/such/folder/shot.png@5")]
    [InlineData("--fly")]
    [InlineData("--headless", "--draw-baseline")]
    public void A_bad_option_is_reported_not_thrown(params string[] args)
    {
        var options = CommandLineOptions.Parse(args);
        Assert.NotNull(options.Error);
    }

    [Fact]
    public void Without_options_the_game_runs_windowed_until_it_quits()
    {
        var options = CommandLineOptions.Parse([]);
        Assert.Null(options.Error);
        Assert.False(options.Headless);
        // Null means no frame limit, which is different from a limit of 0.
        Assert.Null(options.Frames);
        Assert.False(options.SeedGiven);
        Assert.False(options.DrawBaseline);
    }

    /// <summary>
    /// 1200 frames give 600. A run of one frame records frame 1, as there is no frame 0, and
    /// without a limit frame 600 is used. The options may come in either order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--draw-baseline", "--frames", "1200" }, 600)]
    [InlineData(new[] { "--frames", "1", "--draw-baseline" }, 1)]
    [InlineData(new[] { "--draw-baseline" }, 600)]
    public void The_baseline_records_the_frame_halfway_through_the_run(string[] args, long captureFrame)
    {
        var options = CommandLineOptions.Parse(args);
        Assert.Null(options.Error);
        Assert.True(options.DrawBaseline);
        Assert.Equal(captureFrame, options.BaselineCaptureFrame);
    }
}
