namespace Solvane;

/// <summary>The first step of a new game: shows its guide and moves on at once.</summary>
public sealed class WelcomePopupStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep() => set.SetNextStep();
}
