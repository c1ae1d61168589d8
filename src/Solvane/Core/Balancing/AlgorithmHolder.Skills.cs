/*
 * Works out how far a staff member's skills can go and how many upgrade cards the player should
 * have by now. Configuration rows come delivered or authored, and StaffRow finds the one for a
 * character through their treatment room. The card target is built in steps: the sum of all
 * upgrades is spread evenly over a number of levels, the upgrades due by a level are priced one by
 * one, and GetCardsAmountToGet compares that with the cards collected. Separately, DrawCap limits
 * the cards in a box by a random draw from the range for its type.
 */
using static Solvane.BoxAssetsDatabase;
using static Solvane.StoryCharacter;

namespace Solvane;

public static partial class AlgorithmHolder
{
    /// <summary>
    /// The rows of these skills are in the main university configuration, not in a staff row, so
    /// they have the same values for every character. GetTotalSumOfUpgrades divides them among the
    /// staff for that reason.
    /// </summary>
    private static readonly ModificatorType[] SharedSkills =
    [
        ModificatorType.SaltProductionTime,
        ModificatorType.ClayProductionTime,
        ModificatorType.OrchardProductionTime,
    ];

    public static UniversityConfigGenerator.Data GetUniversityUpgradeChanceData(int level) =>
        Delivered<UniversityConfigGenerator.Data>(
            UniversityConfig.universityValues?.GetGroupedUpgradeChanceForLevel(level)
        ) ?? FallbackConfigManager.GetUniversityUpgradeChanceConfigData(level);

    public static UniversityMainConfigGenerator.Data GetUniversityMainConfigData() =>
        Delivered<UniversityMainConfigGenerator.Data>(UniversityConfig.universityValues?.GetGroupedMainData())
        ?? FallbackConfigManager.GetUniversityMainConfigData();

    public static UniversityTreatmentConfigGenerator.Data GetUniversityTreatmentConfigData(
        TreatmentRoomType roomType
    ) =>
        Delivered<UniversityTreatmentConfigGenerator.Data>(
            UniversityConfig.universityValues?.GetGroupedTreatmentData(roomType)
        ) ?? FallbackConfigManager.GetUniversityTreatmentConfigData(roomType);

    /// <summary>Draws how many service cards a box may hold.</summary>
    public static int GetCardCap(BoxAssetsType boxType)
    {
        // The ranges hold a minimum and a maximum, and one is drawn from at each call, so a caller
        // that needs a stable cap must keep the result.
        var caps = GetUniversityMainConfigData();
        return DrawCap(
            boxType,
            caps.cardCapInStoryBox_Min0_Max1,
            caps.cardCapInVIPBox_Min0_Max1,
            caps.cardCapInTreasureBox_Min0_Max1,
            caps.cardCapInSocialGift_Min0_Max1
        );
    }

    /// <summary>Draws how many different rooms' cards a box may hold.</summary>
    public static int GetTreatmentCap(BoxAssetsType boxType)
    {
        var caps = GetUniversityMainConfigData();
        return DrawCap(
            boxType,
            caps.treatmentCapInStoryBox_Min0_Max1,
            caps.treatmentCapInVIPBox_Min0_Max1,
            caps.treatmentCapInTreasureBox_Min0_Max1,
            caps.treatmentCapInSocialGift_Min0_Max1
        );
    }

    /// <summary>
    /// Upgrade numbers start at 0 in the card target. With parameters 2 and 3, the upgrades 0, 1
    /// and 2 cost 3, 5 and 7 cards.
    /// </summary>
    public static int GetUpgradeCostInCards(StoryCharacterTag tag, int upgradeNumber)
    {
        var line = StaffRow(tag).upgradeCardCost_ParamA_ParamB.Values;
        return Numbers.ToInt(line[0] * upgradeNumber + line[1]);
    }

    /// <summary>
    /// The row stores thousands, so 12.5 stands for 12500 experience.
    /// </summary>
    public static int GetTotalXPForAllUpgrades(StoryCharacterTag tag) =>
        Numbers.ToInt(StaffRow(tag).totalXPForAllUpgradesDividedBy1000.Value * 1000);

