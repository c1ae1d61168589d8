using System.Globalization;
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The hand on a placed object until the player taps it or its badge. Some steps keep taps off the island until the
/// hand shows; in a chapter's own help, a tap elsewhere gives up the help.
/// </summary>
public class ClickRotatableObjectStep : DelayedArrowTutorialStep
{
    public const long clientID = 100;
    public const int SKIP_STEP = 0;

    protected readonly List<StepTag> lockCameraSteps = [level_4_massage_studio_indicator];

    protected readonly Dictionary<StepTag, bool> badgeSteps = new()
    {
        [diah_c2_t1_treat_arrow] = true,
        [level_6_premium_next_treatment_open] = true,
        [l6_click_relax_room] = true,
    };

    protected override void SubscribeToCompleteNotification()
    {
        if (lockCameraSteps.Contains(Tag))
            OpenUIBlocker();
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        Listen(NotificationCenter.Instance.OnClickLocked, OnClick);
        if (badgeSteps.ContainsKey(Tag))
            InstallBadgeCallback();
    }

    protected void InstallBadgeCallback() => BadgeController.onBadgeClickedAction = OnBadgeClicked;

    protected static void ClearBadgeCallback() => BadgeController.onBadgeClickedAction = BadgeController.NoBadgeStep;

    protected void OnClick(DummyRemovedEventArgs args)
    {
        if (IsReleased)
            return;
        if (Tag == diah_c2_t1_treat_arrow)
            EndSet();
        else if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
        {
            Unlisten(NotificationCenter.Instance.OnClickWorking, OnClick);
            OnStepCompleted();
            MoveOn();
        }
        else if (Tag == diah_c2_t3_arrow)
            EndSet();
    }

    void OnBadgeClicked(BadgeParent parent, BadgeType badge, string tag)
    {
        if (IsReleased || tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        OnStepCompleted();
        // A badge opens nothing by itself: the guest's card, which the next step shows, is opened for the player.
        // A tap on the suite opens it already, and a second opening would shut it again.
        if (Tag == level_6_premium_next_treatment_open)
            ObjectByTag()?.ForceClick(isForce: true, playSound: true);
        MoveOn();
    }

    protected override void PostShowStep()
    {
        if (Tag == level_6_premium_next_treatment_open && !ClientExists(clientID))
        {
            Overlay?.KillInGameCloudRoutine();
            TutorialUIController_QRN.HideInGamePopup();
            MoveOn();
            return;
        }
        if (Tag == guest_house_tap)
        {
            if (ObjectByTag() is RotatableToUnlock { } house && IsUnlocked(house))
            {
                Overlay?.KillInGameCloudRoutine();
                GoBack(SKIP_STEP);
                return;
            }
        }
        StartCounting();
        if (Tag != arrow_on_hair_salon_2)
            return;
        var type = stepInfo.treatmentRoomType;
        if (ClientWaveSynchronizer.Instance.GetWaveNumber(type) > stepInfo.WaveNumber)
            GoBack(SKIP_STEP);
        else
            Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
    }

    internal static bool IsUnlocked(RotatableToUnlock house) =>
        house.GetObjectState() == RotatableToUnlock.UnlockableObjectState.unlocked;

    void OnTreatmentEnded(ClientCardOpenedEventArgs args)
    {
        if (
            args.info is null
            || (
                args.info.GetClientWaveType() == stepInfo.treatmentRoomType
                && args.info.WaveNumber == stepInfo.WaveNumber
                && args.info.ClientInWaveNumber == stepInfo.ClientInWaveNumber
            )
        )
            GoBack(SKIP_STEP);
    }

    public override void OnStepCompleted()
    {
        var database = TutorialController_QRN.Database;
        if (Tag == level_6_tap_relax_zone)
            TopUp(database.relaxMassageBeautyPack);
        else if (Tag == level_6_premium_next_treatment_open)
            TopUp(database.relaxHairdresserBeautyPack);
    }

    /// <summary>The player gets what the guided order needs, but the enhancements they are taught to make.</summary>
    static void TopUp(BeautyPackDataInfo? order)
    {
        var state = GameState.Get();
        foreach (var need in order?.RequiredItems ?? [])
        {
            if (need.item.type == ItemType.EnhancedItem)
                continue;
            var lacking = need.amount - state.GetItemCount(need.item);
            if (lacking > 0)
                state.AddResource(need.item, lacking, canExceedLimit: true, EconomySource.Tutorial);
        }
    }

    protected override void ShowDelayedIndicator()
    {
        PointAt(Tag == diah_c2_t3_arrow ? Obstacle() : ObjectByTag());
        CloseUIBlocker();
    }

    RemovableDecoration? Obstacle()
    {
        var obstacles = Scenes
            .FindAll<RemovableDecoration>()
            .FindAll(obstacle => obstacle.Tag == stepInfo.CameraTargetRotatableObjectTag);
        return obstacles.Find(obstacle => obstacle.removableID == stepInfo.TargetMachineTag)
            ?? obstacles.FirstOrDefault();
    }

    public override void OnRelease()
    {
        ClearBadgeCallback();
        StopCounting();
        base.OnRelease();
        CloseUIBlocker();
        HideInGameIndicator();
    }
}

/// <summary>As its base, but the hand comes only after some seconds, and a tap on the target counts before it does.</summary>
public sealed class ClickRotatableObjectWithSpecialConditionsStep : ClickRotatableObjectStep
{
    public const float SHOW_ARROW_DELAY = 5.5f;

