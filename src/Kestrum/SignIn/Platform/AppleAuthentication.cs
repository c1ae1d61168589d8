namespace Kestrum.SignInWithApple;

/// <summary>What the Sign in with Apple platform says of a remembered user.</summary>
public enum CredentialState
{
    Revoked = 0,
    Authorized = 1,
    NotFound = 2,
    Transferred = 3,
}

public enum AuthorizationErrorCode
{
    Unknown = 1000,
    Canceled = 1001,
    InvalidResponse = 1002,
    NotHandled = 1003,
    Failed = 1004,
}

[Flags]
public enum LoginOptions
{
    None = 0,
    IncludeFullName = 1,
    IncludeEmail = 2,
}

/// <summary>Any credential the platform hands back.</summary>
public interface ICredential
{
    string User { get; }
}

/// <summary>An Apple ID: the user's stable identifier and the one-time tokens for the game's server.</summary>
public interface IAppleIDCredential : ICredential
{
    byte[]? IdentityToken { get; }
    byte[]? AuthorizationCode { get; }
    string? Email { get; }
    string? GivenName { get; }
    string? FamilyName { get; }
}

/// <summary>A stored password; the game does not accept it in place of an Apple ID.</summary>
public interface IPasswordCredential : ICredential;

public interface IAppleError
{
    int Code { get; }
    string? Domain { get; }
    string? LocalizedDescription { get; }
    string[]? LocalizedRecoveryOptions { get; }
    string? LocalizedRecoverySuggestion { get; }
    string? LocalizedFailureReason { get; }
}

/// <summary>An Apple ID credential as the game keeps it.</summary>
public sealed record AppleIdCredential(
    string User,
    byte[]? IdentityToken = null,
    byte[]? AuthorizationCode = null,
    string? Email = null,
    string? GivenName = null,
    string? FamilyName = null
) : IAppleIDCredential;

/// <summary>
/// The Sign in with Apple platform. Each request answers exactly once, later, from <see cref="Update"/> on the main thread.
/// </summary>
public interface IAppleAuthManager
{
    void SetCredentialsRevokedCallback(Action<string>? revoked);

    /// <summary>Delivers the platform's queued answers.</summary>
    void Update();

    void QuickLogin(Action<ICredential> succeeded, Action<IAppleError> failed);

    void LoginWithAppleId(LoginOptions options, Action<ICredential> succeeded, Action<IAppleError> failed);

    void GetCredentialState(string userId, Action<CredentialState> succeeded, Action<IAppleError> failed);

    AuthorizationErrorCode GetAuthorizationErrorCode(IAppleError error);
}
