namespace Pawsome.Game.Rewards;

/// <summary>
/// The rewarded-video ids of the watch-video store's offers. The first offer keeps id 0; the others take ids from
/// <see cref="FirstOtherOfferId"/> on, clear of the level rewards (1 to 3) and of the generic requests (999, 9999),
/// so that a video watched for any offer is credited to that offer and to nothing else.
/// </summary>
public static class StoreOfferIds
{
    public const int FirstOfferId = 0;
    public const int FirstOtherOfferId = 101;
    public const int MaxOffers = 100;

    /// <summary>The id an offer button passes for offer <paramref name="offer"/>.</summary>
    public static int ForOffer(int offer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(offer, MaxOffers);
        return offer == 0 ? FirstOfferId : FirstOtherOfferId + offer - 1;
    }

    /// <summary>Whether <paramref name="rewardedAdId"/> belongs to a store offer, and to which.</summary>
    public static bool TryGetOffer(int rewardedAdId, out int offer)
    {
        offer = rewardedAdId == FirstOfferId ? 0 : rewardedAdId - FirstOtherOfferId + 1;
        return rewardedAdId == FirstOfferId || offer is >= 1 and < MaxOffers && rewardedAdId >= FirstOtherOfferId;
    }
}
