namespace Solvane;

public enum HUDPanelButtons
{
    LevelButton,
    SoftCurrency,
    HardCurrency,
    ShopButton,
    HomeButton,
    FriendsButton,
    StaffButton,
    SettingsButton,
    VisitedPlayerPanelButton,
    QuestButton,
    PromoBadgeButton,
}

/// <summary>A part of the HUD that slides off the screen. Positions are anchored positions.</summary>
public sealed class ShowHideHUDObject : Component
{
    public HUDPanelButtons id;
    public Vector2 shownPosition,
        hiddenPosition;

    /// <summary>Other places to be shown at while certain panels are on top.</summary>
    public Dictionary<UiPanel, Vector2> specialPositions = [];

    UIMoveToPosition MoveComponent => Owner.GetOrAdd<UIMoveToPosition>();

    public Vector2 VisiblePosition => specialPositions.GetValueOrDefault(UIManager.TopPanel, shownPosition);

    /// <summary>Whether it is on its way somewhere; at rest it is where the last call put it.</summary>
    public bool IsMoving => Owner.Get<UIMoveToPosition>()?.IsMoving == true;

    const float FadeSeconds = .15f;

    Routine? fade;

    public void ShowObject(float delay = 0)
    {
        SetReachable(true);
        FadeTo(1);
        MoveComponent.MoveToPosition(VisiblePosition, delay);
    }

    /// <summary>From now on it takes no presses, also while it slides away: a popup that hides it takes it along.</summary>
    public void HideObject(float delay = 0)
    {
        SetReachable(false);
        SetAlpha(1);
        MoveComponent.MoveToPosition(hiddenPosition, delay);
    }

    /// <summary>Hidden where it stands: it takes no presses and fades out. One slid away already stays away.</summary>
    public void FadeObject()
    {
        SetReachable(false);
        if (Owner.Rect.AnchoredPosition == hiddenPosition && !IsMoving)
            return;
        MoveComponent.MoveToPosition(VisiblePosition);
        FadeTo(0);
    }

    public void ShowObjectInstant()
    {
        SetReachable(true);
        SetAlpha(1);
        MoveComponent.MoveToPositionInstant(VisiblePosition);
    }

    void SetReachable(bool reachable) => Owner.GetOrAdd<CanvasGroup>().Interactable = reachable;

    public void HideObjectInstant()
    {
        SetReachable(false);
        SetAlpha(1);
        MoveComponent.MoveToPositionInstant(hiddenPosition);
    }

    void SetAlpha(float alpha)
    {
        StopRoutine(fade);
        Owner.GetOrAdd<CanvasGroup>().Alpha = alpha;
    }

    void FadeTo(float alpha)
    {
        var group = Owner.GetOrAdd<CanvasGroup>();
        StopRoutine(fade);
        if (group.Alpha != alpha)
            fade = StartRoutine(Fading(group, alpha));
    }

    static IEnumerator Fading(CanvasGroup group, float to)
    {
        var from = group.Alpha;
        for (var time = 0f; time < FadeSeconds; time += Clock.DeltaTime)
        {
            group.Alpha = from + (to - from) * time / FadeSeconds;
            yield return null;
        }
        group.Alpha = to;
    }
}

/// <summary>Slides its rectangle to an anchored position.</summary>
public sealed class UIMoveToPosition : Component
{
    public float speedMultiplier = 3.5f;
    public Curve moveAnimationCurve = Curve.Smooth((0, 0), (1, 1));

    Routine? move;

    public bool IsMoving => move?.IsRunning == true;

    public void MoveToPositionInstant(Vector2 endPosition)
    {
        move?.Stop();
        Owner.Rect.AnchoredPosition = endPosition;
    }

    public void MoveToPosition(Vector2 endPosition, float delay = 0)
    {
        move?.Stop();
        if (Owner.Rect.AnchoredPosition != endPosition)
            move = StartRoutine(Move(endPosition, delay));
    }

    IEnumerator Move(Vector2 end, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var start = Owner.Rect.AnchoredPosition;
        for (var time = 0f; time < moveAnimationCurve.Duration; time += Clock.DeltaTime * speedMultiplier)
        {
            Owner.Rect.AnchoredPosition = Vector2.Lerp(start, end, moveAnimationCurve.Evaluate(time));
            yield return null;
        }
        Owner.Rect.AnchoredPosition = end;
    }
}
