namespace Solvane;

// TODO(production): placeholder
public class PlantField : RotatableWithoutBuilding
{
    public TableState tableState { get; set; }
}
