/*
 * Checks FileLogSink on real files in a temporary folder: its size cap, its one older file and its
 * start on a path that is already taken. The tests write through a GameLog, and read the files
 * only after the using block has disposed the sink. The folder is created for each test and
 * removed by Dispose.
 */
using Pawsome.Platform.Files;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Tests.Storage;

namespace Pawsome.Platform.Tests.LogSinks;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheLogIsCappedAndKeepsOneOlderFileOfWholeLines()
    {
        string path = folder.File("game.log");
        var log = new GameLog();
        using (var sink = new FileLogSink(path, maxBytes: 1000))
        {
            log.AddSink(sink);
            for (int i = 0; i < 300; i++)
                log.Write(i % 3 == 0 ? LogLevel.Error : LogLevel.Info, $"entry {i:D3}");
        }

        Assert.Equal(["game.log", "game.log.1"], folder.FilesMatching("game.log*"));
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 1000);

        // What is kept is the latest run of entries, in order, each line whole with its time and level.
        var lines = File.ReadAllLines(path + ".1").Concat(File.ReadAllLines(path)).ToArray();
        // The older file is read first, so the lines run from old to new and must end with entry
        // 299. If 50 lines were kept, the first would be entry 250.
        int first = 300 - lines.Length;
        for (int n = 0; n < lines.Length; n++)
        {
            int i = first + n;
            string level = i % 3 == 0 ? "[error] " : string.Empty;
            Assert.Matches($@"^\d{{4}}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{{3}} {System.Text.RegularExpressions.Regex.Escape(level)}entry {i:D3}$", lines[n]);
        }
    }

    [Fact]
    public void ALogStartedAgainAppendsAndRotatesFromWhereTheLastRunLeftIt()
    {
        string path = folder.File("game.log");
        // The file starts with 991 bytes, leaving 9 under the cap. The next entry does not fit, so
        // the old content has to move to game.log.1 before it is written.
        File.WriteAllText(path, new string('x', 990) + "\n");
        var log = new GameLog();
        using (var sink = new FileLogSink(path, maxBytes: 1000))
        {
            log.AddSink(sink);
            log.Info("the next run");
        }

        Assert.StartsWith(new string('x', 990), File.ReadAllText(path + ".1"), StringComparison.Ordinal);
        Assert.EndsWith("the next run\n", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void ALogThatCannotPutItsOldFileAsideStartsOverAndStaysCapped()
    {
        string path = folder.File("game.log");
        // A folder with the older file's name keeps the log from being moved there. The sink must
        // then drop the old content rather than grow past the cap or stop logging.
        Directory.CreateDirectory(path + ".1");
        var log = new GameLog();
        using (var sink = new FileLogSink(path, maxBytes: 1000))
        {
            log.AddSink(sink);
            for (int i = 0; i < 300; i++)
                log.Info($"entry {i:D3}");
        }

        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        Assert.EndsWith("entry 299", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
    }

    /// <summary>A named pipe where game.log belongs would block the start until something read it.</summary>
    [Fact]
    public async Task APipeWhereTheLogBelongsIsRefusedAtOnce()
    {
        string path = folder.NamedPipe("game.log");

        await Assert.ThrowsAsync<FileRefusedException>(() => Support.Bounded.Run(() => new FileLogSink(path)));
    }
}
