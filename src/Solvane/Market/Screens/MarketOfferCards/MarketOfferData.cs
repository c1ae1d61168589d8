namespace Solvane;

/// <summary>What one card of the market shows; its strategy says which of the card's parts do.</summary>
public sealed class MarketOfferData
{
    public bool buttonActive;
    public PlayerAvatarData? buyerAvatarData;
    public string buyerName = "";
    public bool isGrayscale;
    public string offerAmount = "";
    public Sprite? offerIcon;
    public string offerName = "";
    public OfferTag offerTag = OfferTag.none;
    public ButtonUI2Data? buttonData;
    public string price = "";
    public PlayerAvatarData? sellerAvatarData;
    public string sellerName = "";
    public MarketOfferPanelViewStrategy? viewStrategy;
    public bool setCurrencyIcon = true;
    public int unlockLevel;
}
