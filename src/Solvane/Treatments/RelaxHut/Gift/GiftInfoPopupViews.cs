/*
 * Copies a GiftInfoPopupData into the popup's widgets; the controller only binds the data, view
 * and strategy types together.
 */
namespace Solvane;

public sealed class GiftInfoPopupController
    : ViewController<GiftInfoPopupData, GiftInfoPopupUI, GiftInfoPopupViewStrategy>;

public sealed class GiftInfoPopupViewStrategy : ViewStrategy<GiftInfoPopupData, GiftInfoPopupUI>
{
    public override void SetView(GiftInfoPopupData data, GiftInfoPopupUI view)
    {
        view.detailsInfo.Text = data.detailsText;
        view.giftPremiumTitle.Text = data.giftPremiumTitle;
        view.closeButton.SetButton(data.onCloseButtonClick);
        if (data.presentSprite != null)
            view.presentImage.Sprite = data.presentSprite;
        foreach (var (index, card) in view.gifts.Index())
        {
            // Cards and gifts pair up by index, and cards past the last gift are hidden: two gifts
            // fill cards 0 and 1 and hide 2 and 3.
            if (index < data.giftsData.Count)
                card.SetPicture(data.giftsData[index].giftItemToolSprite, data.giftsData[index].RangeText);
            else
                card.SetActive(false);
        }
    }
}
