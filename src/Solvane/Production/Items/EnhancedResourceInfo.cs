using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>An enhancement: a luxury that premium clients ask for, held outside the storages.</summary>
public sealed class EnhancedResourceInfo : ItemDatabaseEntry
{
    public int tier = 1;

    /// <summary>The treatments that it can go with; all when empty.</summary>
    [JsonPropertyName("treatments")]
    public List<TreatmentRoomType> supportedTreatements = [];

    public string descriptionKey => $"{Name}_DESC";

    [JsonIgnore]
    public override int DiamondPrice =>
        AlgorithmHolder.GetEnhancementDiamondCost(reference.id) is >= 1 and var cost ? cost : diamondPrice;
}
