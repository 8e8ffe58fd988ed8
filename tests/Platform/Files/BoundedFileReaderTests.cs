/*
 * Checks reading files under a size cap, with real files in a temporary folder that is disposed
 * after each test.
 */
using Pawsome.Platform.Files;
using Pawsome.Platform.Tests.Storage;

namespace Pawsome.Platform.Tests.Files;

public sealed class BoundedFileReaderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The cap is inclusive: 10 bytes pass a cap of 10 and 11 are refused. The large pair checks
    /// the same edge at 100,000 bytes.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    [InlineData(100_000, 99_999, false)]
    [InlineData(100_000, 100_000, true)]
    public void AFileIsReadWholeUpToItsCapAndRefusedPastIt(int size, long cap, bool read)
    {
        string path = folder.File("data");
        // The cast keeps the low eight bits, so the values repeat from 0 to 255 and a lost or
        // misplaced block would usually show.
        var content = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, content);

        if (read)
        {
            Assert.Equal(content, BoundedFileReader.ReadAllBytes(path, cap));
            return;
        }
        var refused = Assert.Throws<FileRefusedException>(() => BoundedFileReader.ReadAllBytes(path, cap));
        Assert.Equal(FileRefusal.TooLarge, refused.Refusal);
    }

    [Fact]
    public void AMissingFileIsReportedAsMissing() =>
        Assert.Throws<FileNotFoundException>(() => BoundedFileReader.ReadAllBytes(folder.File("absent"), 10));

    [Fact]
    public void TextLosesALeadingByteOrderMark()
    {
        string path = folder.File("text");
        // Five bytes on disk, of which the first three are the UTF-8 mark, leave two characters.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);

        Assert.Equal("hi", BoundedFileReader.ReadAllText(path, 10));
    }
}
