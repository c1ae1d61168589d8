/*
 * Writes a hut's bed, clients and ad speed-ups into the saved text and reads them back.
 * SaveToString and LoadFromString depend on the same field positions: clients start at index 4 of
 * the bed part, whether or not a bed was saved. Loading restores the clients first, then the bed's
 * timers and status, and last replays the time away through EmulateTime, which reads all of these
 * from the bed. Numbers use the invariant culture both ways, so a save does not depend on the
 * device's language.
 */
using System.Globalization;

namespace Solvane;

// The saved record, after the base one: ";" bed spots "?" seconds left "?" whole wait "?" bed status "?" clients ";" ad speed-ups.
public partial class RelaxRoom
{
    const char PartSeparator = ';';
    const char FieldSeparator = '?';
    const char ClientLookSeparator = '^';
    const char StatusEnd = '%';

    /// <summary>
    /// Loading splits the whole text at ";" and takes part 1 as the bed, so neither the base record
    /// nor a client's may contain that character. An idle bed gives, after the base record,
    /// ";1?30?60?WaitForClientSpawn?;0".
    /// </summary>
    public override string SaveToString()
    {
        // The look's own record stands in while the bed system holds none, as between a map's teardown and its save.
        var bed =
            state == State.locked || BedController is not { } controller
                ? null
                : Beds.GetBedWithIDFromRoom(this) ?? controller.bed;
        var record = base.SaveToString();
        var text = RecordText.Begin().Append(record).Append(PartSeparator);
        var spots = Checkers.CheckedAmount(takenBedSpots.Length, 0, takenBedSpots.Length, Tag, "unlockedSpotsCounter");
        if (bed == null)
            Checkers.CheckedBedSave("", "", "", state, IsDummy);
        else
        {
            var left = Checkers.CheckedAmount(
                bed.bedTimeLeftTillNextSpawn,
                -1,
                float.MaxValue,
                Tag,
                " bedTimeLeftTillNextSpawn "
            );
            var total = Checkers.CheckedAmount(
                bed.bedTimeTillNextSpawn,
                -1,
                float.MaxValue,
                Tag,
                " bedTimeTillNextSpawn "
            );
            var status = Checkers.CheckedBedStatus(bed.BedState, Tag);
            text.Append(CultureInfo.InvariantCulture, $"{spots}?{left:G7}?{total:G7}?{status}");
        }
        // Three separators keep the empty time and status fields in place, so that clients still
        // begin at index 4.
        if (bed == null)
            text.Append(CultureInfo.InvariantCulture, $"{spots}???");
        foreach (var client in clientList)
            text.Append(FieldSeparator).Append(client.SaveToString());
        // An empty client list still leaves a fifth field; loading passes over it because it is
        // empty.
        if (clientList.Count == 0)
            text.Append(FieldSeparator);
        text.Append(PartSeparator);
        if (bed != null)
            text.Append(
                CultureInfo.InvariantCulture,
                $"{Checkers.CheckedAmount(bed.timesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: ")}"
            );
        return RecordText.Finish(text);
    }

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        clientList = [];
        var parts = str.Split(PartSeparator);
        var fields = parts.Length > 1 ? parts[1].Split(FieldSeparator) : [];
        var bed = BedController?.bed;
        var status = SolvaneBed.BedStatus.WaitForClient;
        // Only the text before "%" is read as the status; an empty or unknown one becomes
        // WaitForClient.
        if (bed != null && fields.Length > 3 && fields[3].Length > 0)
            status = Enum.TryParse<SolvaneBed.BedStatus>(fields[3].Split(StatusEnd)[0], out var saved)
                ? saved
                : SolvaneBed.BedStatus.WaitForClient;

        // Clients are read only for a working hut, so the state must be set before this runs.
        if (state == State.working && fields.Length > 4)
            foreach (var field in fields.Skip(4).Where(field => field.Length > 0))
                status = LoadClient(field, bed, status);

        if (bed != null)
        {
            bed.bedTimeLeftTillNextSpawn = fields.Length > 1 ? ParseFloat(fields[1]) : 0;
            bed.bedTimeTillNextSpawn = fields.Length > 2 ? ParseFloat(fields[2]) : 0;
            bed.timesSpeededUpWithAd =
                parts.Length > 2 && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var ads) ? ads : 0;
            bed.BedState = status;
        }
        SetSpots();
        if (takenBedSpots.Length > 0)
            takenBedSpots[0] = clientList.Count > 0;
        EmulateTime(timePassed);
    }

    /// <summary>
    /// Puts one saved client in the bed and the list; a field without a look, or a person who
    /// cannot be loaded, is skipped and the status stays as it was.
    /// </summary>
    SolvaneBed.BedStatus LoadClient(string field, SolvaneBed? bed, SolvaneBed.BedStatus status)
    {
        var pieces = field.Split(ClientLookSeparator);
        if (pieces.Length < 2 || pieces[1].Length == 0)
            return status;
        if (ReferenceHolder.Get().DefaultSpawner.LoadPerson(pieces[0], pieces[1], this) is not { } client)
            return status;
        bed?.client = client;
        clientList.AddLast(client);
        // A guest still walking up from the pier came by boat too, and it waits for them.
        BoatsController.Instance.DockBoat(GetRoomBoatType());
        return status;
    }

    /// <summary>
    /// Missing or malformed numbers become 0, so a damaged field does not stop the load.
    /// </summary>
    static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
