namespace Pawsome.Platform.Devices;

/// <summary>
/// Hands an address to the browser or store application. Only ever given absolute http and https addresses that
/// <see cref="OpenableUrl"/> accepted. May throw when nothing can open it; the caller logs that.
/// </summary>
public interface IUrlOpener
{
    void Open(Uri url);
}
