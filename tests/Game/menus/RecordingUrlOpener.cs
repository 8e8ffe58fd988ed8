using Pawsome.Platform.Devices;

namespace Pawsome.Game.Tests.Menus;

/// <summary>Keeps the addresses instead of starting a browser.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(Uri url) => Opened.Add(url.AbsoluteUri);
}
