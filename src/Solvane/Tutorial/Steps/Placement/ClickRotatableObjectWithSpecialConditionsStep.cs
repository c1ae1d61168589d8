namespace Solvane;

/// <summary>As its base, but the hand comes only after some seconds, and a tap on the target counts before it does.</summary>
public sealed class ClickRotatableObjectWithSpecialConditionsStep : ClickRotatableObjectStep
{
    public const float SHOW_ARROW_DELAY = 5.5f;

    public float timeToShowArrow;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        timeToShowArrow = SHOW_ARROW_DELAY;
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        InstallBadgeCallback();
    }

    protected override void SubscribeToCompleteNotification() { }

    public override void OnUpdate()
    {
        if (IsActive || IsReleased)
            return;
        timeToShowArrow -= Clock.DeltaTime;
        if (timeToShowArrow < 0)
            SetConditionFulified();
    }

    public override void OnRelease()
    {
        ClearBadgeCallback();
        base.OnRelease();
    }
}
