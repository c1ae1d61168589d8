/*
 * Pairs the hole's target and curve with the strategy that applies them.
 */
namespace Solvane;

public sealed class TutorialFocusVignetteData
{
    public TutorialFocusVignetteViewStrategy tutorialFocusVignetteViewStrategy = new();
    public TutorialFocusVignetteAnimationUnit tutorialVignetteAnimationUnit = new();
}
