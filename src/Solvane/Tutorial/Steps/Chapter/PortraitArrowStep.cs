/*
 * Puts the tutorial hand on a character's HUD portrait and takes it down again when the step is
 * released. Subclasses call ShowPortraitArrow when their own conditions hold, and follow story
 * updates through ListenStory.
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>A step whose hand is on the character's HUD portrait.</summary>
public abstract class PortraitArrowStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(80, -65);

    protected virtual float PortraitAngle => -90;

    protected void ShowPortraitArrow()
    {
        // Without a portrait in the HUD nothing is shown and nothing is retried, so the caller
        // must ask again later.
        if (ChapterLookup.Portrait(stepInfo.storyCharacterTag) is { } portrait)
            ShowTutorialArrowUI(
                portrait,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                PortraitAngle,
                HandAnimType.point_down
            );
    }

    protected void ListenStory(Action<StoryChapter?> handler) =>
        Listen(
            () => StoryNotificationCenter.Instance.story.Update += handler,
            () => StoryNotificationCenter.Instance.story.Update -= handler
        );

    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
