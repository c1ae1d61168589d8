namespace Solvane;

/// <summary>The card's treatment panel: the requirements look while the treatment waits, the progress look once it runs.</summary>
public sealed class CCV3TreatmentInfoPanelController
    : ViewController<CCV3TreatmentInfoPanelData, CCV3TreatmentInfoPanelUI>
{
    static readonly SendToCCV3TreatmentInfoPanelViewStrategy SendTo = new();
    static readonly ProgressCCV3TreatmentInfoPanelViewStrategy Progress = new();

    protected override ViewStrategy<CCV3TreatmentInfoPanelData, CCV3TreatmentInfoPanelUI> StrategyFor(
        CCV3TreatmentInfoPanelData model
    ) => model.isInProgress ? Progress : SendTo;

    public ButtonUI GetActionButton() => popupUI.actionButtonSend;

    public ProgressBarUI GetProgressbar() => popupUI.progressbar;

    public void SetItemsReadyIndicatorActive(bool active) => popupUI.SetItemsReadyIndicatorActive(active);

    public void SetEnhancementPlusIconActive(bool active) => popupUI.SetEnhancementPlusIconActive(active);

    /// <summary>Binds the shelf button; it can be pressed exactly when it has an action.</summary>
    public void SetEnhancedShelfButton(Action? action)
    {
        popupUI.enhancedShelfButton.SetButton(action);
        popupUI.enhancedShelfButton.SetButtonInteractable(action != null);
    }

    /// <summary>The shelf this panel hosts; the card's plate records are its requirement slots.</summary>
    public EnhancedTreatmentShelfInitializer? GetEnhancedTreatmentShelfInitializer() =>
        EnhancedTreatmentShelfInitializer.Find();
}
