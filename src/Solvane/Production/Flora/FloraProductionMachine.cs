namespace Solvane;

/// <summary>
/// A fruit tree, a salt pan or a clay pit. It grows its item, offers three pieces to the collect tool, then grows again
/// or dies and waits to be renewed with a tool, an advertisement or a friend's help. A renewed one is an empty patch
/// that is seeded for coins.
/// </summary>
public partial class FloraProductionMachine : RotatableWithoutBuilding, ICollectable
{
    public const int StartingRegrowthLeft = 1;
    public const int StartingHelpLeft = 2;
    public const int PiecesPerHarvest = 3;
    public const int axeIndex = 7,
        dynamiteIndex = 8,
        hoeIndex = 9;
    public const string IDLE_TRIGGER = "idle",
        WORKING_TRIGGER = "working";

    /// <summary>The remaining time of a plant that is grown.</summary>
    const float Grown = -1;

    float productionTime;
    int harvestLeft = PiecesPerHarvest;
    FloraProductionHoverNew? hover;
    bool waitingForHelpAsk;
    bool waitingForHelpCallback;
    Routine? productionRoutine;
    FloraProductionMachineInfo? cachedInfo;

    public int RegrowthLeft { get; private set; } = StartingRegrowthLeft;
    public int HelpLeft { get; private set; } = StartingHelpLeft;
    public ItemRef GrowingPlant { get; private set; } = ItemRef.invalid;
    public float ProductionTimeLeft { get; private set; }
    public float ProductionTime => productionTime;
    public long ID { get; private set; }
    public FloraProductionState FloraState { get; private set; }
    public int TimesSpeededUpWithAd { get; private set; }
    public int HarvestLeft => harvestLeft;
    public bool IsAskingForHelp => waitingForHelpAsk;
    public bool IsHelping => waitingForHelpCallback;

    public BaseCoreAction? analyticAction { get; private set; }

    public FloraProductionMachineInfo localInfo => cachedInfo ??= (FloraProductionMachineInfo)info.infos;

    public Flora? floraObject => GetActualSceneObject()?.GetInChildren<Flora>();

    static long NowMilliseconds => new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();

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
        GrowingPlant = localInfo.producedFlora;
        RegrowthLeft = StartingRegrowthLeft;
        HelpLeft = StartingHelpLeft;
        productionTime = ProductionTimeLeft = ItemTime(GrowingPlant);
        FloraState = FloraProductionState.producing;
        ID = NowMilliseconds;
        waitingForHelpAsk = waitingForHelpCallback = false;
        Anchored = false;
        Init();
    }

    static float ItemTime(ItemRef item) =>
        ResourcesHolder.val.items.Contains(item) ? ResourcesHolder.val.GetItemInfos(item).ProductionTime : 0;

    /// <summary>
    /// Takes the crop's time as it is now, shortened by a skill learnt or come into force with its zone since, as a
    /// load takes it: a growth under way keeps what it has done, and is over no later than the new time.
    /// </summary>
    void TakeItemTime()
    {
        productionTime = ItemTime(GrowingPlant);
        ProductionTimeLeft = Math.Clamp(ProductionTimeLeft, Grown, MathF.Max(productionTime, 0));
    }

    void Init() => FloraHelpController.Instance.AddMachine(ID, this);

    public override void SetAnchored(bool value)
    {
        base.SetAnchored(value);
        if (value)
            Init();
    }

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        ForgetShownSprite();
        if (FloraState != FloraProductionState.buildInitilizeHover || st != State.locked)
            SetPlantSprite(FloraState is FloraProductionState.waitingForRenew or FloraProductionState.waitingForHelp);
        floraObject?.SetHelpState(FloraState == FloraProductionState.waitingForHelp && !map.VisitingMode);
    }

    public override void IsoDestroy()
    {
        FloraHelpController.Instance.RemoveMachine(ID);
        Forget();
        base.IsoDestroy();
    }

    /// <summary>A tree takes the place of this empty patch; the patch leaves without touching the help requests.</summary>
    public void IsoDestroyPermanently()
    {
        Forget();
        base.IsoDestroy();
    }

    void Forget()
    {
        FloraDraggableMiniature.Forget(this);
        StopRoutine(productionRoutine);
    }

    /// <summary>Flora stay where they are planted.</summary>
    public override bool IsEditModeEnabled() => false;

    protected override bool HasBadge() => false;

    protected override void AnswerTap() { }

    /// <summary>Plants the seed that the seed tool has paid for.</summary>
    public override void StartBuilding()
    {
        FloraDraggableMiniature.Register(this);
        TakeItemTime();
        FloraState = FloraProductionState.producing;
        SwapStateKeepingAnchor(State.working);
        SetBorderActive(false, false, Borders.Selected);
        RestartGrowth();
        ReportGrowthStarted();
        NotificationCenter.Instance.StartBuilding.Raise(new(this));
        ShowHover();
    }

    string GrowingPlantName => ResourcesHolder.val.GetItemInfos(GrowingPlant).Key;

    /// <summary>Tells the telemetry that a growth began, paid with the seed's coin price.</summary>
    void ReportGrowthStarted() =>
        analyticAction = ProductionStartAction.Sown(
            localInfo.Tag,
            GrowingPlantName,
            ResourcesHolder.val.GetItemInfos(GrowingPlant).CoinPrice
        );

    void RestartGrowth()
    {
        StopRoutine(productionRoutine);
        productionRoutine = StartRoutine(Grow());
    }

    IEnumerator Grow()
    {
        if (FloraState != FloraProductionState.producing)
            yield break;
        while (ProductionTimeLeft > 0)
        {
            ProductionTimeLeft -= Clock.DeltaTime;
            SetPlantSprite(FloraState == FloraProductionState.waitingForRenew);
            yield return null;
        }

        if (!map.VisitingMode)
            StoryNotificationCenter.Instance.itemActionEvent.Invoke(
                new(StoryAction.StoryActionType.PRODUCE, StoryAction.StoryActionSubject.RESOURCE, GrowingPlant, 1)
            );
        FloraState = FloraProductionState.waitingForUser;
        ProductionTimeLeft = Grown;
        SetPlantSprite(false);
        CloseHoverIfOpen();
    }

    protected override bool ReplaysPauses => true;

    /// <summary>Counts a growth down by the time away; a crop already grown stays so, rather than at no time left.</summary>
    public override void EmulateTime(float time)
    {
        base.EmulateTime(time);
        if (st == State.working && ProductionTimeLeft > 0)
            ProductionTimeLeft = Math.Clamp(MathF.Max(ProductionTimeLeft - time, 0), Grown, productionTime);
    }

    public Vector2i GetPosition() => Vector2i.zero;

    public ItemRef GetCultivationItem() => localInfo.cultivationItem;

    public bool IsOnPosition(Vector2i tile) =>
        !IsDestroyed
        && AddedToMap
        && tile.x >= position.x
        && tile.x < position.x + actualData.tilesX
        && tile.y >= position.y
        && tile.y < position.y + actualData.tilesY;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopClosingHoverOnPanel();
        StopAllRoutines();
    }
}
