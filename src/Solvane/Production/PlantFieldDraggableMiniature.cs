namespace Solvane;

/// <summary>Whether a field tool sows or reaps.</summary>
public enum TableToolType
{
    collect,
    seed,
}

/// <summary>
/// A seed or the sickle in the player's hand. It acts while it moves: first on the field whose hover it came from,
/// then on every field that it passes.
/// </summary>
public sealed class PlantFieldDraggableMiniature : DraggableMiniature
{
    const float MostlyVertical = 0.5f;
    const float LeastPull = 20;
    const string SweepHintTerm = "INFOGRAPHIC/HARVEST_2";

    static readonly List<ISeedable> seedable = [];
    static readonly List<ICollectable> collectable = [];

    public ItemRef? item { get; private set; }
    public PlantField probTable { get; private set; } = null!;
    public TableToolType type { get; private set; }

    SceneObject? panel;
    Action? onGet;
    bool firstTable = true;
    bool closed;

    /// <summary>A ripe field was passed over in this sweep for want of room in the plant storage.</summary>
    bool wantsRoom;
    bool toldFull;
    readonly HashSet<PlantField> refused = [];

    /// <summary>
    /// A lesson guides the sweep: a field whose crop the plant storage cannot take is passed over with a word, rather
    /// than opening the storage's popup over the lesson, which counts only the harvests that fit.
    /// </summary>
    public static bool ReapsOnlyWhatFits { get; set; }

    /// <summary>Something was sown or reaped in this drag.</summary>
    public bool HasSownOrReaped => firstObjectEncounter;

    public static IReadOnlyList<ISeedable> Seedable => seedable;
    public static IReadOnlyList<ICollectable> Collectable => collectable;

    public static void Register(PlantField field)
    {
        if (!seedable.Contains(field))
            seedable.Add(field);
        if (!collectable.Contains(field))
            collectable.Add(field);
    }

    public static void Forget(PlantField field)
    {
        seedable.Remove(field);
        collectable.Remove(field);
    }

    public static void ForgetAll()
    {
        seedable.Clear();
        collectable.Clear();
    }

    /// <summary>Puts a seed, or the sickle without one, under the pointer.</summary>
    public static PlantFieldDraggableMiniature Spawn(
        PlantField field,
        SceneObject? panel,
        ItemRef? seed,
        Action? onEnd,
        Action? onGet
    )
    {
        var picture =
            seed != null ? ResourcesHolder.val.GetSpriteForItem(seed) : ResourcesHolder.val.PlantFieldToolSprite;
        var miniature = Spawn<PlantFieldDraggableMiniature>(picture);
        miniature.Initialize(field, panel, seed, onEnd, onGet);
        return miniature;
    }

    public void Initialize(PlantField field, SceneObject? panel, ItemRef? seed, Action? onEnd, Action? onGet)
    {
        Initialize(onEnd);
        (probTable, this.panel, item, this.onGet) = (field, panel, seed, onGet);
        type = seed != null ? TableToolType.seed : TableToolType.collect;
        PlantFieldHover.GetActive()?.ShowToolInHand(true);
        NotificationCenter.Instance.PlantFieldDraggableMiniatureShowed.Raise(new(field.tableState));
    }

    public SceneObject? GetPanel() => panel;

    public override void Close()
    {
        closed = true;
        base.Close();
    }

    /// <summary>True the first time in this drag that the field turns the seed away for want of coins.</summary>
    public bool IsFirstRefusalAt(PlantField field) => refused.Add(field);

    protected override bool CheckIsOverState() => true;

    protected override bool OverState() => false;

    /// <summary>A sickle that was only tapped, or swept past every ripe field, says how it is used.</summary>
    protected override void OnReleaseState()
    {
        if (wantsRoom && !closed)
        {
            PlantFieldHover.GetActive()?.Close();
            HarvestStorage.OfferRoom(isPlantStorage: true);
        }
        else if (type == TableToolType.collect && !HasSownOrReaped && !closed && panel is { IsDestroyed: false })
            MessageController.Instance?.ShowMessageAbove(Localization.Get(SweepHintTerm), panel.Rect.ScreenRect);
    }

