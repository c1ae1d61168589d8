/*
 * Rewrites the relax-space records of a save in place: after the shared legacy pass, the fifth '!'
 * part of a relax room's bed field goes from True to False.
 */
namespace Solvane;

/// <summary>Premium clients in relax huts are no longer marked as ones who came back.</summary>
public sealed class UpgradeUseCase_61 : BaseUpgradeUseCase, IUpgradeUseCase
{
    const int BED_DATA = 4;
    const int BASE = 4;

    public Save Upgrade(Save save, bool visitingPurpose)
    {
        UpgradeLegacyCode(save);
        var list = save.RelaxSpaceObjectsData;
        for (var index = 0; index < list.Count; index++)
        {
            var fields = list[index].Split('/');
            if (
                !UpgradeRecords.IsRelaxRoom(UpgradeRecords.Tag(list[index]))
                || fields.Length <= BED_DATA
                || fields[BED_DATA].Length == 0
            )
                continue;
            var parts = fields[BED_DATA].Split('!');
            // At least eight parts are required, so a shorter bed field such as a!b!c!d!True stays
            // as it is.
            if (parts.Length <= 7)
                continue;
            if (parts[BASE] == "True")
                parts[BASE] = "False";
            list[index] = UpgradeRecords.Substitute(list[index], fields[BED_DATA], string.Join('!', parts));
        }
        return save;
    }
}
