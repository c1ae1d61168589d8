namespace Solvane;

/// <summary>Kept for step data that names it; it shows nothing and never completes.</summary>
public sealed class BuildRotatableObjectStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() =>
        Log.Error("SubscribeToCompleteNotification: BuildRotatableObjectStep");
}
