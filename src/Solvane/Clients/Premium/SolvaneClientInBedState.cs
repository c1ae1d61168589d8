/*
 * Keeps a premium client in bed and shows them there until another state takes over. The
 * constructor registers the client's info with SolvaneDataHolder, OnEnter announces the arrival
 * and lays them down, and OnExit takes them out again. While the state lasts, office moves put
 * client and bed back together, and a forced teleport ends the current treatment as healed.
 */
namespace Solvane;

/// <summary>A premium client lies in their hut's bed between treatments.</summary>
public class SolvaneClientInBedState : SolvaneClientMainState
{
    public readonly ITreatmentClient client;
    public readonly RelaxRoom? room;

    public SolvaneClientInBedState(BaseRoomClientAI parent)
        : base(parent)
    {
        client = parent;
        Info.clientCardStatus = SolvaneCharacterInfo.ClientCardInfoStatus.Default;
        room = parent.room;
        var listed = SolvaneDataHolder.Instance.Clients;
        // This state is built anew on each return to bed, so the check keeps a client from being
        // listed twice.
        if (!listed.Contains(Info))
            listed.Add(Info);
    }

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    public override void OnEnter()
    {
        base.OnEnter();
        NotificationCenter.Instance.ClientReachedBed.Raise(new(Info.RequireTreatment()));
        // A taken bed is only logged: the client lies down all the same.
        if (Beds.isClientInBed(room, client))
        {
            Log.Error("Premium client arrived at a taken bed");
            Log.Error("no free bed spots !!!");
        }
        LieDown();
        Controller.InvokeClientCardRefresh(Info);
    }

    public override void OnExit()
    {
        base.OnExit();
        parent.GetOutOfBed();
        room.OrNull()?.ShowInBed(parent.GetAI(), inBed: false);
    }

    public override string SaveToString() => "IB";

    protected override void OnNotified(StateNotifications notification, object? parameters)
    {
        switch (notification)
        {
            case StateNotifications.OfficeMoved:
            // The guard applies to OfficeAnchored alone; OfficeMoved repositions the client
            // whatever its parameters are.
            case StateNotifications.OfficeAnchored when parameters is true:
                parent.TeleportToSpot(room);
                room.OrNull()?.CoverBed(parent.spotID, parent);
                room.OrNull()?.ShowInBed(parent.GetAI(), inBed: true);
                break;
            case StateNotifications.ForceTeleportToSolvaneBed:
                var holder = SolvaneDataHolder.Instance;
                if (
                    holder.ReturnClientTreatmentRoom(parent) is { } treatmentRoom
                    && Info.BeautyPack?.GetBeautyPackElement(treatmentRoom.RoomType) is { } element
                )
                {
                    // Read before the stage is overwritten, so the badges are refreshed only when
                    // the element really changes to healed.
                    var wasHealed = element.IsHealed;
                    element.treatmentStage = TreatmentStage.Healed;
                    if (!wasHealed)
                        Info.SetItemBadgeHintData(hardUpdate: true);
                }
                holder.DecreaseQueueIDs(parent);
                parent.state = CharacterStatus.Healed;
                // A new state rather than this one, because room is read from the parent only in
                // the constructor.
                parent.SetState(new SolvaneClientInBedState(parent));
                break;
        }
    }

    void LieDown()
    {
        // Without a hut the bed calls are skipped, but the client still lies down and changes
        // clothes.
        room.OrNull()?.CoverBed(parent.spotID, parent);
        parent.LayInBed(whileMoving: false);
        parent.Body.ChangeToPajama();
        room.OrNull()?.ShowInBed(parent.GetAI(), inBed: true);
    }
}
