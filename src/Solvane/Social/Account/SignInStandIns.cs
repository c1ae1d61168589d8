/*
 * Answers sign-in, user-data and disconnect requests with one shared kind of error, so that
 * callers take their failure path. The connect classes inherit or overload Execute from
 * UnavailableSignIn, while the disconnect classes report through the CallOnFailure they inherit.
 * No success, account-choice or friends callback is invoked.
 */
namespace Solvane;

// TODO(social): signing in to each service, then calling Connect with the account's id. Until then every attempt fails.
public abstract class UnavailableSignIn : ConnectProviderUseCase
{
    /// <summary>
    /// Each read creates a new exception, so no two failures share an instance.
    /// </summary>
    public static Exception Error => new NotSupportedException("Signing in is not available.");

    /// <summary>
    /// The failure runs synchronously, before Execute returns, so a caller must finish its own
    /// setup before calling. The other arguments are ignored.
    /// </summary>
    public void Execute(
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem> onChooseAccount,
        Action<Exception> onFailure,
        bool force = false,
        AccountManager.UserSaveItem? item = null,
        string? storedId = null
    ) => onFailure(Error);

    protected override void UpdateProviderData() { }

    protected override UserModel.Providers GetProviderKey() => UserModel.Providers.DEFAULT;
}

public sealed class ConnectGameCenterUseCaseImpl : UnavailableSignIn;

public sealed class AutoConnectGameCenterUseCase : UnavailableSignIn;

public sealed class ConnectAppleUseCase : UnavailableSignIn;

public sealed class ConnectFacebookUseCase : UnavailableSignIn
{
    /// <summary>
    /// This overload takes a friends callback third, where the inherited one takes the failure
    /// callback; here onFailure comes last.
    /// </summary>
    public void Execute(
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem> onChooseAccount,
        Action<List<IFollower>> onFriends,
        bool force,
        AccountManager.UserSaveItem? item,
        Action<Exception> onFailure
    ) => onFailure(Error);
}

public sealed class AutoConnectFacebookUseCase
{
    public void Execute(
        string storedId,
        Action<AccountManager.FacebookUser> onUserData,
        Action<List<IFollower>> onFriends,
        Action<Exception> onFailure
    ) => onFailure(UnavailableSignIn.Error);
}

public sealed class GetFacebookUserDataUseCase
{
    public void Execute(
        Action<AccountManager.FacebookUser> onSuccess,
        Action<Exception> onFailure,
        string? facebookId
    ) => onFailure(UnavailableSignIn.Error);
}

public sealed class DisconnectFromFacebookUseCase : DisconnectProviderUseCase
{
    protected override void OnExecute() => CallOnFailure(UnavailableSignIn.Error);
}

public sealed class DisconnectFromGameCenterUseCase : DisconnectProviderUseCase
{
    protected override void OnExecute() => CallOnFailure(UnavailableSignIn.Error);
}

public sealed class GooglePlayGamesController
{
    /// <summary>
    /// This is null on every read, so callers need a null-conditional call, and SignInAfterIntro is
    /// then skipped.
    /// </summary>
    public static GooglePlayGamesController? Instance => null;

    public void SignInAfterIntro() { }
}

// TODO(social): the popup that lets the player choose between two saves.
public static class ChooseAccountInitializer
{
    public static void Show(AccountManager.UserSaveItem item, bool firstOpening) { }
}