    public float timeToShowArrow;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        timeToShowArrow = SHOW_ARROW_DELAY;
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        InstallBadgeCallback();
    }

    protected override void SubscribeToCompleteNotification() { }

    public override void OnUpdate()
    {
        if (IsActive || IsReleased)
            return;
        timeToShowArrow -= Clock.DeltaTime;
        if (timeToShowArrow < 0)
            SetConditionFulified();
    }

    public override void OnRelease()
    {
        ClearBadgeCallback();
        base.OnRelease();
    }
}

/// <summary>The hand on the hut whose guest lies waiting for the treatment the step teaches.</summary>
public sealed class ClickRotatableObjectWithClientStep : BaseTutorialStep
{
    RelaxRoom? rotatableObject;

    protected override void SubscribeToCompleteNotification()
    {
        rotatableObject = Scenes
            .FindAll<RelaxRoom>()
            .Find(hut =>
                hut.state == RotatableObject.State.working
                && hut.clientList.First?.Value is { } client
                && client.GetState() is SolvaneClientInBedState
                && client.GetSolvaneCharacterInfo().IsRequireTreatmentForType(stepInfo.treatmentRoomType)
            );
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        Listen(NotificationCenter.Instance.ClientToBeautyRoomSended, OnSent);
    }

    protected override void PostShowStep()
    {
        if (rotatableObject is null)
            return;
        PointAt(rotatableObject);
        Overlay?.TargetCameraToPosition(rotatableObject.position.ToWorld());
    }

    void OnClick(DummyRemovedEventArgs args)
    {
        if (rotatableObject is not null && args.Obj == rotatableObject)
            MoveOn();
    }

    void OnSent(SendClientToBeautyRoomEventArgs args) => MoveOn();

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>The hand on one tree or bush of the orchard, the one standing on the step's tile.</summary>
public sealed class ClickSpecificRotatableObjectStep : DelayedArrowTutorialStep
{
    FloraProductionMachine? rotatable;

    protected override void SubscribeToCompleteNotification()
    {
        var tile = ReadTile(stepInfo.RotatablePosition);
        rotatable = Scenes
            .FindAll<FloraProductionMachine>()
            .Find(machine => machine.Tag == stepInfo.CameraTargetRotatableObjectTag && machine.position == tile);
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        Listen(NotificationCenter.Instance.OnClickLocked, OnClick);
    }

    protected override void PostShowStep()
    {
        if (rotatable is null)
            return;
        Overlay?.TargetCamera(rotatable, stepInfo);
        StartCounting();
    }

    protected override void ShowDelayedIndicator()
    {
        // The hand does not show over an open hover, such as the one just used to plant: it tries again until the
        // hover has closed, or the words would ask for a tap with nothing to point at.
        if (UIController.get.ActiveHover != null && !stepInfo.ForceCloseHovers)
            StartCounting();
        else
            PointAt(rotatable);
    }

    void OnClick(DummyRemovedEventArgs args)
    {
        if (rotatable is not null && args.Obj.Tag == rotatable.Tag)
            MoveOn();
    }

    /// <summary>A tile written as two whole numbers, "x,y" or "(x, y)"; none for anything else.</summary>
    internal static Vector2i? ReadTile(string text)
    {
        var parts = text.Trim('(', ')', ' ').Split(',', StringSplitOptions.TrimEntries);
        return
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y)
            ? new Vector2i(x, y)
            : null;
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>The hand holds down on an object until the player holds it too and edit mode begins.</summary>
public sealed class EnterEditModeStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() =>
        Listen(NotificationCenter.Instance.RotatableObjectEnterEditMode, OnEnterEditMode);

    protected override void PostShowStep() => PointAt(ObjectByTag(), TutorialUIController_QRN.HandAnimType.tap_hold);

    void OnEnterEditMode(SetCurrentlyPointedMachineEventArgs args)
    {
        if (args.obj?.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}

/// <summary>Done once the player has dragged the object to another tile; leaving the rotate screen gives up.</summary>
public sealed class MoveRotatableObjectStep : BaseTutorialStep
{
    RotatableObject? rotatableObject;
    Vector2i startPos;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.RotatableObjectStopDragging, OnStopDragging);
        ListenPanelClose(OnClose);
    }

    protected override void PostShowStep()
    {
        rotatableObject = ObjectByTag();
        // With nothing to move the step cannot be done: it lets the chain go on rather than hold it.
        if (rotatableObject is null)
        {
            MoveOn();
            return;
        }
        startPos = rotatableObject.position;
    }

