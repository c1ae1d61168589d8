/*
 * Waits for the player to start production at one FloraProductionMachine, found by tag and grid
 * position when the step subscribes. Hover and drag events move the hand: it points at the machine
 * while the hover is closed, shows the swipe on the active hover element while it is open, and
 * goes away during a drag. A StartBuilding event at the machine's position, with a matching tag,
 * advances the set.
 */
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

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
        // Tag and position must both match. If the position text can't be read, or nothing
        // matches, rotatable is null and OnStartBuilding never advances the set.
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
        // The position ties the event to this machine. In start_tree_grow, an object tagged
        // LemonTree at that position also counts.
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
