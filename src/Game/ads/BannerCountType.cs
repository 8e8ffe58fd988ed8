namespace Pawsome.Game.Ads;

/// <summary>One banner, or two in the top corners.</summary>
public enum BannerCountType
{
    SingleBanner = 0,
    DualBanner = 1,
}
