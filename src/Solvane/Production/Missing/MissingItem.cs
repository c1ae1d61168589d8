namespace Solvane;

// TODO(production): placeholder
public sealed record MissingItem(ItemDatabaseEntry itm, int missingAmount, string category, string origin)
    : IMissingResource
{
    public int GetAmount() => missingAmount;

    public Sprite? GetSprite() => ResourcesHolder.val.GetSpriteForItem(itm.reference);
}
