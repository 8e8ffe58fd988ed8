/*
 * Checks how WindowSettings.Load settles each value from a launch setting, the preference store or
 * a default, in that order. A test fills a MemoryPrefsStore, and a LaunchSettings where it needs
 * one, before it builds the Engine that carries them to Load. The FromLaunch flags are checked
 * beside the values, because they tell a choice made for this launch from one the player stored.
 */
using Pawsome.Desktop.Hosting;
using Pawsome.Platform;
using Pawsome.Platform.Storage;

namespace Pawsome.Desktop.Tests.Hosting;

/// <summary>What the window opens with: the player's stored display choices, with a launch setting winning over them.</summary>
public sealed class WindowSettingsTests
{
    [Theory]
    [InlineData(null, null, 60, false)]      // a fresh install
    [InlineData(144, null, 144, false)]
    [InlineData(0, null, 0, false)]          // no cap
    [InlineData(75, null, 60, false)]        // not one of the choices: the default
    [InlineData(144, "30", 30, true)]        // the launch setting wins
    public void The_frame_cap_comes_from_the_store_unless_given_at_launch(int? stored, string? launched, int expected, bool fromLaunch)
    {
        var prefs = new MemoryPrefsStore();
        // A null leaves the key out, which is not the same as storing 0: a missing key gives the
        // default of 60, while a stored 0 is kept as 0.
        if (stored is { } cap)
            prefs.SetInt("FrameCap", cap);
        var launch = new LaunchSettings();
        if (launched is not null)
            launch.Set("window.fps", launched);
        using var engine = new Engine(new EngineOptions { Prefs = prefs, Settings = launch });

        var settings = WindowSettings.Load(engine);

        Assert.Equal(expected, settings.FrameRateCap);
        Assert.Equal(fromLaunch, settings.FrameRateCapFromLaunch);
    }

    [Fact]
    public void The_place_vsync_and_anti_aliasing_follow_the_store()
    {
        var prefs = new MemoryPrefsStore();
        // One store serves two engines in turn, like two starts of the game: while it is still
        // empty it shows the defaults, and once filled it shows what the player chose.
        using (var fresh = new Engine(new EngineOptions { Prefs = prefs }))
        {
            var first = WindowSettings.Load(fresh);
            Assert.Null(first.Position);
            Assert.False(first.VSync);
            Assert.False(first.Msaa);
            Assert.True(first.AutoRenderScale);
        }

        // Each value is the opposite of the default checked above, so a key that Load did not read
        // would show. That is why AutoRenderScale, on by default, is stored as 0.
        prefs.SetInt("WindowX", 120);
        prefs.SetInt("WindowY", 80);
        prefs.SetInt("VSync", 1);
        prefs.SetInt("Multisampling", 1);
        prefs.SetInt("AutoRenderScale", 0);
        using var engine = new Engine(new EngineOptions { Prefs = prefs });
        var settings = WindowSettings.Load(engine);

        Assert.Equal((120, 80), settings.Position);
        Assert.True(settings.VSync);
        Assert.True(settings.Msaa);
        Assert.False(settings.AutoRenderScale);
        Assert.False(settings.AutoRenderScaleFromLaunch);
    }

    /// <summary>
    /// The last three columns are the expected results. In the last row the stored 0 would turn the
    /// render scale off, but the launch's "true" turns it on and sets the flag, while
    /// multisampling, given nowhere, stays off.
    /// </summary>
    [Theory]
    [InlineData(2, null, null, null, null, false, true, false)]          // High smooths with its own pass, not multisampling
    [InlineData(2, 1, null, null, null, true, true, false)]
    [InlineData(1, 0, 1, "true", null, true, true, false)]               // the launch setting wins
    [InlineData(1, 1, 1, "false", "false", false, false, true)]
    [InlineData(1, null, 0, null, "true", false, true, true)]
    public void Multisampling_and_the_render_scale_come_from_the_store_unless_given_at_launch(
        int quality, int? storedMsaa, int? storedAuto, string? launchedMsaa, string? launchedAuto, bool msaa, bool auto, bool autoFromLaunch)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("CurrentQualitySettings", quality);
        // Only values a row gives are written, so a null tests the default and not a stored "off".
        if (storedMsaa is { } m)
            prefs.SetInt("Multisampling", m);
        if (storedAuto is { } a)
            prefs.SetInt("AutoRenderScale", a);
        var launch = new LaunchSettings();
        if (launchedMsaa is not null)
            launch.Set("render.msaa", launchedMsaa);
        if (launchedAuto is not null)
            launch.Set("render.autoscale", launchedAuto);
        using var engine = new Engine(new EngineOptions { Prefs = prefs, Settings = launch });

        var settings = WindowSettings.Load(engine);

        Assert.Equal(msaa, settings.Msaa);
        Assert.Equal(auto, settings.AutoRenderScale);
        Assert.Equal(autoFromLaunch, settings.AutoRenderScaleFromLaunch);
    }
}
