using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// Once the player has tapped an obstacle, the hand drags the hover's tool onto it. Done when it is gone, or when the
/// player closes its hover after seeing it.
/// </summary>
public sealed class RemoveObstacleStep : BaseTutorialStep
{
    public bool hoverSeen;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        ListenHoverTool(
            OnHoverOpened,
            OnHoverClosed,
            bus.RemoveObstacleDraggableToolShowed,
            OnToolShowed,
            bus.RemoveObstacleDraggableToolClosed,
            OnToolClosed
        );
        Listen(bus.OnObstacleRemoved, OnRemoved);
    }

    void ShowDragArrow()
    {
        if (RemoveObstacleHover.GetActive() is not { } hover)
            return;
        ShowHand(hover.GetRemoveElement().Owner, ToolArrowPosition, TutorialUIController_QRN.HandAnimType.swipe_down);
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RemoveObstacle)
            return;
        HideInGameIndicator();
        if (RemoveObstacleHover.GetActive() is not { } hover)
            return;
        hover.BlinkHoverElement(true);
        ShowDragArrow();
        hoverSeen = true;
    }

    void OnToolShowed(BaseNotificationEventArgs args)
    {
        HideUiIndicator();
        RemoveObstacleHover.GetActive()?.BlinkHoverElement(false);
    }

    void OnToolClosed(RemoveObstacleHoverEventArgs args)
    {
        if (args.isOverObject || RemoveObstacleHover.GetActive() is not { } hover)
            return;
        ShowDragArrow();
        hover.BlinkHoverElement(true);
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RemoveObstacle)
            return;
        if (RemoveObstacleHover.GetActive() is { } hover)
        {
            hover.BlinkHoverElement(false);
            HideUiIndicator();
        }
        if (hoverSeen)
            MoveOn();
    }

    void OnRemoved(RotationNotificationEventArgs args)
    {
        HideUiIndicator();
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
    }
}

/// <summary>
/// Once the player has tapped a run-down building, the hand drags the hover's cleaning tool onto it; the island holds
/// still meanwhile. Done when the building is clean; closing its hover goes back to the tap.
/// </summary>
public sealed class CleanStep : BaseTutorialStep
{
    public const int ON_CLICK_STEP = 0;
    public const int SKIP_STEP = 1;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        ListenHoverTool(
            OnHoverOpened,
            OnHoverClosed,
            bus.UnlockDraggableToolShowed,
            OnToolShowed,
            bus.UnlockDraggableToolClosed,
            OnToolClosed
        );
        Listen(bus.OnObjectCleaned, OnCleaned);
        Listen(bus.ReadyToUnwrap, OnCleanedUp);
    }

    /// <summary>Once the cleaning is over the building waits in its wrapping: the hand shows where to tap.</summary>
    void OnCleanedUp(FinishedBuildingEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
            PointAt(args.Obj);
    }

    protected override void PostShowStep()
    {
        if (Tag != guest_house_clean || IsReleased)
            return;
        if (ObjectByTag() is RotatableToUnlock house && ClickRotatableObjectStep.IsUnlocked(house))
        {
            Overlay?.KillInGameCloudRoutine();
            GoBack(SKIP_STEP);
        }
        else if (RotatableToUnlockHover.GetActive() is not null)
            ShowDragArrow();
    }

    void ShowDragArrow()
    {
        if (RotatableToUnlockHover.GetActive() is not { } hover)
            return;
        ShowHand(hover.GetCleanElement().Owner, ToolArrowPosition, TutorialUIController_QRN.HandAnimType.swipe_down);
        BlockCamera(true);
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RotatableToUnlockHover)
            return;
        HideInGameIndicator();
        ShowDragArrow();
    }

    void OnToolShowed(BaseNotificationEventArgs args) => HideUiIndicator();

    void OnToolClosed(RemoveObstacleHoverEventArgs args)
    {
        if (!args.isOverObject)
            ShowDragArrow();
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.RotatableToUnlockHover)
            return;
        if (RotatableToUnlockHover.GetActive() is not null)
            HideUiIndicator();
        GoBack(ON_CLICK_STEP);
    }

    void OnCleaned(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
        BlockCamera(false);
    }
}

/// <summary>
/// Waits until the player is at a level, with no level-up showing, and the festival is known; then the hand on the
/// festival's building until it is tapped. A festival already running skips it.
/// </summary>
public sealed class GlobalEventBuildingStep : BaseTutorialStep
{
    public int requiredLevel;
    public bool IsGlobalEventInitialized;
    public bool IsGlobalEventActive;
    public int GLOBAL_EVENT_UNLOCK_LEVEL = 9;
    static readonly Vector3 HandOffset = new(.46f, 0, 1.02f);

