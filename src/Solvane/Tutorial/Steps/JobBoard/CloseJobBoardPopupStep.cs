/*
 * Tells the base step which panel's closing ends it and which button gets the hand.
 */
namespace Solvane;

/// <summary>The job board is closed.</summary>
public sealed class CloseJobBoardPopupStep : CloseScreenStep
{
    protected override UiPanel Screen => UiPanel.JobBoardPopup;

    protected override ButtonUI? CloseButton => JobBoardInitializer.Shown?.popupUI.closeButton;
}
