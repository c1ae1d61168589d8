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
        {
            bool staysInBed;
            (time, newWait, status, staysInBed) = ReplayClient(client, time, status);
            // A guest kept in bed by what lies on the hut waits for no one.
            if (staysInBed)
                (left, total) = (0, 0);
        }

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

    /// <summary>
    /// Answers the time left after the client's part of it, a new wait when the client left, the bed's status, and
    /// whether the client stays in bed for what lies on the hut.
    /// </summary>
    (float time, float newWait, SolvaneBed.BedStatus status, bool staysInBed) ReplayClient(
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
        BadgeNotificationCenter.DemandRefresh();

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

        var stays = info.AutoDiscardTimeLeft > 0 || map.VisitingMode || info.IsTutorialRelaxClient();
        if (collectables.Count == 0 && Clients.CheckRewardsAvailable(info).allCollected)
            AddCollectable(new(CollectableType.GiftBox, 1, EconomySource.Treatment), RelaxInfo);
        else if (collectables.Count == 0 && !stays)
        {
            Clients.DeclineClient(info, discharge: true, wantEventOnEnd: true, declineBoat: true);
            SpawnClientCollectable(info, CollectableType.ClientNotes);
            client.IsoDestroy();
            new VipFailAction(Tag).SendEvents();
            var newWait = SolvaneBedSystem.WaitAfterClient(Tag, discarded: true);
            return (Math.Max(time - spent, 0), newWait, SolvaneBed.BedStatus.WaitForClientSpawn, false);
        }

        BoatsController.Instance.DockBoat(GetRoomBoatType());
        // What lies on the hut, the gift just laid too, keeps the client in bed.
        var staysInBed = collectables.Count > 0;
        if (staysInBed)
            status = SolvaneBed.BedStatus.OccupiedBed;
        return (Math.Max(time - spent, 0), 0, status, staysInBed);
    }
}
