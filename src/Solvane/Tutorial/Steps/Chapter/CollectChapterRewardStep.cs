/*
 * Leads the player to the reward of the chapter whose code the camera target tag carries.
 * PortraitCheck decides from the open screens and the opened chapters whether the portrait should
 * be pointed at, and PortraitArrow puts up or removes the hand, with a small cloud for some tags.
 * Once the story popup renders this chapter, the hand moves to its reward button. Collecting the
 * reward ends the step, while a report of level 4 or higher sends the set to GetPrevStep(0).
 */
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;
using ChapterState = Solvane.StoryChapterState.StoryChapterStateType;

namespace Solvane;

/// <summary>The finished chapter's reward is collected: the hand on the portrait, then on the chapter's reward button.</summary>
public sealed class CollectChapterRewardStep : BaseTutorialStep
{
    const int OutgrownLevel = 4;

    public Vector2 arrowPosition = new(80, -60);
    public Vector2 arrowPositionReward = new(-205, -60);
    public readonly List<StepTag> indicatorOnMainUISteps = [josh_c1_gift_open, l4_first_josh_chapter_gift_open];
    /// <summary>
    /// Decides only about the cloud; indicatorOnMainUISteps decides which events trigger the
    /// portrait check.
    /// </summary>
    public readonly List<StepTag> showSmallCloudSteps = [josh_c1_gift_open, l4_first_josh_chapter_gift_open];

    string Code => stepInfo.CameraTargetRotatableObjectTag;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        Listen(bus.ChapterRewardCollected, OnCollected);
        Listen(bus.LevelReached, OnLevelReached);
        ListenPanelClosed(_ => PortraitCheck());
        Listen(bus.ChapterBacklogRendered, OnBacklogRendered);
        // These tags check at once and again on HUD refreshes, task progress and newly shown
        // panels; other tags run the check only when a panel closes.
        if (indicatorOnMainUISteps.Contains(Tag))
        {
            Listen(bus.ChapterReadyToComplete, OnReadyToComplete);
            Listen(bus.HUDCharactersRefreshed, _ => PortraitCheck());
            Listen(bus.ChapterTaskProgress, _ => PortraitCheck());
            Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
            PortraitCheck();
        }
        if (Tag == l4_first_josh_chapter_gift_open)
            RewardForInteractionController.UpdateBadges();
    }

    void OnShowed(UiPanel panel) => PortraitCheck();

    void PortraitCheck()
    {
        if (IsReleased)
            return;
        // A screen over the HUD, such as the chapter's own reward box, covers the portrait: the hand leaves it until
        // the screen closes, instead of pointing at what cannot be tapped.
        if (!IsStackEmptyExpectSmallClouds())
        {
            PortraitArrow(false);
            return;
        }
        // With no opened chapters the hand is left as it is, unlike a false result below, which
        // removes it.
        if (ChapterLookup.Opened.Count == 0)
            return;
        // Another opened chapter does not count, even a finished one. This one counts in state
        // Claim or Thx, or as soon as its tasks are all completed, whatever its state.
        var done = ChapterLookup.Opened.Any(chapter =>
            chapter.Code == Code
            && (
                chapter.GetCurrentChapterState() is ChapterState.Claim or ChapterState.Thx
                || chapter.IsChapterTasksCompleted()
            )
        );
        PortraitArrow(done);
    }

    void PortraitArrow(bool on)
    {
        var cloud = showSmallCloudSteps.Contains(Tag);
        if (!on)
        {
            HideUiIndicator();
            if (cloud)
                Overlay?.HideCloudOf(stepInfo);
            return;
        }
        if (ChapterLookup.Portrait(stepInfo.storyCharacterTag) is { } portrait)
            ShowTutorialArrowUI(portrait, arrowPosition, stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
        // PortraitArrow(true) can run on many events in a row, so the routine is not started while
        // either avatar panel is on the stack. A missing portrait does not hold the cloud back.
        if (
            cloud
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel)
        )
            Overlay?.StartInGamePopupRoutine(stepInfo);
    }

    void OnReadyToComplete(ChapterStoryEventArgs args)
    {
        if (args.storyChapter?.ChapterCharacterTag == stepInfo.storyCharacterTag)
            PortraitArrow(true);
    }

    void OnBacklogRendered(ChapterStoryEventArgs args)
    {
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        // The portrait's hand and cloud go first; hiding them after the next call would take away
        // the hand just put on the reward button.
        PortraitArrow(false);
        if (ChapterLookup.ChapterPanel?.tasksCompletedButton is { } reward)
            ShowTutorialArrowUIForScroll(
                reward.Owner,
                arrowPositionReward,
                90,
                overrideSorting: false,
                isMasked: false,
                HandAnimType.point_down
            );
    }

    void OnLevelReached(LevelReachedAndClosedEventArgs args)
    {
        // Level 3 is ignored, 4 or 5 leaves the step. Without a step to go to, the listener stays,
        // so a later level is tried again.
        if (args.level < OutgrownLevel || GetPrevStep(0) is not { } back)
            return;
        Unlisten(NotificationCenter.Instance.LevelReached, OnLevelReached);
        set.SetStep(back, checkRollback: false, fromSave: false);
    }

    void OnCollected(ChapterStoryEventArgs args)
    {
        if (ChapterLookup.IsChapter(args.storyChapter, Code))
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        // Called directly because PortraitCheck does nothing on a released step; for tags with a
        // cloud this removes the cloud as well.
        PortraitArrow(false);
    }
}
