/*
 * Runs the shelf from which enhancements are handed over to a treatment. InitializeUI prepares the
 * slots, one for each requirement, and SetData makes the draggable tiles. A drag goes through
 * DoDragLogic, which checks it and lets a miniature loose; dropping that on the order calls
 * RefreshSelectedShelfView, which takes the stock, redraws the shelf and ticks the slot. Once the
 * slots are all ticked, the shelf closes and AllEnhancementsAdded is raised. The flag on each
 * requirement and the tick on its slot must agree, since the checks read both.
 */
namespace Solvane;

/// <summary>
/// The enhancements that one treatment of a premium client asks for: a tile of each, dragged down onto the order to
/// hand it over from the stock at once, so that sending the client takes it no more.
/// </summary>
public sealed class EnhancedTreatmentShelfInitializer : UIInitializer<EnhancedTreatmentShelfController>
{
    /// <summary>In canvas units: a drag must go this far down before the tile comes loose.</summary>
    public const float DragStartDistance = 50;

    /// <summary>
    /// The drop zone for each miniature; it must be set before a drag can succeed.
    /// </summary>
    public SceneObject rectTransform = null!;
    /// <summary>
    /// The pointer's height when the latest drag began, shared by all tiles, since one drag runs at
    /// a time.
    /// </summary>
    public float dragStartYPosition;

    /// <summary>Every requirement of the element has been added; the card's shelf button has nothing more to do.</summary>
    public static event Action<SolvaneCharacterInfo, BeautyPackElement>? AllEnhancementsAdded;

    public EnhancedTreatmentShelfController shelfController => Controller;

    static GameState Player => GameState.Instance;

    EnhancedTreatmentShelfUI View => Controller.popupUI;

    public static EnhancedTreatmentShelfInitializer? Find() =>
        UIManager.Find<EnhancedTreatmentShelfInitializer>(UiPanel.EnhancedShelfPopup);

    /// <summary>Shows the shelf of one element; its slots are the card's, or made here from the element when the card has none.</summary>
    public void InitializeUI(EnhancedTreatmentShelfUI shelfView, SolvaneCharacterInfo client, BeautyPackElement element)
    {
        // Compares just the counts. With two slots for two requirements the present slots stay,
        // ticks included, so slots that belong to another element must be cleared beforehand.
        if (shelfView.enhancedShelfSelectedProductManager.GetViewSize() != element.requiredEnhancements.Count)
            shelfView.enhancedShelfSelectedProductManager.SetViews(
                element.requiredEnhancements.Select(EnhancedShelfSelectedProductData.Of)
            );
        SetData(shelfView, client, element);
        NotificationCenter.Instance.HoverOpened.Raise(new(HoverType.EnhancedItem));
        // The panel may already be open, as after a drop, and is then not shown a second time.
        if (!UIManager.IsOnStack(Panel))
            ShowPanel();
    }

    public void InitializeUI(SolvaneCharacterInfo client, BeautyPackElement element)
    {
        // Emptying the slots makes the count differ from that of any element with requirements, so
        // that they are built anew for this one.
        View.enhancedShelfSelectedProductManager.ClearScroll();
        InitializeUI(View, client, element);
    }

    /// <summary>
    /// Takes down the view without calling the base Exit, unlike the shop's Exit.
    /// </summary>
    public override void Exit() => Controller.OnViewDestroy();

    public void SetData(EnhancedTreatmentShelfUI shelfView, SolvaneCharacterInfo client, BeautyPackElement element)
    {
        // The callbacks keep the shelfView they were made for, so a drop ticks the slots of that
        // view, be it the card's or the popup's own.
        var tiles = element
            .requiredEnhancements.Select(need =>
            {
                var entry = need.Item;
                var tooltip = ToolTipController.GetProperToolTip(entry.reference);
                return new EnhancedShelfOfferData
                {
                    Item = entry,
                    sprite = entry.image,
                    currentAmount = Player.GetItemCount(entry.reference),
                    toolTipData = tooltip,
                    onBeginDrag = () =>
                    {
                        ToolTipController.Instance?.HideToolTip();
                        dragStartYPosition = Input.PointerPosition.Y;
                    },
                    onDrag = () => DoDragLogic(shelfView, entry, client, element, Input.PointerPosition.Y),
                    onPointerDown = () =>
                    {
                        ToolTipController.Instance?.ShowToolTip(tooltip);
                        NotificationCenter.Instance.DraggableEnhancementShowed.Raise(new());
                    },
                    onPointerUp = () =>
                    {
                        ToolTipController.Instance?.HideToolTip();
                        NotificationCenter.Instance.DraggableEnhancementClosed.Raise(new());
                    },
                };
            })
            .ToArray();
        // someShort leaves out what has been handed over: a requirement of 3 with 2 in stock
        // counts as short, but no longer once its flag is set.
        Controller.Initialize(
            new()
            {
                enhancedShelfOfferDatas = tiles,
                someShort = element.requiredEnhancements.Any(need =>
                    !need.IsEnhancementAddToShelf && need.InStock < need.Amount
                ),
            }
        );
    }

