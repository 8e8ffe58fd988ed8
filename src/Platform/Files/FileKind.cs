namespace Pawsome.Platform.Files;

/// <summary>What a path names, as <see cref="FileKinds.Of"/> tells it.</summary>
internal enum FileKind
{
    Missing,
    Regular,

    /// <summary>A folder, a named pipe, a device or a socket.</summary>
    Other,

    /// <summary>The type could not be told (no permission to look); opening it reports the real fault.</summary>
    Unknown,
}
