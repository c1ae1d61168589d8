/*
 * Describes a premium hut: its gift's texts and picture come from its title and suite, and its
 * build time from UnlockableStaticFeaturesController instead of the authored seconds.
 */
using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A hut for premium clients.</summary>
public sealed partial class RelaxRoomInfo : ShopRoomInfo
{
    public enum RelaxHutType
    {
        None = -1,
        PremiumSuite,
        SilverPremiumSuite,
        GoldPremiumSuite,
    }

    [JsonPropertyName("boat")]
    public BoatsController.BoatType boatType;

    [JsonPropertyName("suite")]
    public RelaxHutType relaxPremiumSuiteType;

    public string giftPresentTitle => $"{ShopTitle}_GIFT";
    public string giftPresentDesc => $"{ShopTitle}_GIFT_DESC";
    public Sprite relaxPremiumSuitePresent => ArtLibrary.Icon(PresentArt);
    /// <summary>
    /// Uses the enum's number, so SilverPremiumSuite gives present_1; reordering the suites would
    /// change their pictures.
    /// </summary>
    public string PresentArt => $"present_{(int)relaxPremiumSuiteType}";

    [JsonIgnore]
    public override float BuildTimeSeconds => UnlockableStaticFeaturesController.Instance.GetRelaxBuildTime(Tag);
}
