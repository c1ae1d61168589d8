using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A fruit tree, an empty orchard patch, or a salt or clay pit.</summary>
public sealed partial class FloraProductionMachineInfo : ShopRoomInfo
{
    public const int GrowthStages = 4;
    const int PercentPerStage = 31;

    [JsonPropertyName("kind")]
    public FloraType floraType;

    /// <summary>The key of <see cref="producedFlora"/>.</summary>
    public string Yields = "";

    /// <summary>The tool that renews the plant once it is spent.</summary>
    public SpecialItemsIndexes RenewedWith;

    [JsonIgnore]
    public ItemRef producedFlora = ItemRef.invalid;

    public ItemRef cultivationItem => RenewedWith.Ref();
    public IReadOnlyList<Sprite> levels =>
        field ??= [
            .. Enumerable
                .Range(0, GrowthStages)
                .Select(stage => ArtLibrary.World(Art, Facing.North, ArtVariant.Stage(stage))),
        ];
    public Sprite empty => ArtLibrary.World(Art, Facing.North, ArtVariant.Dead);
    public Sprite harvestSprite => ArtLibrary.Icon(HarvestArt);
    public string HarvestArt => floraType == FloraType.Tree ? "basket" : "bucket";

    /// <summary>The stage for a growth from 0 to 1; the last shows only just before the harvest.</summary>
    public static int StageAt(float growth) =>
        Math.Min((int)(Math.Clamp(growth, 0, 1) * 100) / PercentPerStage, GrowthStages - 1);

    public Sprite GetSprite(float percent) => levels[StageAt(percent)];

    public Sprite GetSpriteEmpty() => empty;
}

public enum FloraType
{
    Tree,
    Salt,
    Clay,
}
