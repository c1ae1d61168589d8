/*
 * Turns the parameters of a store box into a list of rewards. LootBoxParser reads the loosely
 * typed dictionary into a LootBoxData, and throws InvalidDataException when the dictionary or the
 * product id is missing, which LootBoxManager catches and logs. LootBoxRandomizer then draws the
 * rewards, afresh on each call, so a caller that shows and grants the same rewards has to keep the
 * list. The built-in winter box goes through the same two steps.
 */
using System.Globalization;

namespace Solvane;

/// <summary>A box sold in the store, with an amount and a chance in percent for each kind of reward.</summary>
public sealed class LootBoxData
{
    /// <summary>
    /// LootBoxManager saves these fields as JSON by name while a purchase is pending, so a renamed
    /// field would read back as 0 from a box already stored. From the parser, amounts are 0 or more
    /// and chances 0 to 100.
    /// </summary>
    public int coins,
        coinsChance,
        hearts,
        heartsChance;
    /// <summary>
    /// The store's product id; LootBoxManager compares it with the granted id to decide which box
    /// is owed.
    /// </summary>
    public string iap = "";
    public int shovels,
        shovelsChance,
        storageTools,
        storageToolsChance,
        tankTools,
        tankToolsChance;
}

/// <summary>Reads a box from the parameters of its decision point.</summary>
public static class LootBoxParser
{
    /// <summary>
    /// A key that does not match is taken as absent, which yields the fallback rather than an
    /// error. Only the product id is required.
    /// </summary>
    public const string iapProduct = "iapProduct",
        box = "lootBoxType",
        standard_booster = "lootBoxStandardBooster",
        standard_booster_chance = "lootBoxStandardBoosterChance",
        standard_booster_amount = "lootBoxStandardBoosterAmount",
        premium_booster = "lootBoxPremiumBooster",
        premium_booster_chance = "lootBoxPremiumBoosterChance",
        premium_booster_amount = "lootBoxPremiumBoosterAmount",
        hearts = "hardCurrency",
        hearts_chance = "lootBoxHardCurrencyChance",
        coins = "softCurrency",
        coins_chance = "lootBoxSoftCurrencyChance",
        shovels = "lootBoxShovels",
        shovels_chance = "lootBoxShovelsChance",
        positive_energy = "lootBoxPositiveEnergy",
        positive_energy_chance = "lootBoxPositiveEnergyChance",
        tank_tools = "lootBoxTankTools",
        tank_tools_chance = "lootBoxTankToolsChance",
        storage_tools = "lootBoxStorageTools",
        storage_tools_chance = "lootBoxStorageToolsChance",
        time_of_promo = "lootBoxTimeOfPromo",
        iap_discount = "lootBoxIapDiscount";

    public const string INPUT_DATA_NULL_MESSAGE = "input_data_null",
        IAP_PRODUCT_REQUIRED = "iap_product_required";

    public static LootBoxData Parse(IReadOnlyDictionary<string, object>? parameters)
    {
        if (parameters is null)
            ThrowException(INPUT_DATA_NULL_MESSAGE);
        // The value is read as text, so a null value becomes an empty string and is refused like a
        // missing key.
        if (!parameters!.TryGetValue(iapProduct, out var product) || $"{product}" is not { Length: > 0 } id)
            throw ThrowException(IAP_PRODUCT_REQUIRED);
        return new()
        {
            iap = id,
            hearts = ValidatePositiveInt(hearts, parameters, 0),
            heartsChance = ValidateInt_0_100(hearts_chance, parameters, 0),
            coins = ValidatePositiveInt(coins, parameters, 0),
            coinsChance = ValidateInt_0_100(coins_chance, parameters, 0),
            shovels = ValidatePositiveInt(shovels, parameters, 0),
            shovelsChance = ValidateInt_0_100(shovels_chance, parameters, 0),
            tankTools = ValidatePositiveInt(tank_tools, parameters, 0),
            tankToolsChance = ValidateInt_0_100(tank_tools_chance, parameters, 0),
            storageTools = ValidatePositiveInt(storage_tools, parameters, 0),
            storageToolsChance = ValidateInt_0_100(storage_tools_chance, parameters, 0),
        };
    }

