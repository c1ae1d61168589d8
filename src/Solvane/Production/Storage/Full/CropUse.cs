namespace Solvane;

/// <summary>
/// A maker here that can start, from what the plant storage holds, something made of crops: the way to make room
/// in the plant storage that costs nothing.
/// </summary>
public sealed record CropUse(ItemProductionMachine Maker, ItemDatabaseEntry Product, ItemRef Crop)
{
    /// <summary>
    /// Of the working makers with a free place in their queue, the product, unlocked at the player's level, that takes
    /// the crop most held, from crops held in the amounts it needs, while the product storage has room for what it
    /// makes: what it names is what fills the storage. None when there is none.
    /// </summary>
    public static CropUse? Find()
    {
        var me = GameState.Instance;
        if (!me.CanAddAmountForProductStorage(1))
            return null;
        CropUse? best = null;
        var bestHeld = 0;
        foreach (var maker in Scenes.FindAll<ItemProductionMachine>())
        {
            if (maker.state != RotatableObject.State.working || !maker.HasQueueRoom)
                continue;
            foreach (var entry in ResourcesHolder.val.GetItemsOfType(maker.productedItems))
            {
                if (
                    entry.minimumLevel == ItemDatabaseEntry.DisabledLevel
                    || entry.minimumLevel > me.actualLevel
                    || !ItemBadgeHintsController.HasPrerequisitesInStorage(entry.reference)
                )
                    continue;
                foreach (var part in entry.Prerequisities)
                    if (
                        part.item.reference.IsItemForPlantStorage()
                        && me.GetItemCount(part.item.reference) is var held
                        && held > bestHeld
                    )
                        (best, bestHeld) = (new(maker, entry, part.item.reference), held);
            }
        }
        return best;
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
