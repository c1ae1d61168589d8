/*
 * Counts down while the player holds none of three items, then puts the hand on the character's
 * portrait. Subscribing starts the count, resource changes stop or restart it, and a story update
 * ends the step once the tested chapter's tasks are completed. The paths share arrowShown: once
 * the hand has been shown, no new count starts until the step subscribes again.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// Reminds, after 45 seconds without any of the first plants and products, to look at the character's chapter; done
/// when the chapter's tasks are.
/// </summary>
public sealed class StoryRemiderTipStep : PortraitArrowStep
{
    public const float DELAY_IN_SECONDS = 45;
    public bool arrowShown;

    public readonly List<ItemRef> itms =
    [
        ItemRef.Get("BaseItem(1)"),
        ItemRef.Get("BaseItem(10)"),
        ItemRef.Get("HairItem(1)"),
    ];

    protected override float GetArrowDelay() => DELAY_IN_SECONDS;

    bool HoldsAny() => itms.Any(item => GameState.Instance.GetItemCount(item) > 0);

    protected override void SubscribeToCompleteNotification()
    {
        arrowShown = false;
        if (Tag == ella_chapter_hint_lvl4)
            RewardForInteractionController.UpdateBadges();
        if (!HoldsAny())
            StartCounting();
        Listen(NotificationCenter.Instance.ResourceAmountChanged, _ => OnResources());
        Listen(NotificationCenter.Instance.CharacterHistoryOpened, OnHistoryOpened);
        ListenStory(OnStory);
    }

    protected override void ShowDelayedIndicator()
    {
        ShowPortraitArrow();
        arrowShown = true;
    }

    void OnResources()
    {
        // The event's data is ignored and the counts are read afresh. After the hand has been
        // shown, the next resource change takes it down even with no item held.
        if (HoldsAny() || arrowShown)
        {
            StopCounting();
            HideUiIndicator();
        }
        else if (!IsCounting())
            StartCounting();
    }

    void OnHistoryOpened(ChapterStoryCharacterEventArgs args)
    {
        if (args.characterTag != stepInfo.storyCharacterTag)
            return;
        StopCounting();
        if (!HoldsAny() && !arrowShown)
            StartCounting();
        HideUiIndicator();
    }

    void OnStory(StoryChapter? chapter)
    {
        if (chapter is null)
            return;
        // The step's own chapter is tested if it is opened, otherwise the one the update brought.
        var tested = ChapterLookup.Opened.Find(opened => opened.Code == stepInfo.CameraTargetRotatableObjectTag)
            ?? chapter;
        if (tested.IsChapterTasksCompleted())
            set.SetNextStep();
    }
}
