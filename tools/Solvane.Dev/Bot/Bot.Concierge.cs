using OrderState = Solvane.ConciergeServiceController.ConciergeServiceOrderState;

namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>
    /// The little luxuries kept in store for guests to come, all kinds together: they share the product storage, and
    /// the guests' own needs are ordered when they come.
    /// </summary>
    const int LuxuriesKept = 4;

    /// <summary>A little longer than the concierge waits before it opens again after a delivery.</summary>
    const double ReopenSeconds = 2.5;

    static Concierge? Desk => Concierge.Current;

    static ConciergeServiceController Service => ConciergeServiceController.Instance;

    /// <summary>Orders a little luxury from the concierge for vouchers, and opens the delivery when the van is in.</summary>
    static string? UseConcierge()
    {
        if (Desk is not { } desk || !desk.IsLevelProper())
            return null;
        switch (Service.GetCurreServiceOrderState())
        {
            case OrderState.ReadyToCollect:
                TapPlace(desk);
                Player.Until("Open", 5);
                Player.Click("Open");
                OpenBox();
                // From a level on, the concierge asks for the next order by itself once the delivery is unpacked.
                if (
                    Player.TryUntil(() => UIManager.IsPanelShown(UiPanel.EnhancedConciergePopup), ReopenSeconds)
                    && Luxury() is { } next
                )
                    return Order(next, "opened the concierge's delivery and");
                return "opened the concierge's delivery";
            case OrderState.WaitingForPlayerOrder when Luxury() is { } offer:
                TapPlace(desk);
                return Order(offer, "");
            default:
                return null;
        }
    }

    /// <summary>Picks a luxury on the open concierge popup and pays its vouchers.</summary>
    static string Order((int Tier, int Slot, ItemRef Item) offer, string before)
    {
        Player.Until($"Tier {offer.Tier}", 5);
        Player.Click($"Tier {offer.Tier}");
        Player.Until($"Slot {offer.Slot}", 5);
        Player.Click($"Slot {offer.Slot}");
        Player.Click("Order");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.EnhancedDeliveryPopup), "the delivery", 5);
        Used("concierge");
        return $"{before} ordered {offer.Item} from the concierge".TrimStart();
    }

    /// <summary>
    /// The luxury to order, as the tier and the slot on its card: the one the guests lack most that the vouchers
    /// pay for, else the cheapest tier's one held fewest of, while only a few luxuries are kept.
    /// </summary>
    static (int Tier, int Slot, ItemRef Item)? Luxury()
    {
        List<(int Tier, int Slot, ItemRef Item)> offers = [];
        foreach (var tier in Enum.GetValues<EnhancedConciergeInitializer.TierType>().Select(tier => (int)tier))
            if (AlgorithmHolder.GetServiceOrderTicketCost(tier) <= Me.VoucherAmount)
                offers.AddRange(
                    ResourcesHolder
                        .val.GetAllItemsOfType(ItemType.EnhancedItem)
                        .OfType<EnhancedResourceInfo>()
                        .Where(entry => entry.tier == tier)
                        .Select((entry, index) => (entry, index))
                        .Where(offer => offer.entry.minimumLevel <= Me.actualLevel)
                        .Select(offer => (tier, offer.index + 1, offer.entry.reference))
                );
        var lacking = Wanted().ToDictionary(want => want.Item, want => want.Missing);
        return offers
            .Where(offer => lacking.ContainsKey(offer.Item) || LuxuriesHeld() < LuxuriesKept)
            .OrderByDescending(offer => lacking.GetValueOrDefault(offer.Item))
            .ThenBy(offer => offer.Tier)
            .ThenBy(offer => Me.GetItemCount(offer.Item))
            .Cast<(int, int, ItemRef)?>()
            .FirstOrDefault();
    }

    static int LuxuriesHeld() =>
        ResourcesHolder.val.GetAllItemsOfType(ItemType.EnhancedItem).Sum(entry => Me.GetItemCount(entry.reference));

    static IEnumerable<(string What, double Seconds)> ConciergeClocks() =>
        Desk is { } desk && desk.IsLevelProper() && Service.GetCurreServiceOrderState() == OrderState.InProgress
            ? [("the concierge's van", Math.Max(1, Service.GetTimeTillServiceOrderWillBeFinished()))]
            : [];
}
