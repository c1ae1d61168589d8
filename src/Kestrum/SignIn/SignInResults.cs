/*
 * Holds the values that a sign-in or a credential-state query ends with, so that callers await one
 * result and look at its error. Errors made by the service share the platform's interface, and the
 * extensions turn token bytes into text.
 */
namespace Kestrum.SignInWithApple;

/// <summary>A sign-in's end: exactly one of the two is set.</summary>
public sealed record SignInResult(IAppleIDCredential? Credential, IAppleError? Error);

/// <summary>
/// CredentialState has meaning only while Error is null: a failed query carries the enum's default,
/// 0, which reads as Revoked.
/// </summary>
public sealed record GetCredentialStateResult(CredentialState CredentialState, IAppleError? Error);

/// <summary>An error the service makes itself, in the platform's form.</summary>
public sealed class ServiceAppleError : IAppleError
{
    public const int FailedCode = (int)AuthorizationErrorCode.Failed;

    public int Code { get; set; }
    public string? Domain { get; set; }
    public string? LocalizedDescription { get; set; }
    public string[]? LocalizedRecoveryOptions { get; set; }
    public string? LocalizedRecoverySuggestion { get; set; }
    public string? LocalizedFailureReason { get; set; }

    /// <summary>
    /// Code starts as Failed (1004) but stays settable, as when the desktop manager replaces it
    /// with Canceled (1001).
    /// </summary>
    public static ServiceAppleError Create(string message) =>
        new()
        {
            Code = FailedCode,
            Domain = "com.apple.AuthenticationServices.AuthorizationError",
            LocalizedDescription = message,
            LocalizedFailureReason = message,
            LocalizedRecoveryOptions = ["OK"],
            LocalizedRecoverySuggestion = "OK",
        };
}

public static class AppleIdCredentialExtension
{
    /// <summary>
    /// A null token is decoded as an empty array, so the result is empty text and not null.
    /// </summary>
    public static string IdentityTokenString(this IAppleIDCredential credential) =>
        System.Text.Encoding.UTF8.GetString(credential.IdentityToken ?? []);

    public static string AuthorizationCodeString(this IAppleIDCredential credential) =>
        System.Text.Encoding.UTF8.GetString(credential.AuthorizationCode ?? []);
}