    /// <summary>True when the drag has let a miniature loose.</summary>
    public bool DoDragLogic(
        EnhancedTreatmentShelfUI shelfView,
        ItemDatabaseEntry item,
        SolvaneCharacterInfo client,
        BeautyPackElement element,
        float pointerY
    )
    {
        // Downwards is a falling Y. From a start at 400 with a scale of 1, a pointer at 351 is
        // refused and one at 350 passes; a scale of 2 asks for 100. HaveEnoughResources must stay
        // last, because it can open an offer for the missing items, which should not happen on a
        // drag that fails for another reason.
        if (
            UIController.Instance.ActiveTool != null
            || pointerY - dragStartYPosition > -DragStartDistance * ScreenCanvas.Scale
            || IsAllEnhancementIsAddedToShelf(Slots(shelfView))
            || element.requiredEnhancements.FirstOrDefault(need => need.Item == item)
                is not { IsEnhancementAddToShelf: false }
            || !HaveEnoughResources(shelfView, item, client, element)
        )
            return false;

        NotificationCenter.Instance.DraggableEnhancementShowed.Raise(new());
        var miniature = DraggableMiniature.Spawn<EnhancedOfferDragableMiniature>(item.image);
        miniature.Owner.LocalScale = Vector3.One;
        // A drop on the zone hands the enhancement over; letting go elsewhere just announces that
        // the drag is over and leaves the stock as it is.
        miniature.Initialize(
            rectTransform,
            onEnd: () => RefreshSelectedShelfView(shelfView, item, client, element),
            onRelease: () => NotificationCenter.Instance.DraggableEnhancementClosed.Raise(new())
        );
        return true;
    }

    /// <summary>The dragged enhancement is enough when it is not among those short, whatever else is.</summary>
    public bool HaveEnoughResources(
        EnhancedTreatmentShelfUI shelfView,
        ItemDatabaseEntry item,
        SolvaneCharacterInfo client,
        BeautyPackElement element
    )
    {
        // Lists what is lacking, not what is needed: a requirement of 5 with 2 in stock gives a
        // MissingItem of 3.
        var shortfalls = element
            .requiredEnhancements.Where(need => need.InStock < need.Amount)
            .Select(need => new MissingItem(
                need.Item,
                need.Amount - need.InStock,
                nameof(MissingResoucesCategory.Treatment),
                element.TreatRoom.ToString()
            ))
            .ToList();
        if (shortfalls.FirstOrDefault(missing => missing.itm == item) is not { } dragged)
            return true;
        // Offers the dragged item alone, even when others are short. The callback hands it over
        // directly, without another drag, and the false returned here keeps a miniature from
        // appearing meanwhile.
        Shortfall.Offer([dragged], () => RefreshSelectedShelfView(shelfView, item, client, element), forClient: client);
        return false;
    }

    /// <summary>Takes the enhancement from the stock for the order, and ticks its slot.</summary>
    public void RefreshSelectedShelfView(
        EnhancedTreatmentShelfUI shelfView,
        ItemDatabaseEntry item,
        SolvaneCharacterInfo client,
        BeautyPackElement element
    )
    {
        // Takes the old view down first; InitializeUI below sets it up again with the new stock.
        Exit();
        if (element.requiredEnhancements.FirstOrDefault(need => need.Item == item) is { } need)
        {
            // Once set, this stops DoDragLogic from accepting the same enhancement again, so its
            // stock is not taken twice.
            need.IsEnhancementAddToShelf = true;
            Player.GetItem(item.reference, need.Amount, EconomySource.Treatment);
        }
        // Makes the tiles again after the stock was taken, so they show what is left. Slots whose
        // number still fits are kept, which is why the tick is set by hand below.
        InitializeUI(shelfView, client, element);
        var slots = Slots(shelfView);
        // Slot i is read together with requirement i, so the slots must stand in the order of
        // requiredEnhancements, as InitializeUI creates them.
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].data.Item != item)
                continue;
            slots[i].data.isCheckMarkOn = true;
            slots[i].data.currentAmount = element.requiredEnhancements[i].InStock;
            slots[i].Redraw();
        }
        // Checked after the tick above, so handing over the last enhancement closes the shelf in
        // the same call. The event comes after Exit, when the shelf's view has been taken down.
        if (IsAllEnhancementIsAddedToShelf(slots))
        {
            Exit();
            NotificationCenter.Instance.HoverClosed.Raise(new(HoverType.EnhancedItem));
            AllEnhancementsAdded?.Invoke(client, element);
        }
        // Raised whether or not the order is complete, to match the event raised when the drag
        // began.
        NotificationCenter.Instance.DraggableEnhancementClosed.Raise(new());
    }

    /// <summary>
    /// Three slots with two ticks leave 1, which is not yet complete; three ticks leave 0, which
    /// is. An empty list also counts as complete, so DoDragLogic refuses drags while there are no
    /// slots.
    /// </summary>
    public static bool IsAllEnhancementIsAddedToShelf(IReadOnlyList<EnhancedShelfSelectedProductController> slots) =>
        slots.Count - slots.Count(slot => slot.data.isCheckMarkOn) < 1;

    /// <summary>
    /// Makes a fresh list on each call and passes over views of another controller type; the
    /// controllers in it are the live ones, so changes to their data reach the shelf.
    /// </summary>
    static List<EnhancedShelfSelectedProductController> Slots(EnhancedTreatmentShelfUI view) =>
        [.. view.enhancedShelfSelectedProductManager.GetViews().OfType<EnhancedShelfSelectedProductController>()];
}
