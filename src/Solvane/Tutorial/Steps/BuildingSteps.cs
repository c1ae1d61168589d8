using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// A purchase from the locked-feature popup: the hand on the locked place while the popup is shut, on the popup's confirm
/// button while the popup for that place is open.
/// </summary>
public abstract class UnlockedPopupPurchaseStep : BaseTutorialStep
{
    protected abstract Vector2 ConfirmPosition { get; }

    protected abstract float ConfirmAngle { get; }

    /// <summary>The open popup is the one for this step's place.</summary>
    protected abstract bool Targeted(LockedFeaturePopupInitializer.Data data);

    protected abstract void PointAtPlace();

    bool PopupTargeted() =>
        UIManager.Find<LockedFeaturePopupInitializer>(UiPanel.LockedFeature)?.additionalData is { } data
        && Targeted(data);

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelShowed(OnShowed);
        ListenPanelShow(OnShow);
        ListenPanelClose(OnClose);
        // A lesson that the game offers by itself takes the hand for a while (the base puts it back as the lesson
        // ends); a screen that the lesson opened may still be up then, and the hand comes back once it has closed.
        ListenPanelClosed(_ => PointBackAtPlace());
    }

    void PointBackAtPlace()
    {
        if (!IsReleased && IsActive && !UIManager.IsOnStack(UiPanel.LockedFeature))
            PointAtPlace();
    }

    /// <summary>On the confirm button when the popup is open for this place, else on the place.</summary>
    protected void ShowPointer()
    {
        if (
            UIManager.IsPanelShown(UiPanel.LockedFeature)
            && UIManager.IsOnStack(UiPanel.LockedFeature)
            && PopupTargeted()
        )
            ShowConfirmArrow();
        else
            PointAtPlace();
    }

    void ShowConfirmArrow()
    {
        if (UnlockingSteps.ConfirmButton() is { } confirm)
            ShowTutorialArrowUI(
                confirm,
                ConfirmPosition,
                stepInfo.uiArrowData.scale,
                ConfirmAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.LockedFeature && PopupTargeted())
            HideInGameIndicator();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.LockedFeature && PopupTargeted())
            ShowConfirmArrow();
    }

    void OnClose(UiPanel panel)
    {
        if (panel != UiPanel.LockedFeature || !PopupTargeted())
            return;
        HideUiIndicator();
        PointAtPlace();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        HideInGameIndicator();
    }
}

/// <summary>
/// The hand on a locked object on the island until its locked-feature popup opens, then on the popup's confirm button
/// until the building starts. Done when construction begins.
/// </summary>
public sealed class BuyRotatableFromUnlockedPopupStep : UnlockedPopupPurchaseStep
{
    public const int SPEEDUP_STEP = 0;
    public const int UNWRAP_STEP = 1;
    public const int WORKING_STEP = 2;

    // Under our confirm button, pointing up at its lower edge: slanted from its left the hand would lie over the
    // popup's words, and from its middle over the button's own.
    readonly Vector2 arrowPosition = new(0, -100);
    readonly List<StepTag> checkingAlreadyBuildSteps = [pointer_open_popup_cofirm_button];

    protected override Vector2 ConfirmPosition => arrowPosition;

    protected override float ConfirmAngle => 180;

    protected override bool Targeted(LockedFeaturePopupInitializer.Data data) =>
        data.RotatableTag is { } tag && tag == stepInfo.CameraTargetRotatableObjectTag;

    protected override void PointAtPlace() => PointAt(ObjectByTag());

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.StartBuilding, OnStartBuilding);
        base.SubscribeToCompleteNotification();
    }

    protected override void PostShowStep()
    {
        if (checkingAlreadyBuildSteps.Contains(Tag) && ObjectByTag() is { } target)
        {
            var skip = target.state switch
            {
                RotatableObject.State.working => WORKING_STEP,
                RotatableObject.State.waitingForUser => UNWRAP_STEP,
                RotatableObject.State.building => SPEEDUP_STEP,
                _ => -1,
            };
            if (skip >= 0 && GetPrevStep(skip) is not null)
            {
                Overlay?.KillCameraRoutine();
                GoBack(skip);
                return;
            }
        }
        ShowPointer();
    }

    void OnStartBuilding(FinishedBuildingEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }
}

/// <summary>
/// As the purchase of a placed object, for one of the resort's own buildings: done when the building starts to unlock.
/// </summary>
public sealed class BuyStaticFromUnlockedPopupStep : UnlockedPopupPurchaseStep
{
    readonly Vector2 arrowPosition = new(-175, -54);
    public int SKIP_STATIC_STEP = 0;

    LockedFeature Feature => FeatureOf(stepInfo.staticRoom);

    protected override Vector2 ConfirmPosition => arrowPosition;

    protected override float ConfirmAngle => 90;

    protected override bool Targeted(LockedFeaturePopupInitializer.Data data) => data.LockedFeature == Feature;

