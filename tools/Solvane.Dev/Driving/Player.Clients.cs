namespace Solvane.Dev;

public static partial class Player
{
    public static TreatmentRoom Room(string tag) =>
        Scenes.FindAll<TreatmentRoom>().Find(room => room.Tag == tag)
        ?? throw new DriveException($"No {tag} stands on the island.");

    /// <summary>Who waits for a room or is being treated in it.</summary>
    public static RelaxRoomClientAI? ClientOf(string roomTag) =>
        ClientController.Instance.GetAvailableClient(Room(roomTag).RoomType);

    /// <summary>Plays on until a client stands at the room's door.</summary>
    public static void WaitForClientAt(string roomTag, double seconds = DefaultPatience) =>
        Until(
            () =>
                ClientOf(roomTag) is { isMovementStopped: true } client
                && client.position == Room(roomTag).GetEntrancePosition(),
            $"a client at the door of {roomTag}",
            seconds
        );

    /// <summary>Taps a room: that collects what lies on it, or else opens its job board.</summary>
    public static void TapRoom(string roomTag)
    {
        Look(roomTag);
        Click(roomTag);
    }

    /// <summary>Sends the waiting client in from the job board.</summary>
    public static void Treat(string roomTag)
    {
        TapRoom(roomTag);
        Click("Send");
    }

    /// <summary>Waits for the treatment to end and picks up its pay.</summary>
    public static void CollectPay(string roomTag, double seconds = DefaultPatience)
    {
        var room = Room(roomTag);
        Until(() => room.collectables.Count > 0, $"the pay on {roomTag}", seconds);
        TapRoom(roomTag);
        Until(() => room.collectables.Count == 0, $"the pay on {roomTag} to be collected");
    }
}
