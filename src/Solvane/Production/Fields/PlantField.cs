namespace Solvane;

/// <summary>
/// A bed that grows one crop at a time. Seeds and the sickle are dragged over it from its hover; a sown crop grows
/// for the item's time, and the ripe one goes to the plant storage with experience and, by luck, a little gift.
/// </summary>
public partial class PlantField : RotatableWithoutBuilding, ISeedable, ICollectable
{
    /// <summary>Marks the field that a tutorial step points at. Set on the template or restored from the save.</summary>
    public enum Flag
    {
        Default,
        AloeVeraTutorial,
        HorseTailTutorial,
        NewPlantFields,
    }

    public const string FieldTag = "PlantFrame";

    /// <summary>
    /// A field takes its presses on its own ground, up to its plants' tops: a rounder shape would reach over the picture
    /// of the field behind, so that a tap on a middle field of a bed opened the one in front.
    /// </summary>
    const float PressHeight = 0.5f;

    protected override float? FlatPress => PressHeight;

    /// <summary>The animation speed of taps, sowing and the harvest, in curve time per frame.</summary>
    const float TapAnimationSpeed = 0.02f;

    public Flag flag;

    public ItemRef? producedItem { get; private set; }
    public float ProductionTime { get; private set; }
    public float ProductionTimeLeft { get; private set; }
    public TableState tableState { get; private set; } = TableState.empty;

    /// <summary>The last production action reported.</summary>
    public BaseCoreAction? analyticAction { get; private set; }

    int _timesSpeededUpWithAd;
    PlantFieldHover? hover;
    PlantFieldAnimatorCurve? anim;
    readonly List<Routine> loadDelayRoutines = [];
    Vector3 positionStart = Vector3.Zero;

    public int TimesSpeededUpWithAd => _timesSpeededUpWithAd;
    public bool IsReadyToCollect => tableState == TableState.waitingForUser;
    public bool ReadyToSeed => tableState == TableState.empty && st == State.working;
    public bool Producing => tableState == TableState.producing && st == State.working;

    public TableState GetTableState() => tableState;

    /// <summary>True when the tile lies on the field's footprint.</summary>
    public bool IsOnPosition(Vector2i tile) =>
        tile.x >= position.x
        && tile.x < position.x + actualData.tilesX
        && tile.y >= position.y
        && tile.y < position.y + actualData.tilesY;

    public Vector2i GetPosition() => position;

    /// <summary>Every growing crop on the island ripens on the next frame. The level-up screen does it at level 2.</summary>
    public static void HarvestAll()
    {
        foreach (var field in SolvaneAreasMapController.Map?.allPlantFieldOnMap ?? [])
            if (field is { tableState: TableState.producing, producedItem: not null })
                field.ProductionTimeLeft = 0;
    }

    public override void Initialize(
        Rotations info,
        Vector2i position,
        Rotation rotation,
        State state,
        bool shouldDisappear,
        bool addWithoutValidation
    )
    {
        base.Initialize(info, position, rotation, state, shouldDisappear, addWithoutValidation: false);
        Init();
    }

    void Init()
    {
        tableState = TableState.empty;
        positionStart = Visual?.LocalPosition ?? Vector3.Zero;
    }

    public override void StartBuilding()
    {
        base.StartBuilding();
        PlantFieldDraggableMiniature.Register(this);
    }

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        ClearCachedSpriteView();
        anim = Visual?.Get<PlantFieldAnimatorCurve>();
        if (producedItem != null)
        {
            StartAnimationWhenLoaded(PlantFieldAnimation.Idle);
            SetItemSprite();
        }
        else
            SetBaseTableSprite();
        map.AddPlantFieldToMap(this);
    }

    public override void IsoDestroy()
    {
        foreach (var routine in loadDelayRoutines)
            Routines.Kill(routine);
        loadDelayRoutines.Clear();
        PlantFieldDraggableMiniature.Forget(this);
        map.RemovePlantFieldFromMap(this);
        anim?.StopAnimation();
        base.IsoDestroy();
    }

    public override void RotateRight(bool checkWithoutSelectedRot, Rotation currentRotation)
    {
        ClearCachedSpriteView();
        base.RotateRight(false, Rotation.East);
    }

    public override void IsoUpdate()
    {
        base.IsoUpdate();
        if (tableState != TableState.producing || producedItem == null)
            return;

        ProductionTimeLeft -= Clock.DeltaTime;
        SetItemSprite();
        if (ProductionTimeLeft < 0)
        {
            ProductionTimeLeft = 0;
            StartWaiting();
        }
    }

    protected override bool ReplaysPauses => true;

    /// <summary>Time away shortens the growth; a crop whose time ran out ripens on the next frame.</summary>
    public override void EmulateTime(float time)
    {
        base.EmulateTime(time);
        if (st != State.working)
            return;
        ProductionTimeLeft = Math.Clamp(MathF.Max(ProductionTimeLeft - time, 0), -1, MathF.Max(ProductionTime, 0));
    }

    void StartWaiting()
    {
        tableState = TableState.waitingForUser;
        ShowBubbles();
        if (hover != null)
        {
            if (TutorialConditions_QRN.IsFulfilled(new ShowCollectHoverAfterProducingTutorialCondition()))
                hover.ChangedFromProductionToWaiting();
            else
                CloseHover();
        }
        if (producedItem != null)
            NotificationCenter.Instance.ProductionEnded.Raise(new(producedItem));
    }

    protected override bool HasBadge() => false;

    protected override void AnswerTap() { }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopClosingHoverOnPanel();
        StopAllRoutines();
    }
}
