namespace Solvane;

/// <summary>
/// Harvests the ripe fields: as many as six, less those already empty, and never more than the fields hold of the
/// step's plant or the plant storage can take.
/// </summary>
public sealed class CollectPlantStep : PlantFieldTutorialStep
{
    public int AmountToCollect = 6;

    protected override void SubscribeToCompleteNotification()
    {
        itemTag = stepInfo.TargetMachineTag;
        AmountToCollect -= Fields().Count(field => field.tableState == TableState.empty);
        LimitToHarvestable();
        if (AmountToCollect < 1)
        {
            set.SetNextStep();
            return;
        }
        ReapOnlyWhatFits();
        var bus = NotificationCenter.Instance;
        Listen(bus.BluePotionsCollected, OnCollected);
        Listen(bus.PlantFieldDraggableMiniatureClosed, args =>
        {
            if (MovedOnWhenNothingLeft())
                return;
            ApplyIndicatorRule();
            OnMiniatureClosed(args);
        });
        Listen(bus.PlantFieldDraggableMiniatureShowed, _ => OnMiniatureShowed());
        // A harvest the storage refuses closes the hover: that is when the step learns the storage is full.
        Listen(bus.PlantFieldHoverClosed, _ =>
        {
            if (MovedOnWhenNothingLeft())
                return;
            ApplyIndicatorRule();
            OnHoverClosed();
        });
        Listen(bus.PlantFieldHoverOpened, args =>
        {
            ApplyIndicatorRule();
            OnHoverOpened(args);
        });
    }

    protected override void PostShowStep()
    {
        if (IsReleased || AmountToCollect < 1)
            return;
        plantField = FullField();
        if (Tag == StepTag.level_4_aloevera_collect && PlantFieldHover.GetActive() is { } hover)
        {
            var open = hover.table;
            open.SetBorderActive(false, false, 3);
            open.ForceDisableSelection();
            open.CloseHover();
            SolvaneAreasMapController.Current?.ResetOnPressAction();
        }
        ApplyIndicatorRule();
    }

    /// <summary>A ripe field of the step's plant first, then any ripe one, then any that holds a crop.</summary>
    PlantField? FullField()
    {
        var full = Fields().Where(field => field.producedItem != null).ToList();
        return FirstByRow(full.Where(field => field.IsReadyToCollect && field.producedItem!.ToString() == itemTag))
            ?? FirstByRow(full.Where(field => field.IsReadyToCollect))
            ?? FirstByRow(full);
    }

    /// <summary>
    /// Harvests of the step's plant the island can still give: its fields, ripe or growing, as far as the plant
    /// storage has room. Other crops, a field sown anew after a reload, or a full storage never leave the count
    /// waiting on a harvest that cannot come.
    /// </summary>
    int Harvestable()
    {
        if (Item is not { } item)
            return AmountToCollect;
        int fields = Fields()
            .Count(field =>
                field.producedItem?.ToString() == itemTag
                && field.tableState is TableState.producing or TableState.waitingForUser
            );
        int yield = Math.Max(1, ResourcesHolder.val.GetItemInfos(item).defaultAmount);
        var player = GameState.Instance;
        int room = 0;
        while (room < fields && player.CanAddAmountForPlantStorage((room + 1) * yield))
            room++;
        return room;
    }

    void LimitToHarvestable() => AmountToCollect = Math.Min(AmountToCollect, Harvestable());

    bool MovedOnWhenNothingLeft()
    {
        if (IsReleased)
            return true;
        LimitToHarvestable();
        if (AmountToCollect >= 1)
            return false;
        HideInGameIndicator();
        set.SetNextStep();
        return true;
    }

    void ShowArrow() => ShowDragArrow(PlantFieldHover.GetActive()?.GetCollectElement());

    void OnMiniatureShowed()
    {
        HideUiIndicator();
        PlantFieldHover.GetActive()?.BlinkHoverElement(false);
    }

    void OnMiniatureClosed(PlantFieldHoverEventArgs args)
    {
        if (args.tableState != TableState.waitingForUser || PlantFieldHover.GetActive() is not { } hover)
            return;
        ShowArrow();
        hover.BlinkHoverElement(true);
    }

    void OnHoverOpened(PlantFieldHoverEventArgs args)
    {
        if (args.tableState != TableState.waitingForUser || PlantFieldHover.GetActive() is not { } hover)
            return;
        hover.BlinkHoverElement(true);
        ShowArrow();
    }

    void OnHoverClosed()
    {
        if (PlantFieldHover.GetActive() is not { } hover)
            return;
        hover.BlinkHoverElement(false);
        HideUiIndicator();
    }

    void OnCollected(BluePotionsCollectedEventArgs args)
    {
        if (IsTarget(args.item))
            AmountToCollect--;
        if (MovedOnWhenNothingLeft())
            return;
        plantField = FullField();
        ApplyIndicatorRule();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
