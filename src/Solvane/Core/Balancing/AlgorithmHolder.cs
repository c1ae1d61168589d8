namespace Solvane;

// TODO(state): placeholder
public static class AlgorithmHolder
{
    public static int GetEnhancementDiamondCost(int id) => 0;
}
