namespace Solvane;

/// <summary>The upgrade sign over a treatment room: a tap opens its staff member's upgrade popup.</summary>
public sealed class OnUpgradeSignClickController : WorldTap
{
    /// <summary>Above the room beneath it.</summary>
    public const float PressPriority = 50;

    public StoryCharacter.StoryCharacterTag storyCharacterTag;

    protected override void OnTap()
    {
        var free = UIManager.IsStackEmpty || (UIManager.StackCount == 1 && UIManager.TopPanel == UiPanel.SmallTalkUI);
        if (free)
            BeautyUniversityUpgradePopupInitializer.Show(storyCharacterTag, UiPanel.JobBoardPopup);
    }
}
