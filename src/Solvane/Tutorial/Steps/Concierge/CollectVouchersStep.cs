using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The concierge vouchers of the tutorial are collected in its popup; the hand on the building while it is shut.</summary>
public sealed class CollectVouchersStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == collect_order_vouchers)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        Listen(NotificationCenter.Instance.TutorialVouchersCollected, _ => set.SetNextStep());
        ListenPanelClosed(OnClosed);
        ListenPanelShow(OnShow);
        ListenPanelShowed(OnShowed);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (ConciergeLookup.IsActive)
            ArrowOnCollect();
        else
            OnClosed(UiPanel.Default);
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.EnhancedConciergePopup)
            HideInGameIndicator();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.EnhancedConciergePopup)
            ArrowOnCollect();
    }

    /// <summary>
    /// The hand on the popup's collect button, while the popup shows the vouchers to collect. It points at the button's
    /// end from beside it: over the button it would hide its word, and from above the name of the vouchers.
    /// </summary>
    void ArrowOnCollect()
    {
        if (ConciergeLookup.VouchersButton is { } collect)
            ShowTutorialArrowUI(
                collect,
                new(collect.Rect.Size.X / 2 - CollectInset, -TutorialArrowUI.Lift),
                stepInfo.uiArrowData.scale,
                -90,
                HandAnimType.point_down
            );
    }

    /// <summary>How far inside the collect button's end the finger touches, in canvas units.</summary>
    const float CollectInset = 24;

    void OnClosed(UiPanel panel)
    {
        if (!UIManager.IsStackEmpty)
            return;
        HideUiIndicator();
        if (Concierge.Current is { } concierge)
            ShowIndictator(concierge.Owner, Vector3.Zero);
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        HideUiIndicator();
        base.OnRelease();
    }
}
