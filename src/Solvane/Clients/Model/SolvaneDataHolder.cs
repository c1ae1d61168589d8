using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>The built treatment rooms and machines, and the queue that all rooms of a type share.</summary>
public class SolvaneDataHolder : Component
{
    static readonly TreatmentRoomType[] RoomTypes = Enum.GetValues<TreatmentRoomType>();

    public readonly Dictionary<TreatmentRoomType, List<TreatmentRoom>> treatRooms = [];

    /// <summary>Head first; the head is the client being treated, or the next one.</summary>
    public readonly Dictionary<TreatmentRoomType, LinkedList<ITreatmentClient>> treatRoomQueue = [];
    public readonly Dictionary<TreatmentRoomType, int> treatRoomMaxQueue = [];

    /// <summary>The premium clients who lie in hut beds.</summary>
    public readonly List<SolvaneCharacterInfo> Clients = [];
    public List<ItemProductionMachine> BuiltProductionMachines = [];
    public int MaxQueueSize = 1;

    public static SolvaneDataHolder Instance { get; private set; } = null!;

    static DrawerDatabase Catalogue => ResourcesHolder.val.drawerDatabase;

    public static Sprite? GetGfxRoomSymbol(TreatmentRoomType type) =>
        Catalogue.GetTreatRoomWithType(type)?.roomGfxSymbol;

    public static Sprite? GetGfxRoomSymbol(StoryCharacterTag staff) =>
        Catalogue.GetTreatRoomWithCharacterTag(staff)?.roomGfxSymbol;

    public static Sprite? GetStoryGfxRoomSymbol(TreatmentRoomType type) =>
        Catalogue.GetTreatRoomWithType(type)?.roomGfxSymbolForQuests;

    public static Sprite? GetStoryGfxRoomSymbol(StoryCharacterTag staff) =>
        Catalogue.GetTreatRoomWithCharacterTag(staff)?.roomGfxSymbolForQuests;

    /// <summary>The staff member who works in rooms of a type.</summary>
    public static StoryCharacterTag GetStoryCharacterTag(TreatmentRoomType type) =>
        Catalogue.GetTreatRoomWithType(type)?.StoryCharacter ?? StoryCharacterTag.Default;

    /// <summary>The room of the client's next treatment, if that room is built and everything for it is in stock.</summary>
    public static TreatmentRoomType GetTreatmentReadyToStart(SolvaneCharacterInfo client) =>
        !SolvaneAreasMapController.Map.VisitingMode
        && client.BeautyPack?.GetFirstNotCompletedBeautyPackElement(withRewardCheck: true)
            is { treatmentStage: not (TreatmentStage.InQueue or TreatmentStage.Healed) } next
        && Instance.IsTreatRoomExist(next.TreatRoom)
        && next.Needs.All(need => need.IsInStock)
            ? next.TreatRoom
            : TreatmentRoomType.Default;

    /// <summary>Forgets everything, before the map is rebuilt.</summary>
    public void Reset()
    {
        foreach (var type in RoomTypes)
        {
            treatRooms[type] = [];
            treatRoomQueue[type] = [];
            treatRoomMaxQueue[type] = 1;
        }
        BuiltProductionMachines = [];
        foreach (var client in Clients.Where(client => client != null).ToList())
            client.AI.IsoDestroy();
        Clients.Clear();
    }

    /// <summary>Marks the client's treatment as sent and queues the client.</summary>
    public bool AddLastToTreatmentQueue(ITreatmentClient client, TreatmentRoomType type, bool addWhenFull = false)
    {
        client.ResetCurrentTreatmentTime();
        client.GetSolvaneCharacterInfo().SetTreatmentStageForTreatmentRoomType(type, TreatmentStage.InQueue);

        var queue = treatRoomQueue[type];
        var isFull = treatRooms[type].Count > treatRoomMaxQueue[type];
        if (isFull && !addWhenFull)
            return false;
        if (isFull)
            EnlargeQueue(type);
        else if (queue.Count > 0)
            FakeClientSpawner.onClientQueued();
        queue.AddLast(client);
        client.SetQueueID(queue.Count - 1);
        return !isFull;
    }

