namespace Solvane;

// TODO(production): placeholder
public class PlantFieldDraggableMiniature
{
    public static void ForgetAll() { }
}
