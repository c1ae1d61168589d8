namespace Solvane;

public sealed record NotEnoughResourcesPopupData(Action onButtonBuy, Action onButtonClose, int price);

public sealed class NotEnoughResourcesPopupController
    : ViewController<NotEnoughResourcesPopupData, NotEnoughResourcesPopupUI, NotEnoughResourcesPopupViewStrategy>
{
    public StorageItemsScrollPanelManager? GetStorageItemsScrollPanelManager() =>
        popupUI == null ? null : popupUI.storageItemsScrollPanelManager;

    public NotEnoughResourcesPopupUI? UI => popupUI;
}

public sealed class NotEnoughResourcesPopupViewStrategy
    : ViewStrategy<NotEnoughResourcesPopupData, NotEnoughResourcesPopupUI>
{
    public override void SetView(NotEnoughResourcesPopupData data, NotEnoughResourcesPopupUI view)
    {
        view.SetCloseButton(data.onButtonClose);
        view.SetBuyButton(data.onButtonBuy, data.price);
        view.body.Term = MiniGame2048ButtonController.Offered()
            ? NotEnoughResourcesPopupUI.BodyWithGameTerm
            : NotEnoughResourcesPopupUI.BodyTerm;
    }
}

public sealed class NotEnoughResourcesPopupUI : Component
{
    public const string BodyTerm = "MISSING/BODY";

    /// <summary>Where the 2048 button shows beside the purchase, the words say what it is for.</summary>
    public const string BodyWithGameTerm = "MISSING/BODY_2048";

    /// <summary>A field crop can be grown instead of bought: the line that says so.</summary>
    public const string SowTerm = "MISSING/SOW";

    public Label body = null!;
    public Label freeWay = null!;
    public ButtonUI buyButton = null!;
    public ButtonUI closeButton = null!;
    public StorageItemsScrollPanelManager storageItemsScrollPanelManager = null!;

    public void SetCloseButton(Action action) => closeButton.SetOnClickAction(action);

    /// <summary>A product of one of the player's makers can be made instead of bought: the line that says so.</summary>
    public const string MakeTerm = "MISSING/MAKE";

    /// <summary>A field crop stands ripe: harvesting it is the way.</summary>
    public const string HarvestTerm = "MISSING/HARVEST";

    /// <summary>A field crop grows already: waiting is the way, or sowing more.</summary>
    public const string GrowingTerm = "MISSING/GROWING";

    /// <summary>A maker is at work on the product, or has it in its queue: waiting is the way, or queueing more.</summary>
    public const string MakingTerm = "MISSING/MAKING";

    /// <summary>The product lies made on its maker: collecting it is the way.</summary>
    public const string MadeTerm = "MISSING/MADE";

    /// <summary>
    /// Names the free way on for a lacking item, as the island stands: a ripe crop is harvested, a growing one waited
    /// for, another sown; a product lying ready on its maker is collected, one under way waited for, another made.
    /// Without one the line is hidden.
    /// </summary>
    public void SetFreeWay(ItemDatabaseEntry? item)
    {
        freeWay.Owner.SetActive(item != null);
        if (item == null)
            return;
        freeWay.Term = FreeWayTerm(item);
        freeWay.SetParameter("CROP", Localization.InSentence(Localization.Get(item.Name)));
        freeWay.SetParameter("ITEM", Localization.Get(item.Name));
        if (item.producedIn is { } maker)
            freeWay.SetParameter("MAKER", Localization.Get(maker.ShopTitle));
    }

    /// <summary>The line that fits what the fields or the item's makers hold of it now.</summary>
    public static string FreeWayTerm(ItemDatabaseEntry item)
    {
        var wanted = item.reference;
        if (item.MadeIn == PlantField.FieldTag)
        {
            var fields = SolvaneAreasMapController.Current?.allPlantFieldOnMap ?? [];
            var sown = fields.Where(field => wanted.Equals(field.producedItem)).ToList();
            return sown.Exists(field => field.IsReadyToCollect) ? HarvestTerm
                : sown.Exists(field => field.Producing) ? GrowingTerm
                : SowTerm;
        }
        var makers = Scenes.FindAll<ItemProductionMachine>().Where(maker => maker.Tag == item.MadeIn).ToList();
        if (makers.Exists(maker => maker.collectables.Exists(ready => wanted.Equals(ready.data.Item))))
            return MadeTerm;
        return makers.Exists(maker => wanted.Equals(maker.GetActualItem()) || maker.GetItemsInQueue().Contains(wanted))
            ? MakingTerm
            : MakeTerm;
    }

    public void SetBuyButton(Action action, int price)
    {
        buyButton.SetOnClickAction(action);
        buyButton.SetButtonLabel(Localization.Number(price));
    }
}
