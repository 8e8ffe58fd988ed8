namespace Pawsome.Platform.Files;

public enum FileRefusal
{
    /// <summary>A folder, a named pipe, a device or a socket: reading it could block or never end.</summary>
    NotARegularFile,

    /// <summary>Longer than the reader's cap for that kind of file.</summary>
    TooLarge,
}
