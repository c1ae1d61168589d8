/*
 * Builds the popup's object tree: a staff figure beside the speech column, with the list of answer
 * buttons below. The out arguments fill the fields of the view and the speech controller as the
 * tree is built, and the last call attaches view, controller and initializer to the same popup.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.NotificationsPopup, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class NotificationsPopupLayout
{
    static SceneObject Build()
    {
        var view = new NotificationsPopup();
        // Created before the tree, because the labels and bubbles inside it are written into this
        // instance, which the speech column then carries. The tall bubble starts hidden.
        var speech = view.staffSpeechBubble = new StaffSpeechBubbleController();
        return Popup(
                "NOTIFICATIONS_TITLE",
                width: 1000,
                Row(
                    24,
                    Icon(People.FullLength(Cast.Look("massage_character")), 320),
                    Column(
                            0,
                            Label(out speech.bubbleLabel, TextStyle.Body, "TUTORIAL_V3/NOTIFICATIONS_POP_UP")
                                .Wide()
                                .As(out speech.shortBubble),
                            Label(out speech.tallLabel, TextStyle.Body with { Size = 30 })
                                .Wide()
                                .As(out speech.tallBubble)
                                .Hidden()
                        )
                        .Wide()
                        .Having(speech)
                        .As(out view.staffSpeechBubbleRect)
                ),
                Column(16).Listing(out view.talkButtonsPanelManager, DialoguePopupLayout.TalkButton)
            )
            .Having(view, new NotificationsPopupController(), new NotificationsPopupInitializer());
    }
}
