/*
 * Guides the player to start the item parsed from TargetMachineTag. PointIntoPopup picks the
 * target from the popup's state, on entry and again when the popup is shown: the recipe if it is
 * open, the maker if not. Dragging a miniature hides the hand, and ending the drag brings it back.
 * Only an ItemProductionStarted event for that item advances the set.
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The step's item is dragged out of the maker's popup to start it; the hand on the maker while it is shut.</summary>
public sealed class StartProductionStep : BaseTutorialStep
{
    public ItemRef? itm;
    public Vector2 arrowPosition = new(10, -60);

    protected override void SubscribeToCompleteNotification()
    {
        itm = ItemRef.Parse(stepInfo.TargetMachineTag);
        // Called once directly, as a popup that is already open raises no new OnShowed event for
        // this step.
        PointIntoPopup();
        var bus = NotificationCenter.Instance;
        Listen(bus.ItemProductionStarted, OnStarted);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        ListenPanelClosed(OnClosed);
        Listen(bus.DraggableMiniatureShowed, _ => HideUiIndicator());
        Listen(bus.DraggableMiniatureClosed, _ => ShowDragArrow());
    }

    void ShowDragArrow() => ShowRecipeHand(itm, arrowPosition);

    void PointIntoPopup()
    {
        if (!ProductionPopupLookup.IsShown)
        {
            PointAtMaker();
            return;
        }
        ShowDragArrow();
        ProductionPopupLookup.Initializer?.BlinkItem(true, itm);
        HideInGameIndicator();
    }

    void PointAtMaker()
    {
        if (TreatmentPopup.TargetOf(stepInfo) is { } machine)
            ShowIndictator(machine, HandAnimType.point_down);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ProductionPopup)
            PointIntoPopup();
    }

    void OnClosed(UiPanel panel) => BackToMakerWhenPopupCloses(panel, PointAtMaker);

    void OnStarted(BluePotionsCollectedEventArgs args)
    {
        // The null check keeps an unparsed item from matching an event that carries no item.
        if (itm != null && args.item == itm)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        // Goes through StopBlinking because Initializer is null once the popup is shut, while this
        // lookup includes inactive objects.
        ProductionPopupLookup.StopBlinking();
        HideInGameIndicator();
    }
}
