/*
 * Models the cards of the currency shop and runs the purchase behind each one. TryToBuy is the
 * entry point: a card with a store product id goes to IAPController, while any other card goes to
 * its own LocalBuy, which takes diamonds or, for one coin card, opens a video popup. A player
 * short of diamonds is led to the diamond section instead, and nothing is charged.
 */
namespace Solvane;

/// <summary>The model behind one card of the currency shop: what it sells and how it is bought.</summary>
public abstract class OfferCard
{
    public bool bigOffer;
    public int costInDiamonds;
    public string decisionPoint = "";
    public string iapProductId = "";
    public IAPShopPackageID ID;

    /// <summary>The 1-based position among the visible cards of its list.</summary>
    public int order;
    public int sectionOrder;

    /// <summary>Run after a successful purchase; the screen sets it.</summary>
    public Action? SpecialActionAfterBuy;

    public bool IsIAPOffer() => iapProductId.Length > 0;

    public bool IsCreative() => decisionPoint.Length > 0;

    /// <summary>
    /// Does nothing by default, so a card type without an override, such as DiamondOfferCard, can
    /// be bought only through a store product id.
    /// </summary>
    protected virtual void LocalBuy(Action? onSuccess) { }

    public void TryToBuy()
    {
        if (!IsIAPOffer())
        {
            LocalBuy(SpecialActionAfterBuy);
            return;
        }
        IAPController.Instance.BuyProductID(iapProductId, false, null, SpecialActionAfterBuy);
    }

    public override bool Equals(object? obj) =>
        obj is OfferCard other && other.GetType() == GetType() && other.ID == ID;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Sends the player who lacks diamonds to the diamond section, with a word why.</summary>
    protected static void MissingDiamonds()
    {
        AnalyticsController.currentIAPFunnel = CurrentIAPFunnel.MissingDiamonds;
        UIManager.Show(UiPanel.IAPShopPopup);
        UIManager.Find<IAPShopUI>(UiPanel.IAPShopPopup)?.Open(IAPShopSection.sectionDiamonds, null, true);
        MessageController.Instance.ShowMessage(1);
        AnalyticsController.Instance.ReportDecisionPoint(DecisionPoint.missing_resources_closed_new, 1f);
    }
}

public class BundleOfferCard : OfferCard
{
    public IAPShopBundleColor Color;

    public virtual bool IsAccesibleToPlayer() => true;

    protected override void LocalBuy(Action? onSuccess)
    {
        var state = GameState.Instance;
        // Only a shortfall stops the purchase: at a cost of 50, a player holding 50 pays and ends
        // at 0, while one holding 49 is redirected and onSuccess does not run.
        if (state.diamondAmount < costInDiamonds)
        {
            MissingDiamonds();
            return;
        }
        state.RemoveDiamonds(costInDiamonds, EconomySource.IAPShopBundle, true);
        state.IAPBoughtLately = true;
        onSuccess?.Invoke();
    }
}

public sealed class CoinOfferCard : OfferCard
{
    public float multiplier;

    public int GetRewardAmount() => IAPController.Instance.GetCoinAmount(multiplier);

    protected override void LocalBuy(Action? onSuccess)
    {
        Log.Info($"Buy: {ID}");
        // The video card leaves before the diamond check, so costInDiamonds has no effect on it
        // and no coins are added here.
        if (ID == IAPShopPackageID.coins_packOfCoinsForVideo)
        {
            // Availability is handed to the popup rather than tested here, so having no ad ready
            // does not keep the popup from opening.
            var available = AdsController.Instance.IsAdAvailable(
                "CoinOfferCard",
                AdsController.AdType.rewarded_ad_coins
            );
            if (UIManager.Find<CinemaInitializer>(UiPanel.CinemaPopup) is { } cinema)
            {
                cinema.Initialize();
                cinema.ShowCoinContent(available);
                UIManager.Show(UiPanel.CinemaPopup);
            }
            return;
        }
        var amount = GetRewardAmount();
        var state = GameState.Instance;
        if (state.diamondAmount < costInDiamonds)
        {
            MissingDiamonds();
            return;
        }
        // The balance grows at once but the counter is held back; the end callback of the gift
        // particle passes the same amount to UpdateCounter, so the figure on screen moves when the
        // animation is over.
        state.AddCoins(amount, EconomySource.IAPShopBundle, updateCounter: false);
        state.RemoveDiamonds(costInDiamonds, EconomySource.IAPShopBundle, true);
        state.IAPBoughtLately = true;
        GiftSystem.Current?.CreateGiftParticleUI(
            GiftType.Coin,
            new Vector2(0, -130),
            amount,
            0,
            2f,
            new(1.2f, 1.2f, 1),
            Vector3.One,
            ArtLibrary.Icon("coin"),
            end: () => state.UpdateCounter(ResourceType.Coin, amount)
        );
    }
}

public sealed class DiamondOfferCard : OfferCard
{
    public IAPShopFirstPurchaseLabelColor FirstPurchaseLabelColor = IAPShopFirstPurchaseLabelColor.blue;

    public int GetAmountReward() => IAPController.Instance.GetDiamondAmount(iapProductId);
}
