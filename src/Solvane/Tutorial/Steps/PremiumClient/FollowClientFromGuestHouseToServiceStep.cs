/*
 * Moves the tutorial on when a client enters treatment, with the camera on the lobby's first
 * client meanwhile. The condition phase reads her state: walking, in bed or waiting, it listens
 * and starts the count that leads to ShowDelayedIndicator; already healing, it skips ahead.
 * ServiceEneded goes back instead, if a previous step is named.
 */
namespace Solvane;

/// <summary>The camera follows the first client of the lobby to her treatment; she leaving treated sends the chain back.</summary>
public sealed class FollowClientFromGuestHouseToServiceStep : DelayedArrowTutorialStep
{
    public ISolvaneClient? iClient;

    public override bool HasCondition() => true;

    protected override float GetArrowDelay() => 1;

    protected override void SubscribeToConditionNotification()
    {
        // With an empty lobby both client and state are null, so neither branch below runs.
        iClient = LobbyAISpawner.Instance.Clients.First?.Value.client;
        var state = iClient?.GetState();
        if (PremiumLookup.WalkingOrInBed(state) || state is SolvaneClientWaitState)
        {
            Listen(
                () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
                () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
            );
            Listen(NotificationCenter.Instance.ServiceEneded, _ => PremiumLookup.GoBack(this));
            StartCounting();
        }
        else if (state is SolvaneClientHealingState)
            set.SetNextStep();
    }

    protected override void ShowDelayedIndicator()
    {
        if (PremiumLookup.ServiceView != null)
            TutorialController_QRN.CloseServiceHover();
        iClient?.GetAI().StartFollowing();
    }

    /// <summary>
    /// The room kind is not compared, so entry into any kind of room moves on.
    /// </summary>
    void OnTreatmentEnter(TreatmentRoomType type) => set.SetNextStep();

    protected override void SubscribeToCompleteNotification() =>
        Listen(
            () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
            () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
        );

    public override void OnRelease()
    {
        PremiumLookup.Camera?.StopFollowing();
        base.OnRelease();
    }
}
