/*
 * Picks items in two rounds that share one budget of production time and one count of picks. The
 * constructor sets the budget, the longest production time and the least amount; Pick then runs
 * the rounds, and PickOne takes an item, pays for it from the budget and drops candidates that no
 * longer fit. The fields change while picking, so an instance serves for a single call of Pick.
 */
using static Solvane.BeautyPackConfig;

namespace Solvane;

/// <summary>
/// Chooses the items of one treatment within a budget of production time: first items made for the
/// room, then, by chance, items that suit any room.
/// </summary>
sealed class OrderItemPicker
{
    const int FallbackCropId = 10;

    /// <summary>The first fields' crop is kept out of massages while the player still needs it elsewhere.</summary>
    const int StarterCropId = 1;
    const int StarterCropLastLevel = 3;
    /// <summary>
    /// A premium order's budget is divided by this number, whether it has two treatments or three.
    /// </summary>
    const int PremiumTreatments = 3;

    readonly TreatmentType type;
    readonly TreatmentRoomType room;
    readonly int level;
    readonly int longestProduction;
    readonly int picks;
    readonly int leastAmount = 1;
    readonly List<BeautyPackElementRequiredItem> items = [];
    float budget;
    /// <summary>
    /// Lowered by the loops in Pick and also inside PickOne, so it can drop below zero.
    /// </summary>
    int picksLeft;

    public OrderItemPicker(TreatmentType type, TreatmentRoomType room, int level, float patience)
    {
        (this.type, this.room, this.level) = (type, room, level);
        longestProduction = AlgorithmHolder.GetServiceItemProductionTime(type, level);
        picks = AlgorithmHolder.GetServiceItemAmountInPackage(type, level);
        if (type == TreatmentType.Wave)
        {
            budget = AlgorithmHolder.GetServiceItemConst(type, picks) * longestProduction;
            return;
        }
        var most = AlgorithmHolder.GetTMaxPackages(patience, level, type);
        budget = most / PremiumTreatments;
        // The share of the shortest in the longest package time, applied to the longest production
        // time: 2 / 8 * 100 gives 25.
        leastAmount = Numbers.ToInt(
            MathF.Ceiling(AlgorithmHolder.GetTMinPackages(patience, level, type) / most * longestProduction)
        );
    }

    public List<BeautyPackElementRequiredItem> Pick()
    {
        var resources = ResourcesHolder.val;
        // At least one pick goes to the room's own items, even at a ratio of 0. With four picks
        // and a ratio of 0.6, 2.4 is cut to 2.
        var dedicatedPicks = Math.Max(
            1,
            Math.Min(picks, (int)MathF.Floor(AlgorithmHolder.GetServiceItemDedicatedRatio(type) * picks))
        );

        var dedicated = resources.EnumerateKnownItems(room, longestProduction, budget);
        if (room == TreatmentRoomType.Massage && level <= StarterCropLastLevel)
            dedicated.RemoveAll(item => item.reference is { type: ItemType.BaseItem, id: StarterCropId });
        picksLeft = dedicatedPicks;
        for (; picksLeft >= 1 && dedicated.Count > 0; picksLeft--)
            PickOne(dedicated, AlgorithmHolder.GetServiceDedicatedItemCapacity(type, room, level));

        // Fetched after the first round, so that it is filtered by the budget still left.
        var universal = resources.EnumerateUniversalKnownItems(longestProduction, budget);
        var chance = AlgorithmHolder.GetUniversalItemChance(type, level);
        // Adds to what the first round left over: unused picks carry on, and a shortfall counts
        // against this round. With 4 picks, 2 of them dedicated, a first pick that drops 3
        // candidates ends at 2 - 3 - 1 = -2, so 0 remain here.
        picksLeft += picks - dedicatedPicks;
        for (; picksLeft >= 1 && universal.Count > 0; picksLeft--)
        {
            // A failed chance still costs the pick. The test for more than 0 stops a draw of
            // exactly 0 from passing at no chance.
            if (Rng.Value <= chance && chance > 0)
                PickOne(universal, AlgorithmHolder.GetServiceUnversalItemCapacity(type, room, level));
        }

        // Makes sure that a treatment asks for something, even when no candidate fits.
        if (items.Count == 0)
            items.Add(new(resources.GetItemInfos(new ItemRef(ItemType.BaseItem, FallbackCropId)), 1));
        return items;
    }

    void PickOne(List<ItemDatabaseEntry> candidates, int capacity)
    {
        var item = candidates[GameState.RandomNumber(0, candidates.Count)];
        // With a budget of 500, a longest production of 300 and an item of 60 seconds, 5 fit; a
        // capacity of 4 cuts that to 4. With a least amount of 2, the draw is from 2 to 4. If the
        // fit does not exceed the least amount, it is taken as it is, but not below 1.
        var fit = Math.Min((int)(MathF.Min(budget, longestProduction) / item.ProductionTime), capacity);
        var amount = Math.Max(1, fit > leastAmount ? GameState.RandomNumber(leastAmount, fit + 1) : fit);
        items.Add(new(item, amount));

        budget -= item.ProductionTime * amount;
        candidates.Remove(item);
        // Each candidate that has become too long for the remaining budget costs a pick as well.
        picksLeft -= candidates.RemoveAll(other => other.ProductionTime > budget);
    }
}
