/*
 * Drives a JsonParsing component inside an AdsScene, with a recording opener standing in for the
 * browser, so a test can read which addresses would have been opened. StartList must run first in
 * each test: it starts the scene, hands the parser five icons and a links document, and runs one
 * frame. Tests then call showIcons and ShowGame and judge the result by the active icon, the
 * opened addresses and the log.
 */
using Pawsome.Game.Promo;
using Pawsome.Game.Tests.Ads;
using Pawsome.Game.Tests.Menus;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Promo;

public sealed class JsonParsingTests : IDisposable
{
    private readonly AdsScene ads = new();
    private readonly RecordingUrlOpener opener = new();
    private JsonParsing parser = null!;
    private UiImage[] icons = null!;

    public void Dispose() => ads.Dispose();

    /// <summary>A list whose documents are the game's own copies (no address is set).</summary>
    private void StartList(string links)
    {
        ads.Start(withFlags: false);
        ads.Engine.Device.UrlOpener = opener;
        icons = Enumerable.Range(0, 5).Select(i => ads.Engine.CreateObject("Icon" + i).AddComponent(new UiImage { Sprite = new Sprite("icon" + i) })).ToArray();
        parser = ads.Add("JsonParsing", new JsonParsing { GameImageArray = icons, defaultLinksDocument = links, Game5UrlWithoutInternet = "https://example.com/5" });
        ads.Frame();
    }

    /// <summary>
    /// Gives the index of the first active icon, or -1 when all are hidden.
    /// </summary>
    private int ShownIcon() => Array.FindIndex(icons, i => i.SceneObject.ActiveSelf);

    [Fact]
    public void The_strip_cycles_the_first_three_games_four_seconds_each_and_opens_the_one_shown()
    {
        StartList("{\"Gameurl1\":\"https://example.com/1\",\"Gameurl2\":\"https://example.com/2\",\"Gameurl3\":\"https://example.com/3\",\"Gameurl4\":\"https://example.com/4\"}");
        Assert.Equal("", parser.CurrentStripLink);
        parser.showIcons();
        var shown = new List<int>();
        // The icon is noted before the clock moves, so the samples fall at 0, 4, 8, 12 and 16
        // seconds. The loop ends at 20 seconds with index 2 showing, which is why ShowGame must
        // open the third link.
        for (int step = 0; step < 5; step++)
        {
            shown.Add(ShownIcon());
            ads.RunSeconds(4);
        }
        Assert.Equal([0, 1, 2, 0, 1], shown);

        parser.ShowGame();
        Assert.Equal(["https://example.com/3"], opener.Opened);
        Assert.Contains(ads.Log, e => e.Text == "GenaricURLhttps://example.com/3");
    }

    [Fact]
    public void A_link_that_is_not_an_http_address_is_never_opened_nor_promoted()
    {
        StartList("{\"Gameurl1\":\"javascript:alert(1)\",\"Gameurl2\":\"file:///etc/passwd\",\"Gameurl3\":\"https://example.com/3\"}");
        parser.showIcons();
        parser.ShowGame();
        Assert.Empty(opener.Opened);
        Assert.Contains(ads.Log, e => e.Text.StartsWith("Refused to open the address", StringComparison.Ordinal));

        var registry = ads.Add("Registry", new CustomCrossPromotionalReferenceContainer { jsonParsersArray = [parser] });
        registry.PublishPromotions();
        // The two bad links and the absent fourth one drop out. The last entry is no part of the
        // document: it is the Game5UrlWithoutInternet value given in StartList.
        Assert.Equal(["https://example.com/3", "https://example.com/5"],
            Pawsome.Platform.Ads.HouseAdInventory.For(ads.Engine).Promotions.Select(c => c.StoreLink));
    }

    [Fact]
    public void Offline_the_strip_stays_hidden_and_the_icons_are_not_fetched()
    {
        // Both lines come before StartList, whose frame is the parser's first, so it begins
        // offline with an image address already stored.
        ads.Reachable = false;
        ads.Settings.Set(PromoSettings.ImageUrls(0), "https://example.com/a.png");
        StartList("{}");
        parser.IconObject = ads.Engine.CreateObject("Strip");
        parser.IconObject.SetActive(false);
        parser.showIcons();
        Assert.False(parser.IconObject.ActiveSelf);
        Assert.Contains(ads.Log, e => e.Text == "internet is not available for images downloading");
    }
}
