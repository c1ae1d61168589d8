namespace Solvane;

/// <summary>
/// Sits on the build shop's list of cards: on opening it eases the list to where the player's level ends, and it can
/// move the list to a named card.
/// </summary>
public sealed class ScrollPositionSetter : Component
{
    const float CloseEnough = .005f;
    const float MoveSeconds = .4f;

    /// <summary>A named card is brought this many cards from the view's left edge.</summary>
    const int CardsBefore = 2;

    public bool centerOnObjectLvl = true;
    public float easingSpeed = 1.8f;
    public Vector2 startScrollValue = new(.5f);
    public float visibleItemsAtOnceInScroll = 4.25f;

    Routine? routine;

    ShopItemsScrollPanelManager scrollPanel => Owner.Require<ShopItemsScrollPanelManager>();

    ScrollView? scroll => scrollPanel.Scroll;

    public void SetScrollPosition(string itemTag)
    {
        var cards = scrollPanel.GetViews();
        var before = cards.TakeWhile(card => card.data.buildingTag != itemTag).Count();
        var target = Target(before - CardsBefore, cards.Count);
        KillCorutine();
        if (scroll is { } view)
            routine = StartRoutine(MoveTo(view, target));
    }

    public void KillCorutine()
    {
        routine?.Stop();
        routine = null;
    }

    protected override void OnEnabled()
    {
        if (scroll is not { } view)
            return;
        if (centerOnObjectLvl)
        {
            CenterOnLevel(view);
            return;
        }
        Owner.Rect.LayOut();
        if (view.Horizontal)
            view.HorizontalPosition = startScrollValue.X;
        if (view.Vertical)
            view.VerticalPosition = startScrollValue.Y;
    }

    protected override void OnDisabled() => KillCorutine();

    void CenterOnLevel(ScrollView view)
    {
        KillCorutine();
        routine = StartRoutine(EaseToLevel(view));
    }

    static float Target(float cardsBefore, int count) => count > 1 ? Numbers.Clamp01(cardsBefore / (count - 1)) : 0;

    IEnumerator EaseToLevel(ScrollView view)
    {
        // The cards of the chosen category are in place, and laid out, by the end of the frame.
        yield return Wait.EndOfFrame;
        var cards = scrollPanel.GetViews();
        var level = GameState.Instance.actualLevel;
        var reached = cards.TakeWhile(card => card.data.unlockLevel <= level).Count();
        var target = Target(reached - visibleItemsAtOnceInScroll * .5f, cards.Count);
        while (view.Range.X > 0 && Math.Abs(view.HorizontalPosition - target) > CloseEnough)
        {
            view.HorizontalPosition += (target - view.HorizontalPosition) / easingSpeed;
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator MoveTo(ScrollView view, float target)
    {
        var start = view.HorizontalPosition;
        for (var time = 0f; time < MoveSeconds; time += Clock.DeltaTime)
        {
            view.HorizontalPosition = start + Numbers.Clamp01(time / MoveSeconds) * (target - start);
            yield return null;
        }
    }
}
