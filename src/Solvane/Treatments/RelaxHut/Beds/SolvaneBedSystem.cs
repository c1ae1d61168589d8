namespace Solvane;

/// <summary>
/// Runs the beds of all relax huts once a second: counts down to each empty bed's next client and calls the boat, and
/// counts down the patience of the client in each bed, sending them away when it runs out.
/// </summary>
public partial class SolvaneBedSystem : Component
{
    const float TickSeconds = 1;
    const float ClientOnWayDelay = 0.5f;
    public const int ClientOnWayMessage = 18;

    public List<SolvaneBed>? Beds;

    /// <summary>Shared by all beds: set once the leave-soon badge refresh has been raised.</summary>
    public bool canShowTimerBadge;

    Routine? updateRoutine;

    static bool IsVisiting => SolvaneAreasMapController.Map?.VisitingMode ?? false;

    /// <summary>Registers a hut's bed. A hut that was put on the map anew keeps its record, which takes the new bed object.</summary>
    /// <returns>The record that the hut's bed now is.</returns>
    public SolvaneBed AddBedsToController(SolvaneBed bed, RelaxRoom? room)
    {
        KillBedControllerRoutine();
        Beds ??= [];
        var kept = bed;
        if (room != null)
        {
            // A record left by a hut that is gone may be taken over, but never the live record of another hut.
            var old = Beds.Find(old => old != bed && old.room == bed.room)
                ?? Beds.Find(old => old != bed && !old.HasBedObject && (old.room == null || old.room.IsDestroyed));
            if (old != null)
                (old.bed, old.room, kept) = (bed.bed, bed.room, old);
            else if (!Beds.Contains(bed) && bed.HasBedObject)
                Beds.Add(bed);
        }
        Beds.RemoveAll(old => !old.HasBedObject);
        updateRoutine = StartRoutine(CheckBedIndicatorsRoutine());
        return kept;
    }

    /// <summary>
    /// The first second is counted one second after the start: each hut that registers restarts this, and a load
    /// registers them one by one, which took a second of patience from the guests of the huts before for each.
    /// </summary>
    public IEnumerator CheckBedIndicatorsRoutine()
    {
        var tick = Wait.Seconds(TickSeconds);
        while (true)
        {
            yield return tick;
            UpdateBedsState();
        }
    }

    public void KillBedControllerRoutine()
    {
        StopRoutine(updateRoutine);
        updateRoutine = null;
    }

    public void ClearAllBedController()
    {
        KillBedControllerRoutine();
        Beds?.Clear();
    }

    public void UpdateBedsState()
    {
        if (Beds is not { Count: > 0 })
            return;
        // Through a copy kept from second to second, as a tick may change the beds, and guarded here rather than
        // through a callback: a new copy and a closure for each bed were garbage every second of a resort at rest.
        ticking.Clear();
        ticking.AddRange(Beds);
        foreach (var bed in ticking)
            if (bed != null)
                try
                {
                    Tick(bed);
                }
                catch (Exception error)
                {
                    Log.Unhandled(error, "a relax hut's bed");
                }
        ticking.Clear();
    }

    readonly List<SolvaneBed> ticking = [];

    /// <summary>
    /// Puts the client in the hut's bed and counts that bed's second at once. Only that bed's: the guests of the other
    /// huts lost a second of patience whenever anyone lay down, at every load once for each hut. An occupied bed waits
    /// for no one, so the last wait is cleared whole, as a reload clears it.
    /// </summary>
    public void SetClientInBed(RelaxRoom room, ITreatmentClient? client)
    {
        if (GetBedWithIDFromRoom(room) is not { } bed)
            return;
        bed.client = client;
        (bed.bedTimeLeftTillNextSpawn, bed.bedTimeTillNextSpawn) = (0, 0);
        bed.BedState = SolvaneBed.BedStatus.OccupiedBed;
        Log.Guard(() => Tick(bed), "a relax hut's bed");
    }

    public void UnCoverBed(RelaxRoom room, int spotId, ITreatmentClient? client)
    {
        if (GetBedWithIDFromRoom(room) is not { } bed)
            return;
        bed.client = client;
        bed.BedState = SolvaneBed.BedStatus.OccupiedBed;
    }

    public void FreeClientFromBed(RelaxRoom room, int spotId) => EmptyBed(room, discarded: false);

    public void DischargeClientFromBed(RelaxRoom room, int spotId) => EmptyBed(room, discarded: true);

    /// <summary>Ends a bed's wait at once. Shows the client-on-the-way message first when asked, whatever follows.</summary>
    public bool SpeedBedWaitingForID(int id, bool hasShowMessage)
    {
        if (Beds == null || id < 0 || id >= Beds.Count)
            return false;
        if (hasShowMessage)
            ShowClientOnWayMessage();
        var bed = Beds[id];
        if (bed.BedState != SolvaneBed.BedStatus.WaitForClientSpawn)
            return false;
        bed.bedTimeLeftTillNextSpawn = 0;
        bed.BedState = SolvaneBed.BedStatus.WaitForClient;
        return true;
    }

    public void ShowClientOnWayMessage() => StartRoutine(ShowMessageDelay(ClientOnWayDelay));

    public IEnumerator ShowMessageDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        MessageController.Instance.ShowMessage(ClientOnWayMessage);
    }

    void EmptyBed(RelaxRoom room, bool discarded)
    {
        if (GetBedWithIDFromRoom(room) is not { } bed)
            return;
        var client = bed.client;
        var info = client?.GetSolvaneCharacterInfo();
        if (client != null && (!discarded || info != null))
        {
            var wait = WaitAfterClient(room.Tag, discarded);
            bed.bedTimeTillNextSpawn = bed.bedTimeLeftTillNextSpawn = wait;
            bed.timesSpeededUpWithAd = 0;
        }
        bed.BedState = SolvaneBed.BedStatus.WaitForClientSpawn;
        if (info != null && discarded)
            AnalyticsController.Instance.ReportPremiumHutTimeOut(info, room.Tag);
        else if (info != null)
            AnalyticsController.Instance.ReportPremiumHutCompleted(info, room.Tag);
        bed.client = null;
    }

    /// <summary>The wait before the next client: the cooldown of the player's level, else the hut's own table.</summary>
    public static int WaitAfterClient(string hutTag, bool discarded)
    {
        var level = GameState.Instance.actualLevel;
        var cooldown = BundleManager.GetCooldownBetweenPremiumClients(level);
        if (cooldown != -1)
            return cooldown;
        return discarded
            ? AlgorithmHolder.GetWaitForClientTimeSpawnWhenDiscarded(hutTag, level)
            : AlgorithmHolder.GetWaitForClientTimeSpawnWhenCompleted(hutTag, level);
    }
}
