using Pawsome.Platform;

namespace Pawsome.Game.Menus;

/// <summary>
/// The web pages the menus open, read from the launch settings at each use so a build can point them elsewhere:
/// the privacy-policy page, this game's store page (the setting is the address the application identifier is
/// appended to) and the more-games page. Every address goes through the device's opener, which only accepts
/// http and https. Main thread only.
/// </summary>
public static class MenuAddresses
{
    public const string PrivacyPolicyPageSetting = "privacyPolicyPageAddress";
    public const string StorePageSetting = "storePageAddress";
    public const string MoreGamesPageSetting = "moreGamesPageAddress";

    public const string DefaultPrivacyPolicyPage = "https://example.com/pawsome/privacy-policy";
    public const string DefaultStorePage = "https://example.com/pawsome/store?id=";
    public const string DefaultMoreGamesPage = "https://example.com/pawsome/more-games";

    public static string PrivacyPolicyPage(Engine engine) => engine.Settings.Get(PrivacyPolicyPageSetting, DefaultPrivacyPolicyPage);

    /// <summary>This game's details page: the store address followed by the escaped application identifier.</summary>
    public static string StorePage(Engine engine) =>
        engine.Settings.Get(StorePageSetting, DefaultStorePage) + Uri.EscapeDataString(engine.Device.ApplicationIdentifier);

    public static string MoreGamesPage(Engine engine) => engine.Settings.Get(MoreGamesPageSetting, DefaultMoreGamesPage);
}
