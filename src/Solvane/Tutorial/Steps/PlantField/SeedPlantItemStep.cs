namespace Solvane;

/// <summary>
/// Sows the empty fields of one flag with the step's plant: as many as six, less those sown already, and never more
/// than there are empty fields to sow.
/// </summary>
public sealed class SeedPlantItemStep : PlantFieldTutorialStep
{
    /// <summary>The words' moment for a single field left to sow, where the step has words for it.</summary>
    const string OneFieldMoment = "ONE";

    public int AmountToSeed = 6;

    protected override void SubscribeToCompleteNotification()
    {
        itemTag = stepInfo.TargetMachineTag;
        AmountToSeed -= Fields()
            .Count(field =>
                field.flag == stepInfo.plantFieldFlag
                && field.tableState is TableState.producing or TableState.waitingForUser
            );
        LimitToEmptyFields();
        if (AmountToSeed < 1)
        {
            set.SetNextStep();
            return;
        }
        var bus = NotificationCenter.Instance;
        Listen(bus.ProductionStarted, OnSeeded);
        Listen(bus.PlantFieldDraggableMiniatureClosed, _ => ApplyIndicatorRule());
        Listen(bus.PlantFieldHoverClosed, _ => ApplyIndicatorRule());
        Listen(bus.PlantFieldHoverOpened, _ => ApplyIndicatorRule());
        Listen(bus.PlantFieldHoverClosed, _ => OnHoverClosed());
        Listen(bus.PlantFieldHoverOpened, OnHoverOpened);
        Listen(bus.PlantFieldDraggableMiniatureClosed, OnMiniatureClosed);
        Listen(bus.PlantFieldDraggableMiniatureShowed, _ => OnMiniatureShowed());
    }

    protected override void PostShowStep()
    {
        if (IsReleased || AmountToSeed < 1)
            return;
        plantField = EmptyField();
        // A hover left open by what came before, such as a building's just placed, would stand beside the hand on the
        // fields: sowing begins on the fields alone.
        if (PlantFieldHover.GetActive() == null && UIController.Instance.OrNull()?.ActiveHover != null)
            UIController.Instance.CloseActiveHover(false);
        ApplyIndicatorRule();
    }

    IEnumerable<PlantField> EmptyFields() =>
        Fields()
            .Where(field =>
                field.producedItem == null
                && (stepInfo.plantFieldFlag == PlantField.Flag.Default || field.flag == stepInfo.plantFieldFlag)
            );

    PlantField? EmptyField() => FirstByRow(EmptyFields());

    /// <summary>
    /// A field sown with another plant, or one sown anew after a reload, leaves fewer fields to sow; with one left the
    /// words speak of one field.
    /// </summary>
    void LimitToEmptyFields()
    {
        AmountToSeed = Math.Min(AmountToSeed, EmptyFields().Count());
        SayForMoment(AmountToSeed == 1 ? OneFieldMoment : null);
    }

    void ShowArrow()
    {
        if (Item is { } item)
            ShowDragArrow(PlantFieldHover.GetActive()?.GetSeedElement(item));
    }

    void OnMiniatureShowed()
    {
        HideUiIndicator();
        PlantFieldHover.GetActive()?.BlinkHoverElement(false);
    }

    void OnMiniatureClosed(PlantFieldHoverEventArgs args)
    {
        if (args.tableState != TableState.empty || PlantFieldHover.GetActive() is not { } hover)
            return;
        ShowArrow();
        hover.BlinkHoverElement(true);
    }

    void OnHoverOpened(PlantFieldHoverEventArgs args)
    {
        if (args.tableState != TableState.empty || PlantFieldHover.GetActive() is not { } hover)
            return;
        if (Item is { } item)
            hover.BlinkItem(true, item, hideTheRest: false);
        ShowArrow();
    }

    void OnHoverClosed()
    {
        if (PlantFieldHover.GetActive() is not { } hover)
            return;
        if (Item is { } item)
            hover.BlinkItem(false, item, hideTheRest: false);
        HideUiIndicator();
    }

    void OnSeeded(ProductionStartedEventArgs args)
    {
        if (IsTarget(args.item))
            AmountToSeed--;
        LimitToEmptyFields();
        if (AmountToSeed < 1)
        {
            HideInGameIndicator();
            set.SetNextStep();
            return;
        }
        plantField = EmptyField();
        ApplyIndicatorRule();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
