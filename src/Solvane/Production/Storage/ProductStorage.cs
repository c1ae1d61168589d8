/*
 * Ties the shared storage base to the product side of the player state: its upgrade source, its
 * size table and its registration.
 */
namespace Solvane;

/// <summary>Holds made items, tools and everything that is not a plant-storage item.</summary>
public sealed class ProductStorage : StorageBuilding
{
    public override StorageType StorageType => StorageType.productStorage;

    protected override EconomySource UpgradeSource => EconomySource.ProductStorageUpgrade;

    /// <summary>
    /// Returned by reference, so a write through it lands in the game state itself.
    /// </summary>
    protected override ref int PendingUpgrades => ref GameState.Instance.ProductStorageToUpgrade;

    public override int GetAmountOnLevel(int next) => AlgorithmHolder.GetProductStorageStoreSize(actualLvl + next);

    protected override void Register(GameState state) => state.ProductStorage = this;

    public void BounceStorageObject() => AnswerTap();
}
