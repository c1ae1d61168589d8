namespace Solvane;

/// <summary>
/// Darkens the screen but for a hole, which travels and resizes to the next place a step points at. Presses pass
/// through the hole only; while the hole travels, nothing passes.
/// </summary>
public sealed class TutorialFocusVignetteUI : Component
{
    const float NearEnough = 5;

    /// <summary>The curves the steps may ask for, all ending at 1.</summary>
    public static readonly IReadOnlyList<TutorialFocusVignetteAnimation> DefaultCurves =
    [
        new(TutorialFocusVignetteAnimationCurveType.Linear, Curve.Linear((0, 1), (.35f, 1))),
        new(TutorialFocusVignetteAnimationCurveType.SmallBounce, Curve.Smooth((0, 1), (.25f, 1.08f), (.45f, 1))),
        new(TutorialFocusVignetteAnimationCurveType.MediumBounce, Curve.Smooth((0, 1), (.25f, 1.16f), (.5f, 1))),
        new(TutorialFocusVignetteAnimationCurveType.LargeBounce, Curve.Smooth((0, 1), (.3f, 1.3f), (.6f, 1))),
        new(TutorialFocusVignetteAnimationCurveType.SmallScale, Curve.Smooth((0, 1.15f), (.4f, 1))),
        new(TutorialFocusVignetteAnimationCurveType.MediumScale, Curve.Smooth((0, 1.35f), (.5f, 1))),
        new(TutorialFocusVignetteAnimationCurveType.LargeScale, Curve.Smooth((0, 1.8f), (.6f, 1))),
    ];

    public RectNode vignette = null!;
    public RectNode leftPanel = null!,
        rightPanel = null!,
        bottomPanel = null!,
        topPanel = null!;
    public SceneObject blocker = null!;
    public List<TutorialFocusVignetteAnimation> scaleTimeCurves = [.. DefaultCurves];
    Routine? moveToNextPlace;
    SceneObject? followed;
    float followedMargin;
    SceneObject? bound;
    float boundInset;
    Vector2 bandsFor;

    public RectNode Vignette => vignette;
    public RectNode LeftPanel => leftPanel;
    public RectNode RightPanel => rightPanel;
    public RectNode BottomPanel => bottomPanel;
    public RectNode TopPanel => topPanel;
    public List<TutorialFocusVignetteAnimation> ScaleTimeCurves => scaleTimeCurves;

    /// <summary>The panel's own rectangle, which covers the screen.</summary>
    public RectNode MainCanvas => Owner.Rect;

    /// <summary>Where an element of the interface is, as a hole around it, so that the hole follows any layout.</summary>
    public static FocusRect RectOf(SceneObject element, float margin = 0)
    {
        var screen = element.Rect.ScreenRect;
        var min = ScreenCanvas.FromScreen(screen.Min);
        var max = ScreenCanvas.FromScreen(screen.Max);
        var size = max - min + new Vector2(2 * margin);
        var centre = (min + max) / 2;
        return new(centre.X, centre.Y, size.X, size.Y);
    }

    /// <summary>
    /// The part of a hole inside an element less an inset, so that a margin never spills over its edge; the hole as it
    /// is without such an element, or when the two do not meet.
    /// </summary>
    public static FocusRect Inside(FocusRect hole, SceneObject? within, float inset)
    {
        if (within.OrNull() is not { ActiveInHierarchy: true } bound)
            return hole;
        var limit = RectOf(bound, -inset);
        var (left, right) = (
            Math.Max(hole.X - hole.Width / 2, limit.X - limit.Width / 2),
            Math.Min(hole.X + hole.Width / 2, limit.X + limit.Width / 2)
        );
        var (low, high) = (
            Math.Max(hole.Y - hole.Height / 2, limit.Y - limit.Height / 2),
            Math.Min(hole.Y + hole.Height / 2, limit.Y + limit.Height / 2)
        );
        return right <= left || high <= low
            ? hole
            : new((left + right) / 2, (low + high) / 2, right - left, high - low);
    }

    public void MoveToNextHighlightPoint(TutorialFocusVignetteAnimationUnit unit)
    {
        StopMoveRoutine();
        (followed, followedMargin, bound, boundInset) = (unit.follow, unit.followMargin, unit.within, unit.withinInset);
        var curve = FindAnimationCurve(unit.animationType);
        moveToNextPlace = StartRoutine(Move(unit.rect, curve));
    }

