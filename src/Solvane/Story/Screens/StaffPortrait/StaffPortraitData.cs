namespace Solvane;

/// <summary>One entry of a portrait strip: who, which chapter, how far its tasks are, and what a tap does.</summary>
public sealed class StaffPortraitData
{
    public Sprite? avatarTemplate;
    public StaffAvatarData avatarData = new();
    public List<TaskBadgeData> taskBadgesData = [];
    public ChapterIndicatorController.BadgeType chapterBadgeType;
    public int chapterNo;
    public Action? onClickAction;
    public bool isInteractable = true;
    public StoryCharacter.StoryCharacterTag ChapterCharacterTag;
    public bool isBouncing;
    public bool visible = true;
    public StoryChapter? relatedChapter;
    public bool isSelected;
}
