namespace Solvane;

/// <summary>Links the platform's game-services account to the save in use, or switches to the save it owns.</summary>
public abstract class ConnectGameCenterUseCase : ConnectProviderUseCase
{
    /// <summary>The id stored in the identity's row; the check at load compares with it.</summary>
    protected string? GameCenterID;

    public void Execute(
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem>? onChooseAccount,
        Action<Exception>? onFailure,
        bool force = false,
        AccountManager.UserSaveItem? item = null,
        string? storedId = null
    )
    {
        (GameCenterID, ForceConnect, SaveItem) = (storedId, force, item);
        Exec(onSuccess, onChooseAccount, onFailure);
    }

    protected void Exec(
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem>? onChooseAccount,
        Action<Exception>? onFailure
    )
    {
        (this.onSuccess, this.onChooseAccount, this.onFailure) = (onSuccess, onChooseAccount, onFailure);
        TryToInitGameCenter();
    }

    protected abstract void TryToInitGameCenter();

    protected override void UpdateProviderData()
    {
        if (Account.UserModel is { } user)
            (user.GameCenterID, user.CurrentProvider) = (ProviderKey, UserModel.Providers.GAMECENTER);
    }

    protected override UserModel.Providers GetProviderKey() => UserModel.Providers.GAMECENTER;

    protected static void LogDebugOnSuccess(StandInAccount player) =>
        Log.Info($"Authentication successful\nUsername: {player.Name}\nUser ID: {player.Id}\nIsUnderage: False");
}

/// <summary>The connection the player starts from the settings.</summary>
public sealed class ConnectGameCenterUseCaseImpl : ConnectGameCenterUseCase
{
    const float AuthenticationSeconds = 5;

    bool _callbackInvoked;

    protected override void TryToInitGameCenter()
    {
        _callbackInvoked = false;
        SignInStandIn.SignIn(
            SignInStandIn.Service.GameCenter,
            player => ProcessAuthentication(player),
            error =>
            {
                _callbackInvoked = true;
                CallOnFailure(
                    error is OperationCanceledException
                        ? new OperationCanceledException("Failed to authenticate GameCenter")
                        : new InvalidOperationException("Failed to authenticate GameCenter")
                );
            }
        );
        Routines.CallAfter(AuthenticationSeconds, () =>
        {
            if (!_callbackInvoked)
                CallOnFailure(new TimeoutException("GameCenter authentication blocked by OS"));
        });
    }

    void ProcessAuthentication(StandInAccount player)
    {
        _callbackInvoked = true;
        LogDebugOnSuccess(player);
        // Signed in now: the next start signs in silently too.
        GooglePlayGamesController.Instance.SignIn();
        ProviderKey = player.Id;
        AnalyticsParameters.gamecenterId = player.Id;
        if (ForceConnect)
            ChangeSave(ProviderKey, save =>
            {
                if (save is null)
                    onSuccess?.Invoke(null);
                else
                    ReloadSave(save, onSuccess);
            });
        else
            GetProviderEntry(ProviderKey, _ => onSuccess?.Invoke(null), onChooseAccount, onFailure);
    }
}

/// <summary>At load, confirms that the local player is the one stored for this identity. No row is read or written.</summary>
public sealed class AutoConnectGameCenterUseCase : ConnectGameCenterUseCase
{
    protected override void TryToInitGameCenter()
    {
        var player = SignInStandIn.IsSignedIn(SignInStandIn.Service.GameCenter)
            ? SignInStandIn.Stored(SignInStandIn.Service.GameCenter)
            : null;
        MainThread.Post(() =>
        {
            if (player is null)
            {
                CallOnFailure(new InvalidOperationException("Failed to authenticate GameCenter"));
                return;
            }
            LogDebugOnSuccess(player);
            if (player.Id != GameCenterID)
            {
                CallOnFailure(new InvalidOperationException("inny user na AWS a inny lokalnie"));
                return;
            }
            ProviderKey = player.Id;
            onSuccess?.Invoke(null);
        });
    }
}

