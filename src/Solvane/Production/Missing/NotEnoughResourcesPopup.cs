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

    /// <summary>
    /// Names the free way on for a lacking item: a field crop is sown, a product is made in its maker; without one the
    /// line is hidden.
    /// </summary>
    public void SetFreeWay(ItemDatabaseEntry? item)
    {
        freeWay.Owner.SetActive(item != null);
        if (item == null)
            return;
        bool sown = item.MadeIn == PlantField.FieldTag;
        freeWay.Term = sown ? SowTerm : MakeTerm;
        freeWay.SetParameter("CROP", Localization.Get(item.Name));
        freeWay.SetParameter("ITEM", Localization.Get(item.Name));
        if (!sown && item.producedIn is { } maker)
            freeWay.SetParameter("MAKER", Localization.Get(maker.ShopTitle));
    }

    public void SetBuyButton(Action action, int price)
    {
        buyButton.SetOnClickAction(action);
        buyButton.SetButtonLabel(Localization.Number(price));
    }
}
