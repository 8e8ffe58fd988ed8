namespace Pawsome.Platform.Files;

public enum FileRefusal
{
    /// <summary>A folder, a named pipe, a device or a socket: reading it could block or never end.</summary>
    NotARegularFile,

    /// <summary>Longer than the reader's cap for that kind of file.</summary>
    TooLarge,
}

/// <summary>The game would not read a file: it is not a plain file, or it is larger than the game ever writes or needs.</summary>
public sealed class FileRefusedException : IOException
{
    public FileRefusedException(string path, FileRefusal refusal, long maxBytes)
        : base(Describe(path, refusal, maxBytes))
    {
        FilePath = path;
        Refusal = refusal;
    }

    public string FilePath { get; }

    public FileRefusal Refusal { get; }

    private static string Describe(string path, FileRefusal refusal, long maxBytes) => refusal switch
    {
        FileRefusal.NotARegularFile => $"{path} is not a regular file",
        _ => $"{path} is larger than {maxBytes} bytes",
    };
}
