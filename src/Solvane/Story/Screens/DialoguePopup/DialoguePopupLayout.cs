/*
 * Builds the dialogue popup: a large figure, a title with an icon, the speech bubble, a list of
 * replies, a task list and a confirm button, with a close button in the corner. The out arguments
 * put each finished widget into the view or the speech controller, so the strategies can later
 * switch parts on and off without searching the tree. Replies and tasks are listed through row
 * factories, which their managers hold. TalkButton builds one reply row and is shared with the
 * notifications popup.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.DialoguePopup, HidesHud = true, FadesHud = true, Background = ScreenBackgroundType.vignette)]
static class DialoguePopupLayout
{
    static SceneObject Build()
    {
        // The view and the speech controller must exist before the tree does, because the out
        // arguments below write straight into their fields while the tree is being built.
        var view = new DialoguePopupUI();
        // This component is attached to the stack holding both bubbles, so that stack is its
        // Owner: switching the Owner off hides the short and the tall bubble together, and its
        // height follows the bubble shown.
        var speech = new StaffSpeechBubbleController();
        view.staffSpeechBubble = speech;
        return Layer(
                Icon(out view.characterFigure, 600).At(Anchor.Center, -560, -120).WhenTall(560, 720).Named("Figure"),
                Column(
                        20,
                        // Clear of the bubble's point, which rises towards the figure above it on a tall window.
                        Row(14, Icon(out view.facilityIcon, 70), Label(out view.titleLoc, TextStyle.Title).Height(70))
                            .Pad(new Padding(0, 0, 0, 24)),
                        Stack(
                                1000,
                                375,
                                Speech(out speech.bubbleLabel, 230, 36).As(out speech.shortBubble).Named("Speech"),
                                Speech(out speech.tallLabel, 375, 32)
                                    .As(out speech.tallBubble)
                                    .Hidden()
                                    .Named("Tall speech")
                            )
                            .Having(speech),
                        Column(16).Listing(out view.talkButtonsPanelManager, TalkButton).Named("Answers"),
                        ScrollColumn(
                                out _,
                                ChapterPanelLayout.Width + 20,
                                440,
                                Column(12)
                                    .Pad(new Padding(10, 10, 10, 10))
                                    .Listing(out view.tasksScrollPanelManager, ChapterPanelLayout.TaskRow)
                                    .Having(ChapterPanelLayout.TaskTitles(), ChapterPanelLayout.TaskCounters())
                            )
                            .Named("Tasks"),
                        Button(out view.confirmButton, "CHAPTERS/LETS_GO", ButtonStyle.Confirm).Size(380, 96)
                    )
                    // Figure and words both stay inside a 4:3 window, the narrowest that is still wider than tall.
                    .At(Anchor.Center, 200, 40)
                    .WhenTall(-200, -300)
                    .Named("Talk"),
                CloseButton(out view.closeButton).At(Anchor.TopRight, -90, -90)
            )
            .Having(view, new DialoguePopupController(), new DialoguePopupInitializer());
    }

    /// <summary>The figure's words on a card standing on the bottom of the talk, its point towards the figure.</summary>
    static SceneObject Speech(out Label label, float height, float textSize) =>
        Stack(
                1000,
                height,
                SpeechPoint(-30, 0),
                Label(out label, TextStyle.Body with { Size = textSize }).Fill().Wide(36).Tall(20)
            )
            .On(Skins.Card)
            .Pin(Anchor.Bottom, Anchor.Bottom);

    /// <summary>One reply; the notifications popup answers with it too.</summary>
    internal static SceneObject TalkButton()
    {
        // A new view for each call, so each row keeps its own pair of buttons. The two lie on the
        // same spot and only the confirm one starts visible; TalkButtonPanelViewStrategy shows one
        // and hides the other according to the reply.
        var view = new TalkButtonPanelUI();
        return Stack(
                640,
                96,
                Button(out view.talkButtonUI, null, ButtonStyle.Confirm).Size(640, 92).At(Anchor.Center, 0, 0),
                Button(out view.negativeButtonUI, null, ButtonStyle.Decline)
                    .Size(640, 92)
                    .At(Anchor.Center, 0, 0)
                    .Hidden()
            )
            .Having(view, new TalkButtonController())
            .Named("Answer");
    }
}
