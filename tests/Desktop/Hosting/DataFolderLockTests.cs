namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>
/// Two copies of the game on one data folder would each keep their own coins in memory and overwrite each other's
/// saves, so only one may run per folder. The hold is the operating system's lock, so a copy that was killed leaves
/// no hold behind even though its lock file stays.
/// </summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_is_gone_even_if_killed()
    {
        string[] shortRun = ["--headless", "--frames", "5", "--data-dir", folder];
        using (var first = GameProcess.StartRunning(folder))
        {
            var (code, output) = GameProcess.Run(shortRun);

            Assert.True(code is not 0 and not 139, $"the second copy exited with {code}:\n{output}");
            string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("already running", line, StringComparison.Ordinal);
            Assert.Contains(folder, line, StringComparison.Ordinal);
            // Killed outright: no clean exit releases anything, the lock file stays behind.
        }
        Assert.True(File.Exists(Path.Combine(folder, "pawsome.lock")));

        var (after, afterOutput) = GameProcess.Run(shortRun);
        Assert.True(after == 0, $"after the first copy was killed the next start exited with {after}:\n{afterOutput}");

        var (again, againOutput) = GameProcess.Run(shortRun);
        Assert.True(again == 0, $"after a clean exit the next start exited with {again}:\n{againOutput}");
    }

    [Fact]
    public void Copies_on_different_folders_run_side_by_side()
    {
        string other = Directory.CreateTempSubdirectory("pawsome-lock-other-").FullName;
        try
        {
            using var first = GameProcess.StartRunning(folder);
            var (code, output) = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", other]);
            Assert.True(code == 0, $"a copy on another folder exited with {code}:\n{output}");
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }
}