    /// <summary>Absent: the default; text that is not a whole number, or a negative one: 0.</summary>
    public static int ValidatePositiveInt(string key, IReadOnlyDictionary<string, object> parameters, int fallback)
    {
        // The fallback is returned as given, without the clamp below.
        if (!parameters.TryGetValue(key, out var value))
            return fallback;
        // Formatting to text first lets numbers and numeric strings through alike: 5 and "5" give
        // 5, while "-3", "2.5" and a value too large for an int give 0.
        return int.TryParse($"{value}", NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? Math.Max(0, number)
            : 0;
    }

    /// <summary>
    /// Only the upper end is clamped here, since the inner call already raises negatives to 0:
    /// "150" gives 100. A fallback above 100 is capped too.
    /// </summary>
    public static int ValidateInt_0_100(string key, IReadOnlyDictionary<string, object> parameters, int fallback) =>
        Math.Min(100, ValidatePositiveInt(key, parameters, fallback));

    /// <summary>
    /// Throws by itself and never returns; the return type lets a caller write throw before the
    /// call where the compiler must see that the path ends.
    /// </summary>
    public static Exception ThrowException(string message) => throw new InvalidDataException(message);
}

/// <summary>Draws what a box holds: each kind, and each tool on its own, wins when a draw of 0 to 100 is at most its chance.</summary>
public static class LootBoxRandomizer
{
    static readonly int[] TankTools =
    [
        (int)SpecialItemsIndexes.Brick,
        (int)SpecialItemsIndexes.Screwdriver,
        (int)SpecialItemsIndexes.Bolt,
    ];

    static readonly int[] StorageTools =
    [
        (int)SpecialItemsIndexes.Hammer,
        (int)SpecialItemsIndexes.Blueprint,
        (int)SpecialItemsIndexes.Measure,
    ];

    /// <summary>
    /// The list keeps a fixed order and leaves out what was not won, so it may be empty and holds
    /// at most nine entries: diamonds, coins, shovels and six tools.
    /// </summary>
    public static List<GiftReward> Get(LootBoxData box)
    {
        List<GiftReward> rewards = [];
        // An absent kind has amount 0, so the test above 0 drops it even when the draw wins.
        if (RandomizeReward(box.hearts, box.heartsChance) is > 0 and var diamonds)
            rewards.Add(new GiftRewardDiamond(diamonds));
        if (RandomizeReward(box.coins, box.coinsChance) is > 0 and var coins)
            rewards.Add(new GiftRewardCoin(coins));
        if (RandomizeReward(box.shovels, box.shovelsChance) is > 0 and var shovels)
            rewards.Add(new GiftRewardShovel(shovels));
        AddTools(TankTools, box, rewards, box.tankTools, box.tankToolsChance);
        AddTools(StorageTools, box, rewards, box.storageTools, box.storageToolsChance);
        return rewards;
    }

    /// <summary>The amount, or 0 when a draw from 0 to 100 inclusive exceeds the chance.</summary>
    public static int RandomizeReward(int amount, int chance) => Rng.Source.Next(0, 101) > chance ? 0 : amount;

    /// <summary>
    /// Each winning tool gets the full amount: with amount 5, chance 50 and draws of 20, 70 and 50,
    /// the first and third tools come as 5 each and the second not at all.
    /// </summary>
    public static void AddTools(
        int[] specialItemIndexes,
        LootBoxData box,
        List<GiftReward> rewards,
        int amount,
        int chance
    )
    {
        foreach (var index in specialItemIndexes)
            if (RandomizeReward(amount, chance) is > 0 and var won)
                rewards.Add(new GiftRewardStorageUpgrader(won, index));
    }
}

/// <summary>
/// The built-in box of the winter island event, in the form a remote box comes in. The parser reads the currencies,
/// shovels and tools with their chances; the boosters, positive energy, promotion and discount ride along unread.
/// </summary>
public static class GlobalEventXmasLootBoxConfig
{
    /// <summary>
    /// The product "none" is enough to pass the parser's check for a non-empty id. The box yields
    /// 100 diamonds and 10 shovels each time, as no draw exceeds 100; the 500 coins come on draws
    /// of 0 to 70.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, object> Data = new Dictionary<string, object>
    {
        [LootBoxParser.iapProduct] = "none",
        [LootBoxParser.box] = "xmas",
        [LootBoxParser.standard_booster] = "RANDOM",
        [LootBoxParser.standard_booster_chance] = "50",
        [LootBoxParser.standard_booster_amount] = "2",
        [LootBoxParser.premium_booster] = "HAPPYHOUR",
        [LootBoxParser.premium_booster_chance] = "100",
        [LootBoxParser.premium_booster_amount] = "1",
        [LootBoxParser.hearts] = "100",
        [LootBoxParser.hearts_chance] = "100",
        [LootBoxParser.coins] = "500",
        [LootBoxParser.coins_chance] = "70",
        [LootBoxParser.shovels] = "10",
        [LootBoxParser.shovels_chance] = "100",
        [LootBoxParser.positive_energy] = "10",
        [LootBoxParser.positive_energy_chance] = "50",
        [LootBoxParser.tank_tools] = "5",
        [LootBoxParser.tank_tools_chance] = "50",
        [LootBoxParser.storage_tools] = "5",
        [LootBoxParser.storage_tools_chance] = "50",
        [LootBoxParser.time_of_promo] = "0",
        [LootBoxParser.iap_discount] = "0",
    };
}
