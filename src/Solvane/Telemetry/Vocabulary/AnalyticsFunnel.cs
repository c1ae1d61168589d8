namespace Solvane;

/// <summary>The funnels whose steps are reported.</summary>
public enum AnalyticsFunnel
{
    IAPMissingResources,
    IAPMissingDiamonds,
    IAPPopUp,
    IAPVGP,
    Booster,
    VIP,
    BillboardAd,
    Tutorial,
    Level,
    Exp,
    Carousel,
    StarterPack,
}

/// <summary>The way by which the player came to a purchase.</summary>
public enum CurrentIAPFunnel
{
    PopUp,
    MissingResources,
    VGP,
    MissingDiamonds,
    StarterPack,
    Carousel,
}
