namespace Solvane;

/// <summary>
/// Puts guidance on screen: the guides, the camera's moves, the hand on the island, the hand over the interface, and
/// blinking.
/// </summary>
public sealed partial class TutorialUIController_QRN : Component
{
    /// <summary>Each name is that of the hand's animation.</summary>
    public enum HandAnimType
    {
        point_down,
        swipe_down,
        swipe_right,
        swipe_diagonal,
        idle,
        tap,
        tap_hold,
        swipe_sideways1,
        swipe_sideways2,
        swipe_sideways3,
    }

    const float ArrowDefaultScale = 1.5f;
    const float KidsAreaRoll = 10;

    readonly Dictionary<SceneObject, Vector3> blinkTargets = [];
    readonly List<Routine> blinks = [];

    public SolvaneTutorialStep? currentStep;

    /// <summary>It dies with the object that it points at, and is then made again.</summary>
    public SceneObject? Indicator;

    public static TutorialUIController_QRN Instance
    {
        get => field.OrNull()!;
        private set;
    } = null!;

    public TutorialArrowUI tutorialArrowUI => Owner.GetOrAdd<TutorialArrowUI>();

    /// <summary>At a position on the map.</summary>
    public void ShowIndicator(Vector3 position, HandAnimType animation = HandAnimType.point_down) =>
        PlaceIndicator(SolvaneAreasMapController.Map!.Owner, position, animation);

    /// <summary>On a placed object, unless this is a visit or a hover is open.</summary>
    public void ShowIndictator(
        RotatableObject? target,
        HandAnimType animation = HandAnimType.point_down,
        bool asFirstSibling = false
    )
    {
        if (
            VisitingController.IsVisiting
            || target == null
            || (UIController.Instance.ActiveHover != null && currentStep?.ForceCloseHovers != true)
        )
            return;
        var offset = InGameTutorialArrowHelper.GetArrowOffset(target);
        var hand = PlaceIndicator(target.Owner, new(offset.X, 0, offset.Y), animation);
        if (asFirstSibling)
            hand.SetAsFirstSibling();
    }

    /// <summary>
    /// On a placed object, with the finger on a point of the world that floats over it, as the bubble over a room: the
    /// glove then stands above that point, clear of what hangs under it (the room's countdown), not on the room's floor.
    /// </summary>
    public void ShowIndicatorTouching(
        RotatableObject target,
        Vector3 point,
        HandAnimType animation = HandAnimType.point_down
    )
    {
        if (
            VisitingController.IsVisiting
            || (UIController.Instance.ActiveHover != null && currentStep?.ForceCloseHovers != true)
        )
            return;
        if (Camera.Main is not { } camera)
        {
            ShowIndictator(target, animation);
            return;
        }
        // The finger stands a fixed way across the screen from the hand's own place, whatever the zoom or the pan.
        var scale =
            Vector2.Abs(target.Owner.Scale.XY() * ArrowDefaultScale)
            * camera.PixelsPerUnit
            / HandTemplate.InWorldUnitsPerWorldUnit;
        var hand = camera.ScreenToRay(camera.WorldToScreen(point).XY() - HandTemplate.InWorldFinger * scale);
        PlaceIndicator(target.Owner, target.Owner.WorldToLocal(hand.AtHeight(point.Y)), animation);
    }

    public void ShowIndictator(
        SceneObject? target,
        Vector3 offset,
        bool isClient = false,
        bool isKidsArea = false,
        HandAnimType animation = HandAnimType.point_down
    )
    {
        if (target != null)
            PlaceIndicator(
                target,
                offset + (currentStep?.IndicatorPositions.FirstOrDefault() ?? default),
                animation,
                isKidsArea ? KidsAreaRoll : 0
            );
    }

    public void HideIndicator() => Indicator.OrNull()?.LocalScale = default;

    /// <summary>The hand on the island shows, on this object.</summary>
    public static bool HandIsOn(SceneObject target) =>
        Instance.OrNull()?.Indicator.OrNull() is { ActiveInHierarchy: true } hand
        && hand.LocalScale.X != 0
        && hand.Parent == target;

