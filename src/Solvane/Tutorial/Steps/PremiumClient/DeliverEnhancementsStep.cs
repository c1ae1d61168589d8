using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The enhancements that the order lacks are dragged from the card's shelf, the hand on each in turn.</summary>
public sealed class DeliverEnhancementsStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(10, -60);
    public EnhancedTreatmentShelfUI? shelfUI;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        ListenHovers(OnHoverOpened, OnHoverClosed);
        Listen(bus.DraggableEnhancementShowed, _ => HideUiIndicator());
        Listen(bus.DraggableEnhancementClosed, _ => Point());
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        FindShelf();
        Point();
    }

    /// <summary>The shelf is a panel of its own, filled just before it says it opened.</summary>
    void FindShelf()
    {
        if (Scenes.Find<EnhancedTreatmentShelfUI>(includeInactive: true) is { } shelf)
            shelfUI = shelf;
        else if (
            PremiumLookup.CardView?.treatmentInfoPanel.Owner.GetInChildren<EnhancedTreatmentShelfUI>() is { } inCard
        )
            shelfUI = inCard;
    }

    /// <summary>The shelf's offer of the first needed enhancement that is not yet ticked.</summary>
    internal static SceneObject? NextOffer(EnhancedTreatmentShelfUI shelf)
    {
        var missing = shelf
            .enhancedShelfSelectedProductManager.GetViews()
            .Select(view => view.data)
            .FirstOrDefault(need => need is { Item: not null, isCheckMarkOn: false });
        if (missing is null)
            return null;
        return shelf
            .enhancedShelfScroll.GetViews()
            .FirstOrDefault(offer => offer.data?.Item?.reference.ToString() == missing.Item.reference.ToString())
            ?.Owner;
    }

    void Point()
    {
        if (shelfUI == null)
            return;
        if (NextOffer(shelfUI) is { } offer)
            ShowHand(offer, arrowPosition, HandAnimType.swipe_down);
        else
            HideUiIndicator();
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.EnhancedItem)
            return;
        FindShelf();
        Point();
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType == HoverType.EnhancedItem)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
