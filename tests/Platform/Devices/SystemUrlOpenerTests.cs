using System.Diagnostics;
using Pawsome.Platform.Devices;

namespace Pawsome.Platform.Tests.Devices;

/// <summary>Each system's own opener gets the address as an argument of its own, and only addresses that passed the check.</summary>
public sealed class SystemUrlOpenerTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly List<ProcessStartInfo> started = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(DevicePlatform.Linux, "xdg-open", new[] { "https://example.com/a?b=1&c=$(id)" })]
    [InlineData(DevicePlatform.MacOS, "open", new[] { "https://example.com/a?b=1&c=$(id)" })]
    [InlineData(DevicePlatform.Windows, "rundll32.exe", new[] { "url.dll,FileProtocolHandler", "https://example.com/a?b=1&c=$(id)" })]
    public void Each_system_runs_its_own_opener_without_a_shell(DevicePlatform platform, string command, string[] arguments)
    {
        engine.Device.UrlOpener = new SystemUrlOpener(platform, started.Add);

        Assert.True(engine.Device.OpenUrl("https://example.com/a?b=1&c=$(id)"));

        var info = Assert.Single(started);
        Assert.Equal(command, info.FileName);
        Assert.Equal(arguments, info.ArgumentList);
        Assert.Empty(info.Arguments); // nothing to be split or interpreted
        Assert.False(info.UseShellExecute);
    }

    [Theory]
    [InlineData(DevicePlatform.Linux, "file:///etc/passwd")]
    [InlineData(DevicePlatform.MacOS, "javascript:alert(1)")]
    [InlineData(DevicePlatform.Windows, "C:\\Windows\\System32\\calc.exe")]
    [InlineData(DevicePlatform.Windows, "https://example.com/\" & calc")]
    [InlineData(DevicePlatform.Windows, "ms-settings:privacy")]
    public void A_refused_address_never_reaches_the_opener(DevicePlatform platform, string url)
    {
        engine.Device.UrlOpener = new SystemUrlOpener(platform, started.Add);

        Assert.False(engine.Device.OpenUrl(url));

        Assert.Empty(started);
    }
}
