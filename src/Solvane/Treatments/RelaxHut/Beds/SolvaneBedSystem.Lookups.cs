namespace Solvane;

// What screens, badges and buttons ask of the beds. A bed's id is its index in the list.
public partial class SolvaneBedSystem
{
    public SolvaneBed.BedStatus GetBedStatusForID(int id) => GetBedSForID(id)?.BedState ?? SolvaneBed.BedStatus.NoExist;

    public SolvaneBed? GetBedSForID(int id) => Beds != null && id >= 0 && id < Beds.Count ? Beds[id] : null;

    public int GetWaitTimerForBed(int id) => (int)(GetBedSForID(id)?.bedTimeLeftTillNextSpawn ?? 0);

    public SolvaneBed? GetBedWithIDFromRoom(RelaxRoom? room) => Beds?.Find(bed => bed != null && bed.room == room);

    /// <summary>-1 without beds; the number of beds (an id that no lookup knows) for a hut without one.</summary>
    public int GetBedIdFromRoom(RelaxRoom? room)
    {
        if (Beds is not { Count: > 0 })
            return -1;
        var index = Beds.FindIndex(bed => bed != null && bed.room == room);
        return index < 0 ? Beds.Count : index;
    }

    public int GetFreeBedIDWithClientFromRoom(RelaxRoom? room) =>
        Beds?.Exists(bed => bed != null && bed.room == room && bed.client != null) == true ? 0 : -1;

    public ITreatmentClient? GetClientFromRoom(RelaxRoom? room) =>
        Beds?.Find(bed => bed != null && bed.room == room && bed.client != null)?.client;

    /// <summary>-1 for a client who lies in no hut's bed.</summary>
    public int GetBedIdForClient(SolvaneCharacterInfo? info)
    {
        if (info == null)
        {
            Log.Info("client null;");
            return -1;
        }
        return Beds is not { Count: > 0 } ? -1 : Beds.FindIndex(bed => bed?.client?.GetSolvaneCharacterInfo() == info);
    }

    public int GetBedIDForClient(ISolvaneClient client) => GetBedIdForClient(client.GetSolvaneCharacterInfo());

    /// <summary>Whether someone other than this client holds the hut's bed.</summary>
    public bool isClientInBed(RelaxRoom? room, ITreatmentClient? client) =>
        Beds?.Exists(bed =>
            bed != null && bed.room == room && bed.client != null && !ReferenceEquals(bed.client, client)
        ) == true;

    /// <summary>The bed nearest to a point on the hut, or of all huts when none is given.</summary>
    public SolvaneBed? GetClosestBed(RelaxRoom? room, Vector3 point, out int id)
    {
        (id, SolvaneBed? closest, var nearest) = (0, null, float.MaxValue);
        if (Beds == null)
            return null;
        foreach (var (index, bed) in Beds.Index())
        {
            if (bed == null || (room != null && bed.room != room) || !bed.HasBedObject)
                continue;
            var distance = Vector3.Distance(bed.bed!.LocalPosition, point);
            if (distance < nearest)
                (id, closest, nearest) = (index, bed, distance);
        }
        return closest;
    }
}
