/*
 * Drives the rotating promotion and the full panel from a registry of two parser lists, without
 * any network. Start must come first, as it creates the registry and parsers that both loaders
 * read. Small and FullPanel then build their loader on an inactive root, so nothing happens until
 * a test enables it. From there simulated frames pass, and the tests look at which icon objects
 * are active, which link is current and what the opener recorded.
 */
using Pawsome.Game.Promo;
using Pawsome.Game.Tests.Ads;
using Pawsome.Game.Tests.Menus;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Promo;

/// <summary>
/// The small rotating cross-promotion and the full panel over a registry of two lists, whose parsers hold links
/// "https://example.com/L-G" (list L, game G) and the icons a test gives them. Frames are 1/60 s.
/// </summary>
public sealed class CustomNativePromotionTests : IDisposable
{
    private readonly AdsScene ads = new();
    private readonly RecordingUrlOpener opener = new();
    private readonly JsonParsing[] parsers = new JsonParsing[2];
    private CustomCrossPromotionalReferenceContainer registry = null!;

    public void Dispose() => ads.Dispose();

    /// <summary>Starts the ads with custom promotions switched on or off; <paramref name="icons"/> says per game of each list whether its icon arrived ("11010").</summary>
    private void Start(string icons = "11111", bool customOn = true)
    {
        // The flag is set only once the ads have started, and before the registry and any loader
        // exist to read it.
        ads.Start(withFlags: false);
        ads.Engine.Device.UrlOpener = opener;
        ads.Switches.showCustomNativeAdsFlag = customOn;
        registry = ads.Add("Registry", new CustomCrossPromotionalReferenceContainer());
        for (int list = 0; list < parsers.Length; list++)
        {
            var slots = new UiImage[5];
            for (int game = 0; game < slots.Length; game++)
            {
                // A missing icon is an image without a sprite, not a missing image. Both lists get
                // the same pattern.
                var sprite = icons[game] == '1' ? new Sprite($"icon{list}-{game + 1}") : null;
                slots[game] = ads.Engine.CreateObject($"Icon{list}-{game}").AddComponent(new UiImage { Sprite = sprite });
            }
            parsers[list] = ads.Add("JsonParsing" + list, new JsonParsing
            {
                GameImageArray = slots,
                Game1UrlWithoutInternet = Link(list, 1),
                Game2UrlWithoutInternet = Link(list, 2),
                Game3UrlWithoutInternet = Link(list, 3),
                Game4UrlWithoutInternet = Link(list, 4),
                Game5UrlWithoutInternet = Link(list, 5),
                gameNames = ["A", "B", "C", "D"],
                gameDescriptions = ["a", "b", "c", "d"],
            });
        }
        registry.jsonParsersArray = parsers;
        // One frame lets the new components start before a test adds its loader.
        ads.Frame();
    }

    /// <summary>
    /// List is zero-based and game one-based, so the fifth game of ListNo1 is "0-5".
    /// </summary>
    private static string Link(int list, int game) => $"https://example.com/{list}-{game}";

