/*
 * Points the hand at the accept button when the step shows, then moves on when an object with the
 * step's tag is confirmed, or ends the set when the rotate screen closes.
 */
namespace Solvane;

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
        // Compares tags, not instances, so confirming another object with the same tag counts too.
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
