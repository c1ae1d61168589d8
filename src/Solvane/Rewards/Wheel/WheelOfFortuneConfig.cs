/*
 * Holds the numbers the wheel runs on: spin counts, cooldowns, prices, the unlock level, and each
 * reward type's chance, slot count and amount range. Initialize parses a delivered dictionary into
 * a WheelOfFortuneValueData, and readers go through Values, which prefers that result to the
 * built-in set. Parse replaces unusable numbers one by one but replaces a table only when nothing
 * in it was recognised. The constructor then prunes rewards that cannot be won, whichever source
 * they came from.
 */
using System.Globalization;
using static Solvane.WheelOfFortuneRewardRandomizer;

namespace Solvane;

public enum WheelOfFortuneEventModifier
{
    None = 0,
    DoubleAmounts = 1,
}

/// <summary>The wheel's rules: delivered parameters when a parse succeeded, else the built-in ones.</summary>
public static class WheelOfFortuneConfig
{
    public const int RANGE_PARAMETERS_AMOUNT = 2;

    public static WheelOfFortuneValueData? serverValues;
    public static readonly WheelOfFortuneValueData fallbackValues = WheelOfFortuneValueData.GetFallback();

    /// <summary>
    /// Evaluated on each read, so a later successful Initialize takes effect at once for callers
    /// that do not keep the returned object.
    /// </summary>
    public static WheelOfFortuneValueData Values => serverValues ?? fallbackValues;

    public static void Initialize(Dictionary<string, object> parameters)
    {
        try
        {
            // The assignment happens only after Parse returns, so a failed parse leaves the
            // earlier values, or the built-in ones, in force.
            serverValues = WheelOfFortuneValueData.Parse(parameters);
        }
        catch (Exception error) when (error is FormatException or OverflowException or KeyNotFoundException)
        {
            Log.Error(error.Message);
        }
    }
}

public sealed record RangeWheelOfFortuneValues(int Min, int Max)
{
    /// <summary>"min;max"; any other count of parts gives none, and a part that is no whole number throws.</summary>
    public static RangeWheelOfFortuneValues? Parse(string text)
    {
        var parts = text.Split(';');
        // The count is checked before any number is read: "5" or "1;2;3" gives null, while "2;x"
        // gets past this test and throws.
        if (parts.Length != WheelOfFortuneConfig.RANGE_PARAMETERS_AMOUNT)
            return null;
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture)
        );
    }
}

public sealed class WheelOfFortuneValueData
{
    public WheelOfFortuneEventModifier EventModifier { get; private set; }
    public int FreeSpinCount { get; }
    public int AdSpinCount { get; }
    public int FreeSpinCooldown { get; }
    public int AdSpinCooldown { get; }
    public int TicketDiamondCost { get; }
    public int UnlockLevel { get; }
    /// <summary>
    /// A list of pairs, not a dictionary, so the entries keep the order in which they were added.
    /// </summary>
    public readonly List<KeyValuePair<WheelOfFortuneRewardType, int>> rewardChances;
    public readonly Dictionary<WheelOfFortuneRewardType, int> gridCounts;
    public readonly Dictionary<WheelOfFortuneRewardType, RangeWheelOfFortuneValues> rewardsRanges;
    public readonly List<int> diamondSpinCosts;

    /// <summary>
    /// The collections are kept by reference and rewardChances is pruned in place, so callers hand
    /// over lists and dictionaries that nobody else relies on.
    /// </summary>
    public WheelOfFortuneValueData(
        WheelOfFortuneEventModifier eventModifier,
        int freeSpinCount,
        int adSpinCount,
        int freeSpinCooldown,
        int adSpinCooldown,
        int ticketDiamondCost,
        int unlockLevel,
        List<KeyValuePair<WheelOfFortuneRewardType, int>> rewardChances,
        Dictionary<WheelOfFortuneRewardType, int> gridCounts,
        Dictionary<WheelOfFortuneRewardType, RangeWheelOfFortuneValues> rewardsRanges,
        List<int> diamondSpinCosts
    )
    {
        (EventModifier, FreeSpinCount, AdSpinCount, FreeSpinCooldown, AdSpinCooldown) = (
            eventModifier,
            freeSpinCount,
            adSpinCount,
            freeSpinCooldown,
            adSpinCooldown
        );
        (TicketDiamondCost, UnlockLevel) = (ticketDiamondCost, unlockLevel);
        (this.gridCounts, this.rewardsRanges, this.diamondSpinCosts) = (gridCounts, rewardsRanges, diamondSpinCosts);
        this.rewardChances = rewardChances;
        // Has to come after gridCounts is assigned, because the pruning looks up each type's slot
        // count.
        ClearInvalidRewards();
    }

