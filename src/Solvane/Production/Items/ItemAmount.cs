/*
 * Pairs an item with a count: ItemAmount by reference in fields that can be reassigned,
 * ItemPrerequisite by database entry in a record compared by value.
 */
namespace Solvane;

public sealed class ItemAmount(ItemRef item, int amount)
{
    public ItemRef item = item;
    public int amount = amount;

    public override string ToString() => $"{amount} x {item}";
}

/// <summary>One ingredient of a recipe.</summary>
public sealed record ItemPrerequisite(ItemDatabaseEntry item, int amount);
