/*
 * Leads the player to the shop button, or to a building that already stands.
 * SubscribeToCompleteNotification and PostShowStep both read TargetAlreadyBuilt, so the listeners
 * and the hand belong to the same case. In the shop case, showing the shop moves on and adding the
 * target building to the map goes back to SHOP_STEP. For the tags in SkippedWhenBuilt, a standing
 * building sends the step to ALREADY_BUILDED_SKIP_STEP before any hand is shown.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The hand on the HUD's shop button until the shop is open; a building placed meanwhile skips the shop. In a chapter's
/// help whose building stands already, the hand goes to the building instead.
/// </summary>
public sealed class BlinkDrawerButtonStep : BaseTutorialStep
{
    public const int SHOP_STEP = 0;
    public const int ALREADY_BUILDED_SKIP_STEP = 1;
    static readonly Vector3 CameraShift = new(2, 0, 2);

    /// <summary>Where the hand stands over the shop button.</summary>
    readonly Vector2 arrowPosition = ShopLook.ButtonHand;

    static readonly StepTag[] SkippedWhenBuilt =
    [
        hair_salon_open_shop,
        hair_product_maker_shop_arrow,
        mia_salon_shop_arrow,
        relax_hut_open_shop,
    ];

    string TargetTag => stepInfo.CameraTargetRotatableObjectTag;

    /// <summary>
    /// Looked up afresh on each read. It is false in a LinearTutorialSet, so there the hand goes to
    /// the shop button even if the building stands, unless the tag is in SkippedWhenBuilt.
    /// </summary>
    bool TargetAlreadyBuilt => set is not LinearTutorialSet && TargetTag != "" && ObjectByTag() is not null;

    protected override void SubscribeToCompleteNotification()
    {
        if (TargetAlreadyBuilt)
        {
            // This case has no shop listeners: a click on a rotatable object just hides the
            // in-game hand.
            Listen(NotificationCenter.Instance.OnClickRotatableObject, _ => HideInGameIndicator());
            return;
        }
        ListenPanelShowed(OnShowed);
        ListenPanelShow(OnShow);
        Listen(NotificationCenter.Instance.BuildingToMapAdded, OnBuildingAdded);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        // Must come before the TargetAlreadyBuilt test. It doesn't look at the kind of set, so it
        // covers linear sets too.
        if (SkippedWhenBuilt.Contains(Tag) && TargetTag != "" && ObjectByTag() is not null)
        {
            // With no step to go to, the method ends here and places no hand.
            if (GetPrevStep(ALREADY_BUILDED_SKIP_STEP) is null)
                return;
            if (Tag == hair_salon_open_shop)
            {
                Overlay?.KillInGameCloudRoutine();
                TutorialUIController_QRN.HideInGamePopup();
            }
            GoBack(ALREADY_BUILDED_SKIP_STEP);
            return;
        }
        if (!TargetAlreadyBuilt)
        {
            if (ShopLook.ShopButton is { } button)
                ShowTutorialArrowUI(
                    button,
                    arrowPosition,
                    stepInfo.uiArrowData.scale,
                    ShopLook.ButtonHandAngle,
                    TutorialUIController_QRN.HandAnimType.point_down
                );
            return;
        }
        // Not null here, as TargetAlreadyBuilt has just found the same object.
        var building = ObjectByTag()!;
        PointAt(building);
        Overlay?.TargetCameraToPosition(building.position.ToWorld() + CameraShift);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen)
            MoveOn();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen)
            HideUiIndicator();
    }

    void OnBuildingAdded(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag == TargetTag)
            GoBack(SHOP_STEP);
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
