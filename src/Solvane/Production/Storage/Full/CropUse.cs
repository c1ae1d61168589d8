namespace Solvane;

/// <summary>
/// A maker here that can start, from what the plant storage holds, something made of crops: the way to make room
/// in the plant storage that costs nothing.
/// </summary>
public sealed record CropUse(ItemProductionMachine Maker, ItemDatabaseEntry Product, ItemRef Crop)
{
    /// <summary>
    /// The first working maker with a free place in its queue whose product, unlocked at the player's level, takes
    /// crops held in the amounts it needs, while the product storage has room for what it makes; none when there is none.
    /// </summary>
    public static CropUse? Find()
    {
        var me = GameState.Instance;
        if (!me.CanAddAmountForProductStorage(1))
            return null;
        foreach (var maker in Scenes.FindAll<ItemProductionMachine>())
        {
            if (maker.state != RotatableObject.State.working || !maker.HasQueueRoom)
                continue;
            foreach (var entry in ResourcesHolder.val.GetItemsOfType(maker.productedItems))
                if (
                    entry.minimumLevel != ItemDatabaseEntry.DisabledLevel
                    && entry.minimumLevel <= me.actualLevel
                    && entry.Prerequisities.Find(part => part.item.reference.IsItemForPlantStorage()) is { } crop
                    && ItemBadgeHintsController.HasPrerequisitesInStorage(entry.reference)
                )
                    return new(maker, entry, crop.item.reference);
        }
        return null;
    }

    /// <summary>Opens the maker's popup with the hand on the product, until the popup closes.</summary>
    public void Lead()
    {
        Maker.ShowQueuePopup();
        if (
            UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup) is not { } popup
            || popup.GetItemElementGO(Product.reference) is not { } slot
            || TutorialUIController_QRN.Instance is not { } overlay
        )
            return;
        overlay.ShowTutorialArrowUI(slot, HandOffset, HandAngle);
        Routines.Run(TakeHandDown(popup, slot, overlay, Product.reference));
    }

    static readonly Vector2 HandOffset = new(40, -40);
    const float HandAngle = 45;

    /// <summary>The hand goes once the product is put in the maker (it has led there), or when the popup shuts.</summary>
    static IEnumerator TakeHandDown(
        ProductionInitializer popup,
        SceneObject slot,
        TutorialUIController_QRN overlay,
        ItemRef product
    )
    {
        var started = false;
        void OnStarted(BluePotionsCollectedEventArgs args) => started |= args.item == product;
        var bus = NotificationCenter.Instance.ItemProductionStarted;
        bus.Notification += OnStarted;
        while (popup.IsOpen && overlay.tutorialArrowUI.Target == slot && !started)
            yield return null;
        bus.Notification -= OnStarted;
        if (overlay.tutorialArrowUI.Target == slot)
            overlay.tutorialArrowUI.Hide();
    }
}
