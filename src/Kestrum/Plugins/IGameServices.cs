namespace Kestrum.Plugins;

public interface IGameServices
{
    event Action? LoginSuccess;
    event Action? LoginFail;
    event Action? LoggedOut;

    void Initialize();

    void Deinitialize();

    bool IsAvailable();

    bool IsLoggedIn();

    string GetPlayerName();

    string GetPlayerUniqueId();

    void LogIn();

    void LogOut();
}
