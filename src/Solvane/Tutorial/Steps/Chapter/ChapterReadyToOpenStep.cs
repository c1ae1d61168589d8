/*
 * Keeps the hand on a character's HUD portrait while the chapter named by Code waits to be opened,
 * and moves it to the start button when that chapter's intro shows. The set goes on when the HUD
 * renders the chapter as not ready, when the step's own panel shows, or when the chapter is
 * accepted. At requiredLevel the set goes to GetPrevStep(0) instead, either at once while
 * subscribing or later through LevelReached.
 */
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// Waits until the character's chapter can be opened, with the hand on her portrait, and jumps ahead once the player
/// has outgrown the lesson's level.
/// </summary>
public sealed class ChapterReadyToOpenStep : PortraitArrowStep
{
    public Vector2 backlogArrowPosition = new(-335, -60);
    public int requiredLevel;

    public readonly List<StepTag> refreshSorySteps =
    [
        josh_chapter_1_start,
        start_ella_chapter_hint_lvl4,
        mia_salon_chapter_start_hint,
        l4_first_josh_chapter_start,
    ];

    string Code => stepInfo.TargetMachineTag;

    protected override void SubscribeToCompleteNotification()
    {
        if (refreshSorySteps.Contains(Tag))
            ChapterLookup.RefreshStory();
        // The tag field carries the level as text here, so "5" gives 5; text that is not a whole
        // number makes int.Parse throw before a listener is added.
        requiredLevel = ChapterLookup.ReadLevel(stepInfo.CameraTargetRotatableObjectTag);
        // While the level-up screen is shown the jump is not made here: the step subscribes, and
        // OnLevelReached makes it.
        if (Level >= requiredLevel && !UIManager.IsPanelShown(UiPanel.LevelUpScreen))
        {
            Jump();
            return;
        }
        var bus = NotificationCenter.Instance;
        Listen(bus.HUDCharacterChapterReadyToOpenRenderd, OnReadyRendered);
        Listen(bus.HUDCharacterChapterNotReadyToOpenRenderd, OnNotReadyRendered);
        Listen(bus.ChapterIntroShowed, OnIntroShowed);
        ListenPanelClosed(OnClosed);
        Listen(bus.ChapterAccepted, OnAccepted);
        Listen(bus.LevelReached, OnLevelReached);
        Listen(bus.QuestTutorialStarted, _ => HideUiIndicator());
        Listen(bus.QuestTutorialEnded, _ => ShowWhenOpenable());
        ListenPanelShow(OnShow);
    }

    void Jump()
    {
        if (GetPrevStep(0) is { } jump)
            set.SetStep(jump, checkRollback: false, fromSave: false);
    }

    /// <summary>
    /// False as soon as the character has an opened chapter, whatever its code. Otherwise the
    /// chapter waiting for her must be this one; without a controller or an entry for her the left
    /// side is null, which matches no real code.
    /// </summary>
    bool ChapterToOpen() =>
        !ChapterLookup.Opened.Any(chapter => chapter.ChapterCharacterTag == stepInfo.storyCharacterTag)
        && StoryController.Current?.GetChaptersToOpen().GetValueOrDefault(stepInfo.storyCharacterTag)?.Code == Code;

    static bool Blocked() =>
        UIManager.IsPanelShown(UiPanel.StoryPopup)
        || UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew)
        || TutorialController_QRN.Current?.CurrentQuestTutorialSet != null;

    bool IntroductionInTheWay() => Tag == mia_salon_chapter_start_hint && Overlay?.showingIntroduction == true;

    void ShowWhenOpenable()
    {
        if (ChapterToOpen())
            ShowPortraitArrow();
    }

    protected override void PostShowStep()
    {
        if (IsReleased || FromSave || !ChapterToOpen() || IntroductionInTheWay())
            return;
        ShowPortraitArrow();
    }

    void OnReadyRendered(ChapterStoryCharacterEventArgs args)
    {
        if (args.chapterCode == Code && !Blocked() && !IntroductionInTheWay())
            ShowPortraitArrow();
    }

    void OnNotReadyRendered(ChapterStoryCharacterEventArgs args)
    {
        if (args.chapterCode == Code)
            set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        // Blocked still matters after a close: when the dialogue goes but the story popup is still
        // shown, the hand stays off.
        if (
            panel is UiPanel.OpenBoxPopupNew or UiPanel.StoryPopup or UiPanel.DialoguePopup
            && ChapterToOpen()
            && !Blocked()
        )
            ShowPortraitArrow();
    }

    void OnIntroShowed(ChapterStoryEventArgs args)
    {
        // Another chapter's intro takes the hand away too; only this chapter's puts it back, on
        // the start button.
        HideUiIndicator();
        if (
            ChapterLookup.IsChapter(args.storyChapter, Code)
            && ChapterLookup.ChapterPanel?.startChapterButton.Owner is { } start
        )
            ShowTutorialArrowUI(start, backlogArrowPosition, stepInfo.uiArrowData.scale, 90, HandAnimType.point_down);
    }

    void OnShow(UiPanel panel)
    {
        if (panel == stepInfo.panel && !IntroductionInTheWay())
            set.SetNextStep();
    }

    void OnAccepted(ChapterStoryEventArgs args)
    {
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        HideUiIndicator();
        set.SetNextStep();
    }

    void OnLevelReached(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != requiredLevel)
            return;
        // Unlistened first, so that a second report of the level cannot jump again.
        Unlisten(NotificationCenter.Instance.LevelReached, OnLevelReached);
        Jump();
    }
}
