/*
 * Answers each treatment lookup with null, so callers must handle that.
 */
namespace Solvane;

// TODO(treatments): placeholder
public class TreatmentRoomConfig
{
    public static TreatmentRoomConfig? treatmentRoomValues;

    public int[]? GetConfigForTreatment(BeautyPackConfig.TreatmentType type, string tag) => null;
}
