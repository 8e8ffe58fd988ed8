using Pawsome.Platform.Devices;
using Pawsome.Platform.Logging;

namespace Pawsome.Platform.Tests.Devices;

public sealed class DeviceServicesTests : IDisposable
{
    private readonly CapturingLogSink logged = new();
    private readonly RecordingOpener opener = new();
    private readonly List<string> notOpened = new();
    private readonly Engine engine;

    public DeviceServicesTests()
    {
        engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        engine.Log.AddSink(logged);
        engine.Device.UrlOpener = opener;
        engine.Device.UrlNotOpened += notOpened.Add;
    }

    public void Dispose() => engine.Dispose();

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();
        public Exception? Failure { get; set; }

        public void Open(Uri url)
        {
            Opened.Add(url);
            if (Failure is not null)
                throw Failure;
        }
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.pawsome.game", "https://play.google.com/store/apps/details?id=com.pawsome.game")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Privacy", "https://example.com/Privacy")]
    [InlineData("  https://example.com/policy\n", "https://example.com/policy")]
    [InlineData("https://example.com/a%20b?q=1&r=$(x)", "https://example.com/a%20b?q=1&r=$(x)")]
    [InlineData("https://127.0.0.1:8080/x", "https://127.0.0.1:8080/x")]
    public void AbsoluteWebAddressesAreHandedToTheOpener(string url, string handedOver)
    {
        Assert.True(engine.Device.OpenUrl(url));

        Assert.Equal(handedOver, Assert.Single(opener.Opened).AbsoluteUri);
        Assert.Equal(new[] { handedOver }, engine.Device.OpenedUrls);
        Assert.Empty(logged.Entries);
        Assert.Empty(notOpened);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("www.example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("market://details?id=com.pawsome.game")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http://x;rm -rf")]
    [InlineData("http://x;rm\t-rf ~")]
    [InlineData("https://example.com/\nhttps://evil.example")]
    [InlineData("https://example.com/\u0000")]
    [InlineData("https://user:secret@evil.example/")]
    [InlineData("https://play.google.com@evil.example/")]
    [InlineData("http://")]
    [InlineData("https:///path-only")]
    public void EverythingElseIsRefusedAndLogged(string? url)
    {
        Assert.False(engine.Device.OpenUrl(url!));

        Assert.Empty(opener.Opened);
        Assert.Empty(engine.Device.OpenedUrls);
        var entry = Assert.Single(logged.Entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.StartsWith("Refused to open the address", entry.Text, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', entry.Text);
        Assert.DoesNotContain('\0', entry.Text);
        Assert.Single(notOpened); // so the player can be told
    }

    [Fact]
    public void AFailingOpenerIsLoggedAndTheGameGoesOn()
    {
        opener.Failure = new System.ComponentModel.Win32Exception(2, "No such file or directory");

        Assert.False(engine.Device.OpenUrl("https://example.com/"));

        Assert.Contains(logged.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("No such file or directory", StringComparison.Ordinal));
        Assert.Equal(["https://example.com/"], notOpened);
    }

    [Fact]
    public void TheDesktopOpenerGetsTheAddressAsOneArgumentWithoutAShell()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new Storage.TempFolder();
        string received = folder.File("received.txt");
        engine.Device.UrlOpener = new SystemUrlOpener(FakeOpener(folder, $"printf '%s\\n' \"$#\" \"$@\" > '{received}'"));
        const string url = "https://example.com/?a=1&b=$(touch%20pwned)&c=`id`;d=|e";

        Assert.True(engine.Device.OpenUrl(url));

        // The fake opener runs on its own; give it a bounded while to write what it was given.
        for (int i = 0; i < 500 && !(File.Exists(received) && File.ReadAllLines(received).Length >= 2); i++)
            Thread.Sleep(10);
        var lines = File.ReadAllLines(received);
        Assert.Equal(new[] { "1", engine.Device.OpenedUrls[0] }, lines);
        Assert.Empty(folder.FilesMatching("pwned"));
    }

    /// <summary>A shell script standing in for the system's opener.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string FakeOpener(Storage.TempFolder folder, string body)
    {
        string fake = folder.File("fake-opener");
        File.WriteAllText(fake, $"#!/bin/sh\n{body}\n");
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return fake;
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void AnOpenerThatGivesUpAfterStartingIsReportedOnTheMainThread(int exitCode, bool reported)
    {
        if (OperatingSystem.IsWindows())
            return;
        using var folder = new Storage.TempFolder();
        string done = folder.File("done");
        // xdg-open exits with 3 or 4 when it finds nothing to open the address with.
        engine.Device.UrlOpener = engine.Device.DesktopOpener(new SystemUrlOpener(FakeOpener(folder, $"touch '{done}'\nexit {exitCode}")));

        Assert.True(engine.Device.OpenUrl("https://example.com/"));
        Assert.Empty(notOpened); // nothing is known yet

        for (int i = 0; i < 300 && notOpened.Count == 0 && !(reported is false && File.Exists(done) && i > 50); i++)
        {
            Thread.Sleep(10);
            engine.RunFrame();
        }
        Assert.Equal(reported ? ["https://example.com/"] : [], notOpened);
        Assert.Equal(reported, logged.Entries.Any(e => e.Level == LogLevel.Warning && e.Text.Contains($"exited with {exitCode}", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(null, null, "com.pawsome.game", "1.0")]
    [InlineData("com.example.dogs", "2.3.1", "com.example.dogs", "2.3.1")]
    public void IdentifierAndVersionComeFromTheSettings(string? id, string? version, string expectedId, string expectedVersion)
    {
        var settings = new LaunchSettings();
        if (id is not null)
            settings.Set("app.id", id);
        if (version is not null)
            settings.Set("app.version", version);
        using var configured = new Engine(new EngineOptions { Settings = settings });

        Assert.Equal(expectedId, configured.Device.ApplicationIdentifier);
        Assert.Equal(expectedVersion, configured.Device.Version);
        Assert.False(configured.Device.IsIOS);
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData("true", true, false)]
    [InlineData("1", true, false)]
    [InlineData("false", true, true)]
    public void TheOfflineSettingOverridesTheProbe(string? offline, bool probeSays, bool reachable)
    {
        if (offline is not null)
            engine.Settings.Set("offline", offline);
        engine.Device.ReachabilityProbe = () => probeSays;

        Assert.Equal(reachable, engine.Device.IsInternetReachable);
    }

    [Fact]
    public void TheProbeIsAskedAtMostOnceAFrame()
    {
        int asked = 0;
        bool up = true;
        engine.Device.ReachabilityProbe = () =>
        {
            asked++;
            return up;
        };

        Assert.True(engine.Device.IsInternetReachable);
        Assert.True(engine.Device.IsInternetReachable);
        Assert.Equal(1, asked);

        up = false;
        engine.RunFrame();
        Assert.False(engine.Device.IsInternetReachable);
        Assert.Equal(2, asked);
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(4.9, 1)]
    [InlineData(5.0, 2)]
    [InlineData(12.0, 2)]
    public void ACachedAnswerIsAskedAgainOnlyOnceItIsOlderThanItsLifetime(double laterSeconds, int asks)
    {
        int asked = 0;
        var clock = TimeSpan.FromSeconds(100);
        var cached = new CachedAnswer(() => ++asked % 2 == 1, TimeSpan.FromSeconds(5), () => clock);

        Assert.True(cached.Get());
        clock += TimeSpan.FromSeconds(laterSeconds);
        Assert.Equal(asks == 1, cached.Get());
        Assert.Equal(asks, asked);
    }

    [Fact]
    public void TheDefaultProbeAllocatesNothingWhileItsAnswerIsFresh()
    {
        _ = engine.Device.IsInternetReachable;
        long allocated = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            engine.RunFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _ = engine.Device.IsInternetReachable;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // A hundred and twenty empty frames take far less real time than the answer lives.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void QuitIsAnnouncedToTheHostOnce()
    {
        int announced = 0;
        engine.Device.Quitting += () => announced++;

        engine.Device.Quit();
        engine.Device.Quit();

        Assert.True(engine.Device.QuitRequested);
        Assert.Equal(1, announced);
    }

    [Theory]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    [InlineData(-5, 720)]
    public void AScreenSizeMustBePositive(int width, int height)
    {
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => engine.Device.SetScreenSize(width, height));
        Assert.Equal((1280, 720), (engine.Device.ScreenWidth, engine.Device.ScreenHeight));
    }
}
