namespace Solvane;

/// <summary>An item taken out of the production popup; let go over its machine, it joins the machine's queue.</summary>
public sealed class ProductionDraggableMiniature : DraggableMiniature
{
    const float scrollRectAreaHeightShrinkerFactor = .4f;

    Rect dest;
    ItemProductionMachine room = null!;
    ItemRef item = null!;
    ScrollView? parentScrollArea;

    /// <summary>The popup's waiting places, where the item shows once let go over a working machine.</summary>
    RectNode? waitingPlaces;

    /// <summary>The screen rectangle of the item row.</summary>
    public Rect ScrollPaneArea;

    public void Initialize(
        ItemProductionMachine machine,
        ScrollView? scroll,
        RectNode target,
        RectNode waiting,
        ItemRef dragged,
        Action? onEnd
    )
    {
        Initialize(onEnd);
        (room, parentScrollArea, item, waitingPlaces) = (machine, scroll, dragged, waiting);
        dest = target.ScreenRect;
        ScrollPaneArea = scroll?.Owner.Rect.ScreenRect ?? default;
        parentScrollArea?.StopMovement();
        parentScrollArea?.Enabled = false;
    }

    /// <summary>
    /// Over the target place, over the waiting places (where the item shows as it hovers, and so where a player lets it
    /// go), or over any tile of the machine.
    /// </summary>
    protected override bool CheckIsOverState() =>
        room != null
        && !room.IsDestroyed
        && (
            Owner.Rect.ScreenRect.Overlaps(dest)
            || waitingPlaces is { Owner.ActiveInHierarchy: true } places
                && Owner.Rect.ScreenRect.Overlaps(places.ScreenRect)
            || room.IsOnPosition(positionV2I)
        );

    protected override bool OverState()
    {
        room.ShowItemInQueue(item);
        return false;
    }

    protected override void OutwithState()
    {
        if (room == null || room.IsDestroyed)
            return;
        room.HideItemInQueue();
        if (parentScrollArea != null && !BandAbove().Overlaps(ScrollPaneArea))
            parentScrollArea.HorizontalPosition = 0;
    }

    protected override void OnMoveState()
    {
        if (parentScrollArea != null)
            parentScrollArea.Enabled = BandAbove().Overlaps(ScrollPaneArea);
    }

    protected override void OnReleaseState()
    {
        if (room != null && !room.IsDestroyed)
            room.AddItemToQueue(item);
        NotificationCenter.Instance.DraggableMiniatureClosed.Raise(new());
        parentScrollArea?.Enabled = true;
    }

    protected override void OnDisabled() => Forget();

    protected override void OnDestroyed()
    {
        Forget();
        parentScrollArea?.Enabled = true;
        base.OnDestroyed();
    }

    void Forget()
    {
        if (UIController.Instance.ActiveTool == Owner)
            UIController.Instance.ActiveTool = null;
    }

    /// <summary>The band just above the miniature, where the item row would be while the finger is still in it.</summary>
    Rect BandAbove()
    {
        var own = Owner.Rect.ScreenRect;
        float height = own.Height * (1 - scrollRectAreaHeightShrinkerFactor);
        return new(own.X, own.Y + own.Height, own.Width, height);
    }
}
