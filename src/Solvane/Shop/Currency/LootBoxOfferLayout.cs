using static Solvane.Widgets;

namespace Solvane;

/// <summary>The surprise box on sale in the currency shop, while one is offered.</summary>
public sealed class LootBoxOfferUI : Component
{
    public ButtonUI buyButton = null!;

    public void Refresh()
    {
        var manager = ReferenceHolder.Get(isNullcheck: true)?.lootBoxManager;
        var box = manager?.data;
        Owner.SetActive(box is not null);
        if (box is null)
            return;
        buyButton.SetButton(() => manager!.StartPurchase(), IAPController.GetPrizeByProductID(box.iap) ?? "-");
    }
}

static class LootBoxOfferLayout
{
    public static SceneObject Build(out LootBoxOfferUI view)
    {
        view = new LootBoxOfferUI();
        return Row(
                16,
                Icon("gift", 84),
                // Narrow enough to leave the daily deals' longer names room beside it in the shop's footer.
                Label("IAP_SHOP/SURPRISE_BOX", TextStyle.Caption).Width(190),
                Button(out view.buyButton, null, ButtonStyle.Confirm with { Height = 78 }).Width(180).Named("BuyBox")
            )
            .Pad(18, 6)
            .On(Skins.GoldCard)
            .Named("SurpriseBox")
            .Having(view);
    }
}
