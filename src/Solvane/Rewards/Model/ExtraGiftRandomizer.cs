/*
 * Rolls for a bonus gift when something is collected. GetExtraGift reads the staff member's skill
 * modifier, rolls against the total chance, draws one kind from a weighted list, draws an amount
 * and builds the matching reward. Null from any of these steps means no gift. The reward is only
 * returned, so granting it is left to the caller.
 */
namespace Solvane;

public enum ExtraGiftSource
{
    Default,
    Harvest,
    CollectTreatment,
    CollectMakers,
}

/// <summary>Decides whether a staff member's skill adds a gift to what the player collects, and which.</summary>
public static class ExtraGiftRandomizer
{
    /// <summary>
    /// Tool turns these names into SpecialItemsIndexes by text, so a tool's name must be the same
    /// in both enums. Diamond and SkillUpgradeCard are handled before that step.
    /// </summary>
    public enum ExtraGiftType
    {
        Default,
        Axe,
        Blueprint,
        Bolt,
        Brick,
        Diamond,
        Dynamite,
        Hammer,
        Hoe,
        Measure,
        Screwdriver,
        SkillUpgradeCard,
    }

    public static GiftReward? GetExtraGift(
        StoryCharacter.StoryCharacterTag storyCharacterTag,
        ExtraGiftSource giftSource
    )
    {
        // Every source other than CollectTreatment, Default included, uses the collecting skill.
        var skill =
            giftSource == ExtraGiftSource.CollectTreatment
                ? ModificatorType.ServiceBonusReward
                : ModificatorType.CollectingBonusReward;
        var modifier = UniversityModificatorsController.Instance.GetModificatorValue(storyCharacterTag, skill, 0);
        if (modifier == 0)
            return null;

        var data = AlgorithmHolder.GetExtraGiftData(giftSource);
        if (GameState.RandomNumber(0, 100) > Percent(modifier * data.initalTotalChance.Value))
            return null;

        // Drawn before the weighting, so that the card kind can be left out when there are no
        // cards to give; this is what makes the later cards! hold.
        var cards = DrawSkillCards();
        // Each kind is repeated once per percent of its chance, so the chances need not add up to
        // 100: with 0.25 and 0.5 the list has 25 and 50 entries, and the first kind wins one draw
        // in three. Only a chunk's first entry counts, and it must exist.
        var weighted = Candidates(data)
            .Where(candidate => candidate.Kind != ExtraGiftType.SkillUpgradeCard || cards != null)
            .Select(candidate => (candidate.Kind, Row: candidate.Chunk.Entries[0]))
            .SelectMany(candidate => Enumerable.Repeat(candidate, Percent(candidate.Row.Chance)))
            .ToList();
        if (weighted.Count == 0)
            return null;

        var (kind, row) = weighted[GameState.RandomNumber(0, weighted.Count)];
        // The bound is exclusive, so the 1 brings Max into range: Min 1 and Max 3 give 1, 2 or 3.
        var amount = GameState.RandomNumber(row.Min, row.Max + 1);
        // The amount test stands first and so applies to all kinds. For a skill card the amount
        // only decides whether there is a gift; the card reward brings its own.
        return kind switch
        {
            _ when amount < 1 => null,
            ExtraGiftType.Diamond => new GiftRewardDiamond(amount),
            ExtraGiftType.SkillUpgradeCard => cards![GameState.RandomNumber(0, cards.Count)],
            _ => new GiftRewardMixture(amount, Tool(kind)),
        };
    }

    /// <summary>
    /// Whole percent, cut off rather than rounded, and held within 0 to 100: 0.125 becomes 12 and
    /// 1.5 becomes 100.
    /// </summary>
    static int Percent(float fraction) => (int)Math.Clamp(fraction * 100, 0, 100);

    static List<GiftReward>? DrawSkillCards() =>
        ServiceCardsDynamicReward.Instance.GetRewards(BoxAssetsDatabase.BoxAssetsType.SpecialItem, int.MaxValue, false)
            is { Count: > 0 } cards
            ? cards
            : null;

    static (ExtraGiftType Kind, BaseConfigGenerator.MinMaxChanceChunk Chunk)[] Candidates(
        ExtraGiftConfigGenerator.Data data
    ) =>
        [
            (ExtraGiftType.Axe, data.axe),
            (ExtraGiftType.Blueprint, data.blueprint),
            (ExtraGiftType.Bolt, data.bolt),
            (ExtraGiftType.Brick, data.brick),
            (ExtraGiftType.Diamond, data.diamond),
            (ExtraGiftType.Dynamite, data.dynamite),
            (ExtraGiftType.Hammer, data.hammer),
            (ExtraGiftType.Hoe, data.hoe),
            (ExtraGiftType.Measure, data.measure),
            (ExtraGiftType.Screwdriver, data.screwdriver),
            (ExtraGiftType.SkillUpgradeCard, data.skillUpgradeCard),
        ];

    /// <summary>
    /// Enum.Parse throws when SpecialItemsIndexes has no member of that name.
    /// </summary>
    static ItemRef Tool(ExtraGiftType tool) => Enum.Parse<SpecialItemsIndexes>(tool.ToString()).Ref();
}
