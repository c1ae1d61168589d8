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
