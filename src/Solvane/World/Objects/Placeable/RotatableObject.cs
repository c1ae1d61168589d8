namespace Solvane;

/// <summary>
/// Anything that stands on the island and takes up tiles: rooms, huts, machines, fields, decorations, obstacles.
/// This component holds the rules and the collider; what is seen is a template instance on the level grid, swapped when the state or the rotation changes.
/// </summary>
public abstract partial class RotatableObject : Component
{
    /// <summary>The names are stored in saves.</summary>
    public enum State
    {
        fresh,
        building,
        waitingForUser,
        working,
        locked,
    }

    /// <summary>The notification that replays missed time; its parameter is the seconds as a float.</summary>
    public const int TimePassedNotification = 1;

    /// <summary>The map shows another player's resort.</summary>
    public static bool visitingMode;

    protected static SolvaneAreasMapController map = null!;
    protected static EngineController eng = null!;

    protected State st;
    protected Rotations info = null!;
    protected Rotation defaultRotation;

    /// <summary>What stands on the grid for this object; null while it is off the grid or a placeholder.</summary>
    protected Instance? isoObj;

    /// <summary>The loose look of a placeholder.</summary>
    protected SceneObject? obj;

    /// <summary>The instance's scene object, kept hidden while the object is off the grid.</summary>
    protected SceneObject? temporaryObj;

    State oldState;

    public string Tag { get; protected set; } = "";

    /// <summary>While set, the object may be neither moved nor taken off the grid.</summary>
    public bool Anchored { get; protected set; }
    public bool AddedToMap { get; private set; }

    /// <summary>The object found no place on the grid and shows as a placeholder.</summary>
    public bool IsDummy { get; private set; }
    public bool ProperlySet => obj == null;

    /// <summary>The footprint's lowest corner.</summary>
    public Vector2i position { get; protected set; }

    /// <summary>The tiles it covers.</summary>
    public Rectangle Footprint => new(position, new(actualData.tilesX, actualData.tilesY));
    public Rotation actualRotation { get; protected set; }
    public Vector2i HalfSize { get; private set; }
    public SolvaneArea area { get; private set; }
    public bool availableInVisitingMode { get; private set; }

    public TemplateData actualData
    {
        get;
        protected set
        {
            field = value;
            area = value.area;
            HalfSize = new((value.tilesX - 1) / 2, (value.tilesY - 1) / 2);
        }
    } = null!;

    /// <summary>Setting it leaves the look as it is; <see cref="SwapState"/> changes both.</summary>
    public State state
    {
        get => st;
        set
        {
            OnStateChange(value, st);
            st = value;
        }
    }

    /// <summary>The middle of the footprint, on the ground.</summary>
    public Vector3 Centre => new(position.x + actualData.rotationPoint.X, 0, position.y + actualData.rotationPoint.Y);

    /// <summary>The first child of the current look: it carries the animator and holds the model.</summary>
    public SceneObject? Visual => (obj ?? GetActualSceneObject()).OrNull()?.Children[0];

    public ModelRenderer? Model => Visual?.GetInChildren<ModelRenderer>();

    public static void GetMapReference()
    {
        if (map != null)
            return;
        eng = EngineController.Instance;
        map = SolvaneAreasMapController.Map!;
    }

    public State GetState() => st;

    public Rotations GetRotations() => info;

    public BaseRoomInfo GetRoomInfo() => info.infos;

    public BaseRoomInfo GetBaseRoomInfo() => info.infos;

    public RelaxRoomInfo? GetRelaxRoomInfo() => info.infos as RelaxRoomInfo;

    public Type GetTypeOfInfos() => info.infos.GetType();

    public void SetTag(string tag) => Tag = tag;

    public SceneObject? GetActualSceneObject() => temporaryObj != null ? temporaryObj : isoObj?.sceneObject;

    public virtual void SetAnchored(bool value) => Anchored = value;

    /// <summary>True for an object whose clock runs on through a short pause: it replays the pause in <c>EmulateTime</c>.</summary>
    protected virtual bool ReplaysPauses => false;

    public virtual void Notify(int id, object? parameters)
    {
        if (ReplaysPauses && id == TimePassedNotification && parameters is float seconds)
            EmulateTime(seconds);
    }

    public virtual Vector2 GetHoverPosition() => new(position.x, position.y);

    public virtual bool isTemporaryObject() => false;

    public virtual bool IsEditModeEnabled() => true;

    /// <summary>The player gave up placing this new object.</summary>
    public virtual void StopDragging() => IsoDestroy();

    /// <summary>Runs just before the state takes its new value.</summary>
    protected virtual void OnStateChange(State newState, State oldState) { }

