/*
 * Draws the shop's cards and passes a press on the buy button to the card's model. The layout
 * module spawns a card, sets model, then calls Initialize to wire the button and choose the
 * visible parts, and RefreshData to write price and reward. Subclasses override these steps for
 * coins, diamonds and bundles. The scene parts are nullable, and a part that a template leaves out
 * is skipped. Diamond cards also redraw themselves on a purchase, on being shown and on resuming.
 */
namespace Solvane;

/// <summary>One card of the currency shop, drawing the package its <see cref="ID"/> stands for.</summary>
public abstract class OfferUICard : Component
{
    public Image? creativeImage;
    public SceneObject? creativeParent,
        localParent,
        priceParent;
    public IAPShopPackageID ID;
    /// <summary>
    /// Has to be set before Initialize, which otherwise only wires the button.
    /// </summary>
    public OfferCard? model;
    public Label? PriceAmount,
        RewardAmount;
    public ButtonUI? buyButton;

    public virtual bool IsAccesibleToPlayer() => true;

    public virtual void RefreshLayout() { }

    public virtual void RefreshData() => SetIAPPrice();

    public virtual void Initialize()
    {
        // OnClick looks at model when pressed, so the button can be wired before the model is
        // known; without one a press does nothing.
        buyButton?.SetOnClickAction(OnClick);
        if (model is null)
            return;
        SetCreativeLayout();
        if (model.IsCreative())
            PingDeecisionPoint();
    }

    public bool IsAdBundle() =>
        ID is IAPShopPackageID.bundle_CoinsForAdBundle or IAPShopPackageID.bundle_DiamondsForAdBundle;

    /// <summary>
    /// A creative card shows creativeParent and a plain one localParent. The price is hidden only
    /// on a creative card that is not a store product. Ad bundles keep the parts as their template
    /// set them.
    /// </summary>
    public virtual void SetCreativeLayout()
    {
        if (IsAdBundle() || model is null)
            return;
        var creative = model.IsCreative();
        priceParent?.SetActive(!creative || model.IsIAPOffer());
        creativeParent?.SetActive(creative);
        localParent?.SetActive(!creative);
    }

    /// <summary>Asks for the picture of a creative card; no answer leaves it empty.</summary>
    public void PingDeecisionPoint() =>
        AnalyticsController.Instance.ReportImageDecisionPoint(
            model!.decisionPoint,
            _ => creativeImage?.Show(null),
            error =>
            {
                // An error without a message is passed over silently.
                if (error?.Message is { } message)
                    Log.Error(message);
            }
        );

    /// <summary>
    /// A store product shows the store's price, or "-" while the store is not initialized or knows
    /// no price for it. Other cards show their cost in diamonds as a formatted number.
    /// </summary>
    public virtual void SetIAPPrice()
    {
        if (PriceAmount is null || model is null)
            return;
        PriceAmount.Owner.SetActive(true);
        PriceAmount.Text = model.IsIAPOffer()
            ? IAPController.IsInitialized()
                ? IAPController.GetPrizeByProductID(model.iapProductId) ?? "-"
                : "-"
            : Localization.Number(model.costInDiamonds);
    }

    public void SetIAPRewardAmount(string text) => RewardAmount?.Text = text;

    public void OnClick() => model?.TryToBuy();
}

public sealed class CoinOfferUICard : OfferUICard
{
    public override void RefreshData()
    {
        // The card for watching a video gets neither price nor reward text, so its template's own
        // content stays.
        if (ID == IAPShopPackageID.coins_packOfCoinsForVideo)
            return;
        SetIAPPrice();
        if (model is CoinOfferCard coins)
            SetIAPRewardAmount(Localization.Number(coins.GetRewardAmount()));
    }
}

public sealed class DiamondOfferUICard : OfferUICard
{
    public Label? OldPriceAmount;
    public SceneObject? FirstPurchaseBg,
        FirstPurchaseLabelBadge,
        FirstPurchaseMostPopularBadge,
        DiscountMoreBadge,
        BestValue;

    /// <summary>
    /// True until GameState records the product as bought; a card without a model counts as a first
    /// purchase.
    /// </summary>
    bool IsFirstPurchase => model is null || !GameState.Instance.IsIAPDone(model.iapProductId);

