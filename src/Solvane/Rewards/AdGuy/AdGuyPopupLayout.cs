/*
 * Builds the advertising guy's popup and attaches its view, controller and initializer. The widget
 * calls fill the fields of AdGuyPopupUI through their out arguments while the tree is made, and
 * the strategy later writes the texts and pictures into them. The label, style and hidden glow
 * given here are only the starting state.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.AdGuyPopup)]
static class AdGuyPopupLayout
{
    static SceneObject Build()
    {
        var view = new AdGuyPopupUI();
        var popup = Popup(
                out view.title,
                width: 900,
                out view.closeButton,
                Row(
                    24,
                    Stage(Icon(ArtLibrary.Picture(AdGuy.ArtKey, ArtVariant.Working), 260)),
                    Column(
                        18,
                        Label(out view.subText, TextStyle.Body with { Wrap = true }).Width(460),
                        Stack(
                            300,
                            220,
                            Sunburst(300).As(out view.glow).Hidden(),
                            Icon(out view.rewardItem, 170).At(Anchor.Center, 0, 10),
                            Label(out view.rewardAmount, TextStyle.Outlined with { Size = 52 }).At(Anchor.Bottom, 70, 0)
                        )
                    )
                ),
                Button(out view.confirmButton, "CINEMA_WATCH", ButtonStyle.Advert, WorldSigns.Video).Named("Watch")
            )
            .Having(view, new AdGuyPopupController(), new AdGuyPopupInitializer());
        // Taken after the button exists, because the play picture is the button's own icon: hiding
        // playImage leaves the button with its label alone.
        view.playImage = view.confirmButton.buttonIcon!;
        return popup;
    }
}