    public void StopMoveRoutine()
    {
        moveToNextPlace?.Stop();
        moveToNextPlace = null;
        blocker.SetActive(false);
    }

    public TutorialFocusVignetteAnimation? FindAnimationCurve(TutorialFocusVignetteAnimationCurveType type) =>
        scaleTimeCurves.Find(curve => curve.animationCurveType == type);

    IEnumerator Move(FocusRect target, TutorialFocusVignetteAnimation? animation)
    {
        blocker.SetActive(true);
        var curve = animation?.stepAnimationCurve;
        var (size, position) = (new Vector2(target.Width, target.Height), new Vector2(target.X, target.Y));
        var total = curve?.Duration ?? 0;
        var elapsed = 0f;
        vignette.SizeDelta *= curve?.Evaluate(0) ?? 1;
        while (true)
        {
            if (IsRectGotToPlace(target))
            {
                blocker.SetActive(false);
                yield break;
            }
            var step = Clock.DeltaTime;
            elapsed += step;
            if (curve is not null)
                vignette.SizeDelta *= curve.Evaluate(elapsed) / curve.Evaluate(elapsed - step);
            var pull = total <= 0 ? 1 : Math.Clamp(elapsed / total, 0, 1);
            vignette.SizeDelta += (size - vignette.SizeDelta) * pull;
            vignette.AnchoredPosition += (position - vignette.AnchoredPosition) * pull;
            UpdateSideBlackPanels();
            if (CanHideBlocker(target))
                blocker.SetActive(false);
            yield return null;
        }
    }

    /// <summary>Four bands cover what the hole does not: the top and bottom across the screen, the sides between them.</summary>
    public void UpdateSideBlackPanels()
    {
        bandsFor = MainCanvas.Size;
        var half = MainCanvas.Size / 2;
        var (hole, centre) = (vignette.SizeDelta, vignette.AnchoredPosition);
        var bottom = Math.Max(0, half.Y - (hole.Y * .5f - centre.Y));
        var top = Math.Max(0, half.Y - (centre.Y + hole.Y * .5f));
        var left = Math.Max(0, half.X - (hole.X * .5f - centre.X));
        var right = Math.Max(0, half.X - (centre.X + hole.X * .5f));
        bottomPanel.SizeDelta = new(0, bottom);
        topPanel.SizeDelta = new(0, top);
        Side(leftPanel, left);
        Side(rightPanel, right);

        void Side(RectNode band, float width)
        {
            band.SizeDelta = new(width, -(bottom + top));
            band.AnchoredPosition = band.AnchoredPosition with { Y = (bottom - top) / 2 };
        }
    }

    public bool IsRectGotToPlace(FocusRect target) =>
        Same(vignette.SizeDelta.X, target.Width)
        && Same(vignette.SizeDelta.Y, target.Height)
        && Same(vignette.AnchoredPosition.X, target.X)
        && Same(vignette.AnchoredPosition.Y, target.Y);

    public bool CanHideBlocker(FocusRect target) =>
        QuiteEquals(vignette.SizeDelta.X, target.Width, NearEnough)
        && QuiteEquals(vignette.SizeDelta.Y, target.Height, NearEnough)
        && QuiteEquals(vignette.AnchoredPosition.X, target.X, NearEnough)
        && QuiteEquals(vignette.AnchoredPosition.Y, target.Y, NearEnough);

    public static bool QuiteEquals(float a, float b, float margin) => Math.Abs(a - b) < margin;

    static bool Same(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    protected override void OnEnabled() => UpdateSideBlackPanels();

    /// <summary>Once in place, the hole stays on its element and the bands on the screen, whatever the window does.</summary>
    protected override void OnLateUpdate()
    {
        if (moveToNextPlace is { IsRunning: true })
            return;
        if (followed.OrNull() is { ActiveInHierarchy: true } element)
        {
            var rect = Inside(RectOf(element, followedMargin), bound, boundInset);
            if (!IsRectGotToPlace(rect))
                (vignette.SizeDelta, vignette.AnchoredPosition) = (new(rect.Width, rect.Height), new(rect.X, rect.Y));
        }
        if (bandsFor != MainCanvas.Size || followed is not null)
            UpdateSideBlackPanels();
    }
}
