namespace Solvane;

/// <summary>A field crop.</summary>
public sealed partial class BaseItemInfo : ItemDatabaseEntry
{
    public const int GrowthStages = 4;

    List<Sprite>? stages;

    public IReadOnlyList<Sprite> spritesForTable =>
        stages ??= [
            .. Enumerable
                .Range(0, GrowthStages)
                .Select(stage => ArtLibrary.World(ArtKeys.Crop(Key), Facing.North, ArtVariant.Stage(stage))),
        ];

    /// <param name="percent">How far the crop has grown, from 0 to 1.</param>
    public Sprite GetSpriteForTable(float percent) =>
        spritesForTable[Math.Clamp((int)((GrowthStages - 1) * percent), 0, GrowthStages - 1)];
}
