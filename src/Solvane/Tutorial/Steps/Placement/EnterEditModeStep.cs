namespace Solvane;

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
