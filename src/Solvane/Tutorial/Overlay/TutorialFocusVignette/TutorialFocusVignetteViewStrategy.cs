/*
 * Hands the data's animation unit to the view, which restarts its move.
 */
namespace Solvane;

public sealed class TutorialFocusVignetteViewStrategy
{
    public void SetView(TutorialFocusVignetteData data, TutorialFocusVignetteUI view) =>
        view.MoveToNextHighlightPoint(data.tutorialVignetteAnimationUnit);
}
