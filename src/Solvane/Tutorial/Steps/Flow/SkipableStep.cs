namespace Solvane;

/// <summary>Shows its guide and moves on at once.</summary>
public sealed class SkipableStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep() => set.SetNextStep();
}
