/*
 * Fills an element with its needs, duration and payout, along one of two paths. FromScript takes
 * them from a scripted order through SetData, with fixed rewards; RandomizeData draws them and
 * then has CalcRewards work out the rewards. CalcRewards reads the needs, TreatTime and
 * RandomRewardMultiplier from the element, so these must be set before it runs. Both paths get
 * their time from DrawTreatTime, which a scripted time may then replace.
 */
using static Solvane.BeautyPackConfig;

namespace Solvane;

public partial class BeautyPackElement
{
    /// <summary>
    /// Tiers count from 1, and this is also the highest index read from the tier table.
    /// </summary>
    const int EnhancementTiers = 3;

    public static BeautyPackElement FromScript(BeautyPackDataInfo scripted, TreatmentType type)
    {
        var needs = scripted.RequiredItems.ConvertAll(need => new BeautyPackElementRequiredItem(
            ResourcesHolder.val.GetItemInfos(need.item),
            need.amount
        ));
        // Enhancements are set apart for Relax treatments; for other types the list is empty and
        // they stay among the ordinary items.
        var enhancements = needs.FindAll(need => type == TreatmentType.Relax && need.IsEnhancement);
        var element = new BeautyPackElement(scripted.TreatmentType, TreatmentStage.Treat);
        // Except compares by reference here, and each need was created separately above, so two
        // script entries for the same item both survive.
        element.SetData(type, [.. needs.Except(enhancements)], scripted.ExpReward, scripted.CoinReward, enhancements);
        // Has to follow SetData, which draws a time of its own and would overwrite the scripted
        // one.
        if (scripted.TreatmentTime != BeautyPackDataInfo.DrawnTime)
            element.OverrideTretmentTime(scripted.TreatmentTime);
        return element;
    }

    public void SetData(
        TreatmentType type,
        List<BeautyPackElementRequiredItem> items,
        int expReward,
        int coinReward,
        List<BeautyPackElementRequiredItem> enhancements
    )
    {
        requiredItems = items;
        requiredEnhancements = enhancements;
        TreatTime = DrawTreatTime(type, includeLastStep: true);
        CoinReward = coinReward;
        ExpReward = expReward;
    }

    public void RandomizeData(TreatmentType type, SolvaneCharacterInfo client, string hutTag, int treatmentNumber)
    {
        var level = GameState.Instance.actualLevel;
        requiredItems = new OrderItemPicker(type, TreatRoom, level, client.AutoDiscardTime).Pick();
        // For types other than Relax the enhancement list is left as it was, which is empty on a
        // new element.
        if (type == TreatmentType.Relax)
            requiredEnhancements = [.. DrawEnhancements(hutTag, treatmentNumber, level)];
        TreatTime = DrawTreatTime(type, includeLastStep: false);
        RandomRewardMultiplier = GameState.RandomFloat(
            AlgorithmHolder.GetRandomRewardMultiplierMinValue(type),
            AlgorithmHolder.GetRandomRewardMultiplierMaxValue(type)
        );
        RandomCoinRewardFactor = 1;
        CalcRewards(type);
    }

