namespace Solvane;

/// <summary>What the premium guest's steps point at: the client card, its shelf, and the clients on their way.</summary>
public static class PremiumLookup
{
    public static ClientCardV3Initializer? Card =>
        UIManager.IsPanelShown(UiPanel.ClientCardNew)
            ? UIManager.Find<ClientCardV3Initializer>(UiPanel.ClientCardNew)
            : null;

    public static ClientCardV3UI? CardView => Card is { } card ? card.Owner.GetInChildren<ClientCardV3UI>() : null;

    public static ServiceHoverUI? ServiceView =>
        Scenes.Find<ServiceHoverUI>() is { Owner.ActiveInHierarchy: true } view ? view : null;

    public static CameraController? Camera => TreatmentPopup.Camera;

    public static ClientController Clients => ClientController.Instance;

    /// <summary>The client that the service popup shows in treatment.</summary>
    public static SolvaneCharacterInfo? ServiceClient =>
        ServiceView?.GetCustomerPanelController().GetCustomerPortrait().data?.customerInfo;

    /// <summary>Going back: to the step that the asset names first, if any.</summary>
    public static void GoBack(BaseTutorialStep step)
    {
        if (step.GetPrevStep(0) is { } back)
            step.set.SetStep(back, checkRollback: false, fromSave: false);
    }

    public static bool WalkingOrInBed(IState? state) =>
        state is SolvaneClientGoToTreatRoomState or SolvaneClientInBedState;
}
