namespace Pawsome.Platform.Tests.Storage;

/// <summary>A fresh folder under the system's temporary folder, deleted with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pawsome-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Makes a named pipe (a FIFO) called <paramref name="name"/>; opening it blocks until the other end opens.</summary>
    public string NamedPipe(string name)
    {
        string path = File(name);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)!)
            mkfifo.WaitForExit();
        Assert.True(System.IO.File.Exists(path), "mkfifo made no pipe");
        return path;
    }

    public string[] FilesMatching(string pattern) =>
        Directory.GetFiles(Path, pattern).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A child process may still be letting go of a file; the system cleans its temporary folder.
        }
    }
}
