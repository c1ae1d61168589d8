/*
 * Holds the record of one map reward and converts it to and from the text kept in saves.
 * SaveToString joins type, amount and item with the separator; Parse splits them again,
 * translating older type codes first, and answers null instead of throwing on malformed parts.
 * Items and other kinds have separate constructors, because only items carry an ItemRef.
 */
using System.Globalization;

namespace Solvane;

/// <summary>What a reward lying on a map object stands for.</summary>
public class CollectableData
{
    /// <summary>The names are written into saves.</summary>
    public enum CollectableType
    {
        Default,
        Coin,
        Diamond,
        Exp,
        ItemItem,
        GiftBox,
        ClientNotes,
        WaveFinished,
        Voucher,
    }

    const char Separator = '!';

    /// <summary>
    /// Leaves economySource at its default; CollectableCollector credits items as ProductionMachine
    /// without reading it.
    /// </summary>
    public CollectableData(ItemRef? item, int amount)
    {
        collectableType = CollectableType.ItemItem;
        Item = item;
        Amount = amount;
    }

    public CollectableData(CollectableType collectableType, int amount, EconomySource economySource)
    {
        this.collectableType = collectableType;
        this.economySource = economySource;
        Amount = amount;
    }

    public EconomySource economySource { get; set; }
    public CollectableType collectableType { get; set; }
    public ItemRef? Item { get; set; }
    public int Amount { get; set; }

    /// <summary>"Coin!25!" or "ItemItem!3!PlantItem(2)"; the source is not saved.</summary>
    public string SaveToString()
    {
        var isItem = collectableType == CollectableType.ItemItem;
        // Parse reads this empty text back as null, since splitting it gives one part and two are
        // required.
        if (isItem && Item == null)
            return "";
        return string.Join(
            Separator,
            Checkers.CheckedEnumValue(collectableType),
            Checkers.CheckedAmount(Amount, 0, int.MaxValue, "Collectables amount"),
            isItem ? Checkers.CheckedItem(Item, "").ToString() : ""
        );
    }

    /// <summary>None for any text that is not a sound record.</summary>
    public static CollectableData? Parse(string? text)
    {
        if (text?.Split(Separator) is not [var code, var number, ..] parts)
            return null;
        var name = LegacyCodeWrapper.ConvertCollectable(code);
        // Checking the name first keeps Enum.Parse below from throwing on an unknown type.
        if (
            !Enum.IsDefined(typeof(CollectableType), name)
            || !int.TryParse(number, CultureInfo.InvariantCulture, out var amount)
        )
            return null;

        var type = Enum.Parse<CollectableType>(name);
        // "Coin!25!" splits into "Coin", "25" and an empty part, which is ignored here.
        if (type != CollectableType.ItemItem)
            return new(type, amount, EconomySource.Compromised);
        // An item needs a third part that parses: "ItemItem!3" gives null.
        return parts is [_, _, { Length: > 0 } itemText, ..] && ItemRef.Parse(itemText) is { } item
            ? new(item, amount)
            : null;
    }
}
