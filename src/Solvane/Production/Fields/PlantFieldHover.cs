namespace Solvane;

/// <summary>
/// The one hover of the plant fields. Over an empty field it offers the seeds, over a growing one the time left and the
/// ways to hurry it, over a ripe one the sickle.
/// </summary>
public sealed partial class PlantFieldHover : ProductionHover
{
    public const float minHoverWidth = 460,
        maxHoverWidth = 800;
    public const int maxItemsToScale = 4;
    public const float additionalItemSpace = 0.75f;
    public const float hoverOpenTimeOut = 15;
    const float scrollAnimationLength = 0.3f;
    const float FreeBlinkScale = 1.1f;

    static PlantFieldHover? hover;
    static float lastTimeHoverOpen = -hoverOpenTimeOut;

    public Label hoverName = null!;
    public SceneObject hoverNameBg = null!;
    public SceneObject ItemHover = null!;
    public SceneObject ItemMenuFrame = null!;
    public SceneObject waitingMenu = null!;
    public SceneObject collectingToolPosition = null!;
    public SceneObject areaToScale = null!;
    public Label ItemNameText = null!;
    public ButtonUI speedupButton = null!;
    public ButtonUI freeSpeedupButton = null!;
    public ButtonUI adSpeedupButton = null!;
    public string plantFieldNameTerm = "-";

    /// <summary>The width and the spacing of one seed in the row.</summary>
    public float elementWidth,
        spacing;

    public PlantField table { get; private set; } = null!;
    public List<ItemDatabaseEntry> items { get; } = [];
    public ItemDatabaseEntry? firstLockedItem { get; private set; }
    public PlantFieldHoverElement? plantFieldHoverElement { get; private set; }
    public bool forceReselectAfterShowAd { get; private set; }
    public TableState ShownState { get; private set; }

    Tween? scrollBack;
    SlideOnScreen? bubble;

    /// <summary>Whether the bubble hangs under its field, the fields to sweep lying behind it.</summary>
    public bool HangsUnder => bubble?.IsBelow == true;

    public static PlantFieldHover Open(PlantField field, TableState state, Action? onClose)
    {
        var opened = Shared(ref hover, PlantFieldHoverLayout.Build);
        opened.Initialize(field, state, onClose);
        field.HighlightPlantField();
        NotificationCenter.Instance.PlantFieldHoverOpened.Raise(new(state));
        return opened;
    }

    public static PlantFieldHover? GetActive() => hover is { IsOpen: true } ? hover : null;

    /// <summary>The width of the seed row for so many seeds.</summary>
    public static float SeedAreaWidth(int seeds, float width, float gap, bool isTutorialStart) =>
        seeds switch
        {
            0 => minHoverWidth,
            <= maxItemsToScale => (isTutorialStart ? 2 : 1) * gap + (width + gap) * seeds,
            _ => gap + (width + gap) * maxItemsToScale + width * additionalItemSpace,
        };

    /// <summary>
    /// While a seed or the sickle is in hand the hover all but fades, so that the fields it stands over can be seen and
    /// swept; it comes back if the tool is put down without acting.
    /// </summary>
    public void ShowToolInHand(bool inHand) =>
        (Owner.Get<CanvasGroup>() ?? Owner.Add(new CanvasGroup())).Alpha = inHand ? ToolInHandAlpha : 1;

    public const float ToolInHandAlpha = 0.15f;

    public void Initialize(PlantField field, TableState state, Action? onClose)
    {
        ShowToolInHand(false);
        Initialize(field, onClose);
        table = field;
        ShownState = state;
        bubble ??= Owner.GetInChildren<SlideOnScreen>();
        bubble?.AlsoClear = FieldsToSweep;
        bubble?.Own = TappedField;
        switch (state)
        {
            case TableState.empty:
                ShowSeeds();
                break;
            case TableState.producing:
                ShowWaiting();
                break;
            default:
                ShowCollect();
                break;
        }
    }

