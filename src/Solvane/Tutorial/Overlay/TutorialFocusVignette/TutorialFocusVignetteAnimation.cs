namespace Solvane;

/// <summary>How the hole's size swells on its way: a factor over time, never 0, ending after its last key.</summary>
public sealed record TutorialFocusVignetteAnimation(
    TutorialFocusVignetteAnimationCurveType animationCurveType,
    Curve stepAnimationCurve
);