    protected override void OnMoveState()
    {
        if (MathF.Abs(GetDotProduct()) > MostlyVertical && GetDist() > LeastPull)
            onGet?.Invoke();
        foreach (var tile in TilesPassed().Concat(FieldsDrawnOnTheWay()).ToList())
        {
            if (closed || tile == Vector2i.empty)
                return;
            ActAt(tile);
        }
    }

    /// <summary>
    /// A field of each field drawn where the pointer went, its crop or its bed: a crop stands up over the ground behind
    /// it, and a sweep along the tops of a row's crops is meant for that row, not only the ground under the pointer.
    /// </summary>
    IEnumerable<Vector2i> FieldsDrawnOnTheWay()
    {
        if (Camera.Main is not { } camera)
            yield break;
        foreach (var point in PointsPassed().ToList())
        {
            var ray = camera.ScreenToRay(point);
            foreach (var field in collectable.OfType<PlantField>().ToList())
                if (field is { IsDestroyed: false } && IsDrawnAt(field, point, ray))
                    yield return field.GetPosition();
        }
    }

    static bool IsDrawnAt(PlantField field, Vector2 point, Ray ray)
    {
        if (field.Get<BoxCollider>() is { IsRunning: true } block && block.Hit(ray) != null)
            return true;
        foreach (var plant in field.GetCachedSpriteView())
            if (plant.IsRunning && plant.Covers(point))
                return true;
        return false;
    }

    void ActAt(Vector2i tile)
    {
        if (firstTable && (probTable == null || probTable.IsDestroyed))
            return;
        // A sweep taken from the hover may cross other fields before its own: they are reaped or sown on the way, as
        // the fields after it are, and the hover waits for its own; a tool only touched, not yet swept, leaves them.
        if (firstTable && !probTable.IsOnPosition(tile))
        {
            if (GetDist() > LeastPull)
                firstObjectEncounter |= item is { } early
                    ? seedable.ToList().Exists(field => field.Seed(tile, early))
                    : collectable.ToList().Exists(field => Reap(field, tile));
            return;
        }
        if (firstTable)
        {
            bool acted = item is { } seed ? probTable.Seed(tile, seed) : Reap(probTable, tile);
            if (closed)
                return;
            probTable.ForceDisableSelection();
            probTable.CloseHover();
            firstTable = false;
            firstObjectEncounter |= acted || item != null;
            return;
        }

        bool any = item is { } sown
            ? seedable.ToList().Exists(field => field.Seed(tile, sown))
            : collectable.ToList().Exists(field => Reap(field, tile));
        if (any && probTable != null && !probTable.IsDestroyed)
        {
            probTable.ForceDisableSelection();
            probTable.CloseHover();
        }
        firstObjectEncounter |= any;
    }

    /// <summary>
    /// Reaps what fits in the plant storage. A field whose crop does not fit is passed over: the storage's offer of room
    /// comes once the sweep is over, rather than end it halfway; under a lesson a word says so at once instead.
    /// </summary>
    bool Reap(ICollectable field, Vector2i tile)
    {
        if (field is not PlantField plant)
            return field.Collect(tile);
        if (plant.Collect(tile, offerRoom: false))
            return true;
        if (!plant.IsReadyToCollect || !plant.IsOnPosition(tile))
            return false;
        if (!ReapsOnlyWhatFits)
            wantsRoom = true;
        else if (!toldFull)
        {
            toldFull = true;
            HarvestStorage.Toast(isPlantStorage: true);
        }
        return false;
    }

    protected override void OnDestroyed()
    {
        if (UIController.Instance.ActiveTool == Owner)
            UIController.Instance.ActiveTool = null;
        base.OnDestroyed();
        PlantFieldHover.GetActive()?.ShowToolInHand(false);
        NotificationCenter.Instance.PlantFieldDraggableMiniatureClosed.Raise(
            new(probTable?.tableState ?? TableState.empty)
        );
    }
}
