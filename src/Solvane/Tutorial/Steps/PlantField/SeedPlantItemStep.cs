namespace Solvane;

/// <summary>
/// Sows the empty fields of one flag with the step's plant: as many as six, less those sown already, and never more
/// than there are empty fields to sow. A field ripe with another crop that the plant storage can take is no field sown
/// for good: the hand has it reaped first and then sown, lest the fields that the player sowed again after a harvest
/// keep the lesson's plant out.
/// </summary>
public sealed class SeedPlantItemStep : PlantFieldTutorialStep
{
    /// <summary>The words' moment for a single field left to sow, where the step has words for it.</summary>
    const string OneFieldMoment = "ONE";

    /// <summary>The words' moment while fields ripe with another crop are to be reaped first.</summary>
    const string ReapFirstMoment = "RIPE";

    public int AmountToSeed = 6;

    /// <summary>The ask to sow again after a harvest comes of itself, while the player may be tapping the island.</summary>
    bool AsksToSowAgain => Tag == StepTag.l4_sow_again;

    protected override bool OffersTheView => AsksToSowAgain;

    protected override bool WaitsForAPlayerAtWork => AsksToSowAgain;

    protected override void SubscribeToCompleteNotification()
    {
        itemTag = stepInfo.TargetMachineTag;
        AmountToSeed -=
            Fields()
                .Count(field =>
                    field.flag == stepInfo.plantFieldFlag
                    && field.tableState is TableState.producing or TableState.waitingForUser
                ) - ToReap().Count;
        LimitToEmptyFields();
        if (AmountToSeed < 1)
        {
            GiveTheViewBack();
            set.SetNextStep();
            return;
        }
        ReapOnlyWhatFits();
        var bus = NotificationCenter.Instance;
        Listen(bus.ProductionStarted, OnSeeded);
        Listen(bus.PlantFieldDraggableMiniatureClosed, _ => ApplyIndicatorRule());
        Listen(bus.PlantFieldHoverClosed, _ => ApplyIndicatorRule());
        Listen(bus.PlantFieldHoverOpened, _ => ApplyIndicatorRule());
        Listen(bus.PlantFieldHoverClosed, _ => OnHoverClosed());
        Listen(bus.PlantFieldHoverOpened, OnHoverOpened);
        Listen(bus.PlantFieldDraggableMiniatureClosed, OnMiniatureClosed);
        Listen(bus.PlantFieldDraggableMiniatureShowed, _ => OnMiniatureShowed());
        Listen(bus.BluePotionsCollected, _ => OnReaped());
    }

    /// <summary>
    /// With nothing to sow the step goes on at once, and shows the fields no more than anything else: where the talk
    /// before it took the view away from the resort (the boat's, to the beach), the view goes back to what its data
    /// names, where the player was, rather than leaving them on an empty shore with nothing said.
    /// </summary>
    void GiveTheViewBack()
    {
        if (stepInfo.CameraTargetRotatableObjectTag != "" && TutorialUIController_QRN.FindTarget(stepInfo) is { } back)
            Overlay?.TargetCamera(back, stepInfo);
    }

    protected override void PostShowStep()
    {
        if (IsReleased || AmountToSeed < 1)
            return;
        plantField = NextField();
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

    /// <summary>
    /// The fields of the step's flag ripe with another crop, as far as the plant storage has room for their harvest:
    /// one that the storage refuses stays sown, as a growing one does.
    /// </summary>
    List<PlantField> ToReap()
    {
        var ripe = Fields()
            .Where(field =>
                field.IsReadyToCollect
                && field.producedItem is { } crop
                && !IsTarget(crop)
                && (stepInfo.plantFieldFlag == PlantField.Flag.Default || field.flag == stepInfo.plantFieldFlag)
            )
            .OrderByDescending(field => field.GetPosition().y)
            .ToList();
        var player = GameState.Instance;
        var room = 0;
        var taken = 0;
        foreach (var field in ripe)
        {
            taken += Math.Max(1, ResourcesHolder.val.GetItemInfos(field.producedItem!).defaultAmount);
            if (!player.CanAddAmountForPlantStorage(taken))
                break;
            room++;
        }
        return ripe.GetRange(0, room);
    }

    /// <summary>A ripe field to reap first, then an empty one to sow.</summary>
    PlantField? NextField() => FirstByRow(ToReap()) ?? FirstByRow(EmptyFields());

    /// <summary>
    /// A field sown with another plant, or one sown anew after a reload, leaves fewer fields to sow; with one left the
    /// words speak of one field, and while ripe ones are to be reaped first, of reaping.
    /// </summary>
    void LimitToEmptyFields()
    {
        var reap = ToReap().Count;
        AmountToSeed = Math.Min(AmountToSeed, EmptyFields().Count() + reap);
        SayForMoment(
            reap > 0 ? ReapFirstMoment
            : AmountToSeed == 1 ? OneFieldMoment
            : null
        );
    }

    void ShowArrow()
    {
        if (PlantFieldHover.GetActive() is not { } hover)
            return;
        if (hover.table.IsReadyToCollect)
            ShowDragArrow(hover.GetCollectElement());
        else if (Item is { } item)
            ShowDragArrow(hover.GetSeedElement(item));
    }

    void OnReaped()
    {
        if (IsReleased)
            return;
        LimitToEmptyFields();
        plantField = NextField();
        ApplyIndicatorRule();
    }

    void OnMiniatureShowed()
    {
        HideUiIndicator();
        PlantFieldHover.GetActive()?.BlinkHoverElement(false);
    }

    void OnMiniatureClosed(PlantFieldHoverEventArgs args)
    {
        if (!Guided(args.tableState) || PlantFieldHover.GetActive() is not { } hover)
            return;
        ShowArrow();
        hover.BlinkHoverElement(true);
    }

    void OnHoverOpened(PlantFieldHoverEventArgs args)
    {
        if (!Guided(args.tableState) || PlantFieldHover.GetActive() is not { } hover)
            return;
        if (args.tableState == TableState.waitingForUser)
            hover.BlinkHoverElement(true);
        else if (Item is { } item)
            hover.BlinkItem(true, item, hideTheRest: false);
        ShowArrow();
    }

    /// <summary>An empty field's hover has the seed guided; a ripe one's the sickle, while fields are to be reaped.</summary>
    bool Guided(TableState state) =>
        state == TableState.empty || (state == TableState.waitingForUser && ToReap().Count > 0);

    void OnHoverClosed()
    {
        if (PlantFieldHover.GetActive() is not { } hover)
            return;
        if (hover.table.IsReadyToCollect)
            hover.BlinkHoverElement(false);
        else if (Item is { } item)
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
        plantField = NextField();
        ApplyIndicatorRule();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
