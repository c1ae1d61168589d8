using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// What the plant-field steps share: the fields they search, the hand on the field they aim at, and the hand over the
/// hover's seed or sickle, swiping towards the field whose hover is open.
/// </summary>
public abstract class PlantFieldTutorialStep : BaseTutorialStep
{
    /// <summary>The six fields of a new resort, as (column, row).</summary>
    public static readonly Vector2i PlantFrame1 = new(64, 67),
        PlantFrame2 = new(62, 67),
        PlantFrame3 = new(60, 67),
        PlantFrame4 = new(64, 65),
        PlantFrame5 = new(62, 65),
        PlantFrame6 = new(60, 65);

    public Vector2 arrowPosition = new(10, -60);
    public string itemTag = "";
    public PlantField? plantField;

    /// <summary>Every field of the island, in scene order.</summary>
    protected static List<PlantField> Fields() => Scenes.FindAll<PlantField>();

    /// <summary>A stable sort, the highest row first.</summary>
    protected static PlantField? FirstByRow(IEnumerable<PlantField> fields) =>
        fields.OrderByDescending(field => field.GetPosition().y).FirstOrDefault();

    protected static bool MiniatureShown() => Scenes.Find<PlantFieldDraggableMiniature>() != null;

    protected ItemRef? Item => ItemRef.Parse(itemTag);

    protected bool IsTarget(ItemRef item) => item.ToString() == itemTag;

    /// <summary>The hand on the aimed field unless a hover or a dragged tool is in the way; the camera follows it.</summary>
    protected void ApplyIndicatorRule(bool testMiniature = true, bool moveCamera = true)
    {
        if (plantField == null || (testMiniature && MiniatureShown()) || PlantFieldHover.GetActive() != null)
        {
            HideInGameIndicator();
            return;
        }
        ShowIndictator(plantField, HandAnimType.point_down);
        if (moveCamera)
            Overlay?.RedirectCamera(plantField, stepInfo);
    }

    /// <summary>Sideways to the right, the middle or the left, as the open hover's field lies in its row.</summary>
    public static HandAnimType SwipeFor(Vector2i position) =>
        position == PlantFrame1 || position == PlantFrame4 ? HandAnimType.swipe_sideways1
        : position == PlantFrame2 || position == PlantFrame5 ? HandAnimType.swipe_sideways2
        : position == PlantFrame3 || position == PlantFrame6 ? HandAnimType.swipe_sideways3
        : HandAnimType.point_down;

    /// <summary>The hand over what the player drags from the open hover onto the field.</summary>
    protected void ShowDragArrow(PlantFieldHoverElement? element)
    {
        if (PlantFieldHover.GetActive() is not { } hover || element == null || Overlay is not { } overlay)
            return;
        overlay.ShowTutorialArrowUI(
            element.Owner,
            arrowPosition,
            stepInfo.uiArrowData.scale,
            stepInfo.uiArrowData.angle,
            SwipeFor(hover.table.GetPosition())
        );
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
    }
}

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
        var player = GameState.Get();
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

/// <summary>
/// Sows the empty fields of one flag with the step's plant: as many as six, less those sown already, and never more
/// than there are empty fields to sow.
/// </summary>
public sealed class SeedPlantItemStep : PlantFieldTutorialStep
{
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
        if (PlantFieldHover.GetActive() == null && UIController.get.OrNull()?.ActiveHover != null)
            UIController.get.CloseActiveHover(false);
        ApplyIndicatorRule();
    }

    IEnumerable<PlantField> EmptyFields() =>
        Fields()
            .Where(field =>
                field.producedItem == null
                && (stepInfo.plantFieldFlag == PlantField.Flag.Default || field.flag == stepInfo.plantFieldFlag)
            );

    PlantField? EmptyField() => FirstByRow(EmptyFields());

    /// <summary>A field sown with another plant, or one sown anew after a reload, leaves fewer fields to sow.</summary>
    void LimitToEmptyFields() => AmountToSeed = Math.Min(AmountToSeed, EmptyFields().Count());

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

/// <summary>One sowing of a story task's plant, on any field; the hand goes once a hover opens or closes.</summary>
public sealed class SeedPlantChapterStep : PlantFieldTutorialStep
{
    public int AmountToSeed = 1;

    protected override void SubscribeToCompleteNotification()
    {
        itemTag = stepInfo.TargetMachineTag;
        if (AmountToSeed < 1)
        {
            set.SetNextStep();
            return;
        }
        var bus = NotificationCenter.Instance;
        Listen(bus.ProductionStarted, OnSeeded);
        Listen(bus.PlantFieldDraggableMiniatureClosed, _ => HideInGameIndicator());
        Listen(bus.PlantFieldHoverClosed, _ => HideInGameIndicator());
        Listen(bus.PlantFieldHoverOpened, _ => HideInGameIndicator());
        Listen(bus.PlantFieldHoverClosed, _ => HideWhileHoverOpen());
        Listen(bus.PlantFieldHoverOpened, _ => HideWhileHoverOpen());
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        var fields = Fields();
        var empty = fields.FirstOrDefault(field => field.producedItem == null);
        plantField =
            set is QuestTutorialSet
                ? fields.FirstOrDefault(field => field.producedItem?.ToString() == itemTag) ?? empty
                : empty;
        ApplyIndicatorRule(moveCamera: false);
    }

    void HideWhileHoverOpen()
    {
        if (PlantFieldHover.GetActive() != null)
            HideInGameIndicator();
    }

    void OnSeeded(ProductionStartedEventArgs args)
    {
        if (!IsTarget(args.item) || --AmountToSeed >= 1)
            return;
        HideInGameIndicator();
        set.SetNextStep();
    }
}

/// <summary>Waits for three fields of the step's plant to ripen, less those ripe already; the hand on a growing one.</summary>
public sealed class SpeedUpItemStep : PlantFieldTutorialStep
{
    public int AmountToSpeedUp = 3;

    protected override void SubscribeToCompleteNotification()
    {
        itemTag = stepInfo.TargetMachineTag;
        var bus = NotificationCenter.Instance;
        Listen(bus.ProductionEnded, OnEnded);
        Listen(bus.PlantFieldHoverClosed, _ => ApplyIndicatorRule(testMiniature: false, moveCamera: false));
        Listen(bus.PlantFieldHoverOpened, _ => ApplyIndicatorRule(testMiniature: false, moveCamera: false));
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        AmountToSpeedUp -= Fields().Count(field => field.producedItem?.ToString() == itemTag && field.IsReadyToCollect);
        if (AmountToSpeedUp <= 0)
        {
            HideInGameIndicator();
            set.SetNextStep();
            return;
        }
        Retarget();
    }

    void Retarget()
    {
        plantField = Fields()
            .FirstOrDefault(field =>
                field.producedItem?.ToString() == itemTag && field.Producing && field.flag == stepInfo.plantFieldFlag
            );
        ApplyIndicatorRule(testMiniature: false, moveCamera: false);
    }

    void OnEnded(BluePotionsCollectedEventArgs args)
    {
        if (!IsTarget(args.item))
            return;
        if (--AmountToSpeedUp >= 1)
        {
            Retarget();
            return;
        }
        HideInGameIndicator();
        plantField?.CloseHover();
        set.SetNextStep();
    }
}
