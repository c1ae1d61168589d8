/*
 * Runs the sign-ins to Game Center and Apple and supplies the loader, logging and reporting steps
 * that the account flows share. A connect method checks its flag and CloudIsOn, shows the loader
 * and starts a use case with callbacks for success, for an account that has another save, and for
 * failure. Closing, Choosing and Failing wrap those callbacks so that the loader is closed before
 * anything else happens. The outcome reaches a Notify method, which stores the flag and calls
 * Report for analytics and an open settings screen.
 */
namespace Solvane;

/// <summary>Binds the player's cloud save to external sign-in accounts, and holds the rows of the account in use.</summary>
public sealed partial class AccountManager : SceneSingleton<AccountManager>
{
    const float SwitchSeconds = 5;

    /// <summary>The current-save lookup last started.</summary>
    GetCurrentSaveUseCase? getCurrentSaveUseCase;

    public UserModel? UserModel;
    public ProviderModel? ProviderModel;
    public bool IsGameCenterConnected;
    public bool isAppleConnected;

    public static event Action? OnAppleConnected;

    /// <summary>
    /// Read afresh on each use, so the connect and disconnect methods follow the present setting.
    /// </summary>
    static bool CloudIsOn => AWSSynchronizer.Instance.UsingAWS;

    /// <summary>Whether the device has a network; no request is made.</summary>
    public static bool HasInternetConnection() => CloudBackend.IsReachable();

    /// <summary>
    /// The network is checked when the queued task runs, not when this is called, and the answer
    /// arrives through the callback.
    /// </summary>
    public static void HasInternetConnection(Action<bool> onAnswer) =>
        EngineController.Instance.AddTask(() => onAnswer(HasInternetConnection()));

    /// <summary>
    /// Without a network onConnected is not called and the player gets a popup instead.
    /// </summary>
    public static void ProcessIfInternetConnected(Action onConnected) =>
        HasInternetConnection(connected =>
        {
            if (connected)
                onConnected();
            else
                NoInternetConnectionPopupInitializer.Show(NoInternetConnectionPoupType.NoInternet);
        });

    public static void ShowAccountChoose(UserSaveItem item) => ChooseAccountInitializer.Show(item, firstOpening: true);

    /// <summary>The cloud save that this identity plays; none when it has not uploaded one yet.</summary>
    public void GetCurrentSaveByUserId(
        string userId,
        Action<Save?> onSuccess,
        Action<UserSaveItem> onChooseAccount,
        Action<Exception> onFailure
    )
    {
        // With the cloud off none of the three callbacks is called, so a caller must not wait for
        // an answer.
        if (!CloudIsOn)
            return;
        LoaderController.ShowLoader();
        getCurrentSaveUseCase = new GetCurrentSaveUseCase();
        getCurrentSaveUseCase.Execute(
            userId,
            Closing(onSuccess),
            Closing(onChooseAccount),
            Closing<Exception>(error =>
            {
                // The caller handles the failure first; the log then names the exception type and,
                // if there is one, the inner type.
                onFailure(error);
                Log.Error($"{error.GetType().Name} : {error.InnerException?.GetType().Name}:{error.Message}");
            })
        );
    }

    public void ToggleGameCenterStatus()
    {
        if (IsGameCenterConnected)
            DisconnectFromGameCenter(SocialEntryPoint.Settings);
        else
            ConnectToGameCenter(SocialEntryPoint.Settings);
    }

    public void ConnectToGameCenter(SocialEntryPoint entry)
    {
        // The sign-in would end in a cloud save, so it is not begun with the cloud off; in that
        // case no notification is sent either.
        if (IsGameCenterConnected || !CloudIsOn)
            return;
        LoaderController.ShowLoader();
        new ConnectGameCenterUseCaseImpl().Execute(
            Closing<Save?>(_ =>
            {
                NotifyGameCenterConnectionState(true, entry);
                Log.Info("GameCenter connected");
            }),
            Choosing(() => NotifyGameCenterConnectionState(false, entry)),
            Failing(() => NotifyGameCenterConnectionState(false, entry))
        );
    }

    /// <summary>Switches to the account's own save, which the player has chosen over the one in use.</summary>
    public void ForceConnectToGameCenter(UserSaveItem item)
    {
        if (IsGameCenterConnected || !CloudIsOn)
            return;
        // Opens the popup and the loader together. The wrappers close the loader, and End must
        // close the popup on both outcomes.
        BeginSwitch();
        void End(bool connected)
        {
            NotifyGameCenterConnectionState(connected, SocialEntryPoint.ChooseSolvane);
            UIManager.Close(UiPanel.LoadingPopup);
            // A failed switch leaves the choice open for another try.
            if (connected)
                UIManager.Close(UiPanel.ChooseAccount);
        }
        new ConnectGameCenterUseCaseImpl().Execute(
            Closing<Save?>(_ =>
            {
                Log.Info("success gamecenter connect");
                End(true);
            }),
            Closing<UserSaveItem>(null),
            Failing(() => End(false)),
            force: true,
            item
        );
    }

