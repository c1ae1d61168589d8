using OrderState = Solvane.ConciergeServiceController.ConciergeServiceOrderState;

namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>Seconds a guest takes from the boat to the bed, with the game open.</summary>
    const double GuestWalk = 5;

    static IEnumerable<RelaxRoom> Huts => Scenes.FindAll<RelaxRoom>();

    static SolvaneBedSystem Beds => Map.solvaneBedSystem;

    /// <summary>
    /// The suites' premium guests: collects what they leave, treats them, sends away those about to leave unserved, and
    /// opens the next suite.
    /// </summary>
    static string? TendHuts() => CollectAtHuts() ?? TreatGuests() ?? DismissGuests() ?? OpenHut();

    static RelaxRoomClientAI? Guest(RelaxRoom hut) => hut.clientList.First?.Value.GetAI();

    /// <summary>The treatment a guest lying in bed waits for, when it has not been sent yet.</summary>
    static BeautyPackElement? Awaited(RelaxRoom hut) =>
        Guest(hut) is { } guest
        && guest.GetState() is SolvaneClientInBedState
        && guest.Info.BeautyPack?.GetFirstNotCompletedBeautyPackElement()
            is { treatmentStage: TreatmentStage.Treat } next
            ? next
            : null;

    static IEnumerable<RelaxRoom> WorkingHuts => Huts.Where(hut => hut.state == RotatableObject.State.working);

    /// <summary>Pay, a guest's note or their gift box: the box opens on a screen of its own, which is tapped open.</summary>
    static string? CollectAtHuts()
    {
        if (WorkingHuts.FirstOrDefault(hut => hut.collectables.Count > 0 && hut.canCollect) is not { } hut)
            return null;
        var gift = hut.HasCollectable(CollectableData.CollectableType.GiftBox);
        Player.Tap(hut);
        if (!gift)
            return $"collected at the {hut.Tag}";
        OpenBox();
        return $"opened the gift box of the {hut.Tag}'s guest";
    }

    /// <summary>Taps a box open on the box screen and collects what was in it.</summary>
    static void OpenBox()
    {
        const double BoxPatience = 10;
        // A festival's bag keeps the hint line as the box before it left it, so a box still shown is tapped anyway.
        if (
            Player.TryUntil(() => Targets.IsOnScreen(Game.Text(Localization.Get("UNBOXING_TAP_TO_OPEN"))), BoxPatience)
            || UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew)
        )
            Player.Click("Screen");
        if (!Player.TryUntil(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), BoxPatience))
        {
            if (UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew))
                throw new DriveException(
                    $"Waited in vain for the box to open: {UIManager.Find<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew)?.boxModel?.GetBoxType()}.\n{Targets.Describe()}"
                );
            return;
        }
        // The rewards reveal one by one, and each tap shows the next at once.
        const int MostTaps = 20;
        for (
            var taps = 0;
            taps < MostTaps
                && Targets.Locate("Collect", out _) is null
                && UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen);
            taps++
        )
            Player.Click("Screen");
        Player.Click("Collect");
        if (
            !Player.TryUntil(
                () =>
                    !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen)
                    && !UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew),
                BoxPatience
            )
        )
            throw new DriveException("Waited in vain for the box screen to close.");
    }

    static string? TreatGuests()
    {
        foreach (var hut in WorkingHuts)
        {
            if (Awaited(hut) is not { } treatment || treatment.UnpaidNeeds.Any(need => need.InStock < need.Amount))
                continue;
            Player.Tap(hut);
            Player.Until("Send", 5);
            Player.Click("Send");
            Used("huts");
            return $"treated the premium guest of the {hut.Tag} ({treatment.TreatRoom})";
        }
        return null;
    }

    /// <summary>
    /// Sends away, on their card, a guest in bed once the suite warns that they will soon leave while their next
    /// treatment lacks something not even on its way: the next guest then comes that much sooner than after a guest
    /// who leaves on their own. Before the warning a guest is kept, as what they lack may still come in time.
    /// </summary>
    static string? DismissGuests()
    {
        foreach (var hut in WorkingHuts)
        {
            if (
                Awaited(hut) is not { } treatment
                || Guest(hut) is not { } guest
                || !guest.Info.CanShowAutoDiscardSoonBadge()
                || treatment.UnpaidNeeds.FirstOrDefault(need =>
                    need.InStock < need.Amount && !OnItsWay(need.Item.reference)
                )
                    is not { } lacking
            )
                continue;
            Player.Tap(hut);
            Player.Until(() => ClientCardV3Initializer.IsOpen, "the guest's card", 5);
            Player.Click("Dismiss");
            Player.Until("Send away", 5);
            Player.Click("Send away");
            Used("dismissals");
            return $"sent away the premium guest of the {hut.Tag}, who was about to leave without {lacking.Item.reference}";
        }
        return null;
    }

    /// <summary>Whether an item is being made, grows, or may come with the concierge's van.</summary>
    static bool OnItsWay(ItemRef item) =>
        InQueues(item) > 0
        || Sown(item) > 0
        || Plots.Any(plot => plot.FloraState == FloraProductionState.producing && plot.GrowingPlant == item)
        || (
            item.type == ItemType.EnhancedItem
            && Service.GetCurreServiceOrderState() is OrderState.InProgress or OrderState.ReadyToCollect
        );

    /// <summary>A locked suite whose level has come is paid for on its popup.</summary>
    static string? OpenHut() =>
        PayForFirst(Huts, hut => hut.RelaxInfo?.unlockLVL, hut => hut.GetNeededResource(), "paid for");

    /// <summary>What the guests in bed need for their next treatment.</summary>
    static IEnumerable<(ItemRef Item, int Amount)> GuestOrders() =>
        WorkingHuts
            .Select(Awaited)
            .OfType<BeautyPackElement>()
            .SelectMany(treatment => treatment.UnpaidNeeds)
            .Select(need => (need.Item.reference, need.Amount));

    /// <summary>A guest on the way to a bed, a treatment in bed, or an empty bed's wait for the next boat.</summary>
    static IEnumerable<(string What, double Seconds)> HutClocks()
    {
        foreach (var hut in WorkingHuts)
        {
            var bed = Beds.GetBedWithIDFromRoom(hut);
            var guest = Guest(hut);
            if (guest?.GetState() is PremiumSolvaneClientHealingState)
                yield return (
                    $"the premium treatment in the {hut.Tag}",
                    Math.Max(
                        1,
                        guest.Info.GetTotalTreatTime(guest.Info.GetCurrentTreatRoomQueueForClient())
                            - guest.treatmentTime
                    )
                );
            else if (bed?.BedState == SolvaneBed.BedStatus.WaitForClientSpawn)
                yield return ($"a boat for the {hut.Tag}", bed.bedTimeLeftTillNextSpawn + 1);
            else if (guest is null || guest.GetState() is not SolvaneClientInBedState)
                if (hut.collectables.Count == 0)
                    yield return ($"a premium guest to lie down in the {hut.Tag}", GuestWalk);
        }
    }
}
