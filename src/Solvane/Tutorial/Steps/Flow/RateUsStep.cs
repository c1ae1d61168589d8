namespace Solvane;

/// <summary>Once no panel is open, asks the player to rate the game and moves on.</summary>
public sealed class RateUsStep : WhenStackEmptyStep
{
    protected override void SubscribeToCompleteNotification()
    {
        RateUsController.TryToShow();
        set.SetNextStep();
    }
}
