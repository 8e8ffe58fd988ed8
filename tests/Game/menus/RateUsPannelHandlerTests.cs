/*
 * Exercises the rating panel through a real Engine with a scene built by hand. The constructor
 * puts five stars, two buttons and a thanks window under one hidden panel, hands them to the
 * handler and instantiates the panel, so a test starts by activating it. Taps are direct calls to
 * the handler's methods, and time moves only through RunFrames. A recording opener replaces the
 * device's own, so that store visits can be read back as a list.
 */
using Pawsome.Game.Menus;
using Pawsome.Platform;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Tests.Menus;

public sealed class RateUsPannelHandlerTests : IDisposable
{
    private const string StorePage = "https://example.com/pawsome/store?id=com.pawsome.game";

    private readonly Engine engine = new(new EngineOptions { ThrowComponentErrors = true });
    private readonly RecordingUrlOpener opener = new();
    private readonly SceneObject panel;
    private readonly SceneObject[] stars = new SceneObject[5];
    private readonly SceneObject rate;
    private readonly SceneObject notNow;
    private readonly SceneObject thanks;
    private readonly RateUsPannelHandler handler;

    public RateUsPannelHandlerTests()
    {
        engine.Device.UrlOpener = opener;
        panel = new SceneObject("RateUs");
        // Hidden before it goes into the engine, so that SetActive(true) in a test is a real
        // opening and runs the handler's reset.
        panel.SetActive(false);
        for (int i = 0; i < stars.Length; i++)
            stars[i] = new SceneObject($"Star{i + 1}", panel);
        rate = new SceneObject("Rate", panel);
        notNow = new SceneObject("NotNow", panel);
        thanks = new SceneObject("Thanks", panel);
        thanks.SetActive(false);
        handler = panel.AddComponent(new RateUsPannelHandler { stars = stars, rateUsButton = rate, notNowButton = notNow, thanksToRateUsWindow = thanks });
        engine.Instantiate(new ObjectTemplate("RateUs", () => panel));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Reads each star's own flag at the moment of the call, so the result does not depend on
    /// whether the panel above is shown.
    /// </summary>
    private bool[] Lit => [.. stars.Select(s => s.ActiveSelf)];

    [Fact]
    public void Opening_the_panel_hides_the_stars_and_both_buttons_until_a_star_is_tapped()
    {
        panel.SetActive(true);

        Assert.Equal([false, false, false, false, false], Lit);
        Assert.False(rate.ActiveSelf);
        Assert.False(notNow.ActiveSelf);

        handler.StarClicked(3);
        Assert.Equal([true, true, true, false, false], Lit);
        Assert.True(rate.ActiveSelf);
        Assert.True(notNow.ActiveSelf);

        // A lower tap also puts stars out: after 3 and then 1, only the first stays lit.
        handler.StarClicked(1);
        Assert.Equal([true, false, false, false, false], Lit);
    }

    [Fact]
    public void Reopening_the_panel_forgets_the_stars_of_the_last_visit()
    {
        panel.SetActive(true);
        handler.StarClicked(5);
        panel.SetActive(false);

        panel.SetActive(true);

        Assert.Equal(0, handler.GivenStars);
        Assert.Equal([false, false, false, false, false], Lit);
        Assert.False(rate.ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Rating_thanks_then_closes_half_a_second_later_and_only_four_or_five_stars_open_the_store(int given, bool opensStore)
    {
        panel.SetActive(true);
        handler.StarClicked(given);

        handler.RateUsButtonClicked();
        Assert.True(thanks.ActiveSelf);
        engine.RunFrames(27); // 0.45 s
        Assert.True(panel.ActiveSelf);
        Assert.Empty(opener.Opened);

        // Together 31 frames, about 0.52 s at 60 frames a second, just past the half second that
        // 27 frames fell short of.
        engine.RunFrames(4);

        Assert.False(panel.ActiveSelf);
        // Checked apart from the panel, because closing a parent leaves a child's own flag as it
        // was.
        Assert.False(thanks.ActiveSelf);
        Assert.Equal(opensStore ? [StorePage] : [], opener.Opened);
    }

    [Fact]
    public void The_stars_chosen_when_rate_is_tapped_decide_even_if_the_player_taps_another_star_meanwhile()
    {
        panel.SetActive(true);
        handler.StarClicked(5);
        handler.RateUsButtonClicked();
        // This tap falls inside the half-second wait. One star alone would not open the store, so
        // the visit below shows that the five were kept from the press.
        handler.StarClicked(1);

        engine.RunFrames(40);

        Assert.Equal([StorePage], opener.Opened);
    }

    [Fact]
    public void Not_now_closes_the_panel_without_opening_anything()
    {
        panel.SetActive(true);
        handler.StarClicked(5);

        handler.NotNowButtonClicked();
        // 40 frames, about 0.67 s, outlast the delay after a rating, so a store visit merely put
        // off would still be seen.
        engine.RunFrames(40);

        Assert.False(panel.ActiveSelf);
        Assert.Empty(opener.Opened);
    }
}
