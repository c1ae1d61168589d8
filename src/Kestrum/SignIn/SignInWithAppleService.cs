/*
 * Offers sign-in and credential-state queries as tasks and holds the resulting credential.
 * Initialize loads the configuration, creates the platform manager and hooks its Update into the
 * scene host; it then starts a sign-in that was requested early or, without one, checks the
 * remembered user. Each kind of request has one completion source, and while that is set further
 * callers await the same task. The answer handlers clear it and complete the task.
 */
using Kestrum.AppleKeychain;
using Kestrum.Config;
using Kestrum.Engine;
using Kestrum.SignInWithApple.Configuration;

namespace Kestrum.SignInWithApple;

/// <summary>
/// Signs the player in with an Apple ID, keeps the credential and remembers the user's identifier, whose state the
/// platform is asked for at start. Everything runs on the main thread; callers of a pending request share its answer.
/// </summary>
[RequiredServices(typeof(ISceneBehaviourHostService), typeof(IAppleKeychainService))]
public sealed partial class SignInWithAppleService : CoreService
{
    public const string UserIdKey = "CredentialUserId";

    /// <summary>
    /// Set by SignInAsync, possibly before initialization, and held until OnSignedIn or FailSignIn
    /// takes it.
    /// </summary>
    TaskCompletionSource<SignInResult>? signInCompletionSource;
    TaskCompletionSource<GetCredentialStateResult>? getCredentialStateCompletionSource;
    /// <summary>
    /// Null until Initialize creates it; logins and state queries start only after that, which is
    /// why they use it without a check.
    /// </summary>
    IAppleAuthManager? appleAuthManager;
    SignInWithAppleConfigNode configNode = new();

    /// <summary>The credential held before, and the platform's words.</summary>
    public event Action<IAppleIDCredential?, string>? CredentialsRevoked;
    public event Action<IAppleIDCredential>? SignInSucceeded;
    public event Action<IAppleError>? SignInFailed;

    public IAppleIDCredential? Credential { get; private set; }
    public bool IsSignedIn => Credential is not null;

    protected override void Initialize()
    {
        // Without this node in the configuration the defaults apply: no extra scopes, and the
        // platform's updates are driven.
        configNode = ConfigTools
            .LoadConfig()
            .GetConfigNode<SignInWithAppleConfigNode>(SignInWithAppleConfigNode.NodeKey)
            ?? new();
        appleAuthManager = SignInWithApplePlatform.CreateManager();
        appleAuthManager.SetCredentialsRevokedCallback(OnCredentialsRevoked);
        // Answers to logins and state queries come through this subscription as well as
        // revocations, because the manager hands them all out from Update.
        if (configNode.listenForCredentialRevocation && global::Core.SceneBehaviourHost is { } host)
            host.Update += appleAuthManager.Update;
        IsInitialized = true;
        // A source set by now means that SignInAsync was called early and is waiting. Its login
        // starts here and takes the place of the check on the remembered user.
        if (signInCompletionSource is not null)
        {
            QuickLogin();
            return;
        }
        var remembered = Keychain?.GetItem(UserIdKey);
        if (!string.IsNullOrEmpty(remembered))
            RequestCredentialState(remembered);
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so the listening setting need not be
    /// checked again.
    /// </summary>
    protected override void Deinitialize()
    {
        if (global::Core.SceneBehaviourHost is { } host && appleAuthManager is not null)
            host.Update -= appleAuthManager.Update;
    }

    public async Task<SignInResult> SignInAsync()
    {
        if (signInCompletionSource is { } pending)
            return await pending.Task;
        // The local variable is needed because QuickLogin can fail at once, and FailSignIn then
        // empties the field before the await is reached.
        var started = signInCompletionSource = new();
        if (IsInitialized)
            QuickLogin();
        return await started.Task;
    }

    public async Task<GetCredentialStateResult> GetCredentialStateAsync(string appleUserId)
    {
        const string NotStarted = "GetCredentialState cannot be called before service is initialized.";
        // Unlike SignInAsync, an early call here is not held back until initialization; it gets an
        // error result at once.
        if (!IsInitialized)
        {
            Log.Warning(NotStarted);
            return new(default, ServiceAppleError.Create(NotStarted));
        }
        if (getCredentialStateCompletionSource is not { } pending)
        {
            pending = getCredentialStateCompletionSource = new();
            RequestCredentialState(appleUserId);
        }
        return await pending.Task;
    }

    /// <summary>Where the user's identifier is remembered; the registry's keychain unless one is given.</summary>
    public IAppleKeychainService? Keychain
    {
        // Looked up on first use and then kept. If the registry gives null, the next read asks
        // again; setting null also brings back the lookup.
        get => keychain ??= global::Core.GetService<IAppleKeychainService>();
        set => keychain = value;
    }

    IAppleKeychainService? keychain;

    void OnCredentialsRevoked(string message)
    {
        // The credential is saved for the event and cleared before it, so handlers get the old one
        // while IsSignedIn is already false.
        var previous = Credential;
        Credential = null;
        CredentialsRevoked?.Invoke(previous, message);
    }
}
