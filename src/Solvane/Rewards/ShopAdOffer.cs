namespace Solvane;

// TODO(rewards): the shop's coins or diamonds for a watched advertisement: its amount range, blinking and reward summary
public sealed class ShopAdOffer : Component
{
    const string NoOfferTerm = "NO_OFFER_AVAILABLE";

    public AdsController.AdType rewardType = AdsController.AdType.rewarded_ad_shop_coins;

    /// <summary>The watch button: without advertisements there is never an offer.</summary>
    public void PlayRewardForAd() => MessageController.instance.ShowMessage(Localization.Get(NoOfferTerm));
}
