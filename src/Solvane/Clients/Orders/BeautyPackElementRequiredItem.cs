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

    public int InStock => GameState.Instance.GetItemCount(Item.reference);

    public bool IsInStock => InStock >= Amount;

    public string SaveToString() => RecordText.Finish(WriteTo(RecordText.Begin()));

    /// <summary>Appends <see cref="SaveToString"/>'s text.</summary>
    /// <remarks>
    /// An enhancement already paid for on the shelf says so in a third part, which readers of the two-part form pass
    /// over: a restart must not ask the player to pay for it again, nor lose it when the client leaves.
    /// </remarks>
    internal StringBuilder WriteTo(StringBuilder text)
    {
        var item = Checkers.CheckedItem(Item.reference, "Item");
        var amount = Checkers.CheckedAmount(Amount, -1, int.MaxValue, "Amount");
        text.Append(CultureInfo.InvariantCulture, $"{item.type}({item.id}),{amount}");
        return IsEnhancementAddToShelf ? text.Append(',').Append(OnShelf) : text;
    }

    const string OnShelf = "1";

    /// <summary>None without an amount, or for an item that does not exist.</summary>
    public static BeautyPackElementRequiredItem? Parse(string text)
    {
        if (text.Split(',') is not [var name, var amount, .. var rest] || ItemRef.Parse(name) is not { } item)
            return null;
        var need = new BeautyPackElementRequiredItem(ResourcesHolder.val.GetItemInfos(item), SaveText.Int(amount));
        need.IsEnhancementAddToShelf = need.IsEnhancement && rest is [OnShelf, ..];
        return need;
    }
}
