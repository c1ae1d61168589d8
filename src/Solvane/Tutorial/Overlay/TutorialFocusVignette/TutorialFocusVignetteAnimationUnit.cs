namespace Solvane;

public sealed class TutorialFocusVignetteAnimationUnit
{
    public FocusRect rect;
    public TutorialFocusVignetteAnimationCurveType animationType;

    /// <summary>An element that the hole keeps around it when the window's shape moves it, with a margin.</summary>
    public SceneObject? follow;
    public float followMargin;

    /// <summary>What the hole stays inside of however wide the margin, as a card's face, and how far in that face is.</summary>
    public SceneObject? within;
    public float withinInset;
}
