namespace Solvane;

// From the building site to the unwrapped object.
public abstract partial class RotatableObject
{
    /// <summary>The first room is ready the moment it is placed.</summary>
    public const string FirstRoomTag = "Massage";

    /// <summary>Time left of a construction that was finished early: the next frame wraps it.</summary>
    const float FinishedEarly = -1;

    const float HoverHeight = 2.4f;

    protected float buildTimeLeft;
    protected int timesSpeededUpWithAd;
    BuildingHover? buildingHover;

    /// <summary>Seconds that the current construction takes in all.</summary>
    public float BuildTime { get; protected set; }

    /// <summary>Seconds left of the current construction.</summary>
    public float BuildStartTime => buildTimeLeft;

    protected virtual float GetFullBuildTime() =>
        info.infos switch
        {
            ShopRoomInfo item => item.BuildTimeSeconds,
            RotatableObjectToUnlockInfo unlockable => unlockable.BuildTimeSeconds,
            _ => 0,
        };

    public virtual void StartBuilding()
    {
        if (st is State.fresh or State.locked)
            BeginConstruction(GetFullBuildTime(), openHover: Tag != FirstRoomTag);
    }

    public virtual void EnforceStartBuildingWithTime(int time) => BeginConstruction(time, openHover: true);

    void BeginConstruction(float seconds, bool openHover)
    {
        BuildTime = buildTimeLeft = seconds;
        SwapStateKeepingAnchor(State.building);
        // The wrapped look's picture is made while the site stands: asked for only when the work ends, it left the lot
        // bare for a moment, with the guide's hand on nothing.
        WrappedLook(actualData).Request();
        SoundsController.Instance.PlayConstruction();
        WorldEffects.Dust(Centre, actualData.tilesX);
        if (openHover)
            SetBuildingHover();
        NotificationCenter.Instance.StartBuilding.Raise(new(this));
    }

    /// <summary>The picture of the wrapped look on a footprint, as the object's template shows it.</summary>
    public static Sprite WrappedLook(TemplateData footprint) =>
        ArtLibrary.World(ArtKeys.Wrap(footprint.tilesX, footprint.tilesY), Facing.North);

    public virtual void IsoUpdate()
    {
        if (st != State.building)
            return;

        buildTimeLeft -= Clock.DeltaTime;
        // Wrapping anchors the object, which would tear it out of the player's hand.
        bool isBeingMoved = lastObjectSelectedDragging == this && SolvaneAreasMapController.isInEditMode;
        if (buildTimeLeft < 0 && !eng.MainCamera.IsDragging && !IsDummy && !isBeingMoved)
            Wrap();
    }

    void Wrap()
    {
        SendFinishedBuildingNotification();
        SwapState(State.waitingForUser);
        SoundsController.Instance.PlayAlert();
        if (buildingHover != null)
        {
            CloseBuildigHover();
            map.ResetOnPressAction();
        }
        NotificationCenter.Instance.ReadyToUnwrap.Raise(new(this));
    }

    public virtual void EmulateTime(float time)
    {
        if (st == State.building)
            buildTimeLeft = buildTimeLeft < time ? FinishedEarly : buildTimeLeft - time;
    }

    public virtual int GetSpeedUpCost() => DiamondCostCalculator.GetCostForBuilding(buildTimeLeft, BuildTime, Tag);

    public void OnClickSpeedUp()
    {
        DismissBuildingHover();
        BuyWithDiamonds();
    }

    public void BuyWithDiamonds()
    {
        int price = GetSpeedUpCost();
        if (!Shortfall.TryPaySpeedUp(price, Tag))
            return;

        buildTimeLeft = FinishedEarly;
        NotificationCenter.Instance.BoughtWithDiamonds.Raise(new());
        SendFinishedBuildingNotification();
        if (price > 0)
            ShowFinishedBuildingParticles();
    }

    public bool OnClickAdSpeedUp() => BuyWithAd();

    /// <summary>Shortens the construction after a watched advertisement; true when that finished it.</summary>
    public bool BuyWithAd()
    {
        float shortened = AdSpeedUpConfig.Values.CalcSpeededUp(buildTimeLeft, timesSpeededUpWithAd++);
        if (shortened != 0)
        {
            buildTimeLeft = shortened;
            SoundsController.Instance.PlayConstruction();
            return false;
        }

        DismissBuildingHover();
        buildTimeLeft = FinishedEarly;
        SendFinishedBuildingNotification();
        ShowFinishedBuildingParticles();
        return true;
    }

    public int EstimateAdSpeedUpPercent() =>
        AdSpeedUpConfig.Values.CalcSpeededUpPercent(buildTimeLeft, timesSpeededUpWithAd);

    protected void SendFinishedBuildingNotification() => NotificationCenter.Instance.FinishedBuilding.Raise(new(this));

    protected void ShowFinishedBuildingParticles() => WorldEffects.DiamondFinish(Centre);

    public void ForceUnwrap() => OnClickWaitForUser();

    protected virtual void OnClickWaitForUser()
    {
        if (!TutorialConditions_QRN.IsFulfilled(new UnwrapRotatableObjecTutorialCondition(this)))
            return;

        // A tap elsewhere on the island: another object's hover or popup goes, as the unwrapping takes the view.
        if (buildingHover != null)
            DismissBuildingHover();
        map.CloseAsTouchWould();
        SwapState(State.working);
        WorldEffects.Unpack(Centre);
        SendNotificationToStoryBackend(StoryAction.StoryActionType.BUILD);
    }

    public void ClickBuilding() => OnClickBuilding();

    protected virtual void OnClickBuilding()
    {
        if (visitingMode)
            return;

        if (buildingHover != null && !isForceClick)
            CloseBuildigHover();
        else
        {
            SetBuildingHover();
            SetBorderActive(buildingHover != null, false, Borders.Highlight);
        }
    }

    public void SetBuildingHover()
    {
        map.CloseOnNextTouch(CloseBuildigHover);

        buildingHover = BuildingHover.Open(BuildTime, this, Localization.Get(info.infos.ShopTitle), CloseBuildigHover);
        if (buildingHover == null)
            return;

        UIComponent.OnShow += UIComponent_OnShow;
        var tile = GetHoverPosition();
        buildingHover.SetWorldPointHovering(new(tile.X + HalfSize.x, HoverHeight, tile.Y + HalfSize.y));
        buildingHover.FitToHover();
    }

    public void CloseBuildigHover()
    {
        if (buildingHover != null && buildingHover.IsOpenFor(this))
            buildingHover.Close();
        ForgetBuildingHover();
    }

    /// <summary>The hover has closed, whoever closed it.</summary>
    internal void ForgetBuildingHover()
    {
        buildingHover = null;
        UIComponent.OnShow -= UIComponent_OnShow;
        if (!SolvaneAreasMapController.isInEditMode)
            SetBorderActive(false, false, Borders.MutualPath);
    }

    void DismissBuildingHover()
    {
        CloseBuildigHover();
        map.ResetOnTouchAction();
    }

    void UIComponent_OnShow(UiPanel panel)
    {
        if (BaseHover.IsClosedBy(panel))
            CloseBuildigHover();
    }
}
