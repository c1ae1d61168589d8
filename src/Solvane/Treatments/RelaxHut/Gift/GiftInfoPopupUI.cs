/*
 * Holds the widgets that GiftInfoLayout creates and GiftInfoPopupViewStrategy fills with data.
 */
namespace Solvane;

public sealed class GiftInfoPopupUI : Component
{
    public ButtonUI closeButton = null!;
    public Label detailsInfo = null!,
        giftPremiumTitle = null!;
    public Image presentImage = null!;
    public ItemCardUI[] gifts = [];
}
