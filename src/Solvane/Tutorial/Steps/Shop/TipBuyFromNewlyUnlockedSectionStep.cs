/*
 * Moves the hand between two cards of one newly unlocked building: the one in the shop's section
 * and the one in the offer popup. Opening the popup hides the first hand; OnCardOpened then starts
 * the count if the card is the target's, and ShowDelayedIndicator places the second. Closing the
 * popup returns the hand to the section, while closing the shop or opening a tab moves on.
 */
namespace Solvane;

/// <summary>
/// The hand on a newly unlocked building's card at the shop's top, then on its popup's card; done when the player opens
/// any tab, or leaves the shop.
/// </summary>
public sealed class TipBuyFromNewlyUnlockedSectionStep : DelayedArrowTutorialStep
{
    readonly Vector2 arrowPosition = Vector2.Zero;
    readonly Vector2 arrowNewlyUnlockedCardBuyPosition = new(130, -245);

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelShowed(OnShowed);
        ListenPanelShow(OnShow);
        ListenPanelClose(OnClose);
        Listen(NotificationCenter.Instance.ShopTabOpened, _ => MoveOn());
        Listen(NotificationCenter.Instance.NewlyUnlockedCardOpened, OnCardOpened);
    }

    protected override void PostShowStep()
    {
        // If the shop is still shut, OnShowed places the hand once it is shown.
        if (ShopLook.IsOpen)
            ShowSectionArrow();
    }

    void ShowSectionArrow()
    {
        if (
            ShopLook.Shop?.GetBuildingSceneObjectFromNewlyUnlockedSection(stepInfo.CameraTargetRotatableObjectTag) is
            { } card
        )
            ShowTutorialArrowUI(
                card,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                0,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen)
            ShowSectionArrow();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.MostPopularOfferPopup)
            HideUiIndicator();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.MostPopularOfferPopup)
        {
            // Hidden first, so that no hand is left on the popup's card if the section has no card
            // for this building.
            HideUiIndicator();
            ShowSectionArrow();
        }
        else if (panel == UiPanel.ShopScreen)
            MoveOn();
    }

    void OnCardOpened(RotationNotificationEventArgs args)
    {
        HideUiIndicator();
        // Another building's card only hides the hand, and closing its popup brings the hand back
        // to the section.
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            StartCounting();
    }

    protected override void ShowDelayedIndicator() => ShopSteps.ShowCardArrow(this, arrowNewlyUnlockedCardBuyPosition);

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
