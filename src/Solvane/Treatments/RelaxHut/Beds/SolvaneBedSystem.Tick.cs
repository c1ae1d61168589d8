/*
 * Advances one hut's bed by a second, called by UpdateBedsState for each bed and by SetClientInBed
 * for the bed just taken. An empty bed counts down from WaitForClientSpawn to WaitForClient, then
 * a boat is asked for, and OnBoatArrived records its client. An occupied bed uses up the client's
 * patience and ends in Discard. The canShowTimerBadge flag is shared by all beds.
 */
namespace Solvane;

// One second of one bed.
public partial class SolvaneBedSystem
{
    static ClientController Clients => ClientController.Instance;

    void Tick(SolvaneBed bed)
    {
        if (bed.room is not { } room || room.IsDestroyed)
            return;
        // Visiting mode stops patience here and boats in TickEmptyBed; the countdown has no such
        // check.
        if (room.CanSpawnClientInRoom())
            TickEmptyBed(bed, room);
        else if (bed.BedState == SolvaneBed.BedStatus.OccupiedBed && bed.client != null && !IsVisiting)
            TickOccupiedBed(bed, room);
    }

    void TickEmptyBed(SolvaneBed bed, RelaxRoom room)
    {
        switch (bed.BedState)
        {
            case SolvaneBed.BedStatus.WaitForClientSpawn:
                // From 2.5 seconds the ticks give 1.5, 0.5 and -0.5; the third resets it to 0 and
                // changes the state. The boat case is reached on a later tick at the earliest.
                bed.bedTimeLeftTillNextSpawn -= TickSeconds;
                if (bed.bedTimeLeftTillNextSpawn <= 0)
                {
                    bed.bedTimeLeftTillNextSpawn = 0;
                    bed.BedState = SolvaneBed.BedStatus.WaitForClient;
                    canShowTimerBadge = false;
                }
                break;
            // A visitor calls no boat: the guest would be drawn from, and counted against, the visitor's own orders.
            case SolvaneBed.BedStatus.WaitForClient
                when bed.client == null
                    && !IsVisiting
                    && room.collectables.Count == 0
                    && TutorialConditions_QRN.IsFulfilled(new CanSpawnBoatTutorialCondition()):
                var boatType = room.GetRoomBoatType();
                // The state does not change here, so later ticks may ask again until OnBoatArrived
                // sets bed.client.
                BoatsController.Instance.SpawnClientByBoat(boatType, () => OnBoatArrived(bed, room));
                break;
        }
    }

    /// <summary>The boat has docked: its client steps ashore and walks to the hut.</summary>
    void OnBoatArrived(SolvaneBed bed, RelaxRoom room)
    {
        // The hut can be destroyed while the boat is under way. Leaving bed.client null lets a
        // later tick ask for another boat.
        if (room.IsDestroyed || room.GetClient(room.GetRoomBoatType()) is not { } client)
            return;
        // BedState stays WaitForClient until SetClientInBed. A client together with that state
        // means one on the way, for whom RelaxHutBadge shows nothing.
        bed.client = client.GetAI();
        client.GoToRoom(room);
        room.SetPersonToBed(client);
        canShowTimerBadge = false;
    }

    void TickOccupiedBed(SolvaneBed bed, RelaxRoom room)
    {
        var info = bed.client!.GetSolvaneCharacterInfo();
        if (info.AutoDiscardTimeLeft > 0)
        {
            info.EmulateAutoDiscardTime(TickSeconds);
            // The flag limits this refresh to once, where the condition alone would raise it every
            // second.
            if (info.CanShowAutoDiscardSoonBadge() && !canShowTimerBadge)
            {
                BadgeNotificationCenter.DemandRefresh();
                canShowTimerBadge = true;
            }
        }
        // Patience is read again after the subtraction, so a client can be sent away in the very
        // second it runs out.
        if (Clients.CheckRewardsAvailable(info).allCollected || info.AutoDiscardTimeLeft > 0)
            return;

        // An uncollected reward on the last treatment keeps the client in bed, and each further
        // tick marks the card unseen and refreshes the badges. A tutorial client is not discarded
        // either.
        var last = info.BeautyPack?.beautyPackElements.LastOrDefault();
        if (last is { HasUncollectedReward: true })
        {
            info.WasClientCardSeenAfterBeautyPackChange = false;
            BadgeNotificationCenter.DemandRefresh();
        }
        else if (!info.IsTutorialRelaxClient())
            Discard(bed, room, info);
    }

    void Discard(SolvaneBed bed, RelaxRoom room, SolvaneCharacterInfo info)
    {
        // An element still InQueue gets nothing back.
        if (
            info.BeautyPack?.GetFirstNotCompletedBeautyPackElement(withRewardCheck: true) is { } element
            && element.treatmentStage != TreatmentStage.InQueue
        )
            GiveBackShelvedEnhancements(element);
        room.SpawnClientCollectable(info, CollectableData.CollectableType.ClientNotes);
        Clients.DeclineClient(info, discharge: true, wantEventOnEnd: true, declineBoat: true);
        Clients.InvokeClientCardRefresh(info);
        bed.client = null;
        canShowTimerBadge = false;
        new VipFailAction(room.Tag).SendEvents();
    }

    static void GiveBackShelvedEnhancements(BeautyPackElement element)
    {
        // Only items already put on the shelf are returned, even above the storage limit.
        foreach (var need in element.requiredEnhancements.Where(need => need.IsEnhancementAddToShelf))
            GameState.Instance.AddResource(
                need.Item.reference,
                need.Amount,
                canExceedLimit: true,
                source: EconomySource.Magazine
            );
    }
}
