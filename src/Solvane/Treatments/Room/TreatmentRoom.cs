using static Solvane.StoryAction;

namespace Solvane;

/// <summary>
/// A room that performs one kind of treatment. It takes the head of its type's queue, and pays when that client is
/// done; the treatment's clock itself runs in the client's state.
/// </summary>
public partial class TreatmentRoom : MasterableRotatableObject
{
    public const int DoorSpot = 0;
    public const int MachineSpot = 4;

    /// <summary>A client is walking in or being treated.</summary>
    public bool isTaken;

    /// <summary>A client is inside.</summary>
    public bool isHealing;
    public ITreatmentClient? currentClient;
    public Action? onNewClient;
    public Action<TreatmentRoomType>? onQueueRefresh;

    /// <summary>The registry's own queue of this room type; empty until the room works.</summary>
    LinkedList<ITreatmentClient> privateQueue = [];
    int queueSize = 1;
    Vector2i entrance,
        exit,
        machine;
    string randomizedTreatmentStateLocKey = "";

    public TreatmentRoomInfo RoomInfo => (TreatmentRoomInfo)info.infos;

    public TreatmentRoomType RoomType => RoomInfo.TypeOfTreatRoom;

    /// <summary>How many clients this room has treated since it was built.</summary>
    public int TreatedClients { get; set; }

    /// <summary>The number of queue places bought for this room type.</summary>
    public int QueueSize
    {
        get => queueSize;
        set => Holder.SetQueueSize(RoomType, queueSize = value);
    }

    /// <summary>The seconds that the current client's treatment still takes.</summary>
    public float RemainingTreatmentTime =>
        currentClient == null ? 0 : TotalTreatmentTime - currentClient.GetCurrentTreatmentTime();

    public float TotalTreatmentTime => currentClient?.GetSolvaneCharacterInfo().GetTotalTreatTime(this) ?? 0;

    static SolvaneDataHolder Holder => SolvaneDataHolder.Instance;

    static ClientController Clients => ClientController.Instance;

    public TreatmentRoomType ReturnMachineType() => RoomType;

    public int GetQueueSize() => Holder.GetQueueSize(RoomType);

    public Vector2i GetEntrancePosition() => position + entrance;

    public Vector2i GetExitPosition() => position + exit;

    public Vector2i GetMachineSpot() => position + machine;

    public bool CheckIsTreatingForTutorial() => currentClient?.HasEndlessTreatment(RoomType) ?? false;

    public void SetClient(ITreatmentClient client)
    {
        isTaken = true;
        currentClient = client;
    }

    /// <summary>Draws what the staff member will say on the job board while the client is at this stage.</summary>
    public void SetTreatmentStateLocKey(TreatmentStage stage) =>
        randomizedTreatmentStateLocKey = JobBoardTextRandomizer.GetRandomTextLocKey(RoomType, stage);

    /// <summary>The kept line; a new one is drawn when there is none, or when it belongs to another stage.</summary>
    public string GetTreatmentStateLocKey(TreatmentStage stage)
    {
        if (!JobBoardTextRandomizer.IsKeyOf(randomizedTreatmentStateLocKey, stage))
            SetTreatmentStateLocKey(stage);
        return randomizedTreatmentStateLocKey;
    }

    public void InvokeOnQueueRefresh() => onQueueRefresh?.Invoke(RoomType);

    public void InvokeOnNewClient() => onNewClient?.Invoke();

    /// <summary>Puts the room to work: until then it has no queue.</summary>
    public void AddRoom()
    {
        privateQueue = Holder.ReturnTreatQueue(RoomType);
        Holder.treatRooms[RoomType].Add(this);
    }

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        ReinitializeSpots();
        RefreshView();
        if (state == State.working)
            (currentClient ?? Clients.GetAvailableClient(RoomType))?.Notify(
                (int)StateNotifications.OfficeMoved,
                ProperlySet
            );
    }

    public override void IsoUpdate()
    {
        base.IsoUpdate();
        if (timePassed > 0)
            ReplayQueue();
        if (state == State.working)
        {
            CompleteFinishedClient();
            TakeNextClient();
        }
        RefreshTimer();
        if (isTaken && IsSmallTalkReadyToStart())
            Clients.InvokeTreatmentSmallTalk(RoomType);
    }

    /// <summary>When the current client's treatment is over, lets them go and pays for it.</summary>
    public void CompleteFinishedClient()
    {
        if (currentClient is not { } client || !client.IsHealingDone())
            return;
        isTaken = false;
        privateQueue.Remove(client);
        if (!VisitingController.IsVisiting)
        {
            CountTreated(client.GetSolvaneCharacterInfo());
            DropRewards(client.GetSolvaneCharacterInfo());
            GameState.Instance.TreatClientCounter++;
        }
        currentClient = null;

        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.TreatmentCompleted);
        if (ClientWaveController.Instance.GetTotalTimeTillNextWaveWillBeAvailable(RoomType) >= 1)
            Clients.InvokeClientCardRefresh(null);
        InvokeOnQueueRefresh();
    }

    void TakeNextClient()
    {
        if (isTaken || privateQueue.First?.Value is not { } next)
            return;
        next.GoToTreatRoomState(this);
        SetClient(next);
        InvokeOnNewClient();
        InvokeOnQueueRefresh();
    }

    void CountTreated(SolvaneCharacterInfo client)
    {
        TreatedClients++;
        GameState.Instance.ClientsCount.AddClientsTreated(1);
        NotificationCenter.Instance.TreatmentEneded.Raise(new(client));
        StoryNotificationCenter.Instance.clientActionEvent.Invoke(
            new(StoryActionType.TREAT, StoryActionSubject.CLIENT_NORMAL, 1, Tag)
        );
        StoryNotificationCenter.Instance.clientActionEvent.Invoke(
            new(StoryActionType.TREAT, StoryActionSubject.CLIENT_ANY, 1, Tag)
        );
        GlobalEventNotificationCenter.Instance.clientTaskEvent.Invoke(new(GlobalEventTaskType.TREAT, 1, Tag));
        ResetSmallTalks();
    }

    void ReinitializeSpots()
    {
        machine = actualData.spotsData.Find(spot => spot.id == MachineSpot).GetPos();
        entrance = actualData.spotsData.Find(spot => spot.id == DoorSpot).GetPos();
        exit = entrance + TreatmentRoomTemplate.AlongDoorSide(actualRotation);
    }
}
