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
                Stack(
                        Width,
                        900,
                        TitleTab(out view.screenTitle, Width),
                        CloseButton(out view.closeButton),
                        ScrollColumn(
                                out _,
                                Width - 100,
                                760,
                                Grid(5, 22).Listing(out view.offersPanel, EnhancedOfferLayout.Build)
                            )
                            .At(Anchor.Center, 0, -30)
                    )
                    .On(Skins.Frame)
                    .Blocking()
                    .At(Anchor.Center, 0, -40)
                    .Named("Frame"),
                Row(20, Currency(out view.ticketAmount, "voucher"), Currency(out view.diamontsAmount, "diamond"))
                    .Dock(Anchor.TopRight, -24, -14),
                PreviousButton(out view.backButton).Named("Back").At(Anchor.Center, -700, 380),
                Button(out view.conciergeButton, "HUD_CONCIERGE", ButtonStyle.Neutral, ArtLibrary.Icon("gift"))
                    .Named("Concierge")
                    .At(Anchor.Center, -560, 380)
            )
            .Having(view, new EnhancedShopController(), new EnhancedShopInitializer());
    }

    static SceneObject Currency(out Label amount, string icon) =>
        Row(6, Icon(icon, 70), Label(out amount, TextStyle.Outlined).MinSize(110, 54)).Pad(18, 4).On(Skins.Pill);
}
