using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>An object with a price, a level and a card in the build shop.</summary>
public partial class ShopRoomInfo : BaseRoomInfo
{
    // The first oil press comes cheap and quick, as part of an early chapter. Later ones do not.
    const string OilPressTag = "OilPress";
    const int LastCheapOilPressLevel = 11;
    const int LateOilPressCost = 1500;
    const float LateOilPressSeconds = 43200;

    [JsonPropertyName("level")]
    public int unlockLVL = 2;

    [JsonPropertyName("coins")]
    public int cost;

    [JsonPropertyName("diamonds")]
    public int costInDiamonds;

    [JsonPropertyName("seconds")]
    public float buildTimeSeconds;

    [JsonPropertyName("xp")]
    public int buildXPReward = 3;

    [JsonPropertyName("card")]
    public ShopItemBgType backgroundType;
    public bool isForIAP;

    /// <summary>Placing one copy offers the next straight away.</summary>
    [JsonPropertyName("serial")]
    public bool serialBuilding;

    public string ShopDescription => $"{ShopTitle}_DESC";
    public Sprite ShopImage => ArtLibrary.Picture(Art);

    public int Cost => IsLateOilPress ? LateOilPressCost : TablePrice(ResourceType.Coin) ?? cost;
    public int CostInDiamonds => TablePrice(ResourceType.Diamonds) ?? costInDiamonds;

    [JsonIgnore]
    public virtual float BuildTimeSeconds => IsLateOilPress ? LateOilPressSeconds : buildTimeSeconds;

    bool IsLateOilPress => Tag == OilPressTag && GameState.Current?.actualLevel > LastCheapOilPressLevel;

    /// <summary>The coin price exactly as authored.</summary>
    public int CostInEditTime() => cost;

    int? TablePrice(ResourceType currency) =>
        CostsDataHolder.Instance.GetBuildingCosts(Tag, currency) is var price and not int.MinValue ? price : null;
}

public enum ShopItemBgType
{
    basic,
    special,
    iap,
}