    /// <summary>
    /// Index 0 is the step, 1 the minimum player level and 2 the maximum upgrade level. The tag has
    /// no effect on the three shared skills.
    /// </summary>
    public static int GetModificatorValue(StoryCharacterTag tag, ModificatorType modificatorType, int index)
    {
        var row = modificatorType switch
        {
            ModificatorType.ChitChatReward => StaffRow(tag).modificator_chitChatReward_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.ServiceBonusReward => StaffRow(
                tag
            ).modificator_serviceBonusReward_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.CollectingBonusReward => StaffRow(
                tag
            ).modificator_collectingBonusReward_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.MakerProductionTime => StaffRow(
                tag
            ).modificator_makerProductionTime_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.XPReward => StaffRow(tag).modificator_xpReward_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.CoinReward => StaffRow(tag).modificator_coinReward_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.SaltProductionTime =>
                GetUniversityMainConfigData().modificator_saltProductionTime_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.ClayProductionTime =>
                GetUniversityMainConfigData().modificator_clayProductionTime_Step0MinLevel1MaxUpgradeLevel2,
            ModificatorType.OrchardProductionTime =>
                GetUniversityMainConfigData().modificator_orchardProductionTime_Step0MinLevel1MaxUpgradeLevel2,
            _ => null,
        };
        // A type without a row answers 1 whatever the index, so it would also count as one upgrade
        // in a sum.
        return row is null ? 1 : Numbers.ToInt(row.Values[index]);
    }

    public static int GetModificatorStep(StoryCharacterTag tag, ModificatorType modificatorType) =>
        GetModificatorValue(tag, modificatorType, 0);

    public static int GetModificatorMinPlayerLevel(StoryCharacterTag tag, ModificatorType modificatorType) =>
        GetModificatorValue(tag, modificatorType, 1);

    public static int GetModificatorMaxUpgradeLevel(StoryCharacterTag tag, ModificatorType modificatorType) =>
        GetModificatorValue(tag, modificatorType, 2);

    /// <summary>1 to 5, or -1 below the first star.</summary>
    public static int GetStarForUpgradeLevel(StoryCharacterTag tag, int upgradeLevel) =>
        Stars(tag).Values.FindLastIndex(threshold => threshold <= upgradeLevel) is >= 0 and var index ? index + 1 : -1;

    /// <summary>The upgrades that earn a star, 1 to 5; -1 for any other.</summary>
    public static int GetUpgradesAmountForStar(StoryCharacterTag tag, int star) =>
        star < 1 ? -1 : ValueAt(Stars(tag), star - 1) ?? -1;

    /// <summary>A staff member's own upgrades and an equal share of those of the shared skills.</summary>
    public static int GetTotalSumOfUpgrades(StoryCharacterTag tag)
    {
        // One value of the room enum is left out of the staff count. The division below is between
        // integers and drops the remainder: shared maxima of 20 among 6 staff add 3 to each.
        var staffCount = Enum.GetValues<TreatmentRoomType>().Length - 1;
        // Default has no row and would add 1 to the sum, and the shared skills are already counted
        // through their share.
        var ownSkills = Enum.GetValues<ModificatorType>().Except([ModificatorType.Default, .. SharedSkills]);
        return SharedSkills.Sum(skill => GetModificatorMaxUpgradeLevel(tag, skill)) / staffCount
            + ownSkills.Sum(skill => GetModificatorMaxUpgradeLevel(tag, skill));
    }

    /// <summary>Over how many levels a staff member's upgrades are meant to be spread.</summary>
    public static int GetNormalizedLevelsToGainXP(StoryCharacterTag tag, int startingLevel) =>
        GameState.GetLevelAmountForXP(GetTotalXPForAllUpgrades(tag), startingLevel);

