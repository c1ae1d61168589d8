/*
 * Turns one DialoguePopupData into one of three looks of the popup: a talk with replies, a task
 * list, or a tutorial talk. The model carries its own strategy and the controller merely returns
 * it. Each strategy first clears the panel to a known state, then switches on what its look needs,
 * so nothing from the look before remains.
 */
namespace Solvane;

public sealed class DialoguePopupController : ViewController<DialoguePopupData, DialoguePopupUI>
{
    protected override ViewStrategy<DialoguePopupData, DialoguePopupUI> StrategyFor(DialoguePopupData model) =>
        model.viewStrategy;
}

public abstract class DialoguePopupViewStrategy : ViewStrategy<DialoguePopupData, DialoguePopupUI>
{
    public static void ClearPanel(DialoguePopupUI view)
    {
        view.facilityIcon.SetActive(false);
        // The bubble is on by default, and this matters for the text: SetSpeechBubbleAnimated
        // returns without doing anything while its owner is inactive, so the speech has to be set
        // after the view.
        view.staffSpeechBubble.Owner.SetActive(true);
        view.SetTalkButtonsPanelActive(false);
        view.tasksScrollPanelManager.SetScrollPanelActive(false);
        view.confirmButton.Owner.SetActive(false);
    }

    protected static void Common(DialoguePopupData data, DialoguePopupUI view, bool reload)
    {
        // Clearing comes first, since it would switch off again whatever was shown before it.
        ClearPanel(view);
        view.SetCharacterAvatar(data.characterAvatar, data.destroyAvatarAtInit, reload);
        view.titleLoc.Term = data.titleTerm;
        view.facilityIcon.Show(data.facilityIconSprite);
    }
}

public sealed class TalkDialoguePopupViewStrategy : DialoguePopupViewStrategy
{
    public override void SetView(DialoguePopupData data, DialoguePopupUI view)
    {
        Common(data, view, reload: true);
        view.SetTalkButtonsPanelActive(true);
    }
}

public sealed class TasksDialoguePopupViewStrategy : DialoguePopupViewStrategy
{
    public override void SetView(DialoguePopupData data, DialoguePopupUI view)
    {
        Common(data, view, reload: true);
        // The list takes the bubble's place: both would not fit under the title in a wide window.
        view.staffSpeechBubble.Owner.SetActive(false);
        view.confirmButton.SetButton(data.confirmButtonData);
        view.tasksScrollPanelManager.SetScrollPanelActive(true);
        view.confirmButton.Owner.SetActive(true);
    }
}

public sealed class TutorialTalkDialoguePopupViewStrategy : DialoguePopupViewStrategy
{
    public override void SetView(DialoguePopupData data, DialoguePopupUI view)
    {
        // Common is not used here: the facility icon stays off, as ClearPanel left it, and an
        // avatar already cached is not loaded again.
        ClearPanel(view);
        view.SetCharacterAvatar(data.characterAvatar, data.destroyAvatarAtInit, reload: false);
        view.titleLoc.Term = data.titleTerm;
        view.SetTalkButtonsPanelActive(true);
    }
}
