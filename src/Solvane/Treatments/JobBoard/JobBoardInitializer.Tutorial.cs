namespace Solvane;

// What the tutorial points at on the board.
public sealed partial class JobBoardInitializer
{
    /// <summary>The open board; null while it is closed.</summary>
    public static JobBoardInitializer? Shown =>
        IsOpen && UIManager.IsPanelShown(UiPanel.JobBoardPopup)
            ? UIManager.Find<JobBoardInitializer>(UiPanel.JobBoardPopup)
            : null;

    /// <summary>The room whose board this is.</summary>
    public TreatmentRoom? ShownRoom => room.OrNull();

    /// <summary>The client the board shows: the one in treatment, or the next to send.</summary>
    public SolvaneCharacterInfo? ShownClient => Controller.data?.client;

    /// <summary>The button that ends the treatment under way at once; null while none is under way.</summary>
    public ButtonUI? SpeedUpButton => popupUI.inProgressPanel.ActiveSelf ? popupUI.finishButton : null;
}
