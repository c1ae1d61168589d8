/*
 * Turns the current machine's items into slot data and hands the whole row to the slots
 * controller. It reads machine, itms and firstLockedItem, which TakeItems must have filled first,
 * and rebuilds the row from scratch rather than patching single slots. A press stores the
 * selection and shows a tooltip; a drag passes through TryTakeOut, which spawns a miniature and
 * rebuilds the row with that item's slot blank. The miniature's callback rebuilds it once more
 * with the item back.
 */
namespace Solvane;

// The item row: a slot per item the machine makes at this level, then the next one to unlock, greyed.
public sealed partial class ProductionInitializer
{
    /// <summary>
    /// Two ingredients still get the normal tooltip; three get the big one.
    /// </summary>
    const int FewIngredients = 3;

    /// <summary>
    /// The entry is blanked only when hide is true, so (null, false) gives the full row.
    /// </summary>
    public void InitializeSlotsPanel(ItemDatabaseEntry? hidden, bool hide)
    {
        if (machine == null)
            return;
        List<ProductionSlotData> slots =
        [
            .. itms.Select(entry => hide && entry == hidden ? Empty() : GetSlotData(entry)),
        ];
        if (firstLockedItem is { } locked)
            slots.Add(LockedSlot(locked));
        // The locked slot counts too: with room for 7, seven items plus a locked one make 8 and
        // the row scrolls, while six plus one do not.
        productionScrollingPanel.Horizontal = slots.Count > maxItemAmountPerView;
        Controller.GetSlotsPanel().SetSlots(slots);
    }

    /// <summary>
    /// Stays active with no image or pointer actions, so it keeps its place and the neighbours do
    /// not shift.
    /// </summary>
    ProductionSlotData Empty() => new() { scroll = productionScrollingPanel };

    /// <summary>
    /// Selection and needed amount are read as the slot is built, so a later change shows only
    /// after another rebuild. Without a hints controller the amount is 0, which hides the badge.
    /// </summary>
    ProductionSlotData GetSlotData(ItemDatabaseEntry entry) =>
        new()
        {
            image = entry.image,
            needAmount = ItemBadgeHintsController.Current?.CountNeededToHeal(entry.reference, false) ?? 0,
            selected = entry.reference == selectedItem,
            scroll = productionScrollingPanel,
            onPointerDown = () =>
            {
                selectedItem = entry.reference;
                ToolTipController.Instance?.ShowToolTip(Recipe(entry));
            },
            onBeginDragAction = pointer => dragStartYPosition = pointer.PressPosition.Y,
            onDragAction = pointer => TryTakeOut(entry, pointer),
        };

    /// <summary>
    /// Has no drag actions, so a locked item can be pressed but not taken out.
    /// </summary>
    ProductionSlotData LockedSlot(ItemDatabaseEntry locked) =>
        new()
        {
            image = locked.image,
            grayscaled = true,
            selected = locked.reference == selectedItem,
            scroll = productionScrollingPanel,
            onPointerDown = () =>
            {
                selectedItem = locked.reference;
                // Rebuilding takes the frame off the slot selected before; the locked one gets
                // none, as greyed slots are not framed.
                InitializeSlotsPanel(null, false);
                ToolTipController.Instance?.ShowToolTip(
                    new()
                    {
                        toolTipType = ToolTipType.UnlockOnLevelDescription,
                        ToolTipTitleKey = locked.Name,
                        itemUnlockLevel = locked.minimumLevel,
                    }
                );
            },
        };

    /// <summary>The tooltip of a slot: the item's times and stock, and a row for each ingredient.</summary>
    static ToolTipData Recipe(ItemDatabaseEntry entry) =>
        new()
        {
            toolTipType = ToolTipType.PrerequisiteDescription,
            tooltipSize = entry.Prerequisities.Count < FewIngredients ? ToolTipSize.Normal : ToolTipSize.Big,
            ToolTipTitleKey = entry.Name,
            ItemAmountInStorage = GameState.Instance.CheckItemCount(entry.reference),
            ItemProductionTimeText = TimeHelper.GetFormattedShortTime((int)entry.productionTime),
            ItemProductionBonusTimeText = TimeHelper.GetFormattedShortTime(
                (int)entry.BonusProductionTime,
                couldBeEmpty: true
            ),
            prerequisitesToolTipItemData =
            [
                .. entry.Prerequisities.Select(need => new PrerequisitesToolTipItemData
                {
                    iconSprite = need.item.image,
                    possessAmountOfPrerequisite = GameState.Instance.GetItemCount(need.item.reference),
                    requiredAmountOfPrerequisite = need.amount,
                }),
            ],
        };

    /// <summary>Once the finger has gone far enough down, the item leaves its slot and follows it.</summary>
    void TryTakeOut(ItemDatabaseEntry entry, PointerEvent pointer)
    {
        if (machine == null || UIController.Instance.ActiveTool.OrNull() != null)
            return;
        // The threshold is negative and scales with the canvas: at -50 and scale 2, a drag begun
        // at Y 600 must come down to 500, and at 510 the difference of -90 still returns here.
        if (pointer.Position.Y - dragStartYPosition > showDraggableTreshold * ScreenCanvas.Scale)
            return;

        ToolTipController.Instance?.HideToolTip();
        productionScrollingPanel.StopMovement();
        var miniature = DraggableMiniature.Spawn<ProductionDraggableMiniature>(entry.image);
        miniature.Initialize(
            machine,
            maxItemAmountPerView < itms.Count + 1 ? productionScrollingPanel : null,
            draggableTarget,
            Controller.GetQueuePanel().WaitingPlaces,
            entry.reference,
            () =>
            {
                // Puts the item back in its blanked slot, unless the popup has shut meanwhile.
                if (isOpen)
                    InitializeSlotsPanel(null, false);
            }
        );
        InitializeSlotsPanel(entry, true);
        SoundsController.Instance.PlayPopHIghPitch();
    }

    /// <summary>For the tutorial: pulses the slot of an item, or stops every pulse.</summary>
    public void BlinkItem(bool blink, ItemRef? item)
    {
        // Every pulse is stopped first, so at most one slot pulses afterwards; a null or unmatched
        // item leaves none.
        foreach (var slot in Controller.GetSlotsPanel().slotsUI)
            slot.sprite.Owner.GetOrAdd<PulseAnimation>().Enabled = false;
        if (blink && GetItemElementGO(item) is { } found)
            found.GetOrAdd<PulseAnimation>().Enabled = true;
    }

    /// <summary>
    /// Slots keep no item reference, so the match goes by sprite name and needs a row that is
    /// already filled. The first match wins.
    /// </summary>
    public Image? GetItemElement(ItemRef? item) =>
        item == null
            ? null
            : Array
                .Find(Controller.GetSlotsPanel().slotsUI, slot =>
                    slot.sprite.Sprite?.Name == ResourcesHolder.val.GetSpriteForItem(item)?.Name
                )
                ?.sprite;

    public SceneObject? GetItemElementGO(ItemRef? item) => GetItemElement(item)?.Owner;
}
