/*
 * Sends a premium client to the destination cell of their hut's boat entry and puts them to bed on
 * arrival. OnEnter looks up the cell and starts the walk; OnNotified halts it while the office is
 * lifted, restarts it on anchoring, and switches to SolvaneClientInBedState when movement
 * finishes.
 */
namespace Solvane;

/// <summary>A premium client steps off the boat and walks up to their hut.</summary>
public class SolvaneClientGoToRoomsState(BaseRoomClientAI parent, int posID) : SolvaneClientMainState(parent)
{
    public int destRoomBedId = -1;
    public Vector2i pos;
    public readonly int posID = posID;

    ReceptionAISpawner.BoatSpawnPosition? Boat => ReceptionAISpawner.Instance.GetBoatSpawnPositionsForRoom(parent.room);

    public override void OnEnter()
    {
        base.OnEnter();
        // With no boat entry for the hut, pos keeps the value it already had.
        if (Boat is { } boat)
            pos = boat.destPos;
        parent.GoTo(pos, PathType.GoHomePath);
        Info.clientCardStatus = SolvaneCharacterInfo.ClientCardInfoStatus.OnWay;
    }

    public override string SaveToString() => $"GTR!{posID}";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        switch (notification)
        {
            case StateNotifications.FinishedMoving:
                parent.SetState(new SolvaneClientInBedState(parent));
                break;
            case StateNotifications.OfficeUnAnchored:
                Log.Info("OfficeUnAnchored");
                parent.Stand();
                parent.Halt();
                break;
            case StateNotifications.OfficeAnchored:
                Log.Info("OfficeAnchored");
                parent.Halt();
                if (Boat is { } boat)
                {
                    // Only x comes from the landing cell; y stays the client's own. The jump
                    // precedes GoTo so that the new walk starts there.
                    parent.TeleportTo(new(boat.spawnPos.x, parent.position.y));
                    pos = boat.destPos;
                }
                parent.GoTo(pos, PathType.GoHomePath);
                break;
        }
    }
}
