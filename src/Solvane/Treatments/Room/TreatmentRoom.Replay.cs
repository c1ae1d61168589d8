/*
 * Spends the time that passed on the clients in the queue. EmulateTime stores the seconds, and
 * ReplayQueue later hands them to EmulateClient, one client after another, until time or clients
 * run out or someone still holds the room. Of the shared counters, timePassed is what remains,
 * totalTimePassed stays whole, and totalDiscardTime sums what has been used, to judge whether a
 * premium client's patience lasted.
 */
namespace Solvane;

// Time that passed while the game was closed or paused.
public partial class TreatmentRoom
{
    /// <summary>The seconds still to be spent on the queue, at the next frame: by then the clients have been loaded.</summary>
    float timePassed;
    /// <summary>
    /// Kept whole because the patience of premium clients runs during the entire span, not only
    /// during their own treatment.
    /// </summary>
    float totalTimePassed;

    /// <summary>The replayed seconds that earlier clients have used.</summary>
    float totalDiscardTime;

    protected override bool ReplaysPauses => true;

    public override void EmulateTime(float time)
    {
        base.EmulateTime(time);
        timePassed = totalTimePassed = time;
        totalDiscardTime = 0;
        UpdateTimeTillSmallTalkEnd(time);
    }

    void ReplayQueue()
    {
        // The client already in the room goes first; if they still hold it after the replay, the
        // queue behind is not advanced.
        if (
            state == State.working
            && privateQueue.Count > 0
            && !CheckIsTreatingForTutorial()
            && (currentClient == null || EmulateClient(currentClient))
        )
        {
            // Limits the turns of the loop: a queueSize of 3 allows 4.
            var clientsLeft = queueSize + 1;
            while (clientsLeft-- > 0 && timePassed > 0 && privateQueue.First?.Value is { } head && EmulateClient(head))
            { }
            currentClient = isTaken ? privateQueue.First?.Value : null;
        }
        timePassed = 0;
        InvokeOnQueueRefresh();
    }

    /// <summary>Spends replayed time on one client. True when they no longer hold the room.</summary>
    bool EmulateClient(ITreatmentClient client)
    {
        Log.Info("Emulate Client in Treatment Room :" + Tag);
        currentClient = client;
        var clientInfo = client.GetSolvaneCharacterInfo();
        var isCompleted = client.SpeedUp(out var secondsUsed, timePassed, out isTaken, totalTimePassed);
        if (timePassed > 0)
            totalDiscardTime += secondsUsed;
        timePassed -= secondsUsed;

        // Read before EmulateAutoDiscardTime below ages the client. With 600 seconds passed, 200
        // used by the first client and 300 by this one, the sum is 500: a patience of 450 has run
        // out, so the client left, even if SpeedUp reports completion, and is reported 600 - 450 =
        // 150 seconds late.
        var patience = clientInfo.AutoDiscardTimeLeft;
        var isPremium = !clientInfo.IsWaveClient;
        var hasLeft = isPremium && patience - totalDiscardTime <= 0 && !clientInfo.IsTutorialRelaxClient();
        if (isPremium)
            client.EmulateAutoDiscardTime(totalTimePassed);

        if (!hasLeft && !isCompleted)
        {
            AgePremiumClientsBehind(client);
            return false;
        }

        privateQueue.Remove(client);
        currentClient = null;
        if (!hasLeft)
            CompleteReplayed(client);
        // A client treated in time is rewarded above and may still be reported here, when the
        // aging over the whole span brought their patience to 0.
        if (hasLeft || (isPremium && clientInfo.AutoDiscardTimeLeft == 0))
        {
            isTaken = false;
            ReportAutoDiscard(client, patience);
        }
        return true;
    }

    void CompleteReplayed(ITreatmentClient client)
    {
        var clientInfo = client.GetSolvaneCharacterInfo();
        Clients.DeclineWaveClientFromLobby(clientInfo, discharge: false);
        if (VisitingController.IsVisiting)
            return;
        CountTreated(clientInfo);
        // Rewards of wave clients stay on this room; those of premium clients go to their own hut,
        // if it still exists.
        if (clientInfo.IsWaveClient)
            DropRewards(clientInfo);
        else
            client.GetAI().room.OrNull()?.DropRewards(clientInfo);
    }

    /// <summary>
    /// Ages the premium clients still waiting by the whole span. The copied list lets the queue
    /// change while the reports go out.
    /// </summary>
    void AgePremiumClientsBehind(ITreatmentClient treated)
    {
        foreach (
            var client in privateQueue
                .Where(other => other != treated && !other.GetSolvaneCharacterInfo().IsWaveClient)
                .ToList()
        )
        {
            // Taken before the aging, since the report needs the old value to tell how long ago
            // the patience ended.
            var patience = client.GetSolvaneCharacterInfo().AutoDiscardTimeLeft;
            client.EmulateAutoDiscardTime(totalTimePassed);
            if (patience <= totalTimePassed)
                ReportAutoDiscard(client, patience);
        }
    }

    void ReportAutoDiscard(ITreatmentClient client, float patience)
    {
        Log.Error("AUTO_DISCARD CLIENT IN " + Tag);
        Clients.InvokeOnClientInTreatmentEmulated(client, MathF.Max(0, totalTimePassed - patience));
    }
}
