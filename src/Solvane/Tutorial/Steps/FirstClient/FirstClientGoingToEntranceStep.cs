namespace Solvane;

/// <summary>The camera follows the first client on their way to the entrance, or looks at them waiting; the chain goes on.</summary>
public sealed class FirstClientGoingToEntranceStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        if (ReceptionAISpawner.Current.OrNull()?.tutorialClient.OrNull() is { } client)
        {
            if (client.GetState() is SolvaneClientGoingToEntranceState)
                client.StartFollowing();
            else if (
                client.GetState() is SolvaneClientWaitingForEnterState
                && TutorialController_QRN.Current?.CurrentStep is { } current
            )
                Overlay?.TargetCameraToVector(current);
        }
        MoveOn();
    }
}
