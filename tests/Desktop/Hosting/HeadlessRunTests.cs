/*
 * Runs the game's own entry point inside the test process, without a window, and judges each run
 * by the status it returns and by what it leaves on disk. xUnit builds a new instance for each
 * test case, so each case gets a fresh temporary data folder, which Dispose deletes again.
 */
namespace Pawsome.Desktop.Tests.Hosting;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("pawsome-headless-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_headless_run_of_a_few_frames_exits_cleanly_and_keeps_its_log_in_the_data_folder()
    {
        int code = Program.Main(["--headless", "--frames", "30", "--data-dir", dataDir, "--seed", "3"]);

        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(dataDir, "game.log")));
    }

    [Fact]
    public void A_scripted_quit_ends_the_run_before_the_frame_limit()
    {
        string script = Path.Combine(dataDir, "quit.txt");
        File.WriteAllText(script, "# leave early\n5 quit\n");

        // The limit of 100000 lies far beyond the quit scripted for 5, and the call returns only
        // once the run has ended.
        int code = Program.Main(["--headless", "--frames", "100000", "--data-dir", dataDir, "--input", script]);

        Assert.Equal(0, code);
    }

    [Theory]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--input", "/nonexistent/input.txt")]
    [InlineData("--input", "/dev/zero")]
    [InlineData("--frames", "many")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot", "/no/such/folder/shot.png@3")]
    public void A_bad_start_is_refused_with_status_two(string option, string value)
    {
        // The option under test comes last, so in the --frames and --data-dir rows it repeats an
        // option that already had a good value, and the start must still be refused.
        int code = Program.Main(["--headless", "--frames", "5", "--data-dir", dataDir, option, value]);
        Assert.Equal(2, code);
    }

    [Fact]
    public void A_data_file_that_cannot_be_read_is_left_alone_and_the_run_refused()
    {
        // A folder where the player's data file belongs: not progress to start over, and never to be removed.
        string prefs = Path.Combine(dataDir, "prefs.json");
        Directory.CreateDirectory(prefs);

        int code = Program.Main(["--headless", "--frames", "5", "--data-dir", dataDir]);

        Assert.NotEqual(0, code);
        Assert.True(Directory.Exists(prefs));
    }
}
