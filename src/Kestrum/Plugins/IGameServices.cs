/*
 * Declares login, player identity, achievements and leaderboards of a game service. LogIn and
 * LogOut return nothing, so their outcome comes through the events, while server codes and the
 * verification signature come through callbacks.
 */
namespace Kestrum.Plugins;

public interface IGameServices
{
    event Action? LoginSuccess;
    event Action? LoginFail;
    event Action? LoggedOut;

    void Initialize();

    void Deinitialize();

    bool IsAvailable();

    string GetPlayerName();

    string GetPlayerUniqueId();

    string GetGamePlayerId();

    string GetTeamPlayerId();

    bool IsLoggedIn();

    void ShowAchievements();

    bool IsAchivementCompleted(string achievementId);

    void ReportAchievement(string achievementId);

    void ReportAchievement(string achievementId, float progress);

    void ResetAchievements();

    void ShowLeaderboards();

    void ShowLeaderboard(string leaderboardId, TimeScope scope);

    void ReportLeaderboardsScore(string leaderboardId, long score);

    void LogIn();

    void LogOut();

    void GetGooglePlayGamesServerAuthCode(Action<string>? callback);

    void GetAnotherGooglePlayGamesServerAuthCode(bool forceRefreshToken, Action<string>? callback);

    /// <summary>
    /// The callback is required here, while the two auth code calls accept null.
    /// </summary>
    void FetchGameCenterVerificationSignature(GameCenterVerificationCallback callback);
}