    bool listensForLevel;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        requiredLevel = ReadNumber(stepInfo.CameraTargetRotatableObjectTag);
        Check();
    }

    void StatusCheck()
    {
        if (
            ReferenceHolder.Get(isNullcheck: true)?.globalEventController.OrNull()
                is not { GlobalEventInitialized: true } events
            || Level < GLOBAL_EVENT_UNLOCK_LEVEL
        )
            return;
        IsGlobalEventInitialized = true;
        IsGlobalEventActive = events.CurrentState != GlobalEventStateType.None;
    }

    void Check()
    {
        if (IsReleased || IsActive)
            return;
        StatusCheck();
        var levelMet = Level >= requiredLevel && !GameState.Get().IsShowingPopupRoutineStarted();
        if (levelMet && IsGlobalEventInitialized)
        {
            if (IsGlobalEventActive)
                MoveOn();
            else
                SetConditionFulified();
            return;
        }
        if (!levelMet)
        {
            StopListeningForLevel();
            Listen(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
            listensForLevel = true;
        }
        else
        {
            StopListeningForRefresh();
            Listen(() => GlobalEventController.OnGlobalEventRefresh += OnRefresh, StopListeningForRefresh);
        }
    }

    void StopListeningForLevel()
    {
        if (listensForLevel)
            Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
        listensForLevel = false;
    }

    void StopListeningForRefresh()
    {
        GlobalEventController.OnGlobalEventRefresh -= OnRefresh;
    }

    void OnRefresh(GlobalEventStateType state, bool hidden, bool withDelays)
    {
        if (Level < GLOBAL_EVENT_UNLOCK_LEVEL)
            return;
        IsGlobalEventInitialized = true;
        IsGlobalEventActive = state != GlobalEventStateType.None && !hidden;
        StopListeningForRefresh();
        Check();
    }

    void OnLevelClosed(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != requiredLevel)
            return;
        StopListeningForLevel();
        Check();
    }

    protected override void SubscribeToCompleteNotification() =>
        Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnStaticClicked);

    protected override void PostShowStep() =>
        ShowIndictator(SolvaneAreasMapController.Current?.globalEventBuilding.OrNull()?.Owner, HandOffset);

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        if (args.lockedFeture == LockedFeature.globalEvent)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        StopListeningForRefresh();
        base.OnRelease();
    }
}

/// <summary>The hand on a spot of the island until the screen that the spot opens begins to show.</summary>
public sealed class TapOnMapStep : DelayedArrowTutorialStep
{
    static readonly Vector3 SaltFieldShift = new(-19.27f, 24.5f, -19.27f);

    protected override void SubscribeToCompleteNotification() => ListenPanelShow(OnShow);

    protected override void PostShowStep() => StartCounting();

    protected override void ShowDelayedIndicator()
    {
        var spot = stepInfo.CameraTargetVectorPosition;
        if (Tag == unlock_salt_field_pointer)
            spot += SaltFieldShift;
        ShowIndicator(spot);
    }

