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

    /// <summary>
    /// The stage of <paramref name="stages"/> for a growth from 0 to 1, or none where the steps leave a gap. The last
    /// stage shows only near the end: the steps are 130 / n - 1 percent wide.
    /// </summary>
    public static int? StageFor(float growth, int stages)
    {
        if (stages < 1)
            throw new InvalidOperationException("Flora machine should have at least one sprite!");
        int percent = (int)(Math.Clamp(growth, 0, 1) * 100);
        if (percent == 100)
            return stages - 1;
        int stage = percent / (130 / stages - 1);
        return stage < stages ? stage : null;
    }

    /// <summary>The stage for a growth from 0 to 1; the last shows only just before the harvest.</summary>
    public static int StageAt(float growth) =>
        Math.Min((int)(Math.Clamp(growth, 0, 1) * 100) / PercentPerStage, GrowthStages - 1);

    public Sprite? GetSprite(float percent) => StageFor(percent, levels.Count) is { } stage ? levels[stage] : null;

    public Sprite GetSpriteEmpty() => empty;
}

public enum FloraType
{
    Tree,
    Salt,
    Clay,
}
