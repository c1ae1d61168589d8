namespace Solvane;

/// <summary>A line of decorative clients that makes the resort look busy. It moves up whenever a treatment starts.</summary>
public class FakeClientSpawner : Component
{
    public static Action onLevelUp = () => { };
    public static Action onSpawnerInit = () => { };
    public static Action onClientQueued = () => { };
    public static Action onTreatmentStart = () => { };
    public static Func<RelaxRoomClientAI>? spawnClientForTutorial;
    public static Func<Vector2i>? getSpawnPos;
    public static Func<Vector2i>? getEndPos;

    /// <summary>The line, front first.</summary>
    public readonly List<RelaxRoomClientAI> Clients = [];
    public AISpawner _aiSpawner = null!;
    public Vector2i _targetPos = new(74, 82);
    public List<Vector2i> _queuePos = [];

    /// <summary>Those in the line and those who have left it.</summary>
    readonly List<RelaxRoomClientAI> _clientsContainer = [];
    bool hasBeenInit;

    public static Vector2i SpawnPosition => Rng.Pick(Island.Places.SpawnPoints);

    public Vector2i EndPosition => _targetPos;

    public static Vector2i SpawnPositionForTutorial => TutorialValues_QRN.GetSpawnPos();

    /// <summary>Never below one, even without cells to stand on; filling the line also stops at the last cell.</summary>
    public int QueueSize =>
        _config.fakeClientQueueSize < 1 ? 1 : Math.Min(_config.fakeClientQueueSize, _queuePos.Count);

    static FakeClientSpawnerConfig.FakeClientConfigValueData _config =>
        FakeClientSpawnerConfig.FakeClientConfigValues ?? new();

    static bool IsUnlocked => GameState.Instance.actualLevel >= _config.fakeClientQueueUnlockLevel;

    /// <summary>At a map load the line is simply there, with the day's people in it.</summary>
    public void Init()
    {
        _clientsContainer.ForEach(client => client.IsoDestroy());
        _clientsContainer.Clear();
        Clients.Clear();
        hasBeenInit = IsUnlocked;
        if (!hasBeenInit)
            return;
        FillLine(place => _queuePos[place]);
        DressAsTheDaysLine();
    }

    /// <summary>
    /// Those standing in the line at a map load are the resort's own for the day, drawn from chances that only the
    /// resort and the date decide: a launch later that day finds their pictures in the art cache and bakes none. Those
    /// who walk in later are new.
    /// </summary>
    void DressAsTheDaysLine()
    {
        if (Clients.Count == 0)
            return;
        var seed = (int)(Clock.UnixSeconds / TimeSpan.SecondsPerDay);
        foreach (var letter in SaveLoadController.SaveState.ID)
            seed = seed * 31 + letter;
        Random chances = new(seed);
        foreach (var client in Clients)
        {
            NewCharacterCreator.Redraw(client.GetSolvaneCharacterInfo(), chances);
            client.Body.RefreshLook();
        }
    }

    public void SetLevel()
    {
        if (hasBeenInit || !IsUnlocked)
            return;
        FillLine(WalkInFrom);
        hasBeenInit = true;
    }

    public void TreatmentStart()
    {
        // A client loaded on the way to a room starts a treatment before the line has been rebuilt.
        if (!IsUnlocked || _queuePos.Count == 0 || !Clients.TrueForAll(BaseClientAI.clients.Contains))
            return;
        if (Clients.Count == 0)
            FillLine(WalkInFrom);
        Send(Clients[0], _targetPos, Vector2i.empty, resetAtEnd: true);
        Clients.RemoveAt(0);
        foreach (var (place, client) in Clients.Take(QueueSize).Index())
            Send(client, _queuePos[place], Vector2i.empty);
        FillLine(WalkInFrom);
    }

    /// <summary>A client joining a room's line leaves the onlookers where they are.</summary>
    public void ClientQueued() { }

    public RelaxRoomClientAI SpawnClientForTutorial() =>
        Send(GetClient(), _targetPos, SpawnPositionForTutorial, resetAtEnd: true);

    public RelaxRoomClientAI SpawnClient(Vector2i destination, Vector2i start) => Send(GetClient(), destination, start);

    /// <summary>Makes a character, and clears away one who has finished leaving.</summary>
    public RelaxRoomClientAI GetClient(bool forceFemale = false)
    {
        if (
            _clientsContainer.Find(client => client != null && client.GetState() is not SolvaneClientFakeState) is
            { } finished
        )
        {
            _clientsContainer.Remove(finished);
            finished.IsoDestroy();
        }
        var spot = SpawnPosition;
        var made = _aiSpawner.SpawnPerson(spot, spot, forceFemale: forceFemale);
        made.Owner.SetParent(Owner, keepWorld: true);
        made.dirRight = true;
        _clientsContainer.Add(made);
        return made;
    }

    protected override void OnCreated()
    {
        Unsubscribe();
        onSpawnerInit += Init;
        onLevelUp += SetLevel;
        onClientQueued += ClientQueued;
        onTreatmentStart += TreatmentStart;
        spawnClientForTutorial = SpawnClientForTutorial;
        getSpawnPos = () => SpawnPosition;
        getEndPos = () => EndPosition;
    }

    /// <summary>The characters themselves stay until the map is torn down.</summary>
    protected override void OnDestroyed()
    {
        Unsubscribe();
        Clients.Clear();
        _clientsContainer.Clear();
    }

    void Unsubscribe()
    {
        onSpawnerInit = (onSpawnerInit - Init) ?? (() => { });
        onLevelUp = (onLevelUp - SetLevel) ?? (() => { });
        onClientQueued = (onClientQueued - ClientQueued) ?? (() => { });
        onTreatmentStart = (onTreatmentStart - TreatmentStart) ?? (() => { });
    }

    static Vector2i WalkInFrom(int place) => new(SpawnPosition.x, SpawnPosition.y - place);

    static RelaxRoomClientAI Send(
        RelaxRoomClientAI client,
        Vector2i destination,
        Vector2i start,
        bool resetAtEnd = false
    )
    {
        client.SetState(new SolvaneClientFakeState(client, destination, start, resetAtEnd));
        return client;
    }

    void FillLine(Func<int, Vector2i> startOf)
    {
        for (var place = Clients.Count; place < QueueSize && place < _queuePos.Count; place++)
            Clients.Add(SpawnClient(_queuePos[place], startOf(place)));
    }
}
