namespace Solvane;

// TODO(state): placeholder
public class CostsDataHolder
{
    public static CostsDataHolder Instance { get; } = new();

    public int GetItemCost(ItemRef item, ResourceType type) => int.MinValue;

    public int GetBuildingCosts(string tag, ResourceType type) => int.MinValue;
}
