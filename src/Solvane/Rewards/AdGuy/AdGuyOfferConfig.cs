/*
 * Reads the offer's times, unlock level, reward chances and ranges from a map of remote
 * parameters. Initialize has AdGuyOfferValueData.Parse build a complete new object and only then
 * stores it in AdGuyOfferValues, so readers never see a half-read set. The getters of that object
 * supply fallbacks for rewards and cooldowns that were not configured.
 */
using System.Globalization;
using static Solvane.AdGuyOfferRewardRandomizer;

namespace Solvane;

/// <summary>The advertising guy's remote parameters; while none have been read, the game's own balancing answers.</summary>
public static class AdGuyOfferConfig
{
    public const string OFFER_TIME = "addGuyOfferTimeValue";
    public const string COOLDOWN_NOT_USED = "addGuyOfferCoolDownWhenPreviousNotUsed";
    public const string COOLDOWN_USED = "addGuyOfferCoolDownWhenPreviousUsed";
    public const string COOLDOWN_USED_FIRST_VALUES = "addGuyOfferCoolDownWhenPreviousUsed_FirstValues";
    public const string UNLOCK_LEVEL = "addGuyOfferUnlockLevel";
    public const string ITEM_CHANCE = "addGuyOfferItemChance_";
    public const string RANGE = "addGuyOfferMinMaxRange_";
    public const int RANGE_PARAMETERS_AMOUNT = 2;

    public static AdGuyOfferValueData? AdGuyOfferValues { get; set; }

    /// <summary>A parameter map that cannot be read leaves the previous values in force.</summary>
    public static void Initialize(IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            // Parse throws before the assignment when a required key is missing or a number cannot
            // be read, which is what keeps the old values.
            AdGuyOfferValues = AdGuyOfferValueData.Parse(parameters);
        }
        catch (Exception error) when (error is FormatException or KeyNotFoundException or OverflowException)
        {
            Log.Error(error.Message);
        }
    }
}

/// <param name="Min">Drawn from, included.</param>
/// <param name="Max">Not included.</param>
public sealed record RangeAdGuyOfferValues(int Min, int Max)
{
    /// <summary>
    /// "3;7" gives draws from 3 to 6. Any other number of parts, or a part that is no whole number,
    /// gives null, and the caller leaves that range out.
    /// </summary>
    public static RangeAdGuyOfferValues? Parse(string text) =>
        text.Split(';') is [var min, var max]
        && int.TryParse(min, CultureInfo.InvariantCulture, out var low)
        && int.TryParse(max, CultureInfo.InvariantCulture, out var high)
            ? new(low, high)
            : null;
}

public sealed class AdGuyOfferValueData
{
    public int OfferTimeValue { get; set; }
    public int UnlockLevel { get; set; }
    public int offerCoolDownWhenPreviousNotUsed;
    public int offerCoolDownWhenPreviousUsed;
    /// <summary>
    /// Pauses for the first used offers, in order. With 60 and 300 here, index 0 gives 60 and index
    /// 1 gives 300; index 2, and also -1, gives offerCoolDownWhenPreviousUsed.
    /// </summary>
    public List<int> offerCoolDownWhenPreviousUsed_FirstValues = [];
    public Dictionary<AdGuyRewardType, int> rewardsChances = [];
    public Dictionary<AdGuyRewardType, RangeAdGuyOfferValues> rewardsRanges = [];

    public static AdGuyOfferValueData Parse(IReadOnlyDictionary<string, object> parameters)
    {
        // These four keys are required: a missing one throws a KeyNotFoundException and the whole
        // map is refused.
        var values = new AdGuyOfferValueData
        {
            OfferTimeValue = Number(parameters, AdGuyOfferConfig.OFFER_TIME),
            offerCoolDownWhenPreviousNotUsed = Number(parameters, AdGuyOfferConfig.COOLDOWN_NOT_USED),
            offerCoolDownWhenPreviousUsed = Number(parameters, AdGuyOfferConfig.COOLDOWN_USED),
            UnlockLevel = Number(parameters, AdGuyOfferConfig.UNLOCK_LEVEL),
        };
        // Optional: a missing key or an empty text leaves the list empty, so the general pause
        // holds from the first offer on. A part that is no whole number refuses the map.
        if (
            parameters.TryGetValue(AdGuyOfferConfig.COOLDOWN_USED_FIRST_VALUES, out var first)
            && Text(first) is { Length: > 0 } list
        )
            values.offerCoolDownWhenPreviousUsed_FirstValues =
            [
                .. list.Split(';').Select(part => int.Parse(part, CultureInfo.InvariantCulture)),
            ];
        // Chances and ranges carry the reward type in the key, so the whole map is searched; keys
        // that fit neither prefix are passed over.
        foreach (var (key, value) in parameters)
        {
            // Decimals are cut off, so "12.7" counts as 12. An unreadable chance refuses the map,
            // while an unreadable range is only skipped.
            if (Suffix(key, AdGuyOfferConfig.ITEM_CHANCE) is { } chanceType)
                values.rewardsChances[chanceType] = (int)float.Parse(Text(value), CultureInfo.InvariantCulture);
            else if (
                Suffix(key, AdGuyOfferConfig.RANGE) is { } rangeType
                && RangeAdGuyOfferValues.Parse(Text(value)) is { } range
            )
                values.rewardsRanges[rangeType] = range;
        }
        return values;
    }

    /// <summary>The pause after the used offer at this index (the first is 0).</summary>
    public int GetOffferCoolDownWhenPreviousUsed(int index) =>
        index >= 0 && index < offerCoolDownWhenPreviousUsed_FirstValues.Count
            ? offerCoolDownWhenPreviousUsed_FirstValues[index]
            : offerCoolDownWhenPreviousUsed;

    public int GetOffferCoolDownWhenPreviousNotUsed(int index) => offerCoolDownWhenPreviousNotUsed;

    /// <summary>
    /// -1 marks a type without a configured chance, as distinct from a configured 0.
    /// </summary>
    public int GetRewardChance(AdGuyRewardType type) => rewardsChances.GetValueOrDefault(type, -1);

    /// <summary>
    /// Without a configured range both bounds are 1 and the result is false, so callers can tell
    /// this from a range that was read.
    /// </summary>
    public bool GetRewardRange(AdGuyRewardType type, out int min, out int max)
    {
        if (rewardsRanges.TryGetValue(type, out var range))
        {
            (min, max) = (range.Min, range.Max);
            return true;
        }
        (min, max) = (1, 1);
        return false;
    }

    static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Goes through float so that "3600.0" is accepted as well as 3600; a fraction is cut off.
    /// Whole numbers stay exact up to 16,777,216.
    /// </summary>
    static int Number(IReadOnlyDictionary<string, object> parameters, string key) =>
        (int)float.Parse(Text(parameters[key]), CultureInfo.InvariantCulture);

    /// <summary>
    /// The rest of the key must be exactly a member's name, case included. Enum.Parse alone would
    /// also take digits, hence the check against the names first.
    /// </summary>
    static AdGuyRewardType? Suffix(string key, string prefix) =>
        key.StartsWith(prefix, StringComparison.Ordinal)
        && Enum.GetNames<AdGuyRewardType>().Contains(key[prefix.Length..])
            ? Enum.Parse<AdGuyRewardType>(key[prefix.Length..])
            : null;
}
