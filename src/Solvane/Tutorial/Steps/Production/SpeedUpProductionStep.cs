using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The item in production is sped up, or ends by itself; the popup then closes.</summary>
public sealed class SpeedUpProductionStep : BaseTutorialStep
{
    public ItemRef? itm;

    /// <summary>
    /// Low enough that the slanted hand's finger lands inside the button, and far enough right that the hand stays clear
    /// of the slot of the item in production beside it: a hand between the two leaves the player guessing.
    /// </summary>
    public Vector2 arrowPosition = new(-16, -56);

    protected override void SubscribeToCompleteNotification()
    {
        itm = ItemRef.Parse(stepInfo.TargetMachineTag);
        Guidance(true);
        HideInGameIndicator();
        Listen(NotificationCenter.Instance.ProductionEnded, OnEnded);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        ListenPanelClosed(OnClosed);
    }

    ButtonUI? guided;

    /// <summary>The popup's speed-up blinks and bounces under the hand; off, the button that did so stops.</summary>
    void Guidance(bool on)
    {
        if (!on)
        {
            guided?.SetBlinking(false);
            guided?.SetBouncing(false);
            guided = null;
            HideUiIndicator();
            return;
        }
        if (ProductionPopupLookup.SpeedUpButton is not { } button || PaysDiamonds())
            return;
        guided = button;
        button.SetBlinking(true);
        button.SetBouncing(true);
        ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, 45, HandAnimType.point_down);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != UiPanel.ProductionPopup)
            return;
        Guidance(true);
        HideInGameIndicator();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel != UiPanel.ProductionPopup)
            return;
        Guidance(false);
        if (TreatmentPopup.TargetOf(stepInfo) is { } machine && !PaysDiamonds())
            ShowIndictator(machine, HandAnimType.point_down);
    }

    /// <summary>
    /// Hurrying the item costs diamonds: the hand leads to no payment that waiting avoids, and the step ends when the
    /// item is made.
    /// </summary>
    bool PaysDiamonds() => !TutorialValues_QRN.IsSpeedUpProductionForFree(itm);

    /// <summary>The words say to wait where hurrying costs diamonds, and to tap the button only where it is free.</summary>
    protected override string? OpeningMoment => PaysDiamonds() ? null : "FREE";

    void OnEnded(BluePotionsCollectedEventArgs args)
    {
        if (itm == null || args.item != itm)
            return;
        ProductionPopupLookup.Initializer?.Exit();
        PutAwayWhatWasMade();
        set.SetNextStep();
    }

    /// <summary>
    /// An item left to end by itself waits in the maker, where a hurried one goes to the storage at once: it goes there
    /// too, so that the guest who waits for it is ready, her flower up, when the next words point at the flowers.
    /// </summary>
    void PutAwayWhatWasMade()
    {
        if (TreatmentPopup.TargetOf(stepInfo) is not ItemProductionMachine maker)
            return;
        for (var left = maker.collectables.Count; left > 0; left--)
        {
            if (!maker.collectables.Exists(made => made.data.Item == itm))
                return;
            maker.CollectCollectable(canOverFlow: true);
        }
    }

    public override void OnRelease()
    {
        base.OnRelease();
        Guidance(false);
        HideInGameIndicator();
    }
}