    void OnShow(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>The camera to the resort's sign, which opens for a name; done when the resort has one.</summary>
public sealed class NameSpaStep : BaseTutorialStep
{
    static readonly Vector3 _signPositionOffset = new(1, 0, -2);

    protected override void SubscribeToCompleteNotification() => Listen(NotificationCenter.Instance.NamedSpa, OnNamed);

    protected override void PostShowStep()
    {
        if (IsReleased || ReferenceHolder.Get(isNullcheck: true)?.ResortNameSign.OrNull() is not { } sign)
            return;
        Overlay?.TargetCameraToPosition(sign.Owner.Position + _signPositionOffset);
        sign.OnClick();
    }

    void OnNamed(SpaNamedEventArgs args) => MoveOn();
}

/// <summary>
/// Ann's words on the resort's new name: once her talk is laid out, the camera brings the sign, by the least move its
/// limits allow, to where the talk leaves the island clear, so that the name she praises shows.
/// </summary>
public sealed class NameSpaOutroStep : BaseTutorialStep
{
    /// <summary>The talk's answer has come up by then, and the talk is laid out as it stays.</summary>
    const float LayoutSeconds = 1;
    const int Columns = 16;
    const int Rows = 9;

    /// <summary>The sign with its name at the usual zoom, in pixels of a 900 pixel high window.</summary>
    static readonly Vector2 SignPixels = new(240, 110);

    float secondsShown;

    /// <summary>The window's size when the view last came to the sign: a window resized lays the talk out anew.</summary>
    Vector2? lookedAt;

    protected override void SubscribeToCompleteNotification() { }

    public override void OnUpdate()
    {
        if (IsReleased)
            return;
        if (lookedAt is { } size && size != Screen.Size)
            (lookedAt, secondsShown) = (null, 0);
        if (
            lookedAt is not null
            || !UIManager.IsPanelShown(UiPanel.DialoguePopup)
            || UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup) is not { IsGuide: true } talk
            || (secondsShown += Clock.DeltaTime) < LayoutSeconds
        )
            return;
        lookedAt = Screen.Size;
        if (
            MainCamera is not { } camera
            || Camera.Main is not { } view
            || ReferenceHolder.Get(isNullcheck: true)?.ResortNameSign.OrNull() is not { } sign
        )
            return;
        var name = view.WorldToScreen(sign.nameOnSign.Owner.Position).XY();
        if (ClearestView(camera, view, name, talk.Covered().ToList()) is { } point)
            Overlay?.TargetCameraToPositionWithoutStep(point);
    }

    /// <summary>
    /// The centre of the view nearest to this one that shows the sign whole and clear of what the talk covers, among
    /// those the limits let the camera reach; none when the sign shows already, or cannot be shown.
    /// </summary>
    static Vector3? ClearestView(CameraController camera, Camera view, Vector2 name, List<Rect> covered)
    {
        var size = SignPixels * Math.Min(Screen.Width, Screen.Height) / 900f;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var centre = view.WorldToScreen(camera.RayCast(ScreenHelper.Centre)).XY();
        bool Clear(Vector2 at)
        {
            var box = Rect.Between(at - size / 2, at + size / 2);
            return screen.Contains(box.Min) && screen.Contains(box.Max) && !covered.Exists(box.Overlaps);
        }
        if (Clear(name))
            return null;
        Vector3? best = null;
        var least = float.MaxValue;
        for (var column = 1; column < Columns; column++)
        for (var row = 1; row < Rows; row++)
        {
            var spot = new Vector2(column * Screen.Width / Columns, row * Screen.Height / Rows);
            var point = camera.ReachableCentre(name - spot);
            var move = view.WorldToScreen(point).XY() - centre;
            if (move.Length() < least && Clear(name - move))
                (best, least) = (point, move.Length());
        }
        return best;
    }
}

/// <summary>The hand beside the orchard's first patch until the player unlocks it.</summary>
public sealed class UnlockOrchardStep : DelayedArrowTutorialStep
{
    static readonly Vector3 PatchShift = new(-2.5f, 0, -3);

    protected override float GetArrowDelay() => 1;

    protected override void SubscribeToCompleteNotification()
    {
        // A patch within the player's level opens by itself when the resort loads, with no tap to wait for: with
        // none left closed there is nothing to point at, and the chain goes on.
        if (!Scenes.FindAll<OrchardPatchUnit>().Exists(patch => !patch.IsOpen && patch.unlockLevel <= Level))
        {
            MoveOn();
            return;
        }
        StartCounting();
        Listen(NotificationCenter.Instance.OrchardPatchUnitUnlocked, OnUnlocked);
    }

    protected override void ShowDelayedIndicator() => ShowIndicator(stepInfo.CameraTargetVectorPosition + PatchShift);

    void OnUnlocked(BaseNotificationEventArgs args) => MoveOn();

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
    }
}

/// <summary>
/// The camera to the locked place whose first look pays; done when the player has looked at one, or, for a task that
/// asks for several looks, at as many as it still lacks: once the place's popup closes, the hand moves on to the next.
/// </summary>
public sealed class ExploreLockedFeatureStep : BaseTutorialStep
{
    /// <summary>A look was counted and more are to come: the hand moves on once the screen is clear again.</summary>
    bool nextPending;

    protected override void SubscribeToCompleteNotification()
    {
        var interact = StoryNotificationCenter.Instance.interactActionEvent;
        Listen(() => interact.Notification += OnInteract, () => interact.Notification -= OnInteract);
    }

    protected override void PostShowStep()
    {
        if (IsReleased || FirstToExplore() is not { } place || place.MapObject is not { } spot)
            return;
        ShowIndictator(spot, place.MapObjectIndicatorOffset);
        Overlay?.TargetCameraToPositionWithStep(spot.Position + place.MapObjectCameraOffset, stepInfo);
    }