    /// <summary>
    /// Starts without a loader and never opens the account choice: if another save turns up, the
    /// handler has nothing to run and the connection flag stays as it was.
    /// </summary>
    public void AutoConnectToGameCenter(string storedId)
    {
        new AutoConnectGameCenterUseCase().Execute(
            Closing<Save?>(_ =>
            {
                NotifyGameCenterConnectionState(true, SocialEntryPoint.Auto);
                Log.Info("success auto gamecenter connect");
            }),
            Closing<UserSaveItem>(null),
            Failing(() => NotifyGameCenterConnectionState(false, SocialEntryPoint.Auto)),
            storedId: storedId
        );
        // Written as soon as Execute returns, whatever the callbacks have reported by then.
        Log.Info("Auto Logging To GameCenter Functionality");
    }

    public void DisconnectFromGameCenter(SocialEntryPoint entry)
    {
        // A failed disconnection notifies with true, so the flag keeps saying connected.
        if (IsGameCenterConnected && CloudIsOn)
            Disconnect(new DisconnectFromGameCenterUseCase(), connected =>
                NotifyGameCenterConnectionState(connected, entry)
            );
    }

    public void NotifyGameCenterConnectionState(bool connected, SocialEntryPoint entry)
    {
        IsGameCenterConnected = connected;
        Report(connected, entry, SocialServiceType.GameCenter);
    }

    /// <summary>An Apple account can be connected but not disconnected.</summary>
    public void ToggleAppleStatus()
    {
        if (isAppleConnected)
            DisconnectFromApple(SocialEntryPoint.Settings);
        else
            ConnectToApple(SocialEntryPoint.Settings);
    }

    /// <summary>Does nothing: an Apple account stays linked.</summary>
    public void DisconnectFromApple(SocialEntryPoint entry) { }

    public void ConnectToApple(SocialEntryPoint entry)
    {
        // A second call while connected does nothing, so OnAppleConnected is raised only by a
        // sign-in that starts unconnected.
        if (isAppleConnected || !CloudIsOn)
            return;
        LoaderController.ShowLoader();
        new ConnectAppleUseCase().Execute(
            Closing<Save?>(_ =>
            {
                // The flag is set before OnAppleConnected is raised, so subscribers already see
                // the account as connected.
                NotifyAppleConnectionState(true, entry);
                OnAppleConnected?.Invoke();
                Log.Info("Apple connected");
            }),
            Choosing(() => NotifyAppleConnectionState(false, entry)),
            Failing(() => NotifyAppleConnectionState(false, entry))
        );
    }

    /// <summary>
    /// Takes the full path of ConnectToApple, with its loader and account choice, unlike the
    /// automatic Game Center sign-in.
    /// </summary>
    public void AutoConnectToApple(string storedId) => ConnectToApple(SocialEntryPoint.Auto);

    public void NotifyAppleConnectionState(bool connected, SocialEntryPoint entry)
    {
        isAppleConnected = connected;
        Report(connected, entry, SocialServiceType.Apple);
    }

    /// <summary>Makes an open settings screen show the new state of the accounts.</summary>
    public void RefreshSettings()
    {
        // Showing the screen again is how it picks up new flags; when it is not open, nothing must
        // pop up.
        if (UIManager.IsOnStack(UiPanel.SettingsScreen))
            SettingsPopupInitializer.Show(SettingsTab.none);
    }

    /// <summary>
    /// Every callback given to a use case that opened the loader needs this, or the loader would
    /// stay over the game. A null handler is allowed and only closes the loader.
    /// </summary>
    static Action<T> Closing<T>(Action<T>? then) =>
        value =>
        {
            LoaderController.CloseLoader();
            then?.Invoke(value);
        };

    static Action<UserSaveItem> Choosing(Action first) =>
        Closing<UserSaveItem>(item =>
        {
            // The notification may show the settings screen again, so it goes first and the
            // account choice opens after it.
            first();
            ShowAccountChoose(item);
        });

    /// <summary>A sign-in that was refused or cancelled is the player's or the service's doing, not a fault: it is noted.</summary>
    static Action<Exception> Failing(Action first) =>
        Closing<Exception>(error =>
        {
            first();
            Log.Warning(error.Message);
        });

    /// <summary>
    /// Whoever calls this must close both: the callback wrappers take the loader, and the caller
    /// closes the popup itself.
    /// </summary>
    static void BeginSwitch()
    {
        LoadingPopUpController.Show(SwitchSeconds);
        LoaderController.ShowLoader();
    }

    static void Disconnect(DisconnectProviderUseCase useCase, Action<bool> notify)
    {
        LoaderController.ShowLoader();
        // Success passes false, meaning no longer connected; failure passes true, as the account
        // is still linked.
        useCase.Execute(
            () =>
            {
                LoaderController.CloseLoader();
                notify(false);
            },
            Failing(() => notify(true))
        );
    }

    void Report(bool connected, SocialEntryPoint entry, SocialServiceType service)
    {
        // The action follows the resulting state, so an attempt to connect that fails is reported
        // as Disconnect, and a disconnection that fails as Connect.
        AnalyticsController.Instance.ReportSocial(
            connected ? SocialServiceAction.Connect : SocialServiceAction.Disconnect,
            entry,
            service
        );
        // Comes last, after the Notify methods have stored the flag that the screen is to show.
        RefreshSettings();
    }

    /// <summary>A cloud save that belongs to an external account and is not the one in use.</summary>
    public sealed record UserSaveItem(int Level, UserModel.Providers Provider, string ProviderID, string SaveID);
}
