/*
 * Keeps the HUD button in step with the concierge order. UpdateButtonState reads the current state
 * from the service, shows one of three faces and picks the click action to match. It runs on
 * creation, on enabling and on each service state event, so the button holds no order state of its
 * own.
 */
using static Solvane.ConciergeServiceController;

namespace Solvane;

/// <summary>The HUD's concierge button: a gift while the concierge waits for an order, the van on its way, the package once it has come.</summary>
public sealed class ConciergeServiceButtonUI : ButtonUI
{
    public SceneObject WaitingForPlayerContentWrapper = null!,
        OrderInProgressContentWrapper = null!,
        ReadyToCollectContentWrapper = null!;
    public Image? readyPackage;

    /// <summary>
    /// Set once OnCreated has subscribed, so that OnDestroyed removes the handler just in that
    /// case.
    /// </summary>
    bool subscribed;

    static ConciergeServiceController? Service => ConciergeServiceController.Current;

    public void UpdateButtonState()
    {
        // With no service in the scene the button falls back to the waiting face and opens the
        // order popup.
        var state = Service?.GetCurreServiceOrderState() ?? ConciergeServiceOrderState.WaitingForPlayerOrder;
        // The waiting face is the fallback for states that are neither InProgress nor
        // ReadyToCollect, so exactly one face is active.
        WaitingForPlayerContentWrapper.SetActive(
            state is not (ConciergeServiceOrderState.InProgress or ConciergeServiceOrderState.ReadyToCollect)
        );
        OrderInProgressContentWrapper.SetActive(state == ConciergeServiceOrderState.InProgress);
        ReadyToCollectContentWrapper.SetActive(state == ConciergeServiceOrderState.ReadyToCollect);
        if (state == ConciergeServiceOrderState.ReadyToCollect)
            readyPackage?.Show(Concierge.GiftSprite(ConciergeServiceSynchronizer.Instance.CurrentServiceTier));
        SetOnClickAction(
            state is ConciergeServiceOrderState.InProgress or ConciergeServiceOrderState.ReadyToCollect
                ? OpenDelivery
                : OpenConcierge
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateButtonState();
        // Removing before adding keeps a single subscription even if OnCreated runs more than
        // once.
        OnServiceStateChanged -= OnStateChanged;
        OnServiceStateChanged += OnStateChanged;
        subscribed = true;
    }

    protected override void OnEnabled()
    {
        UpdateButtonState();
        // A button enabled while the feature is locked switches itself off again.
        if (!TutorialConditions_QRN.IsUnlocked(LockedFeature.concierge))
            SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
            OnServiceStateChanged -= OnStateChanged;
    }

    /// <summary>
    /// The state passed in is ignored; UpdateButtonState asks the service again.
    /// </summary>
    void OnStateChanged(ConciergeServiceOrderState state) => UpdateButtonState();

    static void OpenConcierge()
    {
        TriggerButtonEvent();
        EnhancedConciergeInitializer.Show();
    }

    /// <summary>
    /// Passing refresh: false makes Open show the panel as well as fill it. If the popup isn't
    /// found, the tap just raises the button event.
    /// </summary>
    static void OpenDelivery()
    {
        TriggerButtonEvent();
        UIManager.Find<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup)?.Open(refresh: false);
    }
}
