using static Solvane.Widgets;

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

[Panel(UiPanel.RemoveAdsScreen)]
static class RemoveAdsLayout
{
    const float Width = 900;

    static SceneObject Build()
    {
        var view = new RemoveAdsScreenController();
        var popup = Popup(
            "REMOVE_ADS/TITLE",
            Width,
            out view.closeButton,
            Row(
                30,
                Stack(200, 200, Icon("advert", 170), Icon(Glyphs.Cross, 90).At(Anchor.BottomRight, -6, 6))
                    .On(Skins.Stage),
                Label("REMOVE_ADS/BODY", TextStyle.BodyLeft).Width(520)
            ),
            Button(out view.shopButton, "REMOVE_ADS/TO_SHOP", ButtonStyle.Premium, ArtLibrary.Icon("diamond"))
                .Align(Anchor.Center)
                .Named("ToShop")
        );
        view.window = popup.Child(nameof(Frame))!;
        return popup.Having(view);
    }
}
