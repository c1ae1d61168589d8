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

    public Label body = null!;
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