    /// <summary>
    /// The starting level itself counts as the first step, hence the + 1. With 20 upgrades over 10
    /// levels from level 5, the target is 2 at level 5 and 6 at level 7. The cast keeps the
    /// fraction of upgrades per level, and the lower bound matters because Enumerable.Range throws
    /// on the negative count that an earlier level would give.
    /// </summary>
    public static int GetTargetUpgradeCountOnLevel(StoryCharacterTag tag, int level, int startingLevel) =>
        Math.Max(
            0,
            Numbers.ToInt(
                (float)GetTotalSumOfUpgrades(tag)
                    / GetNormalizedLevelsToGainXP(tag, startingLevel)
                    * (level - startingLevel + 1)
            )
        );

    /// <summary>
    /// Adds the prices of upgrades 0 to target - 1. A target of 3 with prices 3, 5 and 7 makes 15
    /// cards.
    /// </summary>
    public static int GetTargetCardsOnLevel(StoryCharacterTag tag, int level, int startingLevel) =>
        Enumerable
            .Range(0, GetTargetUpgradeCountOnLevel(tag, level, startingLevel))
            .Sum(upgrade => GetUpgradeCostInCards(tag, upgrade));

    /// <summary>
    /// The cards that this level adds to the running target. At the starting level the previous
    /// target is 0, so the whole amount falls due.
    /// </summary>
    public static int GetRequiredCardsForLevel(StoryCharacterTag tag, int level, int startingLevel) =>
        Math.Max(
            0,
            GetTargetCardsOnLevel(tag, level, startingLevel) - GetTargetCardsOnLevel(tag, level - 1, startingLevel)
        );

    /// <summary>The cards by which the player is behind the target for their level and experience.</summary>
    public static int GetCardsAmountToGet(StoryCharacterTag tag, int totalCollectedCards, int startingLevel)
    {
        var player = GameState.Instance;
        var level = player.actualLevel;
        // The level's cards fall due in proportion to experience: 10 cards at 30 of 100 experience
        // make 3. Counting at least 1 experience and rounding up means that a level which needs
        // cards asks for one from its very start.
        var dueOnLevel =
            (float)(GetRequiredCardsForLevel(tag, level, startingLevel) * Math.Max(1, player.ExperienceAmount))
            / GameState.GetExpForLevel(level);
        // With 15 cards due from earlier levels, 3 on this one and 12 collected, 6 are missing. A
        // player ahead of the target gets 0, not a negative amount.
        return Math.Max(
            0,
            GetTargetCardsOnLevel(tag, level - 1, startingLevel) + Numbers.Ceil(dueOnLevel) - totalCollectedCards
        );
    }

    /// <summary>
    /// Nothing is kept between calls, so summing over the skills looks the row up again for each of
    /// them.
    /// </summary>
    private static UniversityTreatmentConfigGenerator.Data StaffRow(StoryCharacterTag tag) =>
        GetUniversityTreatmentConfigData(
            ResourcesHolder.val.storyCharactersDatabase.GetTreatmentRoomTypeWithCharacterTag(tag)
        );

    /// <summary>
    /// The thresholds must ascend, because the star is found as the last one reached: with 1, 5 and
    /// 10 as the first three and the rest higher, upgrade level 7 has star 2.
    /// </summary>
    private static BaseConfigGenerator.MultiValueData Stars(StoryCharacterTag tag) =>
        StaffRow(tag).stars_UpgradeLevelStar_1Star_2Star_3Star_4Star_5;

    /// <summary>
    /// Both service boxes share the premium range. A box type not listed gets the largest integer,
    /// which amounts to no cap.
    /// </summary>
    private static int DrawCap(
        BoxAssetsType boxType,
        BaseConfigGenerator.MultiValueData story,
        BaseConfigGenerator.MultiValueData premium,
        BaseConfigGenerator.MultiValueData treasure,
        BaseConfigGenerator.MultiValueData social
    ) =>
        boxType switch
        {
            BoxAssetsType.Story => DrawInclusive(story.Values),
            BoxAssetsType.Service2 or BoxAssetsType.Service3 => DrawInclusive(premium.Values),
            BoxAssetsType.TreasureChest => DrawInclusive(treasure.Values),
            BoxAssetsType.Social => DrawInclusive(social.Values),
            _ => int.MaxValue,
        };
}
