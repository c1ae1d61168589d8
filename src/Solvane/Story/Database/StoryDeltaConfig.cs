/*
 * Turns text parameters into two static holders: quest coin amounts by level, and six small talk
 * numbers. Each Initialize builds a whole new object and only then stores it, so a missing key or
 * an unreadable number is logged and leaves the earlier values, or null before the first success,
 * in place. GetStoryDynamicQuestCoinRewardAmountForLevel then answers from the parsed list.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The story's remote balancing: the coins of a dynamic chapter's quest, by level.</summary>
public static class StoryDeltaConfig
{
    public const string DYNAMIC_QUEST_COIN_REWARD_AMOUNTS_PARAMETER = "dynamicQuestCoinRewardAmounts";
    public const int PARAMETER_AMOUNT_PER_LEVEL = 1;

    public static StoryDeltaConfigValues? storyDeltaValues;

    public static void Initialize(IReadOnlyDictionary<string, string> parameters)
    {
        try
        {
            var parsed = StoryDeltaConfigValues.Parse(parameters[DYNAMIC_QUEST_COIN_REWARD_AMOUNTS_PARAMETER]);
            // Text without a usable entry parses to null and must not wipe values stored by an
            // earlier call.
            if (parsed is not null)
                storyDeltaValues = parsed;
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or OverflowException)
        {
            Log.Warning(error.Message);
        }
    }

    public sealed class StoryDeltaConfigValues
    {
        public List<(int Level, float Value)> dynamicQuestCoinRewardAmounts = [];

        /// <summary>Entries "level;value" apart by "?"; none when no entry is sound.</summary>
        public static StoryDeltaConfigValues? Parse(string? text)
        {
            if (string.IsNullOrEmpty(text))
                return null;
            var values = new StoryDeltaConfigValues();
            foreach (var entry in text.Split('?'))
            {
                // An entry needs exactly one level and one amount: "5;100" passes, while "5",
                // "5;100;7" and "5;100/200" are skipped. A well-shaped entry with a bad number,
                // such as "5;x", throws instead and so rejects the whole text.
                if (
                    entry.Split(';') is not [var level, var amounts]
                    || amounts.Split('/') is not { Length: PARAMETER_AMOUNT_PER_LEVEL } parts
                )
                    continue;
                values.dynamicQuestCoinRewardAmounts.Add(
                    (
                        (int)float.Parse(level, CultureInfo.InvariantCulture),
                        float.Parse(parts[0], CultureInfo.InvariantCulture)
                    )
                );
            }
            return values.dynamicQuestCoinRewardAmounts.Count == 0 ? null : values;
        }

        public float GetStoryDynamicQuestCoinRewardAmountForLevel(int level)
        {
            // Entries stay in text order, so levels must be listed ascending. With "1;100?5;250",
            // level 4 gives 100 and level 9 gives 250; level 0 finds nothing, and Max turns the -1
            // into the first entry. An empty list would throw, but Parse never returns one.
            var found = dynamicQuestCoinRewardAmounts.FindLastIndex(entry => entry.Level <= level);
            return dynamicQuestCoinRewardAmounts[Math.Max(found, 0)].Value;
        }
    }
}

/// <summary>The small talk's remote parameters; only the level it opens at is read.</summary>
public static class SmallTalkConfig
{
    public static SmallTalkValueData? smallTalkValueData;

    public sealed class SmallTalkValueData
    {
        public int SmallTalkBuffor;
        public int SmallTalkInterval0;
        public int SmallTalkInterval1;
        public int SmallTalkInterval2;
        public int smallTalkIntervalChangeValue;
        public int smallTalkUnlockLevel;
    }

    public static void Initialize(IReadOnlyDictionary<string, string> parameters)
    {
        try
        {
            // Reads through float, so "3.0" is accepted and "3.7" becomes 3.
            int Read(string key) => (int)float.Parse(parameters[key], CultureInfo.InvariantCulture);
            smallTalkValueData = new()
            {
                SmallTalkBuffor = Read("smallTalkBuffor"),
                SmallTalkInterval0 = Read("smallTalkInterval0"),
                SmallTalkInterval1 = Read("smallTalkInterval1"),
                SmallTalkInterval2 = Read("smallTalkInterval2"),
                smallTalkIntervalChangeValue = Read("smallTalkIntervalChangeValue"),
                smallTalkUnlockLevel = Read("smallTalkUnlockLevel"),
            };
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or OverflowException)
        {
            Log.Warning(error.Message);
        }
    }
}
