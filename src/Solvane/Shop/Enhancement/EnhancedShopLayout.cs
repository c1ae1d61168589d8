/*
 * Builds the shop's screen: a title tab, a scrolling grid of offer cards, the two navigation
 * buttons and the balances in the corner. The out arguments fill the EnhancedShopUI as the parts
 * are made, and the view is attached at the end with its controller and initializer. Both
 * navigation buttons are built here; the header's strategy later decides which of them is seen.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// HidesHud is set, so the balances on this screen come from its own two pills. Buy refreshes the
/// diamonds after a purchase, while the vouchers are written when the header is drawn.
/// </summary>
[Panel(UiPanel.EnhancedShopPopup, HidesHud = true)]
static class EnhancedShopLayout
{
    /// <summary>
    /// Leaves the list Width - 100 = 1500 units. Five cards of 250 with four gaps of 22 take 1338,
    /// so a full row fits; the narrowest list, for three cards, is 750 + 44 + 36 = 830. Check these
    /// sums when changing a card's width or the gap.
    /// </summary>
    const float Width = 1600;

    /// <summary>The least width on which the back and concierge buttons keep clear of the title; else they go to the bottom edge.</summary>
    const float NarrowestTop = 1400;

    /// <summary>Three offers in a row, on a narrow window.</summary>
    const float LeastListWidth = 3 * EnhancedOfferLayout.Width + 2 * 22 + 2 * 18;

    static SceneObject Build()
    {
        var view = new EnhancedShopUI();
        return Layer(
                ScreenFrame(
                        Width,
                        900,
                        TitleTab(out view.screenTitle, Width),
                        out view.closeButton,
                        ScrollColumn(
                                out _,
                                Width - 100,
                                760,
                                Grid(5, 22)
                                    .Listing(out view.offersPanel, EnhancedOfferLayout.Build)
                                    .Having(
                                        new WrapToParent(EnhancedOfferLayout.Width),
                                        // A long name shrinks every offer's name with it.
                                        new SharedLettering(label =>
                                            label.Owner.GetInParents<EnhancedOfferPanelUI>()?.offerNameLabel == label
                                        )
                                    )
                            )
                            .Elastic(LeastListWidth)
                            .At(Anchor.Center, 0, -30),
                        PreviousButton(out view.backButton)
                            .Named("Back")
                            .At(Anchor.TopLeft, 100, -30)
                            .AtWhenNarrower(NarrowestTop, Anchor.BottomLeft, 100, 0),
                        Button(out view.conciergeButton, "HUD_CONCIERGE", ButtonStyle.Neutral, ArtLibrary.Icon("gift"))
                            .Named("Concierge")
                            .At(Anchor.TopLeft, 240, -30)
                            .AtWhenNarrower(NarrowestTop, Anchor.BottomLeft, 240, 0)
                    )
                    .At(Anchor.Center, 0, -40),
                CurrencyCorner(
                    CurrencyPill(out view.ticketAmount, "voucher"),
                    CurrencyPill(out view.diamontsAmount, "diamond")
                )
            )
            .Having(view, new EnhancedShopController(), new EnhancedShopInitializer());
    }
}
