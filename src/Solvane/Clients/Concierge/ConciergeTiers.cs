/*
 * Maps an order tier to its colour, name and box for the concierge's screens. The switches have
 * defaults, so an unexpected tier doesn't throw. GetTooltipHeaderTitle joins colour and name: tier
 * 1 gives the localised basic name inside a #78b4f7 colour tag.
 */
namespace Solvane;

/// <summary>The colour and name of each concierge tier, as its texts show them.</summary>
public static class ConciergeTiers
{
    public const string BASIC_TIER_NAME = "CONCIERGE_BASIC";
    public const string SPECIAL_TIER_NAME = "CONCIERGE_SPECIAL";
    public const string FINEST_TIER_NAME = "CONCIERGE_FINEST";

    /// <summary>
    /// Tiers other than 1 and 2 take the finest colour, matching the default in TitleTerm.
    /// </summary>
    public static string Colour(int tier) =>
        tier switch
        {
            1 => "#78b4f7",
            2 => "#ffb941",
            _ => "#be64ff",
        };

    public static string TitleTerm(int tier) =>
        tier switch
        {
            1 => BASIC_TIER_NAME,
            2 => SPECIAL_TIER_NAME,
            _ => FINEST_TIER_NAME,
        };

    /// <summary>The tier's name in its colour.</summary>
    public static string GetTooltipHeaderTitle(int tier) =>
        $"<color={Colour(tier)}>{Localization.Get(TitleTerm(tier))}</color>";

    /// <summary>
    /// The default here is the first tier's box, unlike the colour and name, which default to the
    /// finest.
    /// </summary>
    public static BoxAssetsDatabase.BoxAssetsType BoxOf(int tier) =>
        tier switch
        {
            2 => BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier2,
            3 => BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier3,
            _ => BoxAssetsDatabase.BoxAssetsType.ConciergeBoxTier1,
        };
}
