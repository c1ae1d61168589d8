using System.Globalization;
using System.Text;

namespace Solvane;

/// <summary>An amount of one item that a treatment uses up.</summary>
public class BeautyPackElementRequiredItem(ItemDatabaseEntry item, int amount)
{
    public ItemDatabaseEntry Item { get; } = item;
    public int Amount { get; set; } = Math.Max(1, amount);

    /// <summary>The enhancement lies on the client card's shelf and was paid for there.</summary>
    public bool IsEnhancementAddToShelf { get; set; }

    public bool IsEnhancement => Item.reference.type == ItemType.EnhancedItem;

    public int InStock => GameState.Get().GetItemCount(Item.reference);

    public bool IsInStock => InStock >= Amount;

    public string SaveToString() => RecordText.Finish(WriteTo(RecordText.Begin()));

    /// <summary>Appends <see cref="SaveToString"/>'s text.</summary>
    internal StringBuilder WriteTo(StringBuilder text)
    {
        var item = Checkers.CheckedItem(Item.reference, "Item");
        var amount = Checkers.CheckedAmount(Amount, -1, int.MaxValue, "Amount");
        return text.Append(CultureInfo.InvariantCulture, $"{item.type}({item.id}),{amount}");
    }

    /// <summary>None without an amount, or for an item that does not exist.</summary>
    public static BeautyPackElementRequiredItem? Parse(string text) =>
        text.Split(',') is [var name, var amount, ..] && ItemRef.Parse(name) is { } item
            ? new(ResourcesHolder.val.GetItemInfos(item), SaveText.Int(amount))
            : null;
}
