/*
 * Guides the player inside the story popup until the chapter named by Code is accepted, which ends
 * the step. Each rendered backlog puts the hand on the character's portrait, and the chapter's
 * intro moves it to the start button. Closing the story popup before that sends the set back to
 * GetPrevStep(0).
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The chapter is accepted from the story popup: the hand on the character, then on the start button.</summary>
public sealed class ChapterStartStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(-340, -60);
    public Vector2 arrowPositionCharacter = new(125, -40);

    string Code => stepInfo.TargetMachineTag;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        Listen(bus.ChapterAccepted, OnAccepted);
        Listen(bus.ChapterIntroShowed, OnIntroShowed);
        Listen(bus.ChapterIntoStartAction, args =>
        {
            // Only the hand goes here; the step itself waits for OnAccepted.
            if (ChapterLookup.IsChapter(args.storyChapter, Code))
                HideUiIndicator();
        });
        Listen(bus.ChapterBacklogRendered, _ => ArrowOnCharacter(this, arrowPositionCharacter));
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
    }

    /// <summary>
    /// Shared with ChapterStartTutorialStep. StoryPortrait gives null when the popup is not shown
    /// or already shows this character, and the hand is then left as it was.
    /// </summary>
    internal static void ArrowOnCharacter(BaseTutorialStep step, Vector2 at)
    {
        if (ChapterLookup.StoryPortrait(step.stepInfo.storyCharacterTag) is { } portrait)
            step.ShowTutorialArrowUI(portrait, at, step.stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
    }

    void OnIntroShowed(ChapterStoryEventArgs args)
    {
        if (
            ChapterLookup.IsChapter(args.storyChapter, Code)
            && ChapterLookup.ChapterPanel?.startChapterButton.Owner is { } start
        )
            ShowTutorialArrowUI(start, arrowPosition, stepInfo.uiArrowData.scale, 90, HandAnimType.point_down);
    }

    void OnAccepted(ChapterStoryEventArgs args)
    {
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        RewardForInteractionController.UpdateBadges();
        set.SetNextStep();
    }

    void OnClose(UiPanel panel)
    {
        // Without a step to go back to, the set stays on this one.
        if (panel == UiPanel.StoryPopup && GetPrevStep(0) is { } back)
            set.SetStep(back, checkRollback: false, fromSave: false);
    }
}
