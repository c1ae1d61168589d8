/*
 * Runs the resort naming popup, from prefilled text to the updated sign. Initialize remembers the
 * name at opening and passes the callbacks through the controller to the strategy, which wires
 * them to the view. Both confirming and closing end in Exit, which compares names to decide
 * whether to refresh the sign and the public save.
 */
namespace Solvane;

/// <summary>Lets the player name the resort.</summary>
public sealed class ResortNamePopupInitializer : UIInitializer<ResortNamePopupController>
{
    public const string DEFAULT_SPA_NAME = "Serenholt";
    public const string WRONG_SPA_NAME = "WRONG_SPA_NAME";

    string? openingSolvaneName = "";

    static ResortNameSign Sign => ResortNameSign.Instance;
    TextInputPanelUI NamePanel => Controller.popupUI.textInputPanel;

    public void Initialize()
    {
        Sign.SetIndicatorVisible(false);
        openingSolvaneName = GameState.Instance.SolvaneName;
        Controller.Initialize(
            new(
                Exit,
                new()
                {
                    onInvalidTextInputConfirmAction = ShortName,
                    onValidTextInputConfirmAction = () => SetSpaNameInput(NamePanel.GetText()),
                    textInputValidator = _ => true,
                }
            )
        );
        // The default name appears as an empty field, so the player need not delete it before
        // typing.
        NamePanel.SetText(openingSolvaneName is null or DEFAULT_SPA_NAME ? "" : openingSolvaneName);
        CallAfter(0, NamePanel.SetSelected);
    }

    /// <summary>
    /// A null opening name counts as a change even when nothing was entered.
    /// </summary>
    public bool SignChange() => openingSolvaneName != GameState.Instance.SolvaneName || openingSolvaneName == null;

    public void SetSpaNameInput(string name)
    {
        // Stored before Exit, which detects the change by reading it back; blank input becomes the
        // default name.
        GameState.Instance.SolvaneName = string.IsNullOrWhiteSpace(name) ? DEFAULT_SPA_NAME : name;
        Exit();
    }

    public void ShortName() => MessageController.Instance.ShowMessage(Localization.Get(WRONG_SPA_NAME));

    public override void Exit()
    {
        if (SignChange())
        {
            Sign.FireSignChangeParticles();
            Sign.SetNameOnSign();
            PublicSaveManager.Instance.UpdatePublicSave();
            // Moves the baseline on, so a second Exit with the same non-null name does not save or
            // sparkle again.
            openingSolvaneName = GameState.Instance.SolvaneName;
        }
        // Raised on every exit, even when the name stayed the same.
        NotificationCenter.Instance.NamedSpa.Raise(new(GameState.Instance.SolvaneName));
        base.Exit();
    }
}

public sealed record ResortNamePopupData(Action onExitButtonPress, TextInputPanelData textInputPanelData);

public sealed class ResortNamePopupController
    : ViewController<ResortNamePopupData, ResortNamePopup, ResortNamePopupStrategy>;

public sealed class ResortNamePopupStrategy : ViewStrategy<ResortNamePopupData, ResortNamePopup>
{
    public override void SetView(ResortNamePopupData data, ResortNamePopup view)
    {
        view.CloseButton.SetButton(data.onExitButtonPress);
        view.textInputPanel.SetupTextInputPanel(data.textInputPanelData);
    }
}

public sealed class ResortNamePopup : Component
{
    public const int NameCharLimit = 20;

    public TextInputPanelUI textInputPanel = null!;
    public ButtonUI CloseButton = null!;

    public static float GetNameCharLimit() => NameCharLimit;
}
