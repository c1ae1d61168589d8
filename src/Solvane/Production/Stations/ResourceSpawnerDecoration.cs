namespace Solvane;

/// <summary>
/// An income station: a bar, a kiosk or a fountain that counts down its interval, then lays coin piles on itself for the
/// player to collect with a tap. Its countdown is an absolute time, so it goes on while the game is closed.
/// </summary>
public partial class ResourceSpawnerDecoration : Decoration
{
    public const string IncomeStationTag = "ANY_INCOME_STATION";
    const float UnwrapWait = 0.6f;
    const float CameraMoveSeconds = 0.75f;

    /// <summary>Its coins ask for a tap, as a building's do.</summary>
    protected override bool GivesWay => false;

    protected override bool OpensAHoverOfItsOwn => true;

    public ResourceSpawnerStatus ResourceSpawnerStatus = ResourceSpawnerStatus.Default;

    protected bool isUnwraping;
    IncomeClientsBehaviourController? clientController;

    /// <summary>The state of a lifted station, taken up again where it is set down.</summary>
    IState? carriedState;

    public StateManager? ResourceSpawnerStateManager { get; private set; }

    public ResourceSpawnerDecorationInfo DecorationInfo => (ResourceSpawnerDecorationInfo)info.infos;

    public IncomeStationsProgressBadge? progressBadge =>
        GetActualSceneObject()?.GetInChildren<IncomeStationsProgressBadge>();

    public static IncomeStationHoverInitializer? IncomeStationHover =>
        UIManager.Find<IncomeStationHoverInitializer>(UiPanel.IncomeStationHover);

    public IState? GetResourceSpawnerDecorationState() => ResourceSpawnerStateManager?.State;

    public void SetResourceSpawnerDecorationState(IState state) =>
        (ResourceSpawnerStateManager ??= new()).State = state;

    public void SetClientController() =>
        clientController = GetActualSceneObject()?.GetInChildren<IncomeClientsBehaviourController>();

    /// <summary>What the station's own locked feature asks for; nothing when the table has no such feature.</summary>
    public List<NeededResource> GetNeededResource() =>
        UnlockableStaticFeaturesController.Instance.GetIncomesResources(Tag);

    public override bool IsEditModeEnabled() => st != State.locked;

    public override void InstantiateBadgeSystem() { }

