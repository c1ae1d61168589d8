namespace Kestrum.GameServices.Android;

public enum SignInStatus
{
    Success = 0,
    InternalError = 1,
    Canceled = 2,
}

/// <summary>The game-services platform. Each authentication answers once, later, on the main thread.</summary>
public interface IPlayGamesPlatform
{
    bool DebugLogEnabled { set; }
    bool IsAuthenticated { get; }
    string UserDisplayName { get; }
    string UserId { get; }

    /// <summary>Makes this the engine's social platform.</summary>
    void Activate();

    void Authenticate(Action<SignInStatus> done);

    void ManuallyAuthenticate(Action<SignInStatus> done);

    void RequestServerSideAccess(bool forceRefreshToken, Action<string> done);
}

public static class PlayGamesPlatform
{
    /// <summary>The platform, absent where there is none; on the desktop a stand-in.</summary>
    public static IPlayGamesPlatform? Instance { get; set; } = new DesktopPlayGamesPlatform();
}
