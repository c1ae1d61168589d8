/*
 * Brings a client back to their hut's bed by the emergency path, then marks them healed and enters
 * SolvaneClientInBedState. Notifications other than arrival go to WalkAroundEditing, which gets
 * the bed cell as a function.
 */
namespace Solvane;

/// <summary>A premium client, reloaded after a treatment elsewhere, walks back to their hut's bed.</summary>
public class SolvaneClientReturnToBedState : SolvaneClientMainState
{
    public bool delay;
    public bool unAnchored;
    public readonly ITreatmentClient client;

    public SolvaneClientReturnToBedState(BaseRoomClientAI parent)
        : base(parent)
    {
        client = parent;
        // The bed is claimed before the walk begins, not on arrival.
        if (parent.room != null)
            SolvaneAreasMapController.Map.solvaneBedSystem.GetBedWithIDFromRoom(parent.room)?.client = parent;
    }

    /// <summary>
    /// With no hut or no such spot, the target is the client's own position.
    /// </summary>
    Vector2i BedCell(int spot) => parent.room.OrNull()?.ReacquireTakenSpot(spot) ?? parent.position;

    public override void OnEnter()
    {
        base.OnEnter();
        parent.Halt();
        parent.GoTo(BedCell(parent.GetBedID()), PathType.GoEmergencyPath);
    }

    public override string SaveToString() => "RTB";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        if (notification == StateNotifications.FinishedMoving)
        {
            parent.state = CharacterStatus.Healed;
            parent.SetState(new SolvaneClientInBedState(parent));
        }
        else
            WalkAroundEditing(notification, ref unAnchored, () => BedCell(parent.spotID), PathType.GoEmergencyPath);
    }
}
