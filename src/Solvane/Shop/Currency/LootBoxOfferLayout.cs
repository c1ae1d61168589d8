using static Solvane.Widgets;

namespace Solvane;

/// <summary>The surprise box on sale in the currency shop, while one is offered; a box offered while the shop is open shows at once.</summary>
public sealed class LootBoxOfferUI : Component
{
    public ButtonUI buyButton = null!;

    LootBoxManager? watched;

    public void Refresh()
    {
        var manager = LootBoxManager.Current;
        Watch(manager);
        Show(manager);
    }

    void Show(LootBoxManager? manager)
    {
        var box = manager?.data;
        Owner.SetActive(box is not null);
        if (box is null)
            return;
        buyButton.SetButton(() => manager!.StartPurchase(), IAPController.GetPrizeByProductID(box.iap) ?? "-");
    }

    void Watch(LootBoxManager? manager)
    {
        if (manager == watched)
            return;
        if (watched is not null)
            watched.OnLootBoxUpdated -= OnBoxUpdated;
        watched = manager;
        if (manager is not null)
            manager.OnLootBoxUpdated += OnBoxUpdated;
    }

    void OnBoxUpdated(LootBoxData? box) => Show(watched);

    protected override void OnDestroyed() => Watch(null);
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
