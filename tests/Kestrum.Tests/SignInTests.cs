/*
 * Drives the Apple sign-in service against a scripted platform that records each request and
 * answers only when a test calls Succeed, Fail, Answer or Revoke. The constructor puts that
 * platform behind the static CreateManager factory, and a test then calls Start to initialise the
 * service, or holds Start back to see what happens before it. Requests leave pending tasks, the
 * scripted reply completes them, and the test checks the result, the signed-in flag and the stored
 * identifier. Two more tests cover the keychain kept in the preferences and the game services
 * sign-in. The factory and the game platform are static, so Dispose puts the desktop versions
 * back.
 */
using GameEngine;
using Kestrum.AppleKeychain.Dummy;
using Kestrum.GameServices.Android;
using Kestrum.SignInWithApple;

namespace Kestrum.Tests;

public sealed class SignInTests : IDisposable
{
    /// <summary>
    /// The factory hands out this one instance, so the test can answer the very requests that the
    /// service made.
    /// </summary>
    readonly ScriptedAppleAuthManager platform = new();
    /// <summary>
    /// This keychain writes to Prefs, which is why the tests can read the stored identifier there
    /// under UserIdKey.
    /// </summary>
    readonly SignInWithAppleService service = new() { Keychain = new DummyAppleKeychainService() };

    public SignInTests()
    {
        GameEngine.Engine.Reset();
        // Must be in place before Start, so that the service talks to the scripted platform and
        // not to the desktop one.
        SignInWithApplePlatform.CreateManager = () => platform;
    }

    public void Dispose()
    {
        // These are static and outlive the test, so a scripted manager, a null instance or a
        // failing answer left here would reach the tests that run later.
        SignInWithApplePlatform.CreateManager = () => new DesktopAppleAuthManager();
        PlayGamesPlatform.Instance = new DesktopPlayGamesPlatform();
        DesktopPlayGamesPlatform.Answer = SignInStatus.Success;
    }

    [Fact]
    public async Task CallersOfAPendingSignInShareOneAnswerAndAFailedQuickLoginFallsBackToTheFullOne()
    {
        Start();
        var failures = 0;
        service.SignInFailed += _ => failures++;
        var first = service.SignInAsync();
        var second = service.SignInAsync();
        // Two callers but one entry: the second call joined the pending sign-in instead of asking
        // the platform again.
        Assert.Equal(["quick"], platform.Calls);

        // Fails the quick login only. The service answers by asking for the full login, whose
        // callbacks replace the quick ones in the platform, so the Succeed below completes the
        // full login.
        platform.Fail(AuthorizationErrorCode.Canceled);
        Assert.Equal(["quick", "full"], platform.Calls);
        platform.Succeed(new AppleIdCredential("player-1"));

        var results = await Task.WhenAll(first, second);
        Assert.Same(results[0], results[1]);
        Assert.Equal("player-1", results[0].Credential!.User);
        Assert.Null(results[0].Error);
        // The failed quick login is an inner step: a caller sees neither an error in the result
        // nor a SignInFailed event.
        Assert.Equal(0, failures);
        Assert.True(service.IsSignedIn);
        Assert.Equal("player-1", Prefs.GetString(SignInWithAppleService.UserIdKey));
    }

    [Fact]
    public async Task AWrongKindOfCredentialFailsWithTheServicesOwnError()
    {
        Start();
        var pending = service.SignInAsync();
        // The platform reports success, but with a credential that is no Apple ID, so the service
        // itself has to turn it into an error.
        platform.Succeed(new PasswordCredential("someone"));
        var result = await pending;
        Assert.Equal(1004, result.Error!.Code);
        Assert.Equal("Sign in with apple quick login invalid credential type.", result.Error.LocalizedDescription);
        Assert.False(service.IsSignedIn);
    }

    [Fact]
    public async Task ASignInAskedForBeforeTheStartRunsAtTheStartWithoutAStateRequest()
    {
        // A stored identifier is there on purpose: it would be the reason for a state request at
        // the start, and the test shows that a waiting sign-in goes without one.
        Prefs.SetString(SignInWithAppleService.UserIdKey, "remembered");
        // Before the start a state question is answered at once with an error and does not reach
        // the platform, whereas the sign-in below is held until Start.
        var early = await service.GetCredentialStateAsync("remembered");
        Assert.Equal(1004, early.Error!.Code);
        Assert.Empty(platform.Calls);

        var pending = service.SignInAsync();
        Start();
        Assert.Equal(["quick"], platform.Calls);
        platform.Succeed(new AppleIdCredential("remembered"));
        Assert.Equal("remembered", (await pending).Credential!.User);
    }

    [Theory]
    [InlineData(CredentialState.Authorized, true)]
    [InlineData(CredentialState.Revoked, false)]
    [InlineData(CredentialState.NotFound, false)]
    public async Task OnlyAnAuthorizedStateSignsTheRememberedPlayerIn(CredentialState state, bool signedIn)
    {
        Start();
        var asked = service.GetCredentialStateAsync("remembered");
        // Asked while the first question is pending, this one gets the first one's answer,
        // although it names another user: the platform hears only of "remembered".
        var again = service.GetCredentialStateAsync("someone else");
        Assert.Equal(["state remembered"], platform.Calls);
        platform.Answer(state);

        Assert.Equal(state, (await asked).CredentialState);
        Assert.Same(await asked, await again);
        Assert.Equal(signedIn, service.IsSignedIn);
    }

