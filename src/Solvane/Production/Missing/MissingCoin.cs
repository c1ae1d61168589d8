namespace Solvane;

// TODO(production): placeholder
public sealed record MissingCoin(int missingAmount, string category, string origin) : IMissingResource
{
    public int GetAmount() => missingAmount;

    public Sprite? GetSprite() => ResourcesHolder.val.coinSprite;
}