    void OnBought(BaseNotificationEventArgs bought)
    {
        // The notification carries a product id as its message, so each card reacts only to its
        // own product.
        if (model is not null && bought.message == model.iapProductId)
        {
            // A purchase can end the first-purchase state, which affects both the badges and the
            // old amount, so both are redrawn.
            SetCreativeLayout();
            RefreshData();
        }
    }

    /// <summary>
    /// Replaces the base version without calling it, so priceParent and localParent are left alone.
    /// The first-purchase badges and the DiscountMoreBadge and BestValue pair are mutually
    /// exclusive.
    /// </summary>
    public override void SetCreativeLayout()
    {
        creativeParent?.SetActive(model?.IsCreative() == true);
        var first = IsFirstPurchase;
        FirstPurchaseLabelBadge?.SetActive(first);
        FirstPurchaseMostPopularBadge?.SetActive(first);
        DiscountMoreBadge?.SetActive(!first);
        BestValue?.SetActive(!first);
        if (FirstPurchaseBg is not null && model is DiamondOfferCard diamonds)
            FirstPurchaseBg.Require<Image>().Skin = FirstPurchaseLabelSkin(diamonds.FirstPurchaseLabelColor);
        OldPriceAmount?.Owner.SetActive(first);
    }

    public static Skin FirstPurchaseLabelSkin(IAPShopFirstPurchaseLabelColor color) =>
        color switch
        {
            IAPShopFirstPurchaseLabelColor.yellow => Skins.GoldFill,
            IAPShopFirstPurchaseLabelColor.pink => Skins.Coral,
            _ => Skins.Blue,
        };

    public override void RefreshData()
    {
        SetIAPPrice();
        if (model is not DiamondOfferCard diamonds)
            return;
        var amount = diamonds.GetAmountReward();
        SetIAPRewardAmount(Localization.Number(amount));
        // The old amount is half of the reward shown: a reward of 200 gets 100 beside it. After
        // the first purchase SetCreativeLayout hides this label, so its text is not updated.
        if (OldPriceAmount is not null && IsFirstPurchase)
            OldPriceAmount.Text = Localization.Number(amount / 2);
    }

    /// <summary>
    /// On return from a pause the card is drawn again, as its purchase state may have changed
    /// meanwhile.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused || model is null)
            return;
        SetCreativeLayout();
        RefreshData();
    }

    /// <summary>
    /// Listens for purchases only while shown: a card built into a shop that never opened gets no destroyed call, and
    /// a subscription made then would keep the whole scene alive after it is gone. A card shown again catches up.
    /// </summary>
    protected override void OnEnabled()
    {
        NotificationCenter.Instance.OnIAPSuccessBought.Notification += OnBought;
        if (model is null)
            return;
        SetCreativeLayout();
        RefreshData();
    }

    /// <summary>
    /// Undoes the subscription made in OnEnabled; the two have to stay paired, or a card shown
    /// twice would react twice to one purchase.
    /// </summary>
    protected override void OnDisabled() => NotificationCenter.Instance.OnIAPSuccessBought.Notification -= OnBought;
}

public abstract class BundleOfferUICard : OfferUICard
{
    public int amount;

    /// <summary>
    /// Hides the whole card when the player may not have it; the subclass decides through
    /// IsAccesibleToPlayer.
    /// </summary>
    public override void RefreshLayout() => Owner.SetActive(IsAccesibleToPlayer());

    public void SetupBackgroundColor() { }
}

public sealed class MultipleRewardedBundleOfferUICard : BundleOfferUICard
{
    public readonly List<object> rewardsData = [];

    /// <summary>
    /// A model of another kind, or none, counts as not accessible, so RefreshLayout hides the card.
    /// </summary>
    public override bool IsAccesibleToPlayer() => model is BundleOfferCard bundle && bundle.IsAccesibleToPlayer();

    public override void Initialize()
    {
        base.Initialize();
        // Draws the price during initialization already, so a caller that stops after Initialize
        // still gets a complete card.
        RefreshData();
    }
}
