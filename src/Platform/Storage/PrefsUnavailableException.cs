namespace Pawsome.Platform.Storage;

/// <summary>
/// The player's data file is there but cannot be read: no permission, or something that is not a file stands in its
/// place. It is not damaged progress to be set aside, so the store leaves it alone and will not start over it; the
/// message is one line for the player.
/// </summary>
public sealed class PrefsUnavailableException : IOException
{
    public PrefsUnavailableException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