    public virtual void Initialize(
        Rotations info,
        Vector2i position,
        Rotation rotation,
        State state,
        bool shouldDisappear,
        bool addWithoutValidation
    )
    {
        SetUp(info, position, rotation, state, shouldDisappear);
        AddToMap(addWithoutValidation);
        AddToObjectsBase();
    }

    void SetUp(Rotations entry, Vector2i tile, Rotation rotation, State firstState, bool shouldDisappear)
    {
        GetMapReference();
        info = entry;
        Owner.Name = Tag = entry.infos.Tag;
        availableInVisitingMode = entry.infos.availableInVisitingMode;
        SetPosition(tile);
        actualRotation = defaultRotation = rotation;
        state = firstState;
        Anchored = false;
        AddController(shouldDisappear);
        actualData = GetTemplateData(rotation);
        CreateCollectableAnchors();
    }

    void AddController(bool shouldDisappear) =>
        Owner.Add<RotatableSimpleController>().SetShouldDisappear(shouldDisappear);

    void SetPosition(Vector2i tile)
    {
        position = tile;
        Owner.Position = new(tile.x, 0, tile.y);
    }

    int GetTemplateId(Rotation rotation) => map.GetObjID(info, rotation, st);

    protected TemplateData GetTemplateData(Rotation rotation) => eng.objects[GetTemplateId(rotation)].templateData;

    /// <summary>Changes the state and puts the new state's look on the grid. Leaves the object anchored.</summary>
    protected void SwapState(State newState)
    {
        Anchored = false;
        RemoveFromMap();
        state = newState;
        actualData = GetTemplateData(actualRotation);
        AddToMap(false);
    }

    /// <summary>
    /// Changes the state and its look as <see cref="SwapState"/> does, through <see cref="SetAnchored"/> so that
    /// subclasses hear it, and leaves the object anchored as it was.
    /// </summary>
    protected void SwapStateKeepingAnchor(State newState)
    {
        bool wasAnchored = Anchored;
        SetAnchored(false);
        SwapState(newState);
        SetAnchored(wasAnchored);
    }

    public virtual void AddToMap(bool addWithoutValidation)
    {
        if (st != oldState)
        {
            Anchored = false;
            RemoveFromMap();
            Anchored = true;
            DiscardLooks();
        }

        IsDummy = false;
        int id = GetTemplateId(actualRotation);
        if (addWithoutValidation)
        {
            DiscardLooks();
            isoObj = map.AddObjectWithoutValidation(position.x, position.y, id);
        }
        else
            Place(id);

        AddedToMap = true;
        SetCollider();
        UpdateCollectablesPosition();
        InstantiateBadgeSystem();
    }

    void Place(int templateId)
    {
        isoObj =
            temporaryObj != null
                ? map.AddObjectFromExisting(position, templateId, temporaryObj)
                : map.AddObject(position.x, position.y, templateId);
        if (isoObj != null)
        {
            temporaryObj = null;
            HideDummy();
            ClearDisbledRotation();
        }
        else if (!RotateToAnyAvailableNextRotation())
        {
            MakeDummy();
            IsDummy = true;
        }
    }

    public virtual void RemoveFromMap()
    {
        if (!AddedToMap)
            return;
        if (Anchored)
            throw new InvalidOperationException("Fatal failure - Removing unanchored object!");

        oldState = st;
        Discard(ref obj);
        if (isoObj is { IsCreated: true })
        {
            temporaryObj = map.RemoveObjectAndGetSceneObject(position.x, position.y);
            temporaryObj?.SetActive(false);
        }
        isoObj = null;
        AddedToMap = false;
    }

    public virtual void IsoDestroy()
    {
        if (Anchored)
            SetAnchored(false);
        RemoveFromMap();
        map.RemoveRotatableObject(this);
        if (!map.VisitingMode && GameState.BuiltObjects.ContainsKey(Tag))
            GameState.BuiltObjects[Tag]--;
        RemoveBorderMaterials();
        DiscardLooks();
        Owner.Destroy();
    }

    public void AddToObjectsBase()
    {
        if (!map.VisitingMode)
            GameState.BuiltObjects[Tag] = GameState.BuiltObjects.GetValueOrDefault(Tag) + 1;
    }

    public void AddToObjectStored() =>
        GameState.StoredObjects[Tag] = GameState.StoredObjects.GetValueOrDefault(Tag) + 1;

    protected override void OnUpdate() => IsoUpdate();

    protected override void OnDestroyed()
    {
        UIComponent.OnShow -= UIComponent_OnShow;
        Routines.Kill(synchroRoutine);
    }

    void DiscardLooks()
    {
        Discard(ref temporaryObj);
        Discard(ref obj);
    }

    static void Discard(ref SceneObject? look)
    {
        if (look != null)
        {
            look.SetActive(false);
            look.Destroy();
        }
        look = null;
    }
}
