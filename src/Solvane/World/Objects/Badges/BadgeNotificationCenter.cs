namespace Solvane;

/// <summary>Tells one badge to look at its object again, at most once a frame.</summary>
public sealed class BadgeNotificationCenter
{
    /// <summary>Heard whenever something that a badge might show has changed.</summary>
    public static event Action? RefreshDemanded;

    /// <summary>Call it whenever something that a badge might show has changed.</summary>
    public static void DemandRefresh() => RefreshDemanded?.Invoke();

    readonly BadgeController _badgeController;

    public BadgeNotificationCenter(BadgeController badgeController)
    {
        _badgeController = badgeController;
        RefreshDemanded += UpdateBadgeState;
        StoryNotificationCenter.Instance.story.Update += StoryBadgeUpdate;
        GameState.OnLevelUp += UpdateBadgeState;
    }

    public void UpdateBadgeState() => _badgeController.shouldBeUpdated = true;

    public void RemoveListener()
    {
        RefreshDemanded -= UpdateBadgeState;
        StoryNotificationCenter.Instance.story.Update -= StoryBadgeUpdate;
        GameState.OnLevelUp -= UpdateBadgeState;
    }

    void StoryBadgeUpdate(StoryChapter? chapter) => UpdateBadgeState();
}
