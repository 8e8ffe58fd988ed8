/*
 * Checks how the native ad controller fills a panel from a house promotion each time it is
 * enabled. NativePanel builds a controller on an inactive holder, and the tests activate the
 * holder once the banner network is initialised and the native switch is set as they want it. A
 * fresh ad shows the panel and replaces the one before it; with the switch off the panel's own
 * content stays.
 */
using Pawsome.Game.Ads;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Tests.Ads;

public sealed class NativeAdsTests : IDisposable
{
    private readonly AdsScene ads = new();

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// The holder and the panel are separate objects, so hiding the panel does not disable the
    /// controller that has to show it again. The text and sprite named "scene" mark content no ad
    /// has touched.
    /// </summary>
    private (Native_AdsController Native, SceneObject Panel, UiImage Image, UiText Headline) NativePanel()
    {
        var holder = ads.Engine.CreateObject("NativeHolder");
        holder.SetActive(false);
        var panel = ads.Engine.CreateObject("NativePanel");
        var image = ads.Engine.CreateObject("Main").AddComponent(new UiImage { Sprite = new Sprite("scene") });
        var headline = ads.Engine.CreateObject("Headline").AddComponent(new UiText { Text = "scene" });
        var native = holder.AddComponent(new Native_AdsController { nativePanel = panel, mainImage = image, headline = headline });
        return (native, panel, image, headline);
    }

    [Fact]
    public void Each_enable_hides_the_panel_until_a_fresh_ad_fills_it()
    {
        ads.Start();
        Assert.True(ads.RunUntil(() => AdmobAdsController.isAdmobInitialized, 2));
        ads.Switches.showAdmonNativeAdsFlag = true;
        // The promotion has a name but a null third argument and so no picture: the headline must
        // change while the image keeps the scene's sprite.
        HouseAdInventory.For(ads.Engine).Promotions = [new PromotionCard("Ocean Pals", "Dolphins.", null, "https://example.com/ocean")];
        var (native, panel, image, headline) = NativePanel();

        native.SceneObject.SetActive(true);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(AdStatus.Progress, native.Status);
        Assert.True(ads.RunUntil(() => panel.ActiveSelf, 3));
        Assert.Equal("Ocean Pals", headline.Text);
        Assert.Equal("scene", image.Sprite!.Name);
        var first = native.DisplayedAd!;

        // Turning the holder off and on is a new enable. It hides the panel again and asks for a
        // new ad instead of showing the old one.
        native.SceneObject.SetActive(false);
        native.SceneObject.SetActive(true);
        Assert.False(panel.ActiveSelf);
        Assert.True(ads.RunUntil(() => panel.ActiveSelf, 3));
        // The replaced ad must be released, or each enable would leave one more behind; the ad now
        // on display must not be released with it.
        Assert.True(first.IsDestroyed);
        Assert.False(native.DisplayedAd!.IsDestroyed);
    }

    [Fact]
    public void With_network_native_ads_switched_off_the_panel_is_left_as_the_scene_set_it()
    {
        ads.Start();
        Assert.True(ads.RunUntil(() => AdmobAdsController.isAdmobInitialized, 2));
        var (native, panel, _, headline) = NativePanel();
        native.SceneObject.SetActive(true);
        // Longer than the load time, so an ad that had been requested would have filled the panel
        // by now. The status stays at its first value because no request was made.
        ads.RunSeconds(3);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("scene", headline.Text);
        Assert.Equal(AdStatus.FirstCall, native.Status);
    }
}
