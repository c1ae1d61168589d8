/*
 * Lets the player enter a friend code, sends it to the look-up and opens the search result.
 * Initialize binds the view, shows the panel and subscribes to the provider's success and failure
 * events. Confirming a valid code shows the loader and starts the look-up, and one of the two
 * events later closes both loader and popup and opens the result. Exit ends the subscription, so
 * an answer that comes after the player has left no longer opens anything through it.
 */
namespace Solvane;

/// <summary>Takes another player's friend code and looks it up; the search result tells what it found.</summary>
public sealed class SocialPasteCodePopupInitializer : UIInitializer<SocialPasteCodePopupController>
{
    /// <summary>
    /// The least length after trimming, not an exact one: "AB12C" fails and "AB12CD" passes.
    /// </summary>
    public const int CODE_LENGTH = 6;
    const float FocusDelay = 1;

    /// <summary>
    /// Guards against a double subscription: without it, a second Initialize before an Exit would
    /// make one answer open the result twice.
    /// </summary>
    bool subscribed;

    static PersonalFriendCodeProvider Codes => PersonalFriendCodeProvider.Instance;

    public void Initialize()
    {
        Controller.Initialize(
            new(
                Exit,
                new()
                {
                    onInvalidTextInputConfirmAction = () => { },
                    onValidTextInputConfirmAction = ProccesCode,
                    textInputValidator = IsValid,
                }
            )
        );
        ShowPanel();
        if (!subscribed)
        {
            PersonalFriendCodeProvider.OnFollowerGet += OpenSuccesFriendAddedPopup;
            PersonalFriendCodeProvider.OnFollowerFailGet += OpenFailFriendAddedPopup;
            subscribed = true;
        }
        // The focus waits a second after the panel is shown; by then the view may be gone, which
        // SetInputTextSelected allows for.
        StartRoutine(SelectInputField());
    }

    /// <summary>
    /// Long enough and not the player's own code, in any case. While the own code is not known yet it counts as empty,
    /// and the look-up itself refuses the player's own save.
    /// </summary>
    public static bool IsValid(string text) =>
        text.Trim().Length >= CODE_LENGTH
        && !string.Equals(text.Trim(), GameState.Instance.PersonalFriendCode, StringComparison.OrdinalIgnoreCase);

    public void ProccesCode()
    {
        LoaderController.ShowLoader();
        // Normalises the text before the look-up, so " ab12cd " is sent as "AB12CD". IsValid trims
        // and ignores case too, so both judge the same code.
        Codes.GetFollowerByFriendCode(Controller.GetFriendCode().Trim().ToUpperInvariant());
    }

    /// <summary>
    /// The friend is read from the provider here because the event itself carries no person.
    /// </summary>
    public void OpenSuccesFriendAddedPopup() => OpenFriendAddedPopup(Codes.GetRecentlyAddedFriend(), found: true);

    public void OpenFailFriendAddedPopup() => OpenFriendAddedPopup(null, found: false);

    public void OpenFriendAddedPopup(IFollower? person, bool found)
    {
        LoaderController.CloseLoader();
        // Exit comes before the result opens, so this popup is closed and unsubscribed by the time
        // the result's own exit may start it again.
        Exit();
        UIManager
            .Get<FriendSearchResultPopupInitializer>(UiPanel.FriendSearchResult)
            .Initialize(person, found && person is not null);
        UIManager.Show(UiPanel.FriendSearchResult);
    }

    /// <summary>
    /// Unsubscribing must happen on each way out, because the provider's events are static and
    /// would otherwise keep calling this object.
    /// </summary>
    public override void Exit()
    {
        if (subscribed)
        {
            PersonalFriendCodeProvider.OnFollowerGet -= OpenSuccesFriendAddedPopup;
            PersonalFriendCodeProvider.OnFollowerFailGet -= OpenFailFriendAddedPopup;
            subscribed = false;
        }
        base.Exit();
    }

    IEnumerator SelectInputField()
    {
        yield return Wait.Seconds(FocusDelay);
        Controller.SetInputTextSelected();
    }
}

public sealed record SocialPasteCodePopupData(Action onExitButtonPress, TextInputPanelData textInputPanelData);

public sealed class SocialPasteCodePopupController
    : ViewController<SocialPasteCodePopupData, SocialPasteCodePopup, SocialPasteCodePopupStrategy>
{
    /// <summary>
    /// Gives an empty string when there is no view to read from.
    /// </summary>
    public string GetFriendCode() => popupUI.OrNull()?.GetFriendCodePanel().GetText() ?? "";

    public void SetInputTextSelected() => popupUI.OrNull()?.SetSelectedText();
}

public sealed class SocialPasteCodePopupStrategy : ViewStrategy<SocialPasteCodePopupData, SocialPasteCodePopup>
{
    public override void SetView(SocialPasteCodePopupData data, SocialPasteCodePopup view)
    {
        view.SetCloseButtonAction(data.onExitButtonPress);
        view.SetTextInputPanel(data.textInputPanelData);
    }
}

public sealed class SocialPasteCodePopup : Component
{
    /// <summary>
    /// The input takes up to 16 characters, spaces around the code included, as trimming comes
    /// later.
    /// </summary>
    public const int CodeCharLimit = 16;

    public ButtonUI CloseButton = null!;
    public TextInputPanelUI textInputPanel = null!;

    public void SetCloseButtonAction(Action action) => CloseButton.SetButton(action);

    public void SetTextInputPanel(TextInputPanelData data) => textInputPanel.SetupTextInputPanel(data);

    public void SetSelectedText() => textInputPanel.SetSelected();

    public TextInputPanelUI GetFriendCodePanel() => textInputPanel;
}
