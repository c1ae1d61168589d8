/*
 * Decides whether the Facebook reminder is due, fills it and closes it. OpenIfPossible tests the
 * game state and the cooldown; Initialize then packs the button actions, sprite and reward into a
 * data object for the controller, and SetView copies the actions and the reward onto the view.
 * Every button closes the popup first and runs the caller's onClose after it, so the interrupted
 * social action continues whichever button is pressed.
 */
namespace Solvane;

/// <summary>
/// Invites a player who never connected Facebook to do so for 5 diamonds, in front of a social entry point whose own
/// action runs once the popup closes.
/// </summary>
public sealed class LoginToFacebookPopupInitializer : UIInitializer<LoginToFacebookPopupController>
{
    const int DiamondReward = 5;

    /// <summary>Opens the popup when it is due; false when not, and the caller then acts at once.</summary>
    public static bool OpenIfPossible(Action onClose)
    {
        var state = GameState.Instance;
        // Comparing with false also refuses the popup when there is no current account manager,
        // because null is not false. The cooldown is tested last, after the flags and the tutorial
        // condition.
        if (
            AccountManager.Current?.IsFacebookConnected != false
            || VisitingController.IsVisiting
            || state.NoMoreRemindFBConnection
            || state.FBConnectionRewardEnabled
            || state.FBRewardConnectionClaimed
            || state.EverLoggedInFB
            || !state.HomeZededadudVisited
            || !TutorialConditions_QRN.IsFulfilled(new LoginToFacebookPopupOpenTutorialCondition())
            || !IsCooldownConditionFullfiled()
        )
            return false;
        // The actions are set before the panel is shown, so its buttons already lead to this
        // caller's onClose.
        UIManager.Get<LoginToFacebookPopupInitializer>(UiPanel.LoginToFacebookPopup).Initialize(onClose);
        UIManager.Show(UiPanel.LoginToFacebookPopup);
        return true;
    }

    public static bool IsCooldownConditionFullfiled()
    {
        var last = GameState.Instance.lastFBLoginPopupOpened;
        // The value -1 means never opened and is always due. Otherwise the comparison is strict:
        // opened at 1000 with an interval of 600, it is refused at 1600 and due from 1601.
        return last == -1
            || last + BundleManager.GetOpenFBReminderPopupIntervalInSeconds() < (long)ServerTime.getTime();
    }

    public void Initialize(Action? onClose)
    {
        Controller.Initialize(
            new()
            {
                CloseButtonOnClickAction = () =>
                {
                    Exit();
                    onClose?.Invoke();
                },
                DontShowAgainButtonOnClickAction = () =>
                {
                    // The flag is set before the save is requested; OpenIfPossible refuses from
                    // then on.
                    GameState.Instance.NoMoreRemindFBConnection = true;
                    SaveDynamoConnector.Instance.InstantSave();
                    Exit();
                    onClose?.Invoke();
                },
                LoginToFacebokButtonOnClickAction = () =>
                {
                    // The connection is only started here: the popup closes and onClose runs
                    // without looking at its outcome.
                    ConnectToFacebook();
                    Exit();
                    onClose?.Invoke();
                },
                NotNowButtonOnClickAction = () =>
                {
                    Exit();
                    onClose?.Invoke();
                },
                CurrencySprite = ResourcesHolder.val.diamondSprite,
                DiamondRewardForLoggingToFacebook = DiamondReward,
            }
        );
        // The cooldown counts from the filling of the popup, not from its closing or from the
        // button chosen.
        GameState.Instance.lastFBLoginPopupOpened = (long)ServerTime.getTime();
    }

    public static void ConnectToFacebook() =>
        AccountManager.Instance.ConnectToFacebook(openAddFriendsDialog: false, SocialEntryPoint.FBPopUp);

    /// <summary>Fills the popup with no action on close.</summary>
    public void Testuj() => Initialize(null);

    public override void Exit() => UIManager.Close(UiPanel.LoginToFacebookPopup);
}

public sealed class LoginToFacebookPopupData
{
    public Action? CloseButtonOnClickAction,
        DontShowAgainButtonOnClickAction,
        LoginToFacebokButtonOnClickAction,
        NotNowButtonOnClickAction;
    public Sprite? CurrencySprite;
    public int DiamondRewardForLoggingToFacebook;
}

public sealed class LoginToFacebookPopupController
    : ViewController<LoginToFacebookPopupData, LoginToFacebookPopupUI, LoginToFacebookViewStrategy>;

public sealed class LoginToFacebookViewStrategy : ViewStrategy<LoginToFacebookPopupData, LoginToFacebookPopupUI>
{
    public override void SetView(LoginToFacebookPopupData data, LoginToFacebookPopupUI view)
    {
        view.CloseButton.SetButton(data.CloseButtonOnClickAction);
        view.ConnectToFacebookButton.SetButton(data.LoginToFacebokButtonOnClickAction);
        view.DontShowAgainButton.SetButton(data.DontShowAgainButtonOnClickAction);
        view.NotNowButton.SetButton(data.NotNowButtonOnClickAction);
        // The reward is passed as a number, and the view puts it into the localized term.
        view.SetGetButtonText(data.DiamondRewardForLoggingToFacebook);
    }
}

public sealed class LoginToFacebookPopupUI : Component
{
    public const string GetButtonTerm = "SOCIAL/FB_CONNECT_FOR";

    public ButtonUI CloseButton = null!,
        ConnectToFacebookButton = null!,
        DontShowAgainButton = null!,
        NotNowButton = null!;
    public Label GetButtonLocalize = null!;
    public Image Image = null!;

    public void SetGetButtonText(int amount) => GetButtonLocalize.SetTerm(GetButtonTerm, amount);
}
