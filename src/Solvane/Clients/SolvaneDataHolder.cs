/*
 * Shares one list of production machines and reports each treatment room type as absent.
 */
namespace Solvane;

// TODO(clients): placeholder
public class SolvaneDataHolder
{
    public static SolvaneDataHolder Instance { get; } = new();
    public List<ItemProductionMachine> BuiltProductionMachines = [];

    public bool IsTreatRoomExist(TreatmentRoomType type) => false;

    public void Reset() { }
}
