/*
 * Describes a decoration for the catalogue: how clients use it, and a price step derived from its
 * coin cost.
 */
using System.Text.Json.Serialization;

namespace Solvane;

public partial class DecorationInfo : ShopRoomInfo
{
    /// <summary>
    /// The step is a tenth of the price, rounded up and clamped: 50 coins give 10, 805 give 81 and
    /// 3000 give 150.
    /// </summary>
    const float PriceGrowth = 0.1f;
    const int MinPriceStep = 10;
    const int MaxPriceStep = 150;

    [JsonPropertyName("use")]
    public DecorationInteractionType interactionType;
    public bool isAvailableFromAnyDirection = true;
    public bool isDecoration = true;

    [JsonPropertyName("randomHue")]
    public bool isRandomizeColor;

    /// <summary>Clients can sit or stand on it.</summary>
    public bool isSpot;

    /// <summary>How much dearer each copy makes the next.</summary>
    public int goldIncreasePerOwnedItem =>
        CostInDiamonds != 0 ? 0 : Math.Clamp((int)MathF.Ceiling(Cost * PriceGrowth), MinPriceStep, MaxPriceStep);
}

public enum DecorationInteractionType
{
    Default,
    Siting,
    Drinking,
    RelaxZone,
}
