namespace Solvane;

/// <summary>The job board's strip of staff cards, one for each room type.</summary>
public sealed class JobBoardStaffScrollManager
    : AbstractScrollUIManager<StaffJobBoardScrollUnitData, StaffJobBoardScrollUnitUI>
{
    const float RoomTypes = 12;
    const float NearEnough = 0.001f;

    public float _scrollSpeed = 5;

    /// <summary>Where the strip is gliding to; 1 is the top.</summary>
    float? target;

    public void SetScrollPosition(int index) =>
        target = (1 - index / RoomTypes) switch
        {
            > 0.9f => 1,
            < 0.1f => 0,
            var position => position,
        };

    /// <summary>
    /// The place between the ends nearest to the one asked for where the strip's top card stands whole, with no sliver
    /// of the card above it: a place by the share of the strip alone stops mid-card, or shows the last of the card
    /// above over the top card's shadow room, and reads as a card cut at the edge.
    /// </summary>
    float OnAWholeCard(ScrollView scroll, float goal)
    {
        var range = scroll.Range.Y;
        if (goal is <= 0 or >= 1 || range <= 0 || Owner.Get<LineLayout>() is not { } column)
            return goal;
        var pitch = CardHeight() + column.Spacing;
        if (pitch <= column.Spacing)
            return goal;
        // Scrolled by whole cards, then on past the room above the first, less the gap under the card left behind.
        var past = column.Padding.Top - column.Spacing;
        var cards = MathF.Round(Math.Max(0, (1 - goal) * range - past) / pitch);
        var offset = cards == 0 ? 0 : Math.Min(cards * pitch + past, range);
        return 1 - offset / range;
    }

    float CardHeight()
    {
        foreach (var child in Owner.Children)
            if (child.ActiveSelf && child.Get<RectNode>() is { IgnoreLayout: false } card)
                return card.Size.Y;
        return 0;
    }

    protected override void OnCreated() => Scroll!.DragBegan += () => target = null;

    protected override void OnUpdate()
    {
        if (target is not { } goal)
            return;
        var scroll = Scroll!;
        goal = OnAWholeCard(scroll, goal);
        scroll.VerticalPosition = Numbers.Lerp(scroll.VerticalPosition, goal, Clock.DeltaTime * _scrollSpeed);
        if (MathF.Abs(scroll.VerticalPosition - goal) < NearEnough && scroll.Range.Y > 0)
            target = null;
    }
}
