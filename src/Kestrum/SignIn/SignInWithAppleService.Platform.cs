/*
 * Carries the service's requests to the platform manager and turns the answers into state, events
 * and completed tasks. A sign-in tries the quick login first and goes on to the full one when the
 * platform refuses it; both end in OnSignedIn or FailSignIn. Credential-state queries run beside
 * this with a completion source of their own.
 */
namespace Kestrum.SignInWithApple;

public sealed partial class SignInWithAppleService
{
    void QuickLogin()
    {
        Log.Info("Sign in with apple quick login.");
        // An error answered by the platform leads on to the full sign-in, while an exception
        // thrown by the call itself ends the whole sign-in in FailSignIn.
        Call(() => appleAuthManager!.QuickLogin(OnSignedIn, error =>
                {
                    LogSignInError(error);
                    FullSignIn();
                }), FailSignIn);
    }

    void FullSignIn() => Call(() => appleAuthManager!.LoginWithAppleId(configNode.loginOptions, OnSignedIn, error =>
                {
                    LogSignInError(error);
                    FailSignIn(error);
                }), FailSignIn);

    void OnSignedIn(ICredential credential)
    {
        // The field is emptied before the events run, so a handler that calls SignInAsync starts a
        // new request and does not join the one that is ending.
        var pending = signInCompletionSource;
        signInCompletionSource = null;
        if (credential is IAppleIDCredential apple)
        {
            // Set before the event and the task complete, so that handlers and waiting callers
            // already find IsSignedIn true.
            Credential = apple;
            Log.Info("Sign in with apple quick login success.");
            SignInSucceeded?.Invoke(apple);
            pending?.TrySetResult(new(apple, null));
            // Initialize reads this identifier at the next start to ask for the user's credential
            // state.
            Keychain?.AddItem(UserIdKey, apple.User);
            return;
        }
        // Another kind of credential, such as a stored password, ends the sign-in as a failure and
        // leaves Credential as it was.
        const string WrongKind = "Sign in with apple quick login invalid credential type.";
        Log.Error(WrongKind);
        var error = ServiceAppleError.Create(WrongKind);
        SignInFailed?.Invoke(error);
        pending?.TrySetResult(new(null, error));
    }

    /// <summary>
    /// Ends a sign-in after the full login was refused or either platform call threw. The waiting
    /// callers get the error as a result, not as an exception.
    /// </summary>
    void FailSignIn(IAppleError error)
    {
        var pending = signInCompletionSource;
        signInCompletionSource = null;
        SignInFailed?.Invoke(error);
        pending?.TrySetResult(new(null, error));
    }

    void LogSignInError(IAppleError error) =>
        Log.ErrorFormat(
            "Sign in with apple quick login failed. Code = '{0}'. Error = '{1}'",
            appleAuthManager!.GetAuthorizationErrorCode(error),
            error.LocalizedDescription
        );

    void RequestCredentialState(string userId)
    {
        Log.InfoFormat("GetCredentialState for '{0}'.", userId);
        Call(
            () =>
                appleAuthManager!.GetCredentialState(
                    userId,
                    state =>
                    {
                        var pending = getCredentialStateCompletionSource;
                        getCredentialStateCompletionSource = null;
                        Log.InfoFormat("GetCredentialState for '{0}' success. State = '{1}'", userId, state);
                        // An authorized user counts as signed in with the identifier alone;
                        // tokens, email and names stay null. A credential already held is kept,
                        // since it may carry them.
                        if (Credential is null && state == CredentialState.Authorized)
                            Credential = new AppleIdCredential(userId);
                        pending?.TrySetResult(new(state, null));
                    },
                    error => FailCredentialState(userId, error)
                ),
            error => FailCredentialState(userId, error)
        );
    }

    /// <summary>
    /// Serves both the platform's error answer and an exception from the call. When Initialize
    /// asked and no caller waits, the source is null and the failure is only logged.
    /// </summary>
    void FailCredentialState(string userId, IAppleError error)
    {
        var pending = getCredentialStateCompletionSource;
        getCredentialStateCompletionSource = null;
        Log.ErrorFormat(
            "GetCredentialState for '{0}' error. Code = '{1}'. Error = '{2}'",
            userId,
            appleAuthManager!.GetAuthorizationErrorCode(error),
            error.LocalizedDescription
        );
        pending?.TrySetResult(new(default, error));
    }

    /// <summary>A platform that throws in place of answering releases the pending request with that error.</summary>
    static void Call(Action request, Action<IAppleError> failed)
    {
        // Covers only what is thrown while the request is being made; answers delivered later by
        // the manager's Update run outside this block.
        try
        {
            request();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            failed(ServiceAppleError.Create(error.Message));
        }
    }
}
