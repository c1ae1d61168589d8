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
        if (parent.room != null)
            SolvaneAreasMapController.Map.solvaneBedSystem.GetBedWithIDFromRoom(parent.room)?.client = parent;
    }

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
        switch (notification)
        {
            case StateNotifications.FinishedMoving:
                parent.state = CharacterStatus.Healed;
                parent.SetState(new SolvaneClientInBedState(parent));
                break;
            case StateNotifications.OfficeMoved:
                parent.UnCoverBed();
                break;
            case StateNotifications.OfficeUnAnchored:
                parent.Stand();
                parent.StopMovement();
                unAnchored = true;
                break;
            case StateNotifications.OfficeAnchored:
                if (parent.isMovementStopped)
                    parent.GoTo(BedCell(parent.spotID), PathType.GoEmergencyPath);
                parent.UnCoverBed();
                unAnchored = false;
                break;
        }
    }
}
