namespace Solvane;

/// <summary>One flying reward. It swells where it appears, then hurries along an arc to its target.</summary>
public sealed class GiftMoving : Component
{
    const float FadeInSeconds = .25f;
    const float FadeOutFrom = .935f;
    const float FadeOutShare = .65f;

    /// <summary>The figure goes first, well before the counter it flies to and whatever panel lies on the way.</summary>
    const float FigureFadesFrom = .35f;
    const float FigureFadeShare = .2f;

    static readonly Curve NormalMove = Curve.Smooth((0, 0), (.25f, .03f), (1, 1));
    static readonly Curve NormalScale = Curve.Smooth((0, .3f), (.12f, 1.25f), (.3f, 1), (1, .7f));
    static readonly Curve HurriedMove = Curve.Smooth((0, 0), (.55f, 1), (1, 1));
    static readonly Curve HurriedScale = Curve.Smooth((0, .6f), (.1f, 1.1f), (.55f, .7f), (.7f, 0));

    public Image giftIcon = null!,
        bonusIcon = null!;
    public Label text = null!;
    public GiftType type;
    public Action? start,
        end;

    /// <summary>Flies straight between two ends that may move with the camera.</summary>
    public bool followsEnds;

    /// <summary>Keeps its pace even while a level-up is waiting.</summary>
    public bool usesOwnCurves;
    public Vector3 baseScale = Vector3.One;

    /// <summary>The frame in which it was made, so that a panel opening later knows it for one already on its way.</summary>
    public int madeOnFrame;
    public float normalSpeedScale = 1;

    bool Hurries => !usesOwnCurves && GameState.Instance.isShowingNewLevelPopup;

    public bool HasLanded { get; private set; }

    public void Fly(Func<Vector2> from, Func<Vector2> to, float duration, float delay) =>
        Routines.Run(Flight(from, to, duration, delay));

    public void HideMovingImage() => giftIcon.Enabled = text.Enabled = false;

    /// <summary>
    /// A point along a bent flight. The ends are asked afresh at every step and the bend keeps to the window, with room
    /// for the grown icon and its figure, so that a flight stays on screen when the window changes shape.
    /// </summary>
    static Vector2 Arc(Vector2 from, Vector2 to, float bend, float progress)
    {
        var middle = (from + to) / 2 + new Vector2(from.Y - to.Y, to.X - from.X) * bend;
        var inside = Vector2.Max(default, ScreenCanvas.Size / 2 - new Vector2(260, 120));
        if (bend != 0)
            middle = Vector2.Clamp(middle, -inside, inside);
        return Numbers.Lerp(Numbers.Lerp(from, middle, progress), Numbers.Lerp(middle, to, progress), progress);
    }

    IEnumerator Flight(Func<Vector2> source, Func<Vector2> target, float duration, float delay)
    {
        const float PanaceaScale = .8f;
        Fade(0, 0, giftIcon, bonusIcon, text);
        Owner.LocalScale = new(type == GiftType.Panacea ? PanaceaScale : 1);
        yield return Wait.Seconds(delay);
        Log.Guard(start, "the start of a flight");
        var bend = followsEnds ? 0 : Bend() / 4;
        Fade(1, FadeInSeconds, giftIcon, bonusIcon, text);
        var (isFading, isFigureFading) = (false, false);
        for (var elapsed = Clock.DeltaTime; elapsed < duration; elapsed += Clock.DeltaTime)
        {
            var time = elapsed / duration;
            var progress = (Hurries ? HurriedMove : NormalMove).Evaluate(time);
            Owner.Rect.AnchoredPosition = Arc(source(), target(), bend, progress);
            if (progress > FadeOutFrom && !isFading)
                Fade(0, FadeOutShare * duration, giftIcon, bonusIcon);
            isFading |= progress > FadeOutFrom;
            if (progress > FigureFadesFrom && !isFigureFading)
                Fade(0, FigureFadeShare * duration, text);
            isFigureFading |= progress > FigureFadesFrom;
            giftIcon.Owner.LocalScale =
                baseScale * (Hurries ? HurriedScale.Evaluate(time) : NormalScale.Evaluate(time) * normalSpeedScale);
            if (type == GiftType.SpecialItem)
                Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, new(2 - Math.Abs(2 * progress - 1)), .2f);
            yield return null;
        }
        Arrive();
    }

    void Arrive()
    {
        GiftSlot? pulsed = type switch
        {
            GiftType.Coin => GiftSlot.Coin,
            GiftType.Diamond => GiftSlot.Diamond,
            GiftType.Exp => GiftSlot.Experience,
            GiftType.Panacea or GiftType.Item or GiftType.SpecialItem => GiftSlot.Item,
            GiftType.Drawer => GiftSlot.Drawer,
            GiftType.Booster => GiftSlot.Booster,
            _ => null,
        };
        if (pulsed is { } slot)
            Giftable.Of(slot)?.RunItemAddedAnimation();
        HasLanded = true;
        Owner.Destroy();
        end?.Invoke();
    }

    /// <summary>How far the path swings to the left, in quarters of its length.</summary>
    float Bend() =>
        VisitingController.IsVisiting
            ? Rng.Cosmetic.Between(-1.5f, 0)
            : type switch
            {
                GiftType.Coin or GiftType.Diamond or GiftType.Drawer => Rng.Cosmetic.Between(-2, 2),
                GiftType.Exp => Rng.Cosmetic.Between(1, 4),
                GiftType.Panacea or GiftType.Item => Rng.Cosmetic.Between(-3, 0),
                _ => 0,
            };

    static void Fade(float alpha, float seconds, params ReadOnlySpan<Graphic> graphics)
    {
        foreach (var graphic in graphics)
            graphic.CrossFadeAlpha(alpha, seconds);
    }
}
