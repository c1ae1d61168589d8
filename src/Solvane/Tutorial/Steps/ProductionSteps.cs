using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The maker's popup that the production steps point into.</summary>
public static class ProductionPopupLookup
{
    public static bool IsShown => UIManager.IsPanelShown(UiPanel.ProductionPopup);

    /// <summary>The popup, while it is shown.</summary>
    public static ProductionInitializer? Initializer =>
        IsShown ? UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup) : null;

    /// <summary>Stops every slot's pulse, shown or not.</summary>
    public static void StopBlinking() =>
        Scenes.Find<ProductionInitializer>(includeInactive: true)?.BlinkItem(false, null);

    /// <summary>The speed-up of the item in production, while the popup is open.</summary>
    public static ButtonUI? SpeedUpButton =>
        IsShown ? Initializer?.productionScreen.popupUI.inProductionController.GetSpeedUpButton() : null;
}

/// <summary>The step's item is dragged out of the maker's popup to start it; the hand on the maker while it is shut.</summary>
public sealed class StartProductionStep : BaseTutorialStep
{
    public ItemRef? itm;
    public Vector2 arrowPosition = new(10, -60);

    protected override void SubscribeToCompleteNotification()
    {
        itm = ItemRef.Parse(stepInfo.TargetMachineTag);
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
        if (itm != null && args.item == itm)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        ProductionPopupLookup.StopBlinking();
        HideInGameIndicator();
    }
}

/// <summary>The item in production is sped up, or ends by itself; the popup then closes.</summary>
public sealed class SpeedUpProductionStep : BaseTutorialStep
{
    public ItemRef? itm;

    /// <summary>
    /// Low enough that the slanted hand's finger lands inside the button, and far enough right that the hand stays clear
    /// of the slot of the item in production beside it: a hand between the two leaves the player guessing.
    /// </summary>
    public Vector2 arrowPosition = new(-16, -56);

    protected override void SubscribeToCompleteNotification()
    {
        itm = ItemRef.Parse(stepInfo.TargetMachineTag);
        Guidance(true);
        HideInGameIndicator();
        Listen(NotificationCenter.Instance.ProductionEnded, OnEnded);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        ListenPanelClosed(OnClosed);
    }

    ButtonUI? guided;

    /// <summary>The popup's speed-up blinks and bounces under the hand; off, the button that did so stops.</summary>
    void Guidance(bool on)
    {
        if (!on)
        {
            guided?.SetBlinking(false);
            guided?.SetBouncing(false);
            guided = null;
            HideUiIndicator();
            return;
        }
        if (ProductionPopupLookup.SpeedUpButton is not { } button || PaysDiamonds())
            return;
        guided = button;
        button.SetBlinking(true);
        button.SetBouncing(true);
        ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, 45, HandAnimType.point_down);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.ProductionPopup)
            return;
        Guidance(true);
        HideInGameIndicator();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel != UiPanel.ProductionPopup)
            return;
        Guidance(false);
        if (TreatmentPopup.TargetOf(stepInfo) is { } machine && !PaysDiamonds())
            ShowIndictator(machine, HandAnimType.point_down);
    }

    /// <summary>
    /// Hurrying the item costs diamonds: the hand leads to no payment that waiting avoids, and the step ends when the
    /// item is made.
    /// </summary>
    bool PaysDiamonds() => !TutorialValues_QRN.IsSpeedUpProductionForFree(itm);

    void OnEnded(BluePotionsCollectedEventArgs args)
    {
        if (itm == null || args.item != itm)
            return;
        ProductionPopupLookup.Initializer?.Exit();
        set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        Guidance(false);
        HideInGameIndicator();
    }
}

/// <summary>A tree, salt or clay producer is started by dragging from its hover.</summary>
public sealed class SeedFloraStep : BaseTutorialStep
{
    const string LemonTree = "LemonTree";

    public RotatableObject? rotatable;
    public Vector2 arrowPosition = new(10, -60);

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        ListenHovers(OnHoverOpened, OnHoverClosed);
        Listen(bus.DraggableFloraClosed, _ => ShowDragArrow());
        Listen(bus.DraggableFloraShowed, _ => HideUiIndicator());
        Listen(bus.StartBuilding, OnStartBuilding);
        var at = ReadPosition(stepInfo.RotatablePosition);
        rotatable = Scenes
            .FindAll<FloraProductionMachine>()
            .Find(flora => flora.Tag == stepInfo.CameraTargetRotatableObjectTag && flora.position == at);
    }

    /// <summary>A grid position written "x,y" or "(x, y)"; none for anything else.</summary>
    internal static Vector2i? ReadPosition(string text) =>
        text.Trim('(', ')', ' ').Split(',') is [var x, var y]
        && int.TryParse(x, out var column)
        && int.TryParse(y, out var row)
            ? new Vector2i(column, row)
            : null;

    void ShowDragArrow()
    {
        if (FloraProductionHoverNew.GetActive()?.GetActiveHoverElement() is { } element)
            ShowHand(element, arrowPosition, HandAnimType.swipe_down);
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.FloraProductionHover)
            return;
        ShowDragArrow();
        HideInGameIndicator();
        Overlay?.ShowGuidesInformation(stepInfo);
    }

    void OnHoverClosed(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.FloraProductionHover)
            return;
        HideUiIndicator();
        if (rotatable != null)
            ShowIndictator(rotatable, HandAnimType.point_down);
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            HideInGamePopup();
    }

    void OnStartBuilding(FinishedBuildingEventArgs args)
    {
        if (
            rotatable != null
            && args.Obj.position == rotatable.position
            && (args.Obj.Tag == rotatable.Tag || (Tag == start_tree_grow && args.Obj.Tag == LemonTree))
        )
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        HideInGameIndicator();
    }
}
