/*
 * Gives a rotatable object a queue call that leaves its state unchanged.
 */
namespace Solvane;

// TODO(production): placeholder
public class ItemProductionMachine : RotatableObject
{
    public void AddItemToQueue(ItemRef item) { }
}
