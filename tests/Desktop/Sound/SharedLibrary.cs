using Pawsome.Desktop.Sound.Library;

namespace Pawsome.Desktop.Tests.Sound;

/// <summary>One synthesised library for all the tests that only read it.</summary>
internal static class SharedLibrary
{
    private static readonly Lazy<SoundLibrary> Library = new(SoundLibrary.Create);

    public static SoundLibrary Instance => Library.Value;
}
