using static Solvane.StepTag;

namespace Solvane;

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
