using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>What a tree or a pit yields.</summary>
public sealed partial class BasePlantInfo : ItemDatabaseEntry
{
    public enum LifeKingdom
    {
        Plant,
        Fungi,
    }

    /// <summary>Experience for a friend who revives the plant.</summary>
    [JsonPropertyName("helpXp")]
    public int helpExp = 15;
    public LifeKingdom lifeKingdom;

    public int Price => coinPrice;
    public int ProductionAmount => defaultAmount;
}
