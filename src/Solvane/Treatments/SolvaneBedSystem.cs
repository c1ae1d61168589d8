namespace Solvane;

// TODO(treatments): placeholder
public class SolvaneBedSystem : Component
{
    public void ClearAllBedController() { }
}
