namespace Solvane;

/// <summary>Holds crops, fruit, salt and clay: the items marked for the plant storage.</summary>
public sealed class PlantStorage : StorageBuilding
{
    public override StorageType StorageType => StorageType.plantStorage;

    protected override EconomySource UpgradeSource => EconomySource.PlantStorageUpgrade;

    protected override ref int PendingUpgrades => ref GameState.Instance.PlantStorageToUpgrade;

    public override int GetAmountOnLevel(int next) => AlgorithmHolder.GetPlantStorageStoreSize(actualLvl + next);

    protected override void Register(GameState state) => state.PlantStorage = this;

    public void BounceObject() => AnswerTap();
}
