namespace Solvane;

/// <summary>Waves learn which of the level's waves they are.</summary>
public sealed class UpgradeUseCase_25 : BaseUpgradeUseCase, IUpgradeUseCase
{
    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        save.ClientWaves = UpgradeRecords.AppendToWaves(save.ClientWaves, "^0");
        return save;
    }
}
