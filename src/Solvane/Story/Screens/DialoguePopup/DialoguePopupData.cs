/*
 * Carries what one opening of the dialogue popup shows, including the strategy that lays it out.
 */
namespace Solvane;

public sealed class DialoguePopupData
{
    /// <summary>
    /// A plain talk unless the caller sets another strategy, which has to happen before the data
    /// goes to the controller.
    /// </summary>
    public DialoguePopupViewStrategy viewStrategy = new TalkDialoguePopupViewStrategy();
    public Sprite? characterAvatar;
    public bool destroyAvatarAtInit = true;
    public ButtonUI2Data confirmButtonData = new();
    public string titleTerm = "-";
    public Sprite? facilityIconSprite;
}
