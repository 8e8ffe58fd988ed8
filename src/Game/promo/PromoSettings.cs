using System.Globalization;

namespace Pawsome.Game.Promo;

/// <summary>
/// The launch settings with the cross-promotion addresses, per list (0 or 1): "promo.linksUrl.0",
/// "promo.namesUrl.0" and "promo.imageUrls.0" (icon addresses separated by spaces); the single-image promotion's
/// document "promo.singleImageUrl.0" and its two pictures "promo.singleImage1.0" and "promo.singleImage2.0".
/// </summary>
public static class PromoSettings
{
    public static string LinksUrl(int list) => "promo.linksUrl." + Decimal(list);

    public static string NamesUrl(int list) => "promo.namesUrl." + Decimal(list);

    public static string ImageUrls(int list) => "promo.imageUrls." + Decimal(list);

    public static string SingleImageUrl(int list) => "promo.singleImageUrl." + Decimal(list);

    public static string SingleImageFirstPicture(int list) => "promo.singleImage1." + Decimal(list);

    public static string SingleImageSecondPicture(int list) => "promo.singleImage2." + Decimal(list);

    private static string Decimal(int list) => list.ToString(CultureInfo.InvariantCulture);
}
