namespace Solvane;

// TODO(production): placeholder
public class PlantField : RotatableWithoutBuilding
{
    public TableState tableState { get; set; }

    public enum Flag
    {
        Default,
        AloeVeraTutorial,
        HorseTailTutorial,
        NewPlantFields,
    }

    public Flag flag;

    public static void HarvestAll() { }
}
