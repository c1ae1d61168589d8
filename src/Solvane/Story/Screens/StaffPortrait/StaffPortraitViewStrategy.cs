/*
 * Copies a StaffPortraitData onto a StaffPortraitUI. StaffPortraitController ties the data, view
 * and strategy types together, and SetView does the copying, including the subscription that keeps
 * the view up to date afterwards.
 */
namespace Solvane;

public sealed class StaffPortraitController
    : ViewController<StaffPortraitData, StaffPortraitUI, StaffPortraitViewStrategy>;

public sealed class StaffPortraitViewStrategy : ViewStrategy<StaffPortraitData, StaffPortraitUI>
{
    public override void SetView(StaffPortraitData data, StaffPortraitUI view)
    {
        view.SetStaffPortraitButton(data.onClickAction, data.isInteractable, data.isBouncing);
        view.currentStaffAvatar.face.Show(data.avatarTemplate);
        view.currentStaffAvatar.SetAvatar(data.avatarData);
        view.Character = data.ChapterCharacterTag;
        view.Owner.Name = $"Portrait {data.ChapterCharacterTag}";
        view.SetTaskBadges(data.taskBadgesData);
        view.chapterIndicator.SetBadge(data.chapterBadgeType, data.chapterNo);
        view.SubscribeToRelatedChapter(data.relatedChapter);
        view.SetSelectedPortraitEnabled(data.isSelected);
        // SetBadge above has already switched these two objects by the same test; keep the
        // conditions equal, or these later calls will override it.
        view.SetNewChapterIndicatorActive(data.chapterBadgeType == ChapterIndicatorController.BadgeType.canStart);
        view.SetChapterIndicatorActive(data.chapterBadgeType != ChapterIndicatorController.BadgeType.canStart);
        view.SetPortraitActive(data.visible);
    }
}
