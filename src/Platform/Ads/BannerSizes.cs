namespace Pawsome.Platform.Ads;

/// <summary>A banner's size in reference-layout pixels; the usual network sizes are named.</summary>
public readonly record struct BannerSize(string Name, int Width, int Height)
{
    public static readonly BannerSize Banner = new("Banner", 320, 50);
    public static readonly BannerSize SmartBanner = new("SmartBanner", 1280, 60);
    public static readonly BannerSize MediumRectangle = new("MediumRectangle", 300, 250);
    public static readonly BannerSize IABBanner = new("IABBanner", 468, 60);
    public static readonly BannerSize Leaderboard = new("Leaderboard", 728, 90);
}
