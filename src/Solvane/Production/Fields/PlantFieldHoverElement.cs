namespace Solvane;

/// <summary>
/// A seed in the field's hover, pulled down out of the row to sow it, or the sickle, which is in hand as soon as it is
/// touched.
/// </summary>
public sealed class PlantFieldHoverElement : BaseHoverElement, IDragHandler
{
    /// <summary>How far, in canvas units, a seed is pulled down before it leaves the row.</summary>
    const float ShowDraggableThreshold = -50;
    const float TranslucentAlpha = 0.67f;
    const string PullHintTerm = "INFOGRAPHIC/HARVEST_1";

    static readonly Color StandardColour = Color.White;
    static readonly Color TranslucentColour = Color.White.WithAlpha(TranslucentAlpha);

    public Image itemImage = null!;
    public Label needAmountText = null!;

    /// <summary>What sowing the seed costs, shown on it where it costs coins, so that the row says it before the sowing.</summary>
    public SceneObject priceTag = null!;
    public Label priceText = null!;

    PlantField probTable = null!;
    float showDraggableTreshold;
    float dragStartYPosition;
    bool isDragging;

    /// <summary>The pointer moved since it went down, to scroll the row or to pull the seed out.</summary>
    bool hasMoved;

    public ItemRef? item { get; private set; }
    public bool lockedForTutorial { get; private set; }
    public bool IsUnlocked => item == null || ResourcesHolder.val.IsItemUnlocked(item);

    public ItemRef? GetItem() => item;

    public void Initialize(PlantField table, ItemRef? seed, ScrollView? scroll)
    {
        showDraggableTreshold = ShowDraggableThreshold * ScreenCanvas.Scale;
        (probTable, item, lockedForTutorial) = (table, seed, false);
        itemImage.SetActive(true);
        itemImage.Sprite =
            seed != null ? ResourcesHolder.val.GetSpriteForItem(seed) : ResourcesHolder.val.PlantFieldToolSprite;
        ShowLocked(!IsUnlocked);
        ShowPrice();
        Initialize(scroll, isIndicatorOn: false);
        UpdateBadgeVisibility();
    }

    void ShowPrice()
    {
        var price = item is null ? 0 : ResourcesHolder.val.GetItemInfos(item).CoinPrice;
        priceText.Text = Localization.Number(price);
        priceTag.SetActive(price > 0 && IsUnlocked);
    }

    public void SetLockedForTutorial()
    {
        lockedForTutorial = true;
        ShowLocked(true);
    }

    void ShowLocked(bool isLocked)
    {
        itemImage.Grey = isLocked;
        itemImage.Color = isLocked ? TranslucentColour : StandardColour;
    }

    public void ShowImage()
    {
        if (!IsDestroyed)
            itemImage.SetActive(true);
    }

    public override void UpdateBadgeVisibility()
    {
        int needed = item != null ? ItemBadgeHintsController.Current?.CountNeededToHeal(item, false) ?? 0 : 0;
        HasBadgeVisible = item != null && needed > 0;
        neededIndicator?.SetActive(HasBadgeVisible);
        needAmountText.Text = Localization.Number(needed);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        hasMoved = false;
        if (!itemImage.Owner.ActiveSelf)
            return;
        if (item == null)
        {
            base.OnPointerDown(pointer);
            InstantiateTool();
            return;
        }
        ShowToolTip(item);
    }

    /// <summary>A seed that was only tapped, not pulled out of the row, says how it is sown.</summary>
    public override void OnPointerUp(PointerEvent pointer)
    {
        if (item == null)
            return;
        ToolTipController.Instance?.HideToolTip();
        if (!hasMoved && IsUnlocked && !lockedForTutorial)
            MessageController.Instance?.ShowMessageAbove(Localization.Get(PullHintTerm), Owner.Rect.ScreenRect);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragStartYPosition = pointer.PressPosition.Y;
        (isDragging, hasMoved) = (true, true);
        if (ScrollsRow)
            scrollRect!.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (ScrollsRow)
            scrollRect!.OnDrag(pointer);
        if (item == null || !isDragging || UIController.Instance.ActiveTool.OrNull() != null)
            return;
        if (!itemImage.Owner.ActiveSelf)
            return;
        // Pulled out of the row up or down, whichever side of its field the hover stands on.
        if (
            Math.Abs(pointer.Position.Y - dragStartYPosition) >= -showDraggableTreshold
            && IsUnlocked
            && !lockedForTutorial
        )
        {
            SoundsController.Instance.PlayButtonClick2();
            ToolTipController.Instance?.HideToolTip();
            InstantiateTool();
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        if (ScrollsRow)
            scrollRect!.OnEndDrag(pointer);
    }

    bool ScrollsRow => scrollRect is { Enabled: true, IsDestroyed: false };

    void InstantiateTool()
    {
        UpdateBadgeVisibility();
        itemImage.SetActive(false);
        PlantFieldDraggableMiniature.Spawn(
            probTable,
            Owner,
            item,
            onEnd: () =>
            {
                if (PlantFieldHover.GetActive() != null && Owner.ActiveInHierarchy)
                    ShowImage();
                scrollRect?.Enabled = true;
            },
            onGet: () =>
            {
                scrollRect?.StopMovement();
                scrollRect?.Enabled = false;
            }
        );
    }

    static void ShowToolTip(ItemRef seed) => SowingToolTip.Show(ResourcesHolder.val.GetItemInfos(seed));

    protected override void OnDestroyed() => ToolTipController.Instance?.HideToolTip();
}