    [Fact]
    public async Task ARevocationClearsTheCredentialButTheKeychainKeepsTheIdentifier()
    {
        Start();
        var pending = service.SignInAsync();
        platform.Succeed(new AppleIdCredential("player-1"));
        await pending;
        (IAppleIDCredential? Old, string Text)? revoked = null;
        // Subscribed after the sign-in. The handler receives the credential held until then,
        // because the service has already dropped its own by the time the test looks.
        service.CredentialsRevoked += (old, text) => revoked = (old, text);

        platform.Revoke("withdrawn");
        Assert.Equal("player-1", revoked!.Value.Old!.User);
        Assert.Equal("withdrawn", revoked.Value.Text);
        Assert.False(service.IsSignedIn);
        Assert.Equal("player-1", Prefs.GetString(SignInWithAppleService.UserIdKey));
    }

    [Fact]
    public async Task APlatformThatThrowsReleasesThePendingSignIn()
    {
        Start();
        // The exception must come back as the result's error and must also end the pending state;
        // otherwise the next call would join a sign-in that nobody can answer.
        platform.ThrowOnCall = true;
        var result = await service.SignInAsync();
        Assert.NotNull(result.Error);
        platform.ThrowOnCall = false;
        var next = service.SignInAsync();
        // A call that throws is not recorded, so this entry proves that the second sign-in reached
        // the platform.
        Assert.Equal("quick", platform.Calls[^1]);
        platform.Succeed(new AppleIdCredential("later"));
        Assert.Equal("later", (await next).Credential!.User);
    }

    [Fact]
    public void TheKeychainStandInKeepsItemsInThePreferences()
    {
        var keychain = new DummyAppleKeychainService();
        // A missing item reads as an empty string, not null, and removing it still counts as
        // success.
        Assert.Equal("", keychain.GetItem("missing"));
        Assert.True(keychain.RemoveItem("missing"));
        Assert.True(keychain.AddItem("k", "v"));
        Assert.Equal("v", keychain.GetItem("k"));
        Assert.True(keychain.RemoveItem("k"));
        Assert.False(Prefs.HasKey("k"));
    }

    [Theory]
    [InlineData(SignInStatus.Success, "successful")]
    [InlineData(SignInStatus.Canceled, "failed")]
    [InlineData(SignInStatus.InternalError, "failed")]
    public void GameServicesSignInRaisesOneEventByItsStatus(SignInStatus answer, string expected)
    {
        DesktopPlayGamesPlatform.Answer = answer;
        PlayGamesPlatform.Instance = new DesktopPlayGamesPlatform();
        var games = new AndroidGameServicesService();
        var events = new List<string>();
        games.LogInSuccessful += () => events.Add("successful");
        games.LogInFailed += () => events.Add("failed");
        games.LogIn();
        // The events are checked after one engine frame, as is the access code below.
        GameEngine.Engine.Step();
        Assert.Equal([expected], events);
        Assert.Equal(answer == SignInStatus.Success, games.IsLoggedIn);

        string? code = null;
        games.RequestServerSideAccess(false, text => code = text);
        GameEngine.Engine.Step();
        // The pattern is false for null and for an empty string alike, so a failed sign-in may
        // give either.
        Assert.Equal(answer == SignInStatus.Success, code is { Length: > 0 });

        // With no platform at all the properties fall back to fixed placeholders instead of
        // throwing.
        PlayGamesPlatform.Instance = null;
        Assert.Equal(("no_name", "no_id", false), (games.DisplayName, games.PlayerID, games.IsLoggedIn));
    }

    void Start() => ((ICoreServiceBase)service).Initialize();

    sealed record PasswordCredential(string User) : IPasswordCredential;

    /// <summary>A platform that answers only when the test says so.</summary>
    sealed class ScriptedAppleAuthManager : IAppleAuthManager
    {
        /// <summary>
        /// The callbacks of the latest request. A login and a state request share the failure
        /// callback, so a later request of either kind replaces it. They are not cleared after an
        /// answer, and answering before a request throws.
        /// </summary>
        Action<ICredential>? succeeded;
        Action<IAppleError>? failed;
        Action<CredentialState>? state;
        Action<string>? revoked;

        public List<string> Calls { get; } = [];
        public bool ThrowOnCall { get; set; }

        public void SetCredentialsRevokedCallback(Action<string>? callback) => revoked = callback;

        public void Update() { }

        public void QuickLogin(Action<ICredential> succeeded, Action<IAppleError> failed) =>
            Record("quick", succeeded, failed);

        public void LoginWithAppleId(LoginOptions options, Action<ICredential> succeeded, Action<IAppleError> failed) =>
            Record("full", succeeded, failed);

        public void GetCredentialState(string userId, Action<CredentialState> succeeded, Action<IAppleError> failed)
        {
            // Throws before recording, so Calls lists only requests that were accepted.
            if (ThrowOnCall)
                throw new PlatformNotSupportedException("No Apple here.");
            Calls.Add("state " + userId);
            (state, this.failed) = (succeeded, failed);
        }

        /// <summary>
        /// Reverses the cast in Fail, so the service reads back the code that the test chose.
        /// </summary>
        public AuthorizationErrorCode GetAuthorizationErrorCode(IAppleError error) =>
            (AuthorizationErrorCode)error.Code;

        public void Succeed(ICredential credential) => succeeded!(credential);

        public void Fail(AuthorizationErrorCode code)
        {
            // Create supplies a code of its own, which is overwritten with the one the test wants
            // the service to see.
            var error = ServiceAppleError.Create("no");
            error.Code = (int)code;
            failed!(error);
        }

        public void Answer(CredentialState answer) => state!(answer);

        public void Revoke(string text) => revoked!(text);

        void Record(string call, Action<ICredential> onSuccess, Action<IAppleError> onFailure)
        {
            if (ThrowOnCall)
                throw new PlatformNotSupportedException("No Apple here.");
            Calls.Add(call);
            (succeeded, failed) = (onSuccess, onFailure);
        }
    }
}
