/*
 * Keeps a rotatable's amount, maximum and level; SetActualAmount turns -3 into 0 and ignores
 * maximumAmount.
 */
namespace Solvane;

// TODO(production): placeholder
public class ProductionRotatable : RotatableObject
{
    public int actualAmount;
    public int maximumAmount;
    public int actualLvl = 1;

    public void SetActualAmount(int amount) => actualAmount = Math.Max(0, amount);
}
