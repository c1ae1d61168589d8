namespace Solvane;

/// <summary>
/// Brings the resort's first client to the entrance, unless they came already. The client waits there under the hand;
/// the player's tap on them takes them in and moves the chain on.
/// </summary>
public sealed class FirstClientWaitingForEnterStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        if (ReceptionAISpawner.Current.OrNull() is not { } spawner)
            return;
        if (spawner.TutorialClientSpawned)
            return;
        spawner.SpawnTutorialClient(BaseRoomClientAI.SpawnMode.TutorialClientWaitingInEntrance);
        if (TutorialController_QRN.Current?.CurrentStep is { } current)
            Overlay?.TargetCameraToVector(current);
    }
}
