namespace Solvane;

/// <summary>What the concierge popup shows in one of its views.</summary>
public sealed class EnhancedConciergeData
{
    public EnhancedConciergeBaseViewStategy viewStrategy = new();
    public Action? CloseButtonAction,
        BackButtonAction,
        InfoButtonAction,
        CollectVouchersAction;
    public string diamontsAmount = "",
        ticketsAmount = "",
        speechBubbleText = "";
    public bool infoButtonEnabled = true,
        exitButtonEnabled = true,
        backButtonEnabled = true;
}

/// <summary>One enhancement of a tier, as the concierge offers it.</summary>
public sealed class EnhancedConciergeTierOfferData
{
    public EnhancedConciergeTierOfferViewStrategy viewStrategy = new();
    public Sprite? BgOfferSprite,
        OfferIcon;
    public Action? OfferActionClick;
    public int OfferAmount;
    public bool IsBadgeActive;
    public int BadgeAmount;
}
