/*
 * Holds the widgets of the dialogue popup for its strategies to fill, and adds two small
 * operations on them: changing the figure and restarting the replies' entrance.
 */
namespace Solvane;

public sealed class DialoguePopupUI : Component
{
    public Image characterFigure = null!;
    public ButtonUI2 confirmButton = null!;
    public Label titleLoc = null!;
    public Image facilityIcon = null!;
    public TalkButtonsPanelManager talkButtonsPanelManager = null!;
    public TasksScrollPanelManager tasksScrollPanelManager = null!;
    public StaffSpeechBubbleController staffSpeechBubble = null!;
    public ButtonUI closeButton = null!;
    Sprite? cachedCharacterAvatar;

    public void SetCharacterAvatar(Sprite? avatar, bool destroy, bool reload)
    {
        // A missing avatar leaves the figure as it is, and a repeated one is skipped unless the
        // caller asks for a reload.
        if (avatar is null || (avatar == cachedCharacterAvatar && !reload))
            return;
        if (destroy || characterFigure.Sprite is null)
            characterFigure.Show(avatar);
        cachedCharacterAvatar = avatar;
    }

    /// <summary>Off at once, and to the wanted state a frame later, so the replies grow in anew.</summary>
    public void SetTalkButtonsPanelActive(bool active)
    {
        // Switching off first makes the later activation a real change, which is what runs
        // OnEnabled in the rows again.
        talkButtonsPanelManager.Owner.SetActive(false);
        if (active)
            Routines.CallAfter(0, () => talkButtonsPanelManager.OrNull()?.Owner.SetActive(true));
    }
}