    /// <summary>A type that cannot win or has no slot leaves the chances.</summary>
    void ClearInvalidRewards() => rewardChances.RemoveAll(entry => entry.Value < 1 || GetGridCount(entry.Key) < 1);

    /// <summary>
    /// A missing type gives -1, which the pruning treats like zero slots, so a chance without a
    /// grid entry is dropped.
    /// </summary>
    public int GetGridCount(WheelOfFortuneRewardType type) => gridCounts.TryGetValue(type, out var count) ? count : -1;

    /// <summary>
    /// Gives -1 for a type that was pruned or never listed, so a caller can tell it from a real
    /// chance, which is at least 1.
    /// </summary>
    public int GetRewardChance(WheelOfFortuneRewardType type) =>
        rewardChances.FindIndex(entry => entry.Key == type) is var index and >= 0 ? rewardChances[index].Value : -1;

    /// <summary>
    /// Without a range the amounts are still usable, as exactly 1, and the false result tells the
    /// caller that this is the default.
    /// </summary>
    public bool GetRewardRange(WheelOfFortuneRewardType type, out int min, out int max)
    {
        if (rewardsRanges.TryGetValue(type, out var range))
        {
            (min, max) = (range.Min, range.Max);
            return true;
        }
        (min, max) = (1, 1);
        return false;
    }

    /// <summary>
    /// Changes the object in place, so when the built-in values are in use it is the shared
    /// fallback that changes. A wheel whose rewards are already placed keeps the modifier it
    /// copied.
    /// </summary>
    public void SetEventModifier(WheelOfFortuneEventModifier modifier) => EventModifier = modifier;

    /// <summary>
    /// Decoration and EnhancementTier1 have no chance and no slot, so the constructor removes them
    /// from the chances. The nine types left have chances that add up to 100 and slots that add up
    /// to 10.
    /// </summary>
    static readonly (WheelOfFortuneRewardType Type, int Chance, int Slots, int Min, int Max)[] BuiltIn =
    [
        (WheelOfFortuneRewardType.SpinAgain, 10, 1, 1, 1),
        (WheelOfFortuneRewardType.Ticket, 10, 1, 2, 3),
        (WheelOfFortuneRewardType.Cosmetic, 17, 1, 1, 3),
        (WheelOfFortuneRewardType.UpgradeTool, 15, 1, 1, 1),
        (WheelOfFortuneRewardType.ObstacleItem, 15, 1, 1, 2),
        (WheelOfFortuneRewardType.Decoration, 0, 0, 1, 1),
        (WheelOfFortuneRewardType.EnhancementTier1, 0, 0, 1, 1),
        (WheelOfFortuneRewardType.EnhancementTier2, 5, 2, 2, 3),
        (WheelOfFortuneRewardType.EnhancementTier3, 5, 1, 1, 1),
        (WheelOfFortuneRewardType.Coin, 20, 1, 10, 20),
        (WheelOfFortuneRewardType.Diamond, 3, 1, 5, 10),
    ];

    /// <summary>
    /// Powers of two from 1 up to 1 &lt;&lt; 29, which is 536,870,912 and still fits an int. Each
    /// call builds a new list, so no two value sets share one.
    /// </summary>
    static List<int> BuiltInSpinCosts() => [.. Enumerable.Range(0, 30).Select(power => 1 << power)];

    public static WheelOfFortuneValueData GetFallback() =>
        new(
            WheelOfFortuneEventModifier.None,
            freeSpinCount: 1,
            adSpinCount: 2,
            freeSpinCooldown: 86_400,
            adSpinCooldown: 3600,
            ticketDiamondCost: 20,
            unlockLevel: 3,
            [.. BuiltIn.Select(row => KeyValuePair.Create(row.Type, row.Chance))],
            BuiltIn.ToDictionary(row => row.Type, row => row.Slots),
            BuiltIn.ToDictionary(row => row.Type, row => new RangeWheelOfFortuneValues(row.Min, row.Max)),
            BuiltInSpinCosts()
        );

    /// <summary>
    /// Reads through float and drops the fraction, so "2.9" becomes 2. A missing key throws
    /// KeyNotFoundException, which makes Initialize reject the whole delivery.
    /// </summary>
    static int Number(Dictionary<string, object> parameters, string key) =>
        (int)Convert.ToSingle(parameters[key], CultureInfo.InvariantCulture);

