/*
 * Ties an item to an amount and a stock flag; Item is null until assigned.
 */
namespace Solvane;

// TODO(clients): placeholder
public class BeautyPackElementRequiredItem
{
    public ItemDatabaseEntry Item = null!;
    public int Amount;
    public bool IsInStock;
}
