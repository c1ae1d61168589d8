namespace Solvane;

/// <summary>
/// Round arrows at the ends of a row of cards that scrolls, each shown while more lies beyond its end. The row's window
/// shows whole cards only, as many as fit beside the arrows, and comes to rest on a card's edge: no card is cut at an
/// end, nor lies under an arrow. A tap glides the row on by a card.
/// </summary>
/// <param name="step">A card's width and the gap to the next.</param>
/// <param name="gap">The gap between two cards.</param>
/// <param name="ends">The room the row keeps before its first card and after its last.</param>
public sealed class ScrollArrows(ScrollView scroll, ButtonUI previous, ButtonUI next, float step, float gap, float ends)
    : Component
{
    const float Glide = 12;

    /// <summary>Less than this left beyond an end counts as none.</summary>
    const float AtTheEnd = 2;

    /// <summary>The room an arrow takes beside the cards, from the row's edge to the first card's.</summary>
    public const float ArrowRoom = 64;

    float? goal;
    bool dragging;
    float restingAt = float.NaN;

    protected override void OnCreated()
    {
        previous.SetOnClickAction(() => GoBy(-step));
        next.SetOnClickAction(() => GoBy(step));
        scroll.DragBegan += () => (goal, dragging) = (null, true);
        scroll.DragEnded += () => dragging = false;
    }

    protected override void OnEnabled() => goal = null;

    void GoBy(float distance) => goal = Math.Clamp(OnACard((goal ?? scroll.Offset.X) + distance), 0, scroll.Range.X);

    float OnACard(float offset) => MathF.Round(offset / step) * step;

    protected override void OnLateUpdate()
    {
        FitWholeCards();
        if (goal is { } x)
        {
            var now = scroll.Offset.X;
            var moved = Math.Abs(x - now) < .5f ? x : now + (x - now) * Math.Min(1, Clock.DeltaTime * Glide);
            scroll.Offset = scroll.Offset with { X = moved };
            if (moved == x)
                goal = null;
        }
        else if (!dragging)
        {
            // A drag or the wheel let go between two cards: once the row has come to rest it settles on the nearer.
            var now = scroll.Offset.X;
            var settled = Math.Clamp(OnACard(now), 0, scroll.Range.X);
            if (now == restingAt && Math.Abs(settled - now) > .5f)
            {
                scroll.StopMovement();
                goal = settled;
            }
            restingAt = now;
        }
        previous.Owner.SetActive(scroll.Offset.X > AtTheEnd);
        next.Owner.SetActive(scroll.Range.X - scroll.Offset.X > AtTheEnd);
    }

    /// <summary>
    /// A row that all fits is shown whole; one with more than its room has a window as wide as the whole cards that fit
    /// between the two arrows, in the middle.
    /// </summary>
    void FitWholeCards()
    {
        var room = Owner.Rect.Size.X;
        var window = scroll.Owner.Rect;
        var width = room;
        if (scroll.Content.Size.X > room + AtTheEnd)
        {
            var cards = Math.Max(1, (int)((room - 2 * ArrowRoom + gap) / step));
            width = Math.Min(room, cards * step - gap + 2 * ends);
        }
        if (Math.Abs(window.SizeDelta.X - width) > .5f)
            window.SizeDelta = window.SizeDelta with { X = width };
        // A card wholly beyond the window would still put the badge that stands out over its corner into view.
        var shown = window.ScreenRect;
        foreach (var card in scroll.Content.Owner.Children)
        {
            var body = card.Rect.ScreenRect;
            var inView = body.XMax > shown.X + AtTheEnd && body.X < shown.XMax - AtTheEnd;
            if (!inView || card.Get<CanvasGroup>() != null)
                card.GetOrAdd<CanvasGroup>().Alpha = inView ? 1 : 0;
        }
    }
}
