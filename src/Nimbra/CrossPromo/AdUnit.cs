/*
 * Numbers the house advertisement units without gaps, as CrossPromoService checks them by range.
 */
namespace Kestrum.CrossPromo;

public enum AdUnit
{
    EmbeddedSquare = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
    MoreGames = 4,
    InteractiveIcon = 5,
}