/// <summary>Clears the game-services account from the identity's row while the local player is signed in.</summary>
public sealed class DisconnectFromGameCenterUseCase : DisconnectProviderUseCase
{
    protected override void OnExecute()
    {
        if (!SignInStandIn.IsSignedIn(SignInStandIn.Service.GameCenter))
        {
            CallOnFailure(new InvalidOperationException("not authenticated to GameCenter"));
            return;
        }
        if (Account.UserModel is not { } user)
        {
            Log.Warning("user model can not be null");
            return;
        }
        (user.GameCenterID, user.CurrentProvider) = (null, UserModel.Providers.DEFAULT);
        AccountDataCache.DisconnectProvider(AccountDataCache.Providers.GAMECENTER);
        PostUser();
        GooglePlayGamesController.Instance?.SignOut();
    }
}

/// <summary>
/// Keeps the game-services sign-in from one start to the next. On the desktop only a stored account signs in at start,
/// silently: there is no dialog to show.
/// </summary>
public sealed class GooglePlayGamesController
{
    public const string GPG_LOGIN = "GPG_LOGIN";

    public static GooglePlayGamesController Instance { get; } = new();

    bool started;

    /// <summary>Called at the first start of the main scene.</summary>
    public void Start()
    {
        if (started)
            return;
        started = true;
        SignIn();
    }

    public void SignIn()
    {
        if (SignInStandIn.IsSignedIn(SignInStandIn.Service.GameCenter))
            Prefs.SetInt(GPG_LOGIN, 1);
        else
            Prefs.SetInt(GPG_LOGIN, 0);
    }

    public void SignInAfterIntro()
    {
        Start();
        if (!SignInStandIn.IsSignedIn(SignInStandIn.Service.GameCenter) && Prefs.GetInt(GPG_LOGIN) > 0)
            SignIn();
    }

    public void SignOut()
    {
        SignInStandIn.SignOut(SignInStandIn.Service.GameCenter);
        Prefs.SetInt(GPG_LOGIN, 0);
    }
}

/// <summary>
/// Sign in with Apple. The sign-in runs and is answered, but, as on the devices the game came from, nothing follows it:
/// no callback runs and the loader closes by its time-out. The steps that would link the account are kept below.
/// </summary>
public sealed class ConnectAppleUseCase : ConnectProviderUseCase
{
    string? appleID;
    bool callbackInvoked;

    public void Execute(
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem>? onChooseAccount,
        Action<Exception>? onFailure,
        bool force = false,
        AccountManager.UserSaveItem? item = null,
        string? storedId = null
    )
    {
        (appleID, ForceConnect, SaveItem) = (storedId, force, item);
        Exec(onSuccess, onChooseAccount, onFailure);
    }

    void Exec(
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem>? onChooseAccount,
        Action<Exception>? onFailure
    )
    {
        (this.onSuccess, this.onChooseAccount, this.onFailure) = (onSuccess, onChooseAccount, onFailure);
        _ = OnAppleLogin();
    }

    public void TryToInitApple() => _ = OnAppleLogin();

    public async Task<bool> OnAppleLogin() => await LoginWithApple() is not null;

    public Task<StandInAccount?> LoginWithApple()
    {
        var answer = new TaskCompletionSource<StandInAccount?>();
        SignInStandIn.SignIn(
            SignInStandIn.Service.Apple,
            account => answer.SetResult(account),
            _ => answer.SetResult(null)
        );
        return answer.Task;
    }

    /// <summary>What would follow a sign-in; nothing starts it.</summary>
    public void ProcessAuthentication(bool success, StandInAccount? player)
    {
        callbackInvoked = true;
        if (!success || player is null)
        {
            CallOnFailure(new InvalidOperationException("Failed to authenticate Apple"));
            return;
        }
        ProviderKey = player.Id;
        if (ForceConnect)
            ChangeSave(ProviderKey, save => ReloadSave(save ?? SaveLoadController.SaveState, onSuccess));
        else
            GetProviderEntry(ProviderKey, _ => onSuccess?.Invoke(null), onChooseAccount, onFailure);
    }

    protected override void UpdateProviderData()
    {
        if (Account.UserModel is { } user)
            (user.AppleID, user.CurrentProvider) = (ProviderKey, UserModel.Providers.APPLE);
    }

    protected override UserModel.Providers GetProviderKey() => UserModel.Providers.APPLE;

    public override string ToString() => $"Apple sign-in {appleID} answered: {callbackInvoked}";
}
