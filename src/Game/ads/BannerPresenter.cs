using System.Numerics;
using Pawsome.Platform.Ads;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Ads;

/// <summary>
/// Draws the banner network's one or two banners on the top canvas, each in its slot: the promoted game's icon and
/// name with a "Get it" cue, the whole banner a button that opens the game's store page. A banner shows while it is
/// loaded and not hidden, in a scene with a <see cref="BannerArea"/>, and never over a full-screen ad. The slots are
/// placed and filled only when that changes, so a frame with a banner up allocates nothing. Main thread only.
/// </summary>
public sealed class BannerPresenter : Component
{
    /// <summary>The slots of the first and second banner, in that order.</summary>
    public BannerSlot[] slots = [];

    /// <summary>Bound to a slot's button.</summary>
    public void Click(int slot)
    {
        if (Banner(slot) is { } banner)
            banner.Click();
    }

    protected override void Update()
    {
        var area = BannerArea.Current;
        bool fullScreenAd = AdMediationService.For(Engine).Presentation is not null;
        for (int i = 0; i < slots.Length; i++)
        {
            var banner = Banner(i);
            bool visible = banner is { IsVisible: true } && area is not null && !fullScreenAd;
            slots[i].Show(visible ? banner : null, area?.offset ?? Vector2.Zero);
        }
    }

    private static BannerView? Banner(int slot)
    {
        if (AdmobAdsController.Instance is not { } network)
            return null;
        return slot == 0 ? network.FirstBanner : network.SecondBanner;
    }

    /// <summary>One banner's widgets and what they show now.</summary>
    public sealed class BannerSlot
    {
        public SceneObject? root;
        public UiRect? rect;
        public UiImage? icon;
        public UiText? title;

        private BannerView? shown;
        private Vector2 shownOffset;

        internal void Show(BannerView? banner, Vector2 offset)
        {
            if (ReferenceEquals(banner, shown) && offset == shownOffset)
                return;
            shown = banner;
            shownOffset = offset;
            if (banner is null)
            {
                root?.SetActive(false);
                return;
            }
            var size = new Vector2(banner.Size.Width, banner.Size.Height);
            var (anchor, toInside) = Placement(banner.Position);
            rect?.Place(anchor, toInside * size * 0.5f + offset, size);
            if (title is not null)
                title.Text = banner.Card?.Name is { Length: > 0 } name ? name : "A game from our studio";
            if (icon is not null)
            {
                icon.Sprite = banner.Card?.Icon;
                icon.SceneObject.SetActive(banner.Card?.Icon is not null);
            }
            root?.SetActive(true);
        }

        /// <summary>Where a position pins the banner, and which way its centre lies from there to keep it on screen.</summary>
        private static (Vector2 Anchor, Vector2 Inward) Placement(BannerPosition position) => position switch
        {
            BannerPosition.Top => (new(0.5f, 0f), new(0f, 1f)),
            BannerPosition.Bottom => (new(0.5f, 1f), new(0f, -1f)),
            BannerPosition.TopLeft => (new(0f, 0f), new(1f, 1f)),
            BannerPosition.TopRight => (new(1f, 0f), new(-1f, 1f)),
            BannerPosition.BottomLeft => (new(0f, 1f), new(1f, -1f)),
            BannerPosition.BottomRight => (new(1f, 1f), new(-1f, -1f)),
            _ => (new(0.5f, 0.5f), Vector2.Zero),
        };
    }
}
