/*
 * Builds the entries of the unlock table, one for each LockedFeature.
 * GetLockedFeaturesDataFromDelta walks the enum and passes each feature's configured text to
 * GetValues. A text that is there is parsed in full and replaces both time and price; an empty one
 * falls back to defaultData, and a feature missing there to Free. ToEnum also serves the save
 * reader and the tag lookups, so its strictness about names reaches beyond this class.
 */
using System.Globalization;

namespace Solvane;

/// <summary>Unlock times and prices: the built-in table and the reader of <c>seconds@c+100$d+5$SpecialItem%3+2</c>.</summary>
public static class LockedFeaturesDataHolder
{
    public const string COIN = "c";
    public const string DIAMOND = "d";
    const int Hour = 3600;

    /// <summary>
    /// Zero seconds and zero coins, for a feature with neither a configured text nor a row in
    /// defaultData.
    /// </summary>
    static readonly UnlockableData Free = new(0, [Coins(0)]);

    static readonly Dictionary<LockedFeature, UnlockableData> defaultData = new()
    {
        [LockedFeature.relaxRoom3] = new(30, [Coins(0)]),
        [LockedFeature.relaxRoom9] = new(14 * Hour, [Coins(1500), .. Tools(each: 1, 6, 0)]),
        [LockedFeature.relaxRoom7] = new(48 * Hour, [Coins(10000), .. Tools(each: 3, 6, 0, 1)]),
        [LockedFeature.bridge] = new(59 * Hour, [Coins(24000), .. Tools(each: 5, 2, 4, 8)]),
        [LockedFeature.clayZone] = new(18 * Hour, [Coins(2100), .. Tools(each: 1, 9, 7)]),
        [LockedFeature.saltZone] = new(48 * Hour, [Coins(52000), .. Tools(each: 6, 9, 7, 8)]),
        [LockedFeature.orchard] = new(16 * Hour, [Coins(3500), .. Tools(each: 3, 9, 7, 5)]),
        [LockedFeature.incomeStation_green_bar] = new(Hour / 2, []),
        [LockedFeature.incomeStation_coffee_kiosk] = new(10 * Hour, [Diamonds(27)]),
        [LockedFeature.incomeStation_juice_bar] = new(24 * Hour, [Diamonds(39)]),
        [LockedFeature.incomeStation_snack_bar] = new(32 * Hour, [Diamonds(85)]),
        [LockedFeature.incomeStation_champagne_bar] = new(36 * Hour, [Diamonds(190)]),
        [LockedFeature.concierge] = new(45, [Coins(0)]),
    };

    /// <summary>Gives every feature a new, locked entry.</summary>
    public static void GetLockedFeaturesDataFromDelta(IDictionary<LockedFeature, UnlockableData> table)
    {
        // The new config is stored back by ??=, so later readers of LockedFeatureConfigValues get
        // the same object.
        var values = LockedFeaturesConfig.LockedFeatureConfigValues ??= new();
        foreach (var feature in Enum.GetValues<LockedFeature>())
            table[feature] = GetValues(feature, values[feature]);
    }

    /// <summary>Always a new entry, so that progress never leaks from one loaded resort into the next.</summary>
    public static UnlockableData GetValues(LockedFeature feature, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            var builtIn = defaultData.GetValueOrDefault(feature, Free);
            // Copies only time and price; the constructor puts the price into a list of its own.
            // Status starts as locked and both counters at 0, and the shared rows of defaultData
            // stay untouched.
            return new(builtIn.unlockingTime, builtIn.neededResources);
        }

        // The text needs an '@' with at least one resource behind it, so a free feature that takes
        // 30 seconds is written "30@c+0".
        var parts = text.Split('@');
        return new(Number(parts[0]), ParseNeededResources(parts[1]));
    }

    public static List<NeededResource> ParseNeededResources(string text) => [.. text.Split('$').Select(ParseResource)];

    /// <summary>The member with exactly this name; numbers are refused.</summary>
    public static T ToEnum<T>(string name)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"\"{name}\" is no {typeof(T).Name}");

    /// <summary>
    /// "SpecialItem%3+2" splits at '+' into "SpecialItem%3" and amount 2, then at '%' into the item
    /// type and id 3. "c+100" leaves the single piece "c", which matches the COIN pattern; whatever
    /// is neither "c" nor "d" alone is read as an item, and an unknown type name throws a
    /// FormatException.
    /// </summary>
    static NeededResource ParseResource(string text)
    {
        var pieces = text.Split('+');
        int amount = Number(pieces[1]);
        return pieces[0].Split('%') switch
        {
            [COIN] => Coins(amount),
            [DIAMOND] => Diamonds(amount),
            var item => new(amount, ResourceType.Item, new ItemRef(ToEnum<ItemType>(item[0]), Number(item[1]))),
        };
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static NeededResource Coins(int amount) => new(amount, ResourceType.Coin);

    static NeededResource Diamonds(int amount) => new(amount, ResourceType.Diamonds);

    /// <summary>
    /// The same amount of each listed id: Tools(each: 3, 6, 0) gives three of special item 6 and
    /// three of special item 0.
    /// </summary>
    static IEnumerable<NeededResource> Tools(int each, params int[] ids) =>
        ids.Select(id => new NeededResource(each, ResourceType.Item, new ItemRef(ItemType.SpecialItem, id)));
}
