namespace Kestrum.GameServices.Android;

/// <summary>
/// The desktop's game services: a local player, nothing sent anywhere. Answers arrive on the main thread in a later
/// frame, as <see cref="Answer"/> says.
/// </summary>
public sealed class DesktopPlayGamesPlatform : IPlayGamesPlatform
{
    public static SignInStatus Answer { get; set; } = SignInStatus.Success;

    public bool DebugLogEnabled { get; set; }
    public bool IsAuthenticated { get; private set; }
    public string UserDisplayName => IsAuthenticated ? "Island Player" : "";
    public string UserId { get; } = "local_" + Guid.NewGuid().ToString("N")[..12];

    public void Activate() { }

    public void Authenticate(Action<SignInStatus> done) => Later(done);

    public void ManuallyAuthenticate(Action<SignInStatus> done) => Later(done);

    /// <summary>A one-time code made here; there is no server to redeem it.</summary>
    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> done) =>
        GameEngine.MainThread.Post(() => done(IsAuthenticated ? "local-" + Guid.NewGuid().ToString("N") : ""));

    void Later(Action<SignInStatus> done)
    {
        var answer = Answer;
        GameEngine.MainThread.Post(() =>
        {
            IsAuthenticated = answer == SignInStatus.Success;
            done(answer);
        });
    }
}
