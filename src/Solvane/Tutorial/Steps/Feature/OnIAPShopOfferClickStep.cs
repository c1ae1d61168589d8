using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>An offer of the currency shop gets the hand, its list scrolled to it; leaving the shop ends the step.</summary>
public sealed class OnIAPShopOfferClickStep : DelayedArrowTutorialStep
{
    /// <summary>Up and left of the card's buy button, so that the slanted hand's finger lands on it.</summary>
    static readonly Vector2 OfferOffset = new(-60, -20);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(NotificationCenter.Instance.OnClickShowAdInShopDiamonds, _ => set.SetNextStep());
    }

    protected override void PostShowStep() => StartCounting();

    protected override void ShowDelayedIndicator()
    {
        if (Scenes.FindAll<OfferUICard>().Find(card => card.ID == stepInfo.iapShopPacakgeID) is not { } card)
            return;
        ShowTutorialArrowUI(
            card.buyButton?.Owner ?? card.Owner,
            OfferOffset,
            stepInfo.uiArrowData.scale,
            45,
            HandAnimType.point_down
        );
        if (card.Owner.Parent is not { } row || row.Parent?.Get<ScrollView>() is not { } scroll)
            return;
        var index = card.Owner.SiblingIndex;
        scroll.HorizontalPosition = index == 0 ? 0 : (index + 1) / (float)row.Children.Count;
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.IAPShopPopup)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
