namespace Solvane;

// TODO(treatments): placeholder
public class SolvaneBedSystem : Component
{
    public void ClearAllBedController() { }

    /// <summary>-1 for a client without a bed.</summary>
    public int GetBedIDForClient(ISolvaneClient client) => -1;
}