    protected override void PointAtPlace() => ShowIndictator(SceneObjectOf(stepInfo.staticRoom), Vector3.Zero);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnStatus);
        base.SubscribeToCompleteNotification();
    }

    protected override void PostShowStep()
    {
        if (Tag == concierge_house_unlock && StatusOf(LockedFeature.concierge) == UnlockableData.FeatureStatus.unlocked)
        {
            GoBack(SKIP_STATIC_STEP);
            return;
        }
        // Opened by the player before the chain came to ask: the purchase it waits for is made.
        if (StatusOf(Feature) >= UnlockableData.FeatureStatus.unlocking)
        {
            MoveOn();
            return;
        }
        ShowPointer();
    }

    void OnStatus(LockedFeatureEventArgs args)
    {
        if (
            args.lockedFeture == Feature
            && args.status is UnlockableData.FeatureStatus.unlocked or UnlockableData.FeatureStatus.unlocking
        )
            MoveOn();
    }
}

/// <summary>Kept for step data that names it; it shows nothing and never completes.</summary>
public sealed class BuildRotatableObjectStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() =>
        Log.Error("SubscribeToCompleteNotification: BuildRotatableObjectStep");
}

/// <summary>
/// The hand on a building under construction until the player opens its hover and speeds it up; done when it is built.
/// </summary>
public sealed class SpeedUpBuildStep : BaseTutorialStep
{
    bool firstUpdateDone;

    RotatableObject? Target => FindByTag(stepInfo.TargetMachineTag);

    bool Done => Target?.state is RotatableObject.State.waitingForUser or RotatableObject.State.working;

    protected override void SubscribeToCompleteNotification()
    {
        if (Done)
        {
            MoveOn();
            return;
        }
        Listen(NotificationCenter.Instance.HoverOpened, OnHoverOpened);
        Listen(NotificationCenter.Instance.HoverClosed, OnHoverClosed);
        Listen(NotificationCenter.Instance.FinishedBuilding, OnFinished);
        Listen(NotificationCenter.Instance.QuestTutorialEnded, _ => BackWhenNeverPlaced());
    }

    /// <summary>
    /// A building that a chapter task's own lesson places (Mia's maker) may not come: when that lesson ends with nothing
    /// placed, the chain goes back to the step that offers the lesson, instead of waiting with nothing to point at.
    /// </summary>
    void BackWhenNeverPlaced()
    {
        if (
            InLinearSet
            && !IsReleased
            && Target is null
            && TutorialController_QRN.Current?.CurrentQuestTutorialSet is null
            && stepInfo.RollbackStep is { } back
        )
            set.SetStep(back, checkRollback: false, fromSave: false);
    }

    static bool HoverOpen() => BuildingHover.GetActive() is { } hover && hover.Owner.ActiveSelf && hover.IsOpen;

    protected override void PostShowStep()
    {
        if (IsReleased || (Done && Tag == hair_salon_quick_build))
            return;
        UpdateIndicator(hoverCheck: true, hoverOpen: false, firstTime: true);
        if (
            InLinearSet
            && !HoverOpen()
            && Tag != relax_hut_speed_up
            && Target is { state: RotatableObject.State.building } building
        )
            building.ClickBuilding();
    }

    void UpdateIndicator(bool hoverCheck, bool hoverOpen, bool firstTime)
    {
        var target = Target;
        if (target?.state == RotatableObject.State.building || Tag == relax_hut_speed_up)
        {
            HideInGameIndicator();
            return;
        }
        var closed = hoverCheck ? !HoverOpen() : !hoverOpen;
        if (!closed)
        {
            HideInGameIndicator();
            return;
        }
        if (InLinearSet || (set is QuestTutorialSet && firstTime && !firstUpdateDone))
            PointAt(target);
        firstUpdateDone = true;
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType == HoverType.Building)
            UpdateIndicator(hoverCheck: false, hoverOpen: true, firstTime: false);
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType == HoverType.Building)
            UpdateIndicator(hoverCheck: false, hoverOpen: false, firstTime: false);
    }

    void OnFinished(FinishedBuildingEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.TargetMachineTag)
            MoveOn();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
    }
}

