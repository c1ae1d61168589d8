using static Solvane.StepTag;

namespace Solvane;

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