    /// <summary>Puts a loaded client back into the queue that it was saved in.</summary>
    public bool AddToTreatmentQueue(ITreatmentClient client)
    {
        var type = client.GetSolvaneCharacterInfo().GetCurrentTreatRoomQueueForClient();
        if (type == TreatmentRoomType.Default || treatRoomQueue[type].Count >= treatRoomMaxQueue[type])
            return false;
        AddToSpecifiedQueue(treatRoomQueue[type], client);
        return true;
    }

    /// <summary>Inserts by queue number, so that clients may be loaded in any order.</summary>
    public static void AddToSpecifiedQueue(LinkedList<ITreatmentClient> queue, ITreatmentClient client)
    {
        if (queue.FirstOrDefault(other => other.GetQueueID() > client.GetQueueID()) is { } behind)
            queue.AddBefore(queue.Find(behind)!, client);
        else
            queue.AddLast(client);
    }

    public void DecreaseQueueIDs(ITreatmentClient healed) =>
        DecreaseSpecificQueueIDs(ReturnClientQueue(healed), healed.GetQueueID());

    public static void DecreaseSpecificQueueIDs(LinkedList<ITreatmentClient>? queue, int min)
    {
        foreach (var client in queue?.Where(client => client.GetQueueID() > min) ?? [])
            client.SetQueueID(client.GetQueueID() - 1);
    }

    public LinkedList<ITreatmentClient>? ReturnClientQueue(ITreatmentClient client) =>
        treatRoomQueue.Values.FirstOrDefault(queue => queue.Contains(client));

    public bool QueueContainsClient(ITreatmentClient client) => ReturnClientQueue(client) != null;

    public void RemoveClientFromQueues(ITreatmentClient client) => ReturnClientQueue(client)?.Remove(client);

    public LinkedList<ITreatmentClient> ReturnTreatQueue(TreatmentRoomType type) => treatRoomQueue[type];

    public TreatmentRoom? ReturnClientTreatmentRoom(ITreatmentClient client) =>
        RoomTypes.Where(type => treatRoomQueue[type].Contains(client)).Select(ReturnTreatRoom).FirstOrDefault();

    /// <summary>The room of the type that was built last.</summary>
    public TreatmentRoom? ReturnTreatRoom(TreatmentRoomType type) => treatRooms[type].LastOrDefault();

    /// <summary>The room of the type that was built first.</summary>
    public TreatmentRoom? GetTreatRoom(TreatmentRoomType type) => treatRooms[type].FirstOrDefault();

    public bool IsTreatRoomExist(TreatmentRoomType type) => treatRooms[type].Count > 0;

    public bool IsTreatRoomExist(StoryCharacterTag staff) =>
        Catalogue.GetTreatRoomWithCharacterTag(staff) is { } info && IsTreatRoomExist(info.TypeOfTreatRoom);

    public void SetQueueSize(TreatmentRoomType type, int size) => treatRoomMaxQueue[type] = size;

    public int GetQueueSize(TreatmentRoomType type) => treatRoomMaxQueue[type];

    public void EnlargeQueue(TreatmentRoomType type) => treatRoomMaxQueue[type]++;

    public void EnlargeQueue(TreatmentRoom room) => EnlargeQueue(room.ReturnMachineType());

    /// <summary>The type's place among the built types; 0 for one that is not built.</summary>
    public int GetTreatRoomIndex(TreatmentRoomType type) =>
        Math.Max(0, RoomTypes.Where(IsTreatRoomExist).ToList().IndexOf(type));

    public int GetTreatRoomsAmount() => RoomTypes.Count(IsTreatRoomExist);

    protected override void OnCreated()
    {
        if (Instance == null)
            Instance = this;
        Reset();
    }
}
