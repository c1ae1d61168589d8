/*
 * Builds the panel on which the player picks between two saves, the one on this computer and the
 * one in the cloud. Build makes the view, lets the widget helpers fill its fields while the tree
 * is put together, and attaches it to the popup with its controller and initializer. Side makes
 * the two matching cards, which differ in caption, button term and button style.
 */
using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.ChooseAccount)]
static class ChooseAccountLayout
{
    static SceneObject Side(
        string caption,
        out PlayerAvatarUI avatar,
        out ButtonUI button,
        string term,
        ButtonStyle style
    ) =>
        Card(Label(caption, TextStyle.Caption), PlayerAvatar(out avatar, 170), Button(out button, term, style))
            .Width(340);

    static SceneObject Build()
    {
        // Must exist before the tree: the out arguments below write the widgets straight into its
        // fields, which the view strategy later binds without a null check.
        var view = new ChoseAccountPopupUI();
        return Popup(
                "SOCIAL/CHOOSE_TITLE",
                width: 960,
                out view.closeButton,
                Label("SOCIAL/CHOOSE_BODY", TextStyle.Body with { Wrap = true }).Size(800, 110),
                Row(
                        40,
                        Side(
                            "SOCIAL/CHOOSE_LOCAL",
                            out view.localSaveAvatar,
                            out view.choseLocalSaveButtonButton,
                            "SOCIAL/CHOOSE_KEEP",
                            ButtonStyle.Neutral
                        ),
                        Side(
                            "SOCIAL/CHOOSE_CLOUD",
                            out view.cloudSaveAvatar,
                            out view.choseCloudSaveButtonButton,
                            "SOCIAL/CHOOSE_LOAD",
                            ButtonStyle.Confirm
                        )
                    )
                    // The two choices' words are drawn at one size.
                    .Having(new SharedLettering(label => label.Owner.GetInParents<ButtonUI>()?.buttonLabel == label)),
                PreviousButton(out view.backButton).At(Anchor.TopLeft, 60, -50)
            )
            .Having(view, new ChoseAccountPopupController(), new ChoseAccountInitializer());
    }
}
