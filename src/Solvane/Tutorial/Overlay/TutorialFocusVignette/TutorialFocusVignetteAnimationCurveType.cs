/*
 * Names the curves by which the vignette's hole changes size on its way.
 */
namespace Solvane;

public enum TutorialFocusVignetteAnimationCurveType
{
    Linear,
    SmallBounce,
    MediumBounce,
    LargeBounce,
    SmallScale,
    MediumScale,
    LargeScale,
}