    /// <summary>
    /// The other fields that the hover's tool would act on, in pixels: the ripe ones under the sickle, the empty ones
    /// under the seeds. The bubble keeps off them, hanging under its field where the bed lies behind it, so that the
    /// fields to sweep are seen.
    /// </summary>
    IEnumerable<Rect> FieldsToSweep()
    {
        if (Camera.Main is not { } camera || ShownState == TableState.producing)
            yield break;
        foreach (var field in SolvaneAreasMapController.Map.allPlantFieldOnMap)
            if (
                field != table
                && !field.IsDestroyed
                && (ShownState == TableState.waitingForUser ? field.IsReadyToCollect : field.ReadyToSeed)
            )
                yield return OnScreen(camera, field.Footprint);
    }

    /// <summary>The field the hover stands on, in pixels: the player sees what they tapped, whatever side it hangs on.</summary>
    Rect? TappedField() =>
        Camera.Main is { } camera && table is { IsDestroyed: false } field ? OnScreen(camera, field.Footprint) : null;

    /// <summary>The box round a piece of ground's four corners as seen, in pixels.</summary>
    static Rect OnScreen(Camera camera, Rectangle ground)
    {
        var (left, right) = (ground.x - .5f, ground.x + ground.width - .5f);
        var (near, far) = (ground.y - .5f, ground.y + ground.height - .5f);
        var box = Rect.Around(camera.WorldToScreen(new(left, 0, near)).XY(), Vector2.Zero);
        foreach (var corner in new Vector3[] { new(right, 0, near), new(left, 0, far), new(right, 0, far) })
            box = box.Union(Rect.Around(camera.WorldToScreen(corner).XY(), Vector2.Zero));
        return box;
    }

    /// <summary>The crop ripened while the hover was open.</summary>
    public void ChangedFromProductionToWaiting()
    {
        ShownState = TableState.waitingForUser;
        ShowCollect();
    }

    public PlantFieldHoverElement? GetCollectElement() => plantFieldHoverElement;

    public PlantFieldHoverElement? GetSeedElement(ItemRef item) =>
        hoverElements.OfType<PlantFieldHoverElement>().FirstOrDefault(element => element.item == item);

    public override void Close()
    {
        if (!IsOpen)
            return;
        StopCheckRoutine();
        scrollBack?.Kill();
        base.Close();
        foreach (var element in spotArea.Children.ToList())
            element.DestroyNow();
        foreach (var element in collectingToolPosition.Children.ToList())
            element.DestroyNow();
        plantFieldHoverElement = null;
        scrollRect?.Enabled = true;
        if (table != null && !table.IsDestroyed)
            table.CloseHover();
    }

    protected override void SetLayout()
    {
        base.SetLayout();
        foreach (var element in collectingToolPosition.Children.ToList())
            element.DestroyNow();
        plantFieldHoverElement = null;
    }

    protected override Vector3 GetHoverOffset() => new(0.5f, 0.6f, 0.5f);

    void ShowView(SceneObject view)
    {
        foreach (var part in (ReadOnlySpan<SceneObject>)[ItemHover, waitingMenu, ItemMenuFrame])
            part.SetActive(part == view);
        hoverNameBg.SetActive(view == ItemHover);
    }

    void ShowSeeds()
    {
        ShowView(ItemHover);
        hoverName.Text = plantFieldNameTerm == "-" ? "" : Localization.Get(plantFieldNameTerm);
        scrollRect?.Enabled = true;
        items.Clear();
        items.AddRange(SeedsOffered(out var locked));
        firstLockedItem = locked;

        foreach (var seed in items)
        {
            var element = AddElement(PlantFieldHoverLayout.Element());
            element.Initialize(table, seed.reference, scrollRect);
        }

        bool isTutorialStart = TutorialValues_QRN.IsTutorialEnabled && GameState.Instance.actualLevel < 2;
        float width = SeedAreaWidth(items.Count, elementWidth, spacing, isTutorialStart);
        scrollRect?.Horizontal = width > maxHoverWidth;
        areaToScale.Size(Math.Clamp(width, minHoverWidth, maxHoverWidth), areaToScale.Rect.SizeDelta.Y);
        UpdateHoverData();

        if (Clock.RealTime - lastTimeHoverOpen > hoverOpenTimeOut && scrollRect != null)
        {
            var scroll = scrollRect;
            float from = scroll.HorizontalPosition;
            scrollBack?.Kill();
            scrollBack = Tween
                .Run(Owner, scrollAnimationLength, t => scroll.HorizontalPosition = float.Lerp(from, 0, t))
                .Eased(Ease.Linear)
                .Then(() => scroll.HorizontalPosition = 0);
        }
        lastTimeHoverOpen = Clock.RealTime;
    }

