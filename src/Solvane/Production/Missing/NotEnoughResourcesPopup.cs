namespace Solvane;

public sealed record NotEnoughResourcesPopupData(Action onButtonBuy, Action onButtonClose, int price);

public sealed class NotEnoughResourcesPopupController
    : ViewController<NotEnoughResourcesPopupData, NotEnoughResourcesPopupUI, NotEnoughResourcesPopupViewStrategy>
{
    public StorageItemsScrollPanelManager? GetStorageItemsScrollPanelManager() =>
        popupUI == null ? null : popupUI.storageItemsScrollPanelManager;
}

public sealed class NotEnoughResourcesPopupViewStrategy
    : ViewStrategy<NotEnoughResourcesPopupData, NotEnoughResourcesPopupUI>
{
    public override void SetView(NotEnoughResourcesPopupData data, NotEnoughResourcesPopupUI view)
    {
        view.SetCloseButton(data.onButtonClose);
        view.SetBuyButton(data.onButtonBuy, data.price);
    }
}

public sealed class NotEnoughResourcesPopupUI : Component
{
    public ButtonUI buyButton = null!;
    public ButtonUI closeButton = null!;
    public StorageItemsScrollPanelManager storageItemsScrollPanelManager = null!;

    public void SetCloseButton(Action action) => closeButton.SetOnClickAction(action);

    public void SetBuyButton(Action action, int price)
    {
        buyButton.SetOnClickAction(action);
        buyButton.SetButtonLabel(Localization.Number(price));
    }
}