    /// <summary>
    /// Builds the small promotion with root, icons, close button and label all inactive. Adding the
    /// loader to an inactive root keeps it from being enabled here; activating the root is what
    /// starts it.
    /// </summary>
    private (CustomNativeAdAutoLoader Loader, UiImage[] Slots) Small(CustomPrmotionalListNo list = CustomPrmotionalListNo.ListNo1)
    {
        var root = ads.Engine.CreateObject("CrossPromotion");
        root.SetActive(false);
        var icons = new SceneObject("Icons", root);
        var slots = new UiImage[5];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = new SceneObject("Game" + (i + 1), icons).AddComponent(new UiImage());
            slots[i].SceneObject.SetActive(false);
        }
        var cross = new SceneObject("Close", root);
        var label = new SceneObject("Label", root);
        icons.SetActive(false);
        cross.SetActive(false);
        label.SetActive(false);
        var loader = root.AddComponent(new CustomNativeAdAutoLoader
        {
            customPrmotionalListNo = list,
            GameImageArray = slots,
            IconObject = icons,
            crossButton = cross,
            label = label,
        });
        return (loader, slots);
    }

    /// <summary>
    /// FindIndex returns -1 when no icon is active, so 0 means that nothing is shown.
    /// </summary>
    private static int ShownGame(UiImage[] slots) => Array.FindIndex(slots, s => s.SceneObject.ActiveSelf) + 1;

    /// <summary>The games on screen in turn with how long each stayed, to a tenth of a second, over one pass and the start of the next.</summary>
    private string Rotation(CustomNativeAdAutoLoader loader, UiImage[] slots, double seconds)
    {
        // Enabling shows the first icon at once, so the first turn is measured from here. On a
        // loader that is already running this changes nothing, and the rotation is picked up in
        // the middle.
        loader.SceneObject.SetActive(true);
        var turns = new List<string>();
        string link = loader.CurrentLink;
        int game = ShownGame(slots);
        double since = ads.Engine.Time.TimeAsDouble;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            ads.Frame();
            // A turn ends when the link or the visible icon changes. The turn still running at the
            // end is not recorded, so "1:4.0" means that game 1 was seen to leave.
            if (loader.CurrentLink == link && ShownGame(slots) == game)
                continue;
            turns.Add($"{game}:{ads.Engine.Time.TimeAsDouble - since:0.0}");
            link = loader.CurrentLink;
            game = ShownGame(slots);
            since = ads.Engine.Time.TimeAsDouble;
        }
        // The link must belong to the icon on screen, and be empty while none is, or a tap would
        // open another game.
        Assert.Equal(link, game == 0 ? "" : Link(loader.ListInUse, game));
        return string.Join(" ", turns);
    }

    [Theory]
    [InlineData("11111", "1:4.0 2:4.0 3:4.0 4:4.0 5:4.0")]
    // 3 and 5 are passed in 0.2 s each, the icon before them staying on screen.
    [InlineData("11010", "1:4.0 2:4.2 4:4.2")]
    // Nothing shows until the first icon there is.
    [InlineData("01111", "0:0.2 2:4.0 3:4.0 4:4.0 5:4.2")]
    public void The_small_promotion_shows_each_arrived_icon_four_seconds_and_passes_the_missing_ones(string icons, string turns)
    {
        Start(icons);
        var (loader, slots) = Small();

        // The added spaces make the comparison end on a whole turn, while turns of the next pass
        // may follow.
        Assert.StartsWith(turns + " ", Rotation(loader, slots, 21.5) + " ");
        Assert.True(loader.IconObject!.ActiveSelf && loader.crossButton!.ActiveSelf && loader.label!.ActiveSelf);
    }

    [Fact]
    public void Missing_icons_are_looked_for_again_in_each_pass_and_shown_once_they_arrive()
    {
        Start("11000");
        var (loader, slots) = Small();
        // Three missing icons after the second add 3 x 0.2 s to its 4 s, giving 4.6. The two turns
        // end at 8.6 s, just inside the 8.7 s run.
        Assert.Equal("1:4.0 2:4.6", Rotation(loader, slots, 8.7));

        // The fourth step of a pass finds it; the pass after shows it, the fifth passed after it.
        parsers[0].GameImageArray[3]!.Sprite = new Sprite("late");
        // This stretch begins in the middle of a pass, so the expected turns are searched for
        // anywhere in it.
        Assert.Contains("2:4.2 4:4.2", Rotation(loader, slots, 30), StringComparison.Ordinal);
    }

    [Fact]
    public void Disabling_hides_the_promotion_and_the_next_enable_starts_again_at_game_one()
    {
        Start();
        var (loader, slots) = Small();
        // Games 1 and 2 fill the first 8 s, so after 9 s the third is on screen.
        Rotation(loader, slots, 9);
        Assert.Equal(3, ShownGame(slots));

        loader.SceneObject.SetActive(false);
        Assert.False(loader.IconObject!.ActiveSelf || loader.crossButton!.ActiveSelf || loader.label!.ActiveSelf);
        // The step is reset on disabling, not on the next enable.
        Assert.Equal(0, loader.NextStep);
        loader.SceneObject.SetActive(true);
        Assert.Equal(1, ShownGame(slots));
        Assert.Equal(Link(0, 1), loader.CurrentLink);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Switched_off_or_offline_at_enable_the_small_promotion_stays_as_the_scene_left_it(bool customOn, bool reachable)
    {
        Start(customOn: customOn);
        ads.Reachable = reachable;
        var (loader, slots) = Small();
        loader.SceneObject.SetActive(true);
        // The connection returns after the enable and 5 s pass without effect: the conditions are
        // looked at when the loader is enabled, not while it runs.
        ads.Reachable = true;
        ads.RunSeconds(5);

        Assert.False(loader.IconObject!.ActiveSelf || loader.crossButton!.ActiveSelf || loader.label!.ActiveSelf);
        Assert.Equal(0, ShownGame(slots));
        Assert.Equal(0, loader.NextStep);
    }

    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 7 }, 0)]
    [InlineData(new[] { 1, 7 }, 1)]
    [InlineData(new[] { 1, 0 }, 0)]
    public void A_list_outside_the_two_keeps_the_one_used_before(int[] lists, int used)
    {
        Start();
        var (loader, _) = Small();
        // Each enable takes up the list number afresh. A value of 7 has no list, so it leaves
        // ListInUse alone: 0 at first, or 1 when list 1 was used before.
        foreach (int list in lists)
        {
            loader.customPrmotionalListNo = (CustomPrmotionalListNo)list;
            loader.SceneObject.SetActive(true);
            loader.SceneObject.SetActive(false);
        }
        Assert.Equal(used, loader.ListInUse);
        // The setting may still be the invalid 7 here, and the promotion must nevertheless run
        // from the list kept.
        loader.SceneObject.SetActive(true);
        Assert.Equal(Link(used, 1), loader.CurrentLink);
    }

    /// <summary>
    /// The id counts from 0 while links count games from 1, so id 3 opens game 4. Ids 4 and -1 open
    /// nothing and must not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "https://example.com/0-1")]
    [InlineData(3, "https://example.com/0-4")]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void A_game_by_id_opens_one_of_the_first_four_links_only(int id, string? opened)
    {
        Start();
        var (loader, _) = Small();
        loader.SceneObject.SetActive(true);
        // Leaves only what the call below opens.
        opener.Opened.Clear();

        loader.ShowGameWithId(id);
        Assert.Equal(opened is null ? [] : [opened], opener.Opened);
    }

    [Fact]
    public void The_fifth_game_opens_from_the_rotating_icon()
    {
        Start();
        var (loader, slots) = Small();
        // Four turns of 4 s end at 16 s, so half a second later the fifth game is showing.
        Rotation(loader, slots, 16.5);
        Assert.Equal(5, ShownGame(slots));
        opener.Opened.Clear();
        loader.ShowGame();
        Assert.Equal([Link(0, 5)], opener.Opened);
    }

    [Fact]
    public void A_list_without_a_parser_is_an_error_and_the_promotion_stays_hidden()
    {
        Start();
        // The registry now ends at index 0, while ListNo2 asks for index 1.
        registry.jsonParsersArray = [parsers[0]];
        var (loader, slots) = Small(CustomPrmotionalListNo.ListNo2);
        loader.SceneObject.SetActive(true);

        Assert.Contains(ads.Log, e => e.Level == LogLevel.Error && e.Text.Contains("no parser", StringComparison.Ordinal));
        Assert.False(loader.IconObject!.ActiveSelf);
        Assert.Equal(0, ShownGame(slots));
    }

    /// <summary>
    /// Builds the full panel, inactive like the small one, with five icons but only four names. It
    /// is registered because the tests open it through the registry rather than by activating it
    /// themselves.
    /// </summary>
    private (CustomNativeAdvanceAdAutoLoader Panel, UiImage[] Slots, UiText[] Names) FullPanel()
    {
        var root = ads.Engine.CreateObject("MoreGames");
        root.SetActive(false);
        var icons = new SceneObject("Games", root);
        icons.SetActive(false);
        var slots = new UiImage[5];
        var names = new UiText[4];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = new SceneObject("Icon" + i, icons).AddComponent(new UiImage());
            slots[i].SceneObject.SetActive(false);
        }
        for (int i = 0; i < names.Length; i++)
            names[i] = new SceneObject("Name" + i, icons).AddComponent(new UiText());
        var single = new SceneObject("SingleImage", root);
        single.SetActive(false);
        single.AddComponent(new ShowNativeChartboost());
        var panel = root.AddComponent(new CustomNativeAdvanceAdAutoLoader { GameImageArray = slots, GameNamesArray = names, IconObject = icons });
        registry.customNativeAdvanceAdAutoLoader = panel;
        return (panel, slots, names);
    }

    /// <summary>
    /// Only the first four icons decide whether checking goes on: the missing fifth in "11110" does
    /// not keep it alive, the missing third in "11011" does.
    /// </summary>
    [Theory]
    // All four first icons there: one refresh a second after enabling, then no more.
    [InlineData("11110", 1)]
    // The third is missing: a refresh every second until it comes.
    [InlineData("11011", 5)]
    public void The_full_panel_rechecks_every_second_until_its_first_four_icons_are_there(string icons, int refreshesIn5Seconds)
    {
        Start(icons);
        var (panel, slots, names) = FullPanel();
        registry.ShowCustomNativePanel(CustomPrmotionalListNo.ListNo2);

        // No frame has run since the panel was opened, so list, icons and names must all be filled
        // in by the enabling itself.
        Assert.Equal(1, panel.ListInUse);
        Assert.True(panel.IconObject!.ActiveSelf);
        Assert.Equal(icons, string.Concat(slots.Select(s => s.SceneObject.ActiveSelf ? '1' : '0')));
        Assert.Equal(["A", "B", "C", "D"], names.Select(n => n.Text));
        Assert.True(panel.SceneObject.Find("SingleImage")!.ActiveSelf);

        int refreshes = 0;
        for (int frame = 0; frame < 5 * 60 + 2; frame++)
        {
            // Each refresh writes the names again, so blanking the first one before a frame
            // reveals whether that frame refreshed. The 302 frames are 5 s plus two, enough to
            // include the fifth refresh.
            names[0].Text = "";
            ads.Frame();
            if (names[0].Text == "A")
                refreshes++;
        }
        Assert.Equal(refreshesIn5Seconds, refreshes);

        // The panel shows ListNo2, which is the parser at index 1. Its third icon arrives now, and
        // 1.1 s is long enough for the next check to find it.
        parsers[1].GameImageArray[2]!.Sprite = new Sprite("late");
        ads.RunSeconds(1.1);
        Assert.True(slots[2].SceneObject.ActiveSelf);
        // Once the four icons are there, no repeating call may be left scheduled.
        Assert.False(panel.IsInvoking());
    }
}