    /// <summary>
    /// Where the finger of the hand on the island touches, in pixels from the bottom left, as its world canvas lays the
    /// glove out from the hand; none while the hand does not show.
    /// </summary>
    public Vector2? FingerOnIsland()
    {
        if (
            Indicator.OrNull() is not { ActiveInHierarchy: true } hand
            || hand.LocalScale.X == 0
            || Camera.Main is not { } camera
            || hand.Get<WorldCanvas>() is not { } canvas
            || hand.Children.FirstOrDefault() is not { } glove
        )
            return null;
        var scale = Vector2.Abs(hand.Scale.XY()) * camera.PixelsPerUnit / canvas.UnitsPerWorldUnit;
        var toPixels =
            new Matrix3x2(scale.X, scale.X * canvas.Slant, 0, scale.Y, 0, 0)
            * Matrix3x2.CreateRotation(canvas.Roll * Numbers.DegreesToRadians);
        return camera.WorldToScreen(hand.Position).XY() + Vector2.Transform(glove.LocalPosition.XY(), toPixels);
    }

    /// <summary>
    /// Where the finger of the hand would touch if it were put on the placed object now, in pixels from the bottom left:
    /// a tap there is what the hand asks for.
    /// </summary>
    public static Vector2? FingerWouldTouch(RotatableObject target)
    {
        if (Camera.Main is not { } camera)
            return null;
        var offset = InGameTutorialArrowHelper.GetArrowOffset(target);
        var hand = target.Owner.LocalToWorld(new(offset.X, 0, offset.Y));
        var scale =
            Vector2.Abs(target.Owner.Scale.XY() * ArrowDefaultScale)
            * camera.PixelsPerUnit
            / HandTemplate.InWorldUnitsPerWorldUnit;
        return camera.WorldToScreen(hand).XY() + HandTemplate.InWorldFinger * scale;
    }

    /// <param name="sortingOrder">-1 leaves it as it is.</param>
    public void ShowTutorialArrowUI(
        SceneObject target,
        Vector2 position,
        float angle = 0,
        HandAnimType animation = HandAnimType.point_down,
        int sortingOrder = -1
    ) => tutorialArrowUI.Show(target, position, angle, animation, overrideSorting: true, isMasked: false, sortingOrder);

    /// <summary>The scale given is not used: the hand is always three times its size.</summary>
    public void ShowTutorialArrowUI(
        SceneObject target,
        Vector2 position,
        Vector3 scale,
        float angle,
        HandAnimType animation,
        int sortingOrder = -1
    ) => tutorialArrowUI.Show(target, position, angle, animation, overrideSorting: true, isMasked: false, sortingOrder);

    public void ShowTutorialArrowUIForScroll(
        SceneObject target,
        Vector2 position,
        float angle,
        bool overrideSorting,
        bool isMasked,
        HandAnimType animation
    ) => tutorialArrowUI.Show(target, position, angle, animation, overrideSorting, isMasked);

    /// <summary>Makes an element swell and shrink once a second, up to a multiple of its scale.</summary>
    public void BlinkImage(SceneObject image, float maxScale)
    {
        var restingScale = image.LocalScale;
        if (!blinkTargets.TryAdd(image, restingScale))
            return;
        image.Get<Animator>()?.Enabled = false;
        blinks.Add(StartRoutine(Blink()));

        IEnumerator Blink()
        {
            while (image != null)
            {
                image.LocalScale = restingScale * Numbers.Lerp(1, maxScale, Numbers.PingPong(2 * Clock.Time, 1));
                yield return null;
            }
        }
    }

    public void StopBlinking()
    {
        if (blinkTargets.Count == 0)
            return;
        foreach (var (image, restingScale) in blinkTargets)
        {
            image.LocalScale = restingScale;
            image.Get<Animator>()?.Enabled = true;
        }
        UIController.Instance.DestroyAllHighlights();
        blinks.ForEach(blink => blink.Stop());
        blinks.Clear();
        blinkTargets.Clear();
    }

    protected override void OnCreated()
    {
        if (Instance != null && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
    }

    SceneObject PlaceIndicator(SceneObject parent, Vector3 position, HandAnimType animation, float roll = 0)
    {
        if (Indicator == null)
            Indicator = HandTemplate.InWorld();
        Indicator.Spawn(parent);
        (Indicator.LocalPosition, Indicator.LocalScale) = (position, new(ArrowDefaultScale));
        Indicator.Require<WorldCanvas>().Roll = roll;
        Indicator.Require<Animator>().SetTrigger(animation.ToString());
        return Indicator;
    }
}
