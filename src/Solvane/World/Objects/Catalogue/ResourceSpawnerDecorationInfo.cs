using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>An income station: a bar or kiosk that earns coins by itself.</summary>
public sealed partial class ResourceSpawnerDecorationInfo : DecorationInfo
{
    [JsonPropertyName("piles")]
    public int maxCollectables;

    [JsonPropertyName("coinsPerPile")]
    public int collectablesSpawn = 1;

    [JsonPropertyName("cycleSeconds")]
    public int intervalCollectables;

    /// <summary>The chance, in percent, of a tool with each collection.</summary>
    [JsonPropertyName("toolPercent")]
    public int bonusSpawnPercentage = 1;

    [JsonPropertyName("beyondBridge")]
    public bool availableWhenBridgeIsOpen;
    public int singleCollectableValue = 1;
    public ResourceSpawnerDecorationType resourceSpawnType = ResourceSpawnerDecorationType.Coin;

    [JsonIgnore]
    public override float BuildTimeSeconds => UnlockableStaticFeaturesController.Instance.GetIncomesBuildTime(Tag);
}

public enum ResourceSpawnerDecorationType
{
    Default,
    Coin,
    Positive,
}
