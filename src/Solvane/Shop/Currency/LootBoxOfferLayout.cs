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
        // Narrow enough to leave the daily deals' longest names ("Offerte del giorno") room beside it in the footer.
        return Row(
                12,
                Icon("gift", 72),
                Label("IAP_SHOP/SURPRISE_BOX", TextStyle.Caption).Width(190),
                Button(out view.buyButton, null, ButtonStyle.Confirm with { Height = 78 }).Width(150).Named("BuyBox")
            )
            .Pad(14, 6)
            .On(Skins.GoldCard)
            .Named("SurpriseBox")
            .Having(view);
    }
}