    /// <summary>The crops that the player's level has reached, in order of level, and the next one to come.</summary>
    static List<ItemDatabaseEntry> SeedsOffered(out ItemDatabaseEntry? firstLocked)
    {
        var level = GameState.Instance.actualLevel;
        var crops = ResourcesHolder
            .val.items.GetItemsDatabaseEntry(ItemType.BaseItem)
            .Where(entry => entry.minimumLevel != ItemDatabaseEntry.DisabledLevel)
            .OrderBy(entry => entry.minimumLevel)
            .ToList();
        var offered = crops.Where(entry => entry.minimumLevel <= level).ToList();
        firstLocked = crops.FirstOrDefault(entry => entry.minimumLevel > level);
        if (firstLocked != null && (!TutorialValues_QRN.IsTutorialEnabled || level > 1))
            offered.Add(firstLocked);
        return offered;
    }

    void ShowWaiting()
    {
        ShowView(waitingMenu);
        if (table.producedItem is not { } growing)
            return;

        ItemNameText.Text = ResourcesHolder.val.GetNameForItem(growing);
        progressPanelHover?.SetMaxValue(table.ProductionTime);
        speedupButton.SetOnClickAction(SpeedUpWithDiamonds);
        freeSpeedupButton.SetOnClickAction(SpeedUpWithDiamonds);
        adSpeedupButton.SetOnClickAction(SpeedUpWithAd);

        bool isFree = TutorialValues_QRN.IsFreePlantSpeedUp(growing) && table.SpeedUpPrice == 0;
        speedupButton.SetButtonActive(!isFree);
        freeSpeedupButton.SetButtonActive(isFree);
        freeSpeedupButton.SetBlinking(isFree);
        adSpeedupButton.SetButtonActive(
            !isFree
                && AdSpeedUpConfig.Values.Enabled()
                && AdsController.Instance.IsAdAvailable(
                    nameof(PlantFieldHover),
                    AdsController.AdType.rewarded_ad_speedup_plant
                )
        );
        if (isFree)
            TutorialUIController_QRN.Instance?.BlinkImage(freeSpeedupButton.Owner, FreeBlinkScale);
        else
            TutorialUIController_QRN.Instance?.StopBlinking();
        RefreshWaiting();
    }

    void ShowCollect()
    {
        ShowView(ItemMenuFrame);
        foreach (var element in collectingToolPosition.Children.ToList())
            element.DestroyNow();
        var sickle = PlantFieldHoverLayout.Element();
        sickle.Owner.Spawn(collectingToolPosition);
        sickle.Initialize(table, null, null);
        plantFieldHoverElement = sickle;
    }

    protected override void OnUpdate()
    {
        if (ShownState == TableState.producing && table != null && !table.IsDestroyed)
            RefreshWaiting();
    }

    void RefreshWaiting()
    {
        progressPanelHover?.SetMaxValue(table.ProductionTime);
        progressPanelHover?.SetValue(table.ProductionTime - table.ProductionTimeLeft);
        speedupButton.SetButtonLabel(Localization.Number(table.SpeedUpPrice));
        adSpeedupButton.SetButtonLabel(
            $"{AdSpeedUpConfig.Values.CalcSpeededUpPercent(table.ProductionTimeLeft, table.TimesSpeededUpWithAd)}%"
        );
    }
}
