using static Solvane.CollectableData;

namespace Solvane;

// Time that passed while the game was away: the bed's wait, the client's patience and the treatment in progress.
public partial class RelaxRoom
{
    protected override bool ReplaysPauses => true;

    public override void EmulateTime(float time)
    {
        base.EmulateTime(time);
        if (BedController?.bed is not { } bed)
            return;
        var (left, total, status) = (bed.bedTimeLeftTillNextSpawn, bed.bedTimeTillNextSpawn, bed.BedState);
        float newWait = 0;
        if (bed.client?.GetAI() is { IsDestroyed: false } client && client.Info.BeautyPack != null && !client.goHome)
            (time, newWait, status) = ReplayClient(client, time, status);

        left = Math.Max((newWait != 0 ? newWait : left) - time, 0);
        total = newWait != 0 ? newWait : total;
        (bed.bedTimeLeftTillNextSpawn, bed.bedTimeTillNextSpawn) = (left, total);
        if (left == 0 && total != 0)
        {
            if (bed.client != null)
                return;
            status = SolvaneBed.BedStatus.WaitForClient;
        }
        else if (total == 0 && bed.BedState == SolvaneBed.BedStatus.WaitForClientSpawn)
            (bed.bedTimeLeftTillNextSpawn, bed.bedTimeTillNextSpawn) = (0, 0);
        bed.BedState = status;
    }

    /// <summary>Answers the time left after the client's part of it, a new wait when the client left, and the bed's status.</summary>
    (float time, float newWait, SolvaneBed.BedStatus status) ReplayClient(
        RelaxRoomClientAI client,
        float time,
        SolvaneBed.BedStatus status
    )
    {
        var info = client.Info;
        var order = info.BeautyPack!;
        foreach (var _ in order.beautyPackElements.Where(element => element.HasUncollectedReward))
            LayRewards(info);
        // A load that replays no time changes no order, so the card the player has seen stays seen.
        if (time > 0)
            info.WasClientCardSeenAfterBeautyPackChange = false;
        BadgeNotificationCenter.onBadgeRefreshDemand();

        // A visitor's replay leaves the host's client and their patience alone.
        var patience = info.AutoDiscardTimeLeft;
        var spent =
            map.VisitingMode ? 0
            : patience - time > 0 ? time
            : patience;
        info.EmulateAutoDiscardTime(spent);

        if (order.GetCurrentTreatRoomQueueForClient() is var type and not TreatmentRoomType.Default)
        {
            var remaining = Math.Max(info.GetTotalTreatTime(type) - client.treatmentTime, 0);
            client.treatmentTime += time;
            if (remaining < patience && info.AutoDiscardTimeLeft <= 0)
                EmulateClient(client, fromSave: true);
        }

        float newWait = 0;
        var allCollected = Clients.CheckRewardsAvailable(info).allCollected;
        if (collectables.Count > 0)
        {
            ReferenceHolder.Get().boatsController.DockBoat(GetRoomBoatType());
            (status, BedController!.bed.bedTimeLeftTillNextSpawn, BedController.bed.bedTimeTillNextSpawn) = (
                SolvaneBed.BedStatus.OccupiedBed,
                0,
                0
            );
        }
        else if (allCollected)
        {
            AddCollectable(new(CollectableType.GiftBox, 1, EconomySource.Treatment), RelaxInfo);
            ReferenceHolder.Get().boatsController.DockBoat(GetRoomBoatType());
        }
        else if (info.AutoDiscardTimeLeft > 0 || map.VisitingMode)
            ReferenceHolder.Get().boatsController.DockBoat(GetRoomBoatType());
        else if (info.IsTutorialRelaxClient())
            ReferenceHolder.Get().boatsController.DockBoat(GetRoomBoatType());
        else
        {
            Clients.DeclineClient(info, discharge: true, wantEventOnEnd: true, declineBoat: true);
            SpawnClientCollectable(info, CollectableType.ClientNotes);
            client.IsoDestroy();
            new VipFailAction(Tag).SendEvents();
            newWait = SolvaneBedSystem.WaitAfterClient(Tag, discarded: true);
            status = SolvaneBed.BedStatus.WaitForClientSpawn;
        }
        return (Math.Max(time - spent, 0), newWait, status);
    }
}