    public override void StartBuilding() => StartBuildingSpawner();

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        if (st != State.working || GetActualSceneObject() == null)
            return;
        SetClientController();
        if (ResourceSpawnerStateManager != null)
            return;
        if (carriedState is not { } carried)
        {
            // Just built or being loaded: what sets it up gives the real state straight after.
            SetResourceSpawnerDecorationState(new ResourceSpawnerDecorationGeneratingState(this, 0));
            return;
        }
        carriedState = null;
        SetResourceSpawnerDecorationState(carried);
        // A countdown that ended while the station was carried lays its coins now, before a save at a pause or at
        // quitting (which sets a carried station down) can write it as still counting.
        CatchUp();
    }

    /// <summary>Nothing counts while the station is off the map; its state waits to be set down with it.</summary>
    public override void RemoveFromMap()
    {
        if (st == State.working)
        {
            // Carried over ground where it fits nowhere, it is set down and lifted again with no state of its own.
            if (ResourceSpawnerStateManager?.State is { } state)
                carriedState = state;
            ResourceSpawnerStateManager = null;
        }
        base.RemoveFromMap();
    }

    /// <summary>Switches a countdown that has ended to its coins, as the next frame would.</summary>
    void CatchUp()
    {
        if (st == State.working)
            ResourceSpawnerStateManager?.Update();
    }

    public override void IsoUpdate()
    {
        base.IsoUpdate();
        if (st == State.working)
            ResourceSpawnerStateManager?.Update();
    }

    protected override bool ReplaysPauses => true;

    /// <summary>
    /// The figures at the counter work while the coins are counting. Each turn or move builds the station's look anew,
    /// and one that is lifted over ground where it fits nowhere keeps none: the figures are those of the look it has
    /// now, not of one that is gone.
    /// </summary>
    public virtual void SwitchAnimation(bool working)
    {
        if (clientController == null)
            SetClientController();
        clientController?.SwitchClientAnimation(working);
    }

    public void SetBadgeProperFillRate(float rate) => progressBadge?.SetFillBarFillRate(rate);

    protected override void OnClickLocked()
    {
        base.OnClickLocked();
        if (
            DecorationInfo.availableWhenBridgeIsOpen
            && !map.AreasToBuyAvailable
            && map.GetRotatableToUnlock("bridge") is { } bridge
        )
        {
            bridge.OnClick();
            return;
        }

        int level = DecorationInfo.unlockLVL;
        if (GameState.Instance.actualLevel < level)
        {
            LockedFeaturePopupInitializer.Show(
                LockedFeature.incomeStation,
                level,
                incomeInfo: DecorationInfo,
                additionalData: new(Tag)
            );
            SoundsController.Instance.PlayAddResourceInProdiction();
            return;
        }

        var resources = GetNeededResource();
        LockedFeaturePopupInitializer.Show(
            LockedFeature.incomeStation,
            level,
            () =>
            {
                BuyAndAddToMap();
                UIManager.Close(UiPanel.LockedFeature);
            },
            isReadyToUnlock: true,
            resources,
            DecorationInfo,
            additionalData: new(Tag)
        );
    }

    /// <summary>Pays the unlock at the station and starts building it.</summary>
    public void BuyAndAddToMap()
    {
        FeaturePrice.Pay(GetNeededResource(), Centre, Tag);
        StartBuilding();
    }

    protected override void OnClickWaitForUser()
    {
        if (!isUnwraping)
            StartRoutine(DelayedUnwrap());
    }

    public IEnumerator DelayedUnwrap()
    {
        isUnwraping = true;
        Visual?.Get<Animator>()?.SetTrigger(ObjectTemplates.Unwrap);
        yield return Wait.Seconds(UnwrapWait);
        base.OnClickWaitForUser();
        WorldEffects.GrantExperience(DecorationInfo.buildXPReward, EconomySource.BuildingBuilt);
        isUnwraping = false;
        SetResourceSpawnerDecorationState(
            new ResourceSpawnerDecorationGeneratingState(
                this,
                ResourceSpawnerDecorationBaseState.Now + DecorationInfo.intervalCollectables
            )
        );
        NotificationCenter.Instance.DecoBuilded.Raise(new(this));
        if (Tag == "green_bar")
            TutorialUIController_QRN.Instance?.ShowIntroductionCharacter(DecorationInfo);
        new BuildingFinishedAction(Tag).SendEvents();
        InterstitialsController.Instance?.TriggerInterstitials(
            nameof(ResourceSpawnerDecoration),
            "ResourceSpawnerDecoration finished unwrapping"
        );
    }

    protected override void OnClickWorking()
    {
        if (SolvaneAreasMapController.isInEditMode)
            return;
        if (GetResourceSpawnerDecorationState() is ResourceSpawnerDecorationGeneratingState)
        {
            eng.MainCamera.SmoothMoveToPoint(
                new Vector3(position.x + actualData.tilesX / 2, 0, position.y + actualData.tilesY / 2)
                    + new Vector3(DecorationInfo.CameraOffset.X, 0, DecorationInfo.CameraOffset.Y),
                CameraMoveSeconds,
                blockUser: true,
                restrictSmallCameraMovement: true
            );
            IncomeStationHover?.Initialize(
                DecorationInfo,
                progressBadge,
                progressBadge?.Owner.Position ?? Centre + StationTemplate.BadgeOffset
            );
            progressBadge?.ActivateBadge(false);
        }
        GetResourceSpawnerDecorationState()?.Notify((int)SpawnerNotifications.Collecting, null);
        base.OnClickWorking();
    }
}