    /// <summary>Coins repay what went into the items; experience repays the time that went into them.</summary>
    public void CalcRewards(TreatmentType type)
    {
        // Production time is cut to whole seconds per piece before multiplying: three pieces at
        // 90.5 seconds count 270, not 271.
        var productionSeconds = Needs.Sum(need => need.Amount * (int)need.Item.ProductionTime);
        var experienceAlreadyPaid = Needs.Sum(need => need.Amount * need.Item.EXP);

        // With a ratio of 0.1, 120 seconds of treatment, 300 of production and items worth 12
        // experience, this is 0.1 * 420 - 12 = 30.
        var effort =
            AlgorithmHolder.GetServiceTimeXPRatio(type) * (TreatTime + productionSeconds) - experienceAlreadyPaid;
        var experience = MathF.Pow(effort, AlgorithmHolder.GetXPPow(type));
        // Items can pay more experience than the time is worth, which makes the effort negative,
        // and a negative number to a fractional power is NaN. An infinite result is caught as
        // well; both continue as 1.
        if (!float.IsFinite(experience))
            experience = 1;
        experience *= AlgorithmHolder.GetServiceFunXPRangeMultiplier(type);
        // The lower bound is the configured minimum or 1, whichever is larger, so a treatment pays
        // at least one point. The fraction is cut after that.
        ExpReward = (int)MathF.Max(experience, Math.Max(1, AlgorithmHolder.GetServiceMinXPValue(type)));

        // Rounded up, and at least 1: a multiplier of 1.2 on a cost of 28 gives 33.6, paid as 34.
        CoinReward = MathF.Max(
            1,
            MathF.Ceiling(RandomRewardMultiplier * Needs.Sum(need => Cost(need.Item, need.Amount)))
        );
    }

    /// <summary>An item's value and that of its ingredients, which count once whatever the amount.</summary>
    static int Cost(ItemDatabaseEntry item, int amount) =>
        (int)(AlgorithmHolder.GerPrerequisitesCostMultiplier(item.reference.type) * (item.defaultPrice * amount))
        + item.Prerequisities.Sum(ingredient => Cost(ingredient.item, ingredient.amount));

    /// <summary>
    /// Draws at most one enhancement per tier, so up to three, and none where the table has no
    /// values for this hut, treatment number and level.
    /// </summary>
    IEnumerable<BeautyPackElementRequiredItem> DrawEnhancements(string hutTag, int treatmentNumber, int level)
    {
        if (AlgorithmHolder.GetRequiredEnhancementsValues(hutTag, treatmentNumber, level) is not { } values)
            yield break;
        for (var tier = 1; tier <= EnhancementTiers; tier++)
        {
            var row = values.tiersData[tier];
            // The second test is needed for a chance of 0, because a draw of exactly 0 is not
            // greater than it and would pass.
            if (Rng.Value > row.chance || row.chance <= 0)
                continue;
            var amount = Rng.Range(row.min_amount, row.max_amount + 1);
            // An enhancement that lists no treatments suits every room; otherwise the list must
            // contain this element's room.
            var candidates = ResourcesHolder
                .val.GetEnhancedItemsByTierOnCurrentLevel(tier)
                .Select(item => (EnhancedResourceInfo)ResourcesHolder.val.GetItemInfos(item))
                .Where(item => !item.supportedTreatements.Any() || item.supportedTreatements.Contains(TreatRoom))
                .ToList();
            if (amount >= 1 && candidates.Count > 0)
                yield return new(candidates[Rng.Range(0, candidates.Count)], amount);
        }
    }

    /// <summary>
    /// Gives a whole multiple of the step. With 60 to 120 in steps of 30 the division yields 2 and
    /// 4, and the upper bound is exclusive, so 60 or 90 is drawn; includeLastStep raises the bound
    /// to 5 and lets 120 in.
    /// </summary>
    int DrawTreatTime(TreatmentType type, bool includeLastStep)
    {
        // The room must be in the drawer database, since its tag is read next.
        var room = ResourcesHolder.val.drawerDatabase.GetTreatRoomWithType(TreatRoom)!;
        if (AlgorithmHolder.GetTreatmentTimeParameters(type, room.Tag) is [var min, var max, var step, ..])
            return GameState.RandomNumber(min / step, (max + 1) / step + (includeLastStep ? 1 : 0)) * step;
        // Without parameters for the type, the room's own range is used; its upper end can be
        // drawn here whatever includeLastStep says.
        var divisor = AlgorithmHolder.GetServiceTimeDivValue();
        return GameState.RandomNumber(room.ItemTimeMin / divisor, room.ItemTimeMax / divisor + 1) * divisor;
    }
}
