namespace Pawsome.Platform.Files;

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
