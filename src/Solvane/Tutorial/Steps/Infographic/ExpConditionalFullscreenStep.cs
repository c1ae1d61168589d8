namespace Solvane;

/// <summary>Shows its guide once the player has reached a level and some experience within it.</summary>
public class ExpConditionalFullscreenStep : BaseTutorialStep
{
    protected int requiredLevel;
    protected int requiredExp;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        SetUpData();
        if (ExperienceReached())
            SetConditionFulified();
        else
            Listen(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
    }

    protected override void SubscribeToCompleteNotification() { }

    protected void SetUpData()
    {
        requiredLevel = ReadNumber(stepInfo.CameraTargetRotatableObjectTag);
        requiredExp = ReadNumber(stepInfo.TargetMachineTag);
    }

    protected bool ExperienceReached() =>
        ExperienceReached(GameState.Instance.actualLevel, GameState.Instance.ExperienceAmount);

    protected bool ExperienceReached(int level, int experience) =>
        level > requiredLevel || (level == requiredLevel && experience >= requiredExp);

    /// <summary>Nothing but the tutorial's own panels is open, and the guide has not yet shown.</summary>
    protected bool NoPopupOpen() => UIManager.IsStackEmpty && !IsActive;

    void OnExperience(ExpAmountChangedEventArgs args)
    {
        if (IsActive || !ExperienceReached(args.level, args.expOnLevel))
            return;
        Unlisten(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        SetConditionFulified();
    }
}
