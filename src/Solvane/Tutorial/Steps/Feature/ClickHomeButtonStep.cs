namespace Solvane;

/// <summary>On a visit, the hand goes to the home button after five seconds; back home, the step is done at once.</summary>
public sealed class ClickHomeButtonStep : TimedArrowStep
{
    public const float BASE_TIME = 5;
    static readonly Vector2 HomeOffset = new(-90, 30);

    public bool IsVisiting;

    protected override void SubscribeToCompleteNotification()
    {
        IsVisiting = VisitingController.IsVisiting;
        if (!IsVisiting)
            set.SetNextStep();
    }

    protected override void PostShowStep()
    {
        if (!IsReleased && IsVisiting)
            StartTimer(BASE_TIME);
    }

    protected override void OnTimerElapsed() => ArrowOn(FeatureLookup.Hud?.GetHomeButton().Owner, HomeOffset, 45);
}
