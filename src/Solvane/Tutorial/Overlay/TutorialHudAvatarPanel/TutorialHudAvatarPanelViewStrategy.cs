/*
 * Fills a tutorial cloud's view from its data in one pass, resetting the position before the new
 * anchors are set.
 */
namespace Solvane;

public sealed class TutorialHudAvatarPanelViewStrategy
{
    public void SetView(TutorialHudAvatarPanelData data, TutorialHudAvatarPanelUI view)
    {
        view.ResetPosition();
        view.SetPanelAnchorPosition(
            Middled(new(data.positionX, data.positionY)),
            data.tallPosition is { } tall ? Middled(tall) : null
        );
        view.SetTutorialAvatar(data.tutorialAvatarTemplate, data.onAvatarClicked);
        view.SetBubbleText(data.textTerm);
        view.SetTapToContinue(data.tapToContinue, data.tapToContinueDelay);
        view.SetScreenButton(data.onScreenClicked);
        // The handler is null unless the step advances on a tap, and the button is then inactive.
        view.SetScreenButtonActive(data.onScreenClicked is not null);
    }

    /// <summary>
    /// An X of exactly 0 counts as unset and becomes .5, so (0, .1389) gives (.5, .1389); Y passes
    /// through unchanged.
    /// </summary>
    static Vector2 Middled(Vector2 place) => place with { X = place.X == 0 ? .5f : place.X };
}
