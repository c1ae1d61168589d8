/*
 * Guides the player through queuing a client from the treatment-room popup, with one class serving
 * several tutorial tags that differ in small branches. Panel notifications drive it: opening the
 * popup swaps the pointer in the scene for a blinking portrait and, for some tags, a dragging
 * hand, and closing it points back at the room. A client added to a queue ends the step; certain
 * tags also end when the popup closes or when their client does not exist. Release undoes the
 * blinking, the pointers and the camera block, whichever of them is active.
 */
using static Solvane.CollectableData;
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The player sends a waiting client into a room from its treatment-room popup: the first portrait blinks and the hand
/// drags it; with the popup closed, the hand goes back to the room.
/// </summary>
public sealed class ClientInviteStep : DelayedArrowTutorialStep
{
    public const long clientID = 100;
    const string TreatmentItem = "BaseItem(10)";
    const int PortraitsForDiagonal = 4;
    const float PortraitBlink = 1.075f;

    /// <summary>
    /// Tags outside this list still get the blinking portrait, but no hand.
    /// </summary>
    readonly List<StepTag> showDragAnim =
    [
        first_client_add_to_queue,
        hair_salon_add_to_queue_lvl3,
        massage_add_to_queue_lvl3,
        level_6_treatment_premium_info,
        level_4_massage_add_to_queue_1,
        level_4_massage_add_to_queue_2,
    ];

    readonly List<StepTag> afterThisStepsCloseServicePopupWhenClientFinishedTreatment =
    [
        level_4_massage_add_to_queue_2,
    ];

    readonly Vector2 arrowPosition = new(10, -60);

    protected override float GetArrowDelay() => .1f;

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanels(OnShow, OnShowed, OnClose, OnClosed);
        var bus = NotificationCenter.Instance;
        Listen(bus.ServicePortraitShowed, OnPortraitShowed);
        Listen(bus.ServicePortraitClosed, _ => { });
        Listen(bus.ClientToQueueAdded, OnQueued);
        Listen(bus.ClientScrollInServicePopupRefreshed, _ => PopupShown());
        if (Tag == level_6_treatment_premium_info)
            Listen(bus.CollectableSpawned, OnCollectable);
    }

    protected override void PostShowStep()
    {
        // A step that is already released must not hand out an item, start the arrow or click the
        // room.
        if (IsReleased)
            return;
        if (Tag == level_6_treatment_premium_info)
        {
            GiveOneIfNone(TreatmentItem);
            // Without client 100 there is nobody to invite, so the chain moves on at once. The
            // item is handled before this check and so does not depend on it.
            if (!ClientExists(clientID))
            {
                MoveOn();
                return;
            }
        }
        // With the popup closed, only a step restored from a save clicks the room itself;
        // otherwise the step waits for the player to open it.
        if (ServicePopupLook.IsOpen)
            StartCounting();
        else if (FromSave)
            ObjectByTag()?.ForceClick(isForce: true, playSound: true);
    }

    protected override void ShowDelayedIndicator()
    {
        // The popup may have closed during the delay, so it is checked again here.
        if (ServicePopupLook.IsOpen)
            PopupShown();
    }

    void PopupShown()
    {
        if (Tag == level_6_treatment_premium_info && !ServicePopupLook.IsMassageOpen)
            return;
        var portrait = ServicePopupLook.FirstPortrait;
        if (portrait != null)
            Overlay?.BlinkImage(portrait, PortraitBlink);
        if (showDragAnim.Contains(Tag) && portrait != null)
        {
            // Only the premium tag can get the diagonal swipe: with 3 portraits it swipes down,
            // with 4 or more diagonally.
            var hand =
                Tag == level_6_treatment_premium_info
                && ServicePopupLook.Popup!.CountPortraits() >= PortraitsForDiagonal
                    ? TutorialUIController_QRN.HandAnimType.swipe_diagonal
                    : TutorialUIController_QRN.HandAnimType.swipe_down;
            ShowHand(portrait, arrowPosition, hand);
        }
        // The block lasts until a portrait is shown or the step is released.
        if (Tag == first_client_add_to_queue)
            BlockCamera(true);
    }

    void OnPortraitShowed(BaseNotificationEventArgs args)
    {
        Overlay?.StopBlinking();
        HideUiIndicator();
        BlockCamera(false);
    }

    void OnShow(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            return;
        HideInGameIndicator();
        if (
            stepInfo.StepInfoType == StepInfoType.InGamePopup
            && (Tag != level_6_treatment_premium_info || ServicePopupLook.IsMassageOpen)
        )
            ShowStep();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ServicePopup)
            PopupShown();
    }

    void OnClose(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            return;
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            TutorialUIController_QRN.HideInGamePopup();
        // This tag ends on closing even if no client was queued.
        if (Tag == level_4_massage_add_to_queue_2)
            MoveOn();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup || Tag == hair_salon_add_to_queue_4)
            return;
        PointAt(ObjectByTag());
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup && Tag == level_6_treatment_premium_info)
            TutorialUIController_QRN.HideInGamePopup();
    }

    void OnQueued(SendClientToBeautyRoomEventArgs args)
    {
        MoveOn();
        if (afterThisStepsCloseServicePopupWhenClientFinishedTreatment.Contains(Tag))
            TutorialController_QRN.Current?.DelayedCloseServiceHover(1);
    }

    void OnCollectable(CollectableSpawnedEventArgs args)
    {
        // A coin from the target room is ignored while the popup is closed, as is one from another
        // room while it is open.
        if (
            args.collectable.data.collectableType
                is not (CollectableType.Coin or CollectableType.Exp or CollectableType.Voucher)
            || args.rObj?.Tag != stepInfo.CameraTargetRotatableObjectTag
            || !ServicePopupLook.IsOpen
        )
            return;
        // One matching spawn sweeps up all three types on that object, not just the type that
        // raised the event.
        foreach (var type in (CollectableType[])[CollectableType.Coin, CollectableType.Exp, CollectableType.Voucher])
            args.rObj.CollectAllCollectableOfType(type);
    }

    public override void OnRelease()
    {
        // The step can end before any portrait is shown, so the cleanup of OnPortraitShowed is
        // repeated here; otherwise the camera could stay blocked.
        Overlay?.StopBlinking();
        HideUiIndicator();
        BlockCamera(false);
        HideInGameIndicator();
        base.OnRelease();
    }
}
