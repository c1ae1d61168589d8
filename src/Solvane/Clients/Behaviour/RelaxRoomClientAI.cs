/*
 * Turns a client into one line of save text and rebuilds it from that text. SaveToString joins
 * eight fields with "!" and puts the look after "^"; Initialize reads the fields back by position,
 * so both methods must keep the same order. The state comes last because it can bring fields of
 * its own, which LoadState matches by the code in front. The line given to Initialize must already
 * be cut at "^", or the look would stay attached to the last field.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The behaviour of every client, wave or premium, and its line in the save.</summary>
public class RelaxRoomClientAI : BaseRoomClientAI
{
    /// <summary>The first field of every client line.</summary>
    public const string SavedClassName = "Solvane.RelaxRoomClientAI";
    public const char FieldSeparator = '!';
    public const char LookSeparator = '^';
    /// <summary>
    /// Counted from zero: class 0, cell 1, spot 2, status 3, queued 4, queue number 5, client 6,
    /// state 7. The client's text has to be free of "!", or this index would shift.
    /// </summary>
    const int StateField = 7;

    public override RelaxRoomClientAI GetAI() => this;

    /// <summary>
    /// A pack with more than one element counts as done in any state but none or premium healing.
    /// Otherwise, and also without a pack, since null &gt; 1 is false, only the three listed states
    /// count.
    /// </summary>
    public override bool IsHealingDone() =>
        Info.BeautyPack?.ElementsCounter > 1
            ? Person.State is not (null or PremiumSolvaneClientHealingState)
            : Person.State is SolvaneClientReturnToBedState or SolvaneClientGoHomeState or SolvaneClientHurrayState;

    /// <summary>Class, cell, spot, status, queued, queue number, client, state; then "^" and the look.</summary>
    public override string SaveToString()
    {
        var name = Owner.Name;
        Info.personalBIO = NewCharacterCreator.ParseCharacterLookToString(Info);
        var at = Checkers.CheckedPosition(position, name);
        var spot = Checkers.CheckedAmount(spotID, 0, 1, name, " spotID: ");
        var status = Checkers.CheckedSolvaneClientStatus(state, name);
        var queued = SolvaneDataHolder.Instance.QueueContainsClient(this);
        var queue = Checkers.CheckedAmount(queueID, -1, int.MaxValue, "Queue ID: ");
        var text = RecordText.Begin();
        // The invariant culture keeps numbers such as a queue number of -1 the same in every
        // language.
        text.Append(
            CultureInfo.InvariantCulture,
            $"{SavedClassName}!({at.x},{at.y})!{spot}!{status}!{queued}!{queue}!"
        );
        Info.WriteTo(text).Append(FieldSeparator).Append(Checkers.CheckedSolvaneClientState(Person.State));
        text.Append(LookSeparator).Append(Checkers.CheckedClientBIO(Info.personalBIO, name));
        return RecordText.Finish(text);
    }

    /// <summary>Rebuilds the client from its line, without the look.</summary>
    public void Initialize(RelaxRoom? hut, string line)
    {
        var holder = SolvaneDataHolder.Instance;
        var fields = line.Split(FieldSeparator);
        Initialize(Vector2i.Parse(fields[1]));
        spotID = SaveText.Int(fields[2]);
        state = Enum.Parse<CharacterStatus>(fields[3]);
        room = hut;
        queueID = SaveText.Int(fields[5]);
        Info.FromString(fields[6]);
        if (hut != null)
            Info.RandomizeBeautyPackRewards(hut.Tag);
        if (bool.Parse(fields[4]))
            holder.AddToTreatmentQueue(this);

        // The rest of the line goes along, so "H!30!tag" arrives as three strings.
        SetState(LoadState(fields[StateField..]));
        // Clients on their way in or out stay off the holder's list; the others are added once.
        var isPassingThrough =
            Person.State is SolvaneClientGoToRoomsState or SolvaneClientGoHomeState or SolvaneClientWaitState;
        if (!isPassingThrough && !holder.Clients.Contains(Info))
            holder.Clients.Add(Info);
    }

    IState? LoadState(string[] fields)
    {
        switch (fields)
        {
            case ["WS", var cell, ..]:
                return new SolvaneClientWaitState(this, Vector2i.Parse(cell));
            case ["HPWIL", var cell, ..]:
                return new SolvaneClientWaitingInLobby(this, Vector2i.Parse(cell));
            case ["WFES" or "GTES", ..]:
                return new SolvaneClientWaitingForEnterState(this);
            // When the tag finds no treatment room the guard fails, no other case fits, and the
            // result is null.
            case ["GTTR", var tag, ..] when FindRoom(tag) is { } treatmentRoom:
                treatmentRoom.SetClient(this);
                return new SolvaneClientGoToTreatRoomState(this, treatmentRoom);
            case ["H", var seconds, var tag, ..] when FindRoom(tag) is { } treatmentRoom:
                return new SolvaneClientHealingState(this, treatmentRoom, SaveText.Float(seconds));
            case ["HA", ..]:
                return new SolvaneClientHurrayState(this);
            case ["GH", ..]:
                return new SolvaneClientGoHomeState(this, hasToGetNewPath: true);
            case ["GTR", var posID, ..]:
                return new SolvaneClientGoToRoomsState(this, SaveText.Int(posID));
            case ["IB", ..]:
                return new SolvaneClientInBedState(this);
            case ["PH", var seconds, var type, ..]:
                return new PremiumSolvaneClientHealingState(
                    this,
                    Enum.Parse<TreatmentRoomType>(type),
                    SaveText.Float(seconds)
                );
            case ["RTB", ..]:
                // Replaces the status that Initialize has just read from the line.
                state = CharacterStatus.Healed;
                return new SolvaneClientReturnToBedState(this);
            default:
                return null;
        }
    }

    /// <summary>
    /// An object of another kind under this tag also gives null.
    /// </summary>
    static TreatmentRoom? FindRoom(string tag) =>
        SolvaneAreasMapController.Map.FindRotatableObject(tag) as TreatmentRoom;
}
