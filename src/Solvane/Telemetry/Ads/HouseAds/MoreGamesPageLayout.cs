/*
 * Builds the more-games popup around two empty rows, which MoreGamesPage clears and fills with
 * product cards each time it opens.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.MoreGamesPage, Background = ScreenBackgroundType.plainDark)]
static class MoreGamesPageLayout
{
    const float Width = 1320,
        TallWidth = 720;

    static SceneObject Build()
    {
        var page = new MoreGamesPage();
        var popup = Popup(
                "HOUSE_AD/MORE_GAMES",
                Width,
                out page.closeButton,
                Label("HOUSE_AD/MORE_GAMES_BODY", TextStyle.Body),
                Row(24, Row(24).As(out page.firstHalf), Row(24).As(out page.secondHalf))
                    .ColumnWhenTall()
                    .As(out page.products)
                    .Named("Products")
            )
            .Having(page);
        // Popup takes a single width, so its frame is looked up by name to get 720 on tall
        // windows; without a child of that name this line throws.
        popup.Child(nameof(Frame))!.WhenTall(0, 0, TallWidth);
        return popup;
    }
}
