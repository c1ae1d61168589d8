using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A fruit tree, an empty orchard patch, or a salt or clay pit.</summary>
public sealed partial class FloraProductionMachineInfo : ShopRoomInfo
{
    public const int GrowthStages = 4;

    [JsonPropertyName("kind")] public FloraType floraType;

    /// <summary>The key of <see cref="producedFlora"/>.</summary>
    public string Yields = "";

    /// <summary>The tool that renews the plant once it is spent.</summary>
    public SpecialItemsIndexes RenewedWith;

    [JsonIgnore] public ItemRef producedFlora = ItemRef.invalid;

    public ItemRef cultivationItem => RenewedWith.Ref();
    public IReadOnlyList<Sprite> levels => field ??= [.. Enumerable.Range(0, GrowthStages).Select(stage => ContentArt.Stage(Art, stage))];
    public Sprite empty => ContentArt.Spent(Art);
    public Sprite harvestSprite => ContentArt.Icon(floraType == FloraType.Tree ? "basket" : "bucket");

    public Sprite GetSprite(float percent) => levels[Math.Clamp((int)((GrowthStages - 1) * percent), 0, GrowthStages - 1)];

    public Sprite GetSpriteEmpty() => empty;
}

public enum FloraType { Tree, Salt, Clay }
