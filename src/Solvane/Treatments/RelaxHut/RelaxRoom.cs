namespace Solvane;

/// <summary>
/// A hut where one premium client at a time rests in a bed between treatments. The bed itself is a record of the bed
/// system; the hut keeps its clients, the rewards that finished treatments leave on it, and its save record.
/// </summary>
public partial class RelaxRoom : RotatableObject
{
    /// <summary>The layout's spot kinds; only the bed matters to the hut.</summary>
    public enum SpotTypes
    {
        Door,
        CorridorChair,
        InteriorChair,
        DoctorChair,
        Machine,
        FileCase,
        TreatmentConsole,
        SolvaneBed,
    }

    /// <summary>The client id that marks the tutorial's predefined premium client.</summary>
    public const int TUTORIAL_CLIENT_ID = 100;

    /// <summary>The tutorial client's description, blanks included.</summary>
    public const string TUTORIAL_CLIENT_EXTENDED_INFO =
        "NAME_FEMALE_0_69* SURNAME_0_26*CLIENT_OCCUPATION_FEMALE_9*0*46*1*True* True*True* False*False*0*8*11*2*0*0*0*1*0*1*1*1*0*0*0";

    public LinkedList<ISolvaneClient> clientList = [];
    public List<Vector2i> freeBedSpots = [];
    public bool[] takenBedSpots = [];
    public bool isUnwraping;
    public bool canCollect = true;
    public Action? onCollected;

    Routine? collectingRoutine,
        delayedClickRoutine;

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    static ClientController Clients => ClientController.Instance;

    public RelaxRoomInfo? RelaxInfo => GetRelaxRoomInfo();

    /// <summary>The bed component of the current look, when the hut stands on the grid.</summary>
    public SolvaneBedController? BedController => GetActualSceneObject()?.Get<SolvaneBedController>();

    public override void Initialize(
        Rotations info,
        Vector2i position,
        Rotation rotation,
        State state,
        bool shouldDisappear,
        bool addWithoutValidation
    )
    {
        clientList = [];
        base.Initialize(info, position, rotation, state, shouldDisappear, addWithoutValidation);
        SetSpots();
    }

    public void SetSpots()
    {
        freeBedSpots =
        [
            .. actualData
                .spotsData.Where(spot => spot.id == (int)SpotTypes.SolvaneBed)
                .Select(spot => new Vector2i(spot.x, spot.y)),
        ];
        if (takenBedSpots.Length != freeBedSpots.Count)
            takenBedSpots = new bool[freeBedSpots.Count];
    }

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        SetSpots();
        if (state == State.working && BedController is { } controller)
        {
            controller.bed.room = this;
            controller.bed = Beds.AddBedsToController(controller.bed, this);
        }
        foreach (var client in clientList.Take(Math.Min(clientList.Count, freeBedSpots.Count)))
            client.GetAI().Notify((int)StateNotifications.OfficeMoved, GetActualSceneObject() == null);
        map.AddRelaxRoomToMap(this);
    }

    public override void IsoDestroy()
    {
        map.RemoveRelaxRoomFromMap(this);
        Beds.KillBedControllerRoutine();
        foreach (var client in clientList.ToList())
            client.GetAI().IsoDestroy();
        clientList.Clear();
        KillDelayedClickRoutine();
        base.IsoDestroy();
    }

    public override Vector2 GetHoverPosition() => new(position.x + 1, position.y + 1);

    public override bool IsEditModeEnabled() => false;

    public override void IsoUpdate()
    {
        base.IsoUpdate();
        if (state == State.working && clientList.First?.Value is { } client)
            EmulateClient(client, fromSave: false);
    }

    public Vector2i ReacquireTakenSpot(int spotID) =>
        (spotID >= 0 && spotID < freeBedSpots.Count ? freeBedSpots[spotID] : Vector2i.zero) + position;

    public void SetPersonToBed(ISolvaneClient client)
    {
        clientList.AddLast(client);
        if (takenBedSpots.Length > 0)
            takenBedSpots[0] = true;
    }

    public void ReturnTakenSpot(int spotID)
    {
        if (spotID >= 0 && spotID < takenBedSpots.Length)
            takenBedSpots[spotID] = false;
    }

    public bool CanSpawnClientInRoom() => state == State.working && clientList.Count < freeBedSpots.Count;

    public SceneObject? ReturnBed() => BedController?.bed.bed;

    public void CoverBed(int spotID, ISolvaneClient client) => Beds.SetClientInBed(this, client.GetAI());

    public void UnCoverBed(int spotID, ISolvaneClient client) => Beds.UnCoverBed(this, spotID, client.GetAI());

    public void FreeBed(int spotID)
    {
        ReturnTakenSpot(spotID);
        Beds.FreeClientFromBed(this, spotID);
    }

    public void DischargeBed(int spotID)
    {
        ReturnTakenSpot(spotID);
        Beds.DischargeClientFromBed(this, spotID);
    }

    public void RemoveClient(ISolvaneClient client)
    {
        clientList.Remove(client);
        ShowInBed(client.GetAI(), inBed: false);
    }

    /// <summary>Records the client in this hut's bed of the bed system.</summary>
    public void SetBedClient(ISolvaneClient client)
    {
        if (Beds.GetBedWithIDFromRoom(this) is { } bed)
            bed.client = client.GetAI();
    }

    /// <summary>Shows the client lying in the bed, drawn with the hut, in place of their walking figure; or takes them out.</summary>
    public void ShowInBed(RelaxRoomClientAI client, bool inBed)
    {
        if (BedController is not { figures: not null } controller)
            return;
        controller.ShowInBed(inBed ? client.Body.InBathrobe : null);
        client.Body.figure.SetActive(!inBed);
    }

    public int GetTimeToNextClientSpawn() =>
        BedController?.bed is { BedState: SolvaneBed.BedStatus.WaitForClientSpawn } bed
            ? (int)bed.bedTimeLeftTillNextSpawn
            : -1;

    public BoatsController.BoatType GetRoomBoatType() => RelaxInfo?.boatType ?? BoatsController.BoatType.Default;

    /// <summary>The hut's next premium client, who steps off the boat; none while rewards lie on the hut.</summary>
    public virtual ISolvaneClient? GetClient(BoatsController.BoatType boatType)
    {
        if (collectables.Count > 0)
            return null;
        var spawner = ReceptionAISpawner.Instance;
        var scripted = TutorialController_QRN.Database.GetClientData(
            GameState.Instance.GetRelaxRoomRandomizedCounter(Tag),
            Tag
        );
        return scripted?.ClientID == TUTORIAL_CLIENT_ID
            ? spawner.GetDefinedClientFromBoat(Tag, TUTORIAL_CLIENT_EXTENDED_INFO, boatType)
            : spawner.GetClientFromReception(Tag, boatType);
    }

    public bool HasCollectable(CollectableData.CollectableType type) => HasCollectableOfType(type);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        KillDelayedClickRoutine();
    }
}