    /// <summary>
    /// Prefixes of per-reward keys; the reward type's name follows directly, as in
    /// "wheelOfFortuneItemChanceCoin".
    /// </summary>
    const string ChanceKey = "wheelOfFortuneItemChance",
        GridKey = "wheelOfFortuneGridCounts",
        RangeKey = "wheelOfFortuneMinMaxRange";

    public static WheelOfFortuneValueData Parse(Dictionary<string, object> parameters)
    {
        var fallback = WheelOfFortuneConfig.fallbackValues;
        var freeSpins = Number(parameters, "wheelOfFortuneFreeSpinCount");
        var adSpins = Number(parameters, "wheelOfFortuneAdSpinCount");
        var freeCooldown = Number(parameters, "wheelOfFortuneFreeSpinCooldown");
        var adCooldown = Number(parameters, "wheelOfFortuneAdSpinCooldown");
        var ticketCost = Number(parameters, "wheelOfFortuneTicketDiamondCost");
        var unlockLevel = Number(parameters, "wheelOfFortuneUnlockLevel");
        var modifierText = $"{parameters["wheelOfFortuneEventModifier"]}";
        // Testing against the names first keeps out numeric text, which Enum.Parse alone would
        // accept: "1" gives None, "DoubleAmounts" gives DoubleAmounts.
        var modifier = Enum.GetNames<WheelOfFortuneEventModifier>().Contains(modifierText)
            ? Enum.Parse<WheelOfFortuneEventModifier>(modifierText)
            : WheelOfFortuneEventModifier.None;
        List<KeyValuePair<WheelOfFortuneRewardType, int>> chances = [];
        Dictionary<WheelOfFortuneRewardType, int> grids = [];
        Dictionary<WheelOfFortuneRewardType, RangeWheelOfFortuneValues> ranges = [];
        // Per-reward entries are found by scanning all keys, since any of them may be absent. Keys
        // that match no prefix and type name are passed over, and so is a range with the wrong
        // number of parts.
        foreach (var (key, value) in parameters)
        {
            var text = $"{value}";
            if (Suffix(key, ChanceKey) is { } chanceType)
                chances.Add(KeyValuePair.Create(chanceType, (int)float.Parse(text, CultureInfo.InvariantCulture)));
            else if (Suffix(key, GridKey) is { } gridType)
                grids[gridType] = (int)float.Parse(text, CultureInfo.InvariantCulture);
            else if (Suffix(key, RangeKey) is { } rangeType && RangeWheelOfFortuneValues.Parse(text) is { } range)
                ranges[rangeType] = range;
        }
        var costsText = $"{parameters["wheelOfFortuneDiamondSpinCosts"]}";
        // Empty text gives an empty list, replaced below by the built-in prices; "5;10;20" gives
        // three prices, and a part that is no whole number throws.
        List<int> costs =
            costsText == ""
                ? []
                : [.. costsText.Split(';').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
        // Numbers fall back singly, but a table is taken whole: if only Coin has a delivered
        // chance, no built-in chance is added to it. The fallback's dictionaries are copied and
        // the chances are built afresh, so the new object can prune and keep its own collections
        // without touching the fallback.
        return new(
            modifier,
            freeSpins < 1 ? fallback.FreeSpinCount : freeSpins,
            adSpins < 1 ? fallback.AdSpinCount : adSpins,
            freeCooldown <= 1 ? fallback.FreeSpinCooldown : freeCooldown,
            adCooldown <= 1 ? fallback.AdSpinCooldown : adCooldown,
            ticketCost < 1 ? fallback.TicketDiamondCost : ticketCost,
            unlockLevel < 1 ? fallback.UnlockLevel : unlockLevel,
            chances.Count == 0 ? [.. BuiltIn.Select(row => KeyValuePair.Create(row.Type, row.Chance))] : chances,
            grids.Count == 0 ? new(fallback.gridCounts) : grids,
            ranges.Count == 0 ? new(fallback.rewardsRanges) : ranges,
            costs.Count == 0 ? BuiltInSpinCosts() : costs
        );
    }

    /// <summary>
    /// Matches the case-sensitive prefix and then an exact type name; the name test also rejects
    /// numeric suffixes that Enum.Parse would take. Anything else gives null.
    /// </summary>
    static WheelOfFortuneRewardType? Suffix(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal)
        && Enum.GetNames<WheelOfFortuneRewardType>().Contains(key[prefix.Length..])
            ? Enum.Parse<WheelOfFortuneRewardType>(key[prefix.Length..])
            : null;
}
