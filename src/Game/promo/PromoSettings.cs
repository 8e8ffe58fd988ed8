using System.Globalization;

namespace Pawsome.Game.Promo;

/// <summary>
/// The launch settings with the cross-promotion addresses, per list (0 or 1): "promo.linksUrl.0",
/// "promo.namesUrl.0" and "promo.imageUrls.0" (icon addresses separated by spaces).
/// </summary>
public static class PromoSettings
{
    public static string LinksUrl(int list) => "promo.linksUrl." + list.ToString(CultureInfo.InvariantCulture);

    public static string NamesUrl(int list) => "promo.namesUrl." + list.ToString(CultureInfo.InvariantCulture);

    public static string ImageUrls(int list) => "promo.imageUrls." + list.ToString(CultureInfo.InvariantCulture);
}