/// <summary>The hand on a finished building, still in its wrapping, until the player has unwrapped it.</summary>
public sealed class UnpackRotatableObjectStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.DummyRemoved, OnUnwrapped);
        Listen(NotificationCenter.Instance.StartUnwraping, OnStartUnwrapping);
    }

    protected override void PostShowStep()
    {
        if (Tag == relax_hut_unpack)
        {
            if (UIManager.IsPanelShown(UiPanel.ServicePopup) && UIManager.IsOnStack(UiPanel.ServicePopup))
                UIManager.Find<ServiceHoverInitializer>(UiPanel.ServicePopup)?.Exit();
            if (UIController.get.OrNull()?.ActiveHover != null)
                UIController.get.CloseActiveHover();
        }
        // An object that needs no unwrapping, or was unwrapped before the step began, leaves nothing to wait for.
        if (ObjectByTag() is { state: RotatableObject.State.working })
        {
            MoveOn();
            return;
        }
        PointAt(ObjectByTag());
    }

    void OnStartUnwrapping(DummyRemovedEventArgs args) => HideInGameIndicator();

    void OnUnwrapped(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        Unlisten(NotificationCenter.Instance.DummyRemoved, OnUnwrapped);
        MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>
/// Waits for a decoration to be built or unwrapped before showing its guide; a player who reaches the step's level
/// first skips it.
/// </summary>
public sealed class UnpackRotatableObjectWithKillLevelConditionStep : BaseTutorialStep
{
    int requiredLevel;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        requiredLevel = ReadNumber(stepInfo.TargetMachineTag);
        if (Level >= requiredLevel && !UIManager.IsPanelShown(UiPanel.LevelUpScreen))
        {
            MoveOn();
            return;
        }
        Listen(NotificationCenter.Instance.DecoBuilded, OnDecoration);
        Listen(NotificationCenter.Instance.LevelReached, OnLevel);
    }

    protected override void SubscribeToCompleteNotification() { }

    void OnDecoration(DummyRemovedEventArgs args)
    {
        if (IsActive || args.Obj.Tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        Unlisten(NotificationCenter.Instance.DecoBuilded, OnDecoration);
        SetConditionFulified();
    }

    void OnLevel(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != requiredLevel)
            return;
        Unlisten(NotificationCenter.Instance.DecoBuilded, OnDecoration);
        MoveOn();
    }
}

/// <summary>
/// Waits for a locked place that is opening to be ready to unwrap, then the hand on it until it is. The place is the
/// concierge's house unless the step's machine tag names another locked feature, such as the clay pit; such a place,
/// left locked or still opening when a new level comes, lets the chain go on.
/// </summary>
public sealed class UnpackStaticRoomStep : BaseTutorialStep
{
    public int SKIP_STATIC_STEP = 0;

    /// <summary>Where a place other than the concierge's house goes on when the player left it locked.</summary>
    public const int LEFT_LOCKED_STEP = 1;

    LockedFeature Feature =>
        Enum.TryParse<LockedFeature>(stepInfo.TargetMachineTag, out var named) ? named : LockedFeature.concierge;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        switch (StatusOf(Feature))
        {
            // A place the player chose not to open leaves the chain to go on without it; the concierge's house, which
            // the chain itself buys, is waited for.
            case UnlockableData.FeatureStatus.locked
            or UnlockableData.FeatureStatus.unlockable when Feature != LockedFeature.concierge:
                if (!GoBack(LEFT_LOCKED_STEP))
                    Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
                break;
            case UnlockableData.FeatureStatus.locked or UnlockableData.FeatureStatus.unlocking:
                Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
                // Such a place may take most of a day to open: a new level's lessons do not wait for it, and its
                // gift waits on the island to be unwrapped.
                if (Feature != LockedFeature.concierge)
                    Listen(NotificationCenter.Instance.LevelReachedAndClosed, OnLevel);
                break;
            case UnlockableData.FeatureStatus.readyToUnpack:
                SetConditionFulified();
                break;
            case UnlockableData.FeatureStatus.unlocked:
                GoBack(SKIP_STATIC_STEP);
                break;
        }
    }

    void OnReady(LockedFeatureEventArgs args)
    {
        if (IsActive || args.lockedFeture != Feature || args.status != UnlockableData.FeatureStatus.readyToUnpack)
            return;
        Unlisten(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
        Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevel);
        SetConditionFulified();
    }

    void OnLevel(LevelReachedAndClosedEventArgs args)
    {
        if (IsActive)
            return;
        Unlisten(NotificationCenter.Instance.LockedFeatureStatusChanged, OnReady);
        Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevel);
        GoBack(LEFT_LOCKED_STEP);
    }

    protected override void SubscribeToCompleteNotification()
    {
        ShowIndictator(Place(Feature), Vector3.Zero);
        Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnUnlocked);
    }

    /// <summary>The concierge's house, or the wrapped gift that stands on another place ready to be unwrapped.</summary>
    static SceneObject? Place(LockedFeature feature) =>
        feature == LockedFeature.concierge ? Scenes.Find<Concierge>()?.Owner
        : Scenes
            .FindAll<StaticInteractableObject>(includeInactive: true)
            .FirstOrDefault(place => place.Feature == feature)
            is { } place
            ? place.readyToUnpackStateObject ?? place.Owner
        : null;

    void OnUnlocked(LockedFeatureEventArgs args)
    {
        if (args.lockedFeture == Feature && args.status == UnlockableData.FeatureStatus.unlocked)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

static class UnlockingSteps
{
    /// <summary>The locked-feature popup's button that buys the feature.</summary>
    public static SceneObject? ConfirmButton() =>
        UIManager.Find<LockedFeaturePopup>(UiPanel.LockedFeature)?.confirmButton.OrNull()?.Owner;
}
