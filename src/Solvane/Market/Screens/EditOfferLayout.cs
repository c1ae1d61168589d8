/*
 * Builds the popup for an existing offer: the item with its amount and advert tag, the price, the
 * advertised line, the advertise button and the remove button. Widgets are written into the view's
 * fields as the tree is made, and the view, its controller and its initializer are attached to the
 * root at the end.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.EditOfferPopup)]
static class EditOfferLayout
{
    const float Width = 900;

    /// <summary>
    /// Takes the advertise button from the create screen's layout but tells it not to reserve room
    /// for its check mark, as this popup has a separate check mark and text for an advertised
    /// offer.
    /// </summary>
    static SceneObject Build()
    {
        // Made first, because the out arguments below store widgets in it.
        var view = new EditOfferPopupUI();
        return Popup(
                "MARKET/EDIT_OFFER",
                Width,
                out view.closeButton,
                Row(
                    30,
                    Stack(
                            220,
                            220,
                            Icon(out view.itemIcon, 190),
                            Row(0, Label(out view.itemAmount, TextStyle.Outlined).Literal())
                                .Pad(18, 4)
                                .On(Skins.Pill)
                                .At(Anchor.BottomRight),
                            Icon("advert", 70).At(Anchor.TopLeft).As(out view.advertisedTag)
                        )
                        .On(Skins.Stage),
                    Column(
                        16,
                        Row(
                            10,
                            Label("MARKET/PRICE", TextStyle.Caption),
                            Icon("coin", 54),
                            Label(out view.offerPrice, TextStyle.Amount).Literal()
                        ),
                        Row(
                            10,
                            Icon(Glyphs.GreenTick, 52).As(out view.advertisedCheckmark),
                            Label(out view.advertisedText, TextStyle.Caption, EditOfferAdvertiseButtonUI.AdvertisedTerm)
                        ),
                        CreateOfferLayout.AdvertiseButton(out view.advertiseButton, showsCheckmark: false)
                    )
                ),
                PriceButton(out view.removeOfferButton, "MARKET/REMOVE", ButtonStyle.Danger).Named("Remove")
            )
            .Having(view, new EditOfferPopupController(), new EditOfferInitializer());
    }
}
