/*
 * Builds the widget tree of the offers carousel, with the offer between its two arrows and the
 * page dots below, and binds it to its view, controller and initializer. The view is created first
 * because the out arguments fill its fields.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.DDNAScreen)]
static class DDNAOffersScreenLayout
{
    const float Width = 1100;

    static SceneObject Build()
    {
        var view = new DDNAOffersScreenUI();
        // The timer needs a container of its own, since SetTimerActive switches its parent. The
        // buy button has no text here because the strategy sets the price.
        return Popup(
                "OFFERS/TITLE",
                Width,
                out view.closeButton,
                Row(
                    24,
                    PreviousButton(out view.previousOfferButton),
                    Stage(Icon(out view.offerPicture, 300)),
                    Column(
                        20,
                        Label(out view.offerText, TextStyle.Body).Width(420).MinSize(0, 180),
                        Well(Timer(out view.timer)).Align(Anchor.Center),
                        Button(out view.buyButton, null, ButtonStyle.Confirm)
                            .Width(320)
                            .Align(Anchor.Center)
                            .Named("BuyOffer")
                    ),
                    NextButton(out view.nextOfferButton)
                ),
                PageDots(out view.paginationIndicator).Align(Anchor.Center)
            )
            .Having(view, new DDNAOffersScreenController(), new DDNAOffersScreenInitializer());
    }
}
