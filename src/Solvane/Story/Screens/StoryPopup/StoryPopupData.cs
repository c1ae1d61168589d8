/*
 * Carries the shown character's avatar, title and close action from ChapterList to
 * Controller.Initialize.
 */
namespace Solvane;

public sealed class StoryPopupData
{
    public Sprite? characterAvatar;
    public bool resetAvatar = true;
    public string titleTerm = "";
    public Action? onCloseButtonClick;
}