    void OnStopDragging(SetCurrentlyPointedMachineEventArgs args)
    {
        if (rotatableObject is not null && args.obj == rotatableObject && rotatableObject.position != startPos)
            MoveOn();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.RotateUI)
            EndSet();
    }
}

/// <summary>The hand on the rotate screen's accept button until the object is put down there.</summary>
public sealed class ConfirmRotatableObjectPositionStep : BaseTutorialStep
{
    readonly Vector2 arrowPosition = Vector2.Zero;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.ConfirmBuilding, OnConfirm);
        ListenPanelClose(OnClose);
    }

    protected override void PostShowStep()
    {
        if (PlacementSteps.AcceptButton() is { } accept)
            ShowHand(accept, arrowPosition, TutorialUIController_QRN.HandAnimType.point_down);
    }

    void OnConfirm(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.RotateUI)
            EndSet();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>
/// The hand on the accept button while a new building is being placed; done when it is put down, or, in a chapter's
/// help that asks for several, when the last is. Leaving the placement goes back to the shop's button.
/// </summary>
public sealed class ConfirmBuildingStep : BaseTutorialStep
{
    public const int BLINK_DRAWER_BUTTON = 0;

    // Our rotate bar ends at the window's right edge on a tall window, where a hand beside the button would leave the
    // screen: the hand stands above it, pointing down.
    const float ArrowAngle = 0;

    readonly Vector2 arrowPosition = new(0, 20);

    /// <summary>How long, in seconds, the object must stand at rest where it cannot be built before it moves off.</summary>
    public const float RedRestSeconds = 0.3f;

    float redFor;
    Vector2i? triedFrom;

    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == massage_treatment_unwrap)
            BlockCamera(true);
        ListenPanelShowed(OnShowed);
        ListenPanelClosed(OnClosed);
        Listen(NotificationCenter.Instance.ConfirmBuilding, OnConfirm);
    }

    protected override void PostShowStep()
    {
        // The placement may have opened the rotate screen before this step began.
        if (UIManager.IsOnStack(UiPanel.RotateUI))
            ShowArrow();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.RotateUI)
            ShowArrow();
    }

    void ShowArrow()
    {
        if (PlacementSteps.AcceptButton() is { } accept)
            ShowTutorialArrowUI(
                accept,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                ArrowAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    /// <summary>
    /// The tick must work at the first try: an object that stands at rest where it cannot be built, as where its
    /// placing began or where a tap or a drag left it, moves to the free ground nearest to it.
    /// </summary>
    public override void OnUpdate()
    {
        if (
            Placed() is not { IsDummy: true, Anchored: false } ghost
            || Input.IsHeld()
            || ghost.position == triedFrom
            || UIManager.IsOnStack(UiPanel.RemoveObstacleUI)
        )
        {
            redFor = 0;
            return;
        }
        redFor += Clock.DeltaTime;
        if (redFor < RedRestSeconds)
            return;
        (redFor, triedFrom) = (0, ghost.position);
        PlacementSteps.OntoFreeGround(ghost);
    }

    /// <summary>The object this step has the player place, while the rotate screen holds it.</summary>
    RotatableObject? Placed() =>
        RotatePopup.Shown is { } bar
        && RotatableObject.lastObjectSelectedDragging is { } placed
        && placed.Tag == stepInfo.CameraTargetRotatableObjectTag
        && bar.IsDragging(placed)
            ? placed
            : null;

    void OnConfirm(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        if (set.GetData() is { } data)
        {
            data.AddProgress();
            if (!data.IsCompleted)
                return;
        }
        UnlistenPanelClosed(OnClosed);
        MoveOn();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel != stepInfo.panel)
            return;
        if (GetPrevStep(BLINK_DRAWER_BUTTON) is null)
        {
            if (set is QuestTutorialSet)
                EndSet();
        }
        else if (!UIManager.IsPanelShown(UiPanel.RemoveObstacleUI))
            GoBack(BLINK_DRAWER_BUTTON);
    }

    public override void OnRelease()
    {
        if (Tag == massage_treatment_unwrap)
            BlockCamera(false);
        HideUiIndicator();
        base.OnRelease();
    }
}

static class PlacementSteps
{
    /// <summary>The rotate screen's button that puts the object down where it stands.</summary>
    public static SceneObject? AcceptButton() =>
        UIManager.Find<RotatePopup>(UiPanel.RotateUI)?.acceptButton.OrNull()?.Owner;

    /// <summary>
    /// Moves an object being placed to the free ground nearest to where it stands, in the turn that fits there, and
    /// brings it into view; where no free ground is found it stays.
    /// </summary>
    public static void OntoFreeGround(RotatableObject placed)
    {
        var tile = placed.FindPosition(placed.position);
        if (!placed.CanAddObject(tile.x, tile.y))
            return;
        placed.MoveTo(tile.x, tile.y, placed.actualRotation);
        if (ReferenceHolder.Get(isNullcheck: true)?.engine.OrNull()?.MainCamera.OrNull() is { } camera)
            camera.SmoothMoveToPoint(placed.Centre with { Y = 0 }, 1, restrictSmallCameraMovement: true, asked: true);
    }
}
