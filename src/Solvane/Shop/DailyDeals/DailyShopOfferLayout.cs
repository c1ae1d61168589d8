/*
 * Builds the scene of the daily deals popup and hands its parts to the controller. Build makes the
 * window once with an empty row for the deals, and the controller later calls Deal through
 * dealTemplate for each tool it puts on offer.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.DailyShopOfferScreen)]
static class DailyShopOfferLayout
{
    const float Width = 1000;
    /// <summary>
    /// Three deals take 840 of the 896 that the stack below is wide, so a wider deal or a fourth
    /// one needs a wider window.
    /// </summary>
    const float DealWidth = 280;

    static SceneObject Build()
    {
        // Created before the popup, because the out arguments below write straight into its
        // fields.
        var view = new DailyShopOfferScreenController { dealTemplate = Deal };
        var popup = Popup(
            "DAILY_DEALS/TITLE",
            Width,
            out view.closeButton,
            Label("DAILY_DEALS/INFO", TextStyle.Body).Width(Width - 140),
            Stack(
                Width - 104,
                330,
                Row(26).As(out view.itemContainer).Named("Deals").As(out view.itemContainerParent),
                Column(10, Icon(Glyphs.GreenTick, 96), Label("DAILY_DEALS/BOUGHT", TextStyle.Caption).Width(700))
                    .At(Anchor.Center)
                    .As(out view.boughtNote)
            ),
            Well(Label(out view.nextOffersText, TextStyle.Amount)).Align(Anchor.Center)
        );
        // PopupMotion scales this frame rather than the whole popup, so it has to be found by the
        // name Popup gives it.
        view.window = popup.Child(nameof(Frame))!;
        view.itemContainerParent.SetAsLastSibling();
        return popup.Having(view);
    }

    static SceneObject Deal()
    {
        // Each call makes a new controller, so every deal keeps its own item and button.
        var view = new DailyShopOfferPanelController();
        var picture = Stack(
                DealWidth - 30,
                190,
                Icon(out view.icon, 140).At(Anchor.Center, 0, 18),
                Label(out view.itemName, TextStyle.Caption).Literal().Size(DealWidth - 40, 40).Dock(Anchor.Bottom, 0, 4)
            )
            .On(Skins.Stage)
            .Dock(Anchor.Top, 0, -16)
            .Named("Tool");
        // Attached to the picture alone, which keeps the tooltip apart from the buy button.
        picture.Add(new TouchHandler { OnPointerDownAction = view.ShowTooltip });
        return Stack(
                DealWidth,
                320,
                picture,
                Pill(Label(out view.amount, TextStyle.OutlinedSmall).Literal()).At(Anchor.TopRight, -44, -40),
                PriceButton(out view.buyButton, null, ButtonStyle.Premium with { Height = 80 })
                    .Width(DealWidth - 40)
                    .Dock(Anchor.Bottom, 0, 16)
                    .Named("BuyDeal")
            )
            .On(Skins.Card)
            .Having(view);
    }
}
