namespace Solvane;

/// <summary>
/// Round arrows at the ends of a row that scrolls, each shown while more lies beyond its end: a card cut at the edge
/// reads as the start of more, not as a card that did not fit. A tap glides the row on by a step.
/// </summary>
public sealed class ScrollArrows(ScrollView scroll, ButtonUI previous, ButtonUI next, float step) : Component
{
    const float Glide = 12;

    /// <summary>Less than this left beyond an end counts as none.</summary>
    const float AtTheEnd = 2;

    float? goal;

    protected override void OnCreated()
    {
        previous.SetOnClickAction(() => GoBy(-step));
        next.SetOnClickAction(() => GoBy(step));
        scroll.DragBegan += () => goal = null;
    }

    protected override void OnEnabled() => goal = null;

    void GoBy(float distance) => goal = Math.Clamp((goal ?? scroll.Offset.X) + distance, 0, scroll.Range.X);

    protected override void OnLateUpdate()
    {
        if (goal is { } x)
        {
            var now = scroll.Offset.X;
            var moved = Math.Abs(x - now) < .5f ? x : now + (x - now) * Math.Min(1, Clock.DeltaTime * Glide);
            scroll.Offset = scroll.Offset with { X = moved };
            if (moved == x)
                goal = null;
        }
        previous.Owner.SetActive(scroll.Offset.X > AtTheEnd);
        next.Owner.SetActive(scroll.Range.X - scroll.Offset.X > AtTheEnd);
    }
}
