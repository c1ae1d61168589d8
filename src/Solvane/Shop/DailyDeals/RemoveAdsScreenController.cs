namespace Solvane;

/// <summary>Tells the player that any purchase ends the advertisements between play, and leads to the shop.</summary>
public sealed class RemoveAdsScreenController : Component
{
    public SceneObject window = null!;
    public ButtonUI closeButton = null!,
        shopButton = null!;

    protected override void OnCreated()
    {
        closeButton.SetButton(Close);
        shopButton.SetOnClickAction(GoToShop);
    }

    /// <summary>The advertisements' remove-ads button opens it.</summary>
    public static void OpenScreen() => UIManager.Find<RemoveAdsScreenController>(UiPanel.RemoveAdsScreen)?.Open();

    public void Open()
    {
        UIManager.Show(UiPanel.RemoveAdsScreen);
        PopupMotion.In(window);
    }

    public void Close() => PopupMotion.Out(window, UiPanel.RemoveAdsScreen);

    public void GoToShop()
    {
        Close();
        UIManager.Show(UiPanel.IAPShopPopup);
        if (UIManager.Find<IAPShopUI>(UiPanel.IAPShopPopup) is { } shop)
        {
            shop.Open();
            shop.CoinLayoutModule?.RefreshData();
            shop.DiamondLayoutModule?.RefreshData();
        }
    }
}