    /// <summary>
    /// The next place, once the popup of the last one and whatever the look brought with it have closed, however they
    /// close.
    /// </summary>
    public override void OnUpdate()
    {
        if (!nextPending || IsReleased || !IsStackEmptyExpectSmallClouds())
            return;
        nextPending = false;
        PostShowStep();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }

    /// <summary>Of the places that still pay and stand on the island, the one to show first.</summary>
    internal static RewardForInteractionInfo? FirstToExplore()
    {
        if (ReferenceHolder.Get(isNullcheck: true)?.rewardForInteractionController.OrNull() is not { } rewards)
            return null;
        RewardForInteractionInfo? best = null;
        var order = int.MaxValue;
        foreach (var place in rewards.database)
        {
            if (!rewards.ShowRewardToClaim(place.lockedFeature) || place.MapObject is null)
                continue;
            if (place.tutorialShowingOrder < order)
                (best, order) = (place, place.tutorialShowingOrder);
        }
        return best;
    }

    void OnInteract(ActionEventTagArgs args)
    {
        if (
            args.ActionType == StoryAction.StoryActionType.INTERACT
            && args.ActionSubject == StoryAction.StoryActionSubject.EXPLORE_LOCKED_FEATURES
            && args.Tag == RewardForInteractionController.ANY_LOCKED_FEATURE_TAG
        )
        {
            HideInGameIndicator();
            if (set.GetData() is { } data)
            {
                data.AddProgress();
                if (!data.IsCompleted && FirstToExplore() is not null)
                {
                    nextPending = true;
                    return;
                }
            }
            MoveOn();
        }
    }
}

/// <summary>
/// Waits for a treatment room with clients ready, then takes the camera there and holds taps off the island while the
/// guide speaks.
/// </summary>
public sealed class FlowersAppearStep : DelayedArrowTutorialStep
{
    public string BuildingTag = "";

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification() => BadgeController.onBadgeChangeState = OnBadgeChanged;

    void OnBadgeChanged(BadgeParent parent, BadgeType badge, string tag)
    {
        if (
            IsReleased
            || parent != BadgeParent.TreatmentRoom
            || badge is not (BadgeType.ClientsPremiumReadyToTreat or BadgeType.ClientsReadyToTreat)
        )
            return;
        BuildingTag = tag;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        OpenUIBlocker();
        if (FindByTag(BuildingTag) is { } room)
            Overlay?.TargetCamera(room, stepInfo);
    }

    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        StopCounting();
        base.OnRelease();
        CloseUIBlocker();
        BadgeController.onBadgeChangeState = (_, _, _) => { };
    }
}

/// <summary>
/// The hand on one of the resort's own buildings once it works, until the player opens the screen it leads to.
/// </summary>
public sealed class OnWorkingStaticRoomClickStep : DelayedArrowTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == level_7_boutique_arrow)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        ListenPanelShowed(OnShowed);
        if (Tag is l6_tap_concierge_character or l8_bu_building_indicator_2 or l8_bu_building_indicator_2_nl)
            Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnStaticClicked);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (SceneObjectOf(stepInfo.staticRoom) is null)
            Log.Error($"static room not found: {stepInfo.staticRoom}");
        else if (GetArrowDelay() > 0)
            StartCounting();
        else
            ShowDelayedIndicator();
        if (Tag == level_7_boutique_arrow)
            SolvaneAreasMapController.Current?.zededadud.OrNull()?.TurnBeutiqueOn();
        else if (Tag == concierge_house_indicator2)
            HUDPanelUI.Current?.SetConciergeAccessButtonActive(TutorialConditions_QRN.ShowConciergeButton());
    }

    protected override void ShowDelayedIndicator()
    {
        if (SceneObjectOf(stepInfo.staticRoom) is { } room)
            ShowIndictator(room, Vector3.Zero);
        else
            Log.Error($"static room not found: {stepInfo.staticRoom}");
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            MoveOn();
    }

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        var feature = Tag == l6_tap_concierge_character ? LockedFeature.concierge : LockedFeature.university;
        if (args.lockedFeture == feature && args.status == UnlockableData.FeatureStatus.unlocked)
            MoveOn();
    }

    public override void OnRelease()
    {
        StopCounting();
        HideInGameIndicator();
        base.OnRelease();
    }
}
