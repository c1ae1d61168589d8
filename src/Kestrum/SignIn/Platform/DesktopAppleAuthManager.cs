namespace Kestrum.SignInWithApple;

/// <summary>
/// The desktop's Sign in with Apple: nothing leaves the machine. It answers in the next update as its <see cref="Answer"/>
/// says, with a local identity that lasts while the game runs.
/// </summary>
public sealed class DesktopAppleAuthManager : IAppleAuthManager
{
    readonly Queue<Action> answers = [];
    Action<string>? revoked;

    public enum Outcome
    {
        Succeed,
        Cancel,
        Fail,
    }

    /// <summary>How the next requests end.</summary>
    public static Outcome Answer { get; set; } = Outcome.Succeed;

    /// <summary>How a quick login ends, apart from <see cref="Answer"/>; quick logins find no stored identity by default.</summary>
    public static Outcome QuickAnswer { get; set; } = Outcome.Cancel;

    public static string UserId { get; set; } = Guid.NewGuid().ToString("D");

    public void SetCredentialsRevokedCallback(Action<string>? callback) => revoked = callback;

    public void Update()
    {
        for (var count = answers.Count; count > 0 && answers.TryDequeue(out var answer); count--)
            answer();
    }

    public void QuickLogin(Action<ICredential> succeeded, Action<IAppleError> failed) =>
        Respond(
            Answer == Outcome.Succeed ? QuickAnswer : Answer,
            () => succeeded(new AppleIdCredential(UserId)),
            failed
        );

    public void LoginWithAppleId(LoginOptions options, Action<ICredential> succeeded, Action<IAppleError> failed) =>
        Respond(
            Answer,
            () =>
                succeeded(
                    new AppleIdCredential(
                        UserId,
                        "local-identity"u8.ToArray(),
                        "local-code"u8.ToArray(),
                        options.HasFlag(LoginOptions.IncludeEmail) ? "player@localhost" : null,
                        options.HasFlag(LoginOptions.IncludeFullName) ? "Island" : null,
                        options.HasFlag(LoginOptions.IncludeFullName) ? "Player" : null
                    )
                ),
            failed
        );

    public void GetCredentialState(string userId, Action<CredentialState> succeeded, Action<IAppleError> failed) =>
        Respond(
            Answer,
            () => succeeded(userId == UserId ? CredentialState.Authorized : CredentialState.NotFound),
            failed
        );

    public AuthorizationErrorCode GetAuthorizationErrorCode(IAppleError error) =>
        Enum.IsDefined((AuthorizationErrorCode)error.Code)
            ? (AuthorizationErrorCode)error.Code
            : AuthorizationErrorCode.Unknown;

    /// <summary>Tells the game that the player withdrew the game's access, as the platform would.</summary>
    public void Revoke(string reason) => answers.Enqueue(() => revoked?.Invoke(reason));

    void Respond(Outcome outcome, Action succeed, Action<IAppleError> failed) =>
        answers.Enqueue(
            outcome switch
            {
                Outcome.Succeed => succeed,
                Outcome.Cancel => () => failed(Error(AuthorizationErrorCode.Canceled, "The sign-in was cancelled.")),
                _ => () => failed(Error(AuthorizationErrorCode.Failed, "The sign-in failed.")),
            }
        );

    static ServiceAppleError Error(AuthorizationErrorCode code, string message)
    {
        var error = ServiceAppleError.Create(message);
        error.Code = (int)code;
        return error;
    }
}
