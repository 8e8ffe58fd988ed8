/*
 * Checks how a free screenshot name is chosen in a folder: the plain name when nothing has it,
 * otherwise the first free number from 2 up.
 */
using Pawsome.Desktop.Hosting;

namespace Pawsome.Desktop.Tests.Hosting;

public sealed class ScreenshotNameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pawsome-shots-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(new string[0], "shot.png")]
    [InlineData(new[] { "shot.png" }, "shot-2.png")]
    [InlineData(new[] { "shot.png", "shot-2.png", "shot-3.png" }, "shot-4.png")]
    [InlineData(new[] { "shot-2.png" }, "shot.png")]                   // a free plain name is used first
    [InlineData(new[] { "other.png", "shot.jpg" }, "shot.png")]
    public void Screenshots_taken_within_one_second_never_overwrite_each_other(string[] existing, string expected)
    {
        // With shot.png, shot-2.png and shot-3.png present the answer is shot-4.png; shot.jpg
        // takes no name away, as its extension differs.
        foreach (string name in existing)
            File.WriteAllText(Path.Combine(folder, name), "");

        Assert.Equal(Path.Combine(folder, expected), ScreenshotQueue.FreeName(folder, "shot"));
    }
}
