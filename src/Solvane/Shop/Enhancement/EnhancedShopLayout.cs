using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.EnhancedShopPopup, HidesHud = true)]
static class EnhancedShopLayout
{
    const float Width = 1600;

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
                                Grid(5, 22).Listing(out view.offersPanel, EnhancedOfferLayout.Build)
                            )
                            .At(Anchor.Center, 0, -30)
                    )
                    .At(Anchor.Center, 0, -40),
                CurrencyCorner(
                    CurrencyPill(out view.ticketAmount, "voucher"),
                    CurrencyPill(out view.diamontsAmount, "diamond")
                ),
                PreviousButton(out view.backButton).Named("Back").At(Anchor.Center, -700, 380),
                Button(out view.conciergeButton, "HUD_CONCIERGE", ButtonStyle.Neutral, ArtLibrary.Icon("gift"))
                    .Named("Concierge")
                    .At(Anchor.Center, -560, 380)
            )
            .Having(view, new EnhancedShopController(), new EnhancedShopInitializer());
    }
}
