/*
 * Checks which web addresses the menu opens and how the store address is built from launch
 * settings. The page tests load a menu with given settings, press its buttons and compare the full
 * list that the recording opener kept, so an extra or missing opening fails too. The store test
 * asks for the address directly and needs only an engine.
 */
using Pawsome.Game.Menus;
using Pawsome.Platform;

namespace Pawsome.Game.Tests.Menus;

public sealed class MenuAddressTests
{
    public static TheoryData<string, string?, string> PrivacyPages => new()
    {
        { "default", null, MenuAddresses.DefaultPrivacyPolicyPage },
        { "set by the build", "https://pawsome.test/privacy", "https://pawsome.test/privacy" },
    };

    [Theory]
    [MemberData(nameof(PrivacyPages))]
    public void The_privacy_button_clicks_and_opens_the_configured_page(string source, string? setting, string expected)
    {
        _ = source;
        var settings = new LaunchSettings();
        // Null leaves the setting absent, which is the case that must fall back to the default
        // page; an empty text is a different case and opens nothing.
        if (setting is not null)
            settings.Set(MenuAddresses.PrivacyPolicyPageSetting, setting);
        using var menu = new MenuScene(settings).Load();

        menu.Controller.PrivacyPolicyButtonClicked();

        Assert.Equal([expected], menu.Opener.Opened);
        Assert.Equal(1, menu.Clicks);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void A_configured_page_that_is_not_http_is_never_opened(string setting)
    {
        using var menu = new MenuScene(new LaunchSettings().Set(MenuAddresses.PrivacyPolicyPageSetting, setting)).Load();

        menu.Controller.PrivacyPolicyButtonClicked();
        // A second button with a good address follows, so the expected list is not empty: it
        // proves that the opener records and that the refused page added nothing before it.
        menu.Controller.MoreGamesButtonClicked();

        Assert.Equal([MenuAddresses.DefaultMoreGamesPage], menu.Opener.Opened);
    }

    /// <summary>
    /// In the last row the space, ampersand and equals sign become %20, %26 and %3D, so the whole
    /// text stays one query value and cannot start a second parameter.
    /// </summary>
    [Theory]
    [InlineData(null, "https://example.com/pawsome/store?id=com.pawsome.game")]
    [InlineData("com.pawsome.dogs", "https://example.com/pawsome/store?id=com.pawsome.dogs")]
    [InlineData("a b&c=d", "https://example.com/pawsome/store?id=a%20b%26c%3Dd")]
    public void The_store_page_carries_the_escaped_application_identifier(string? appId, string expected)
    {
        var settings = new LaunchSettings();
        if (appId is not null)
            settings.Set("app.id", appId);
        using var engine = new Engine(new EngineOptions { Settings = settings, ThrowComponentErrors = true });

        Assert.Equal(expected, MenuAddresses.StorePage(engine));
    }
}
