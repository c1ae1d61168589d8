using Kestrum.Config;

namespace Kestrum.GameServices.Android;

/// <summary>Signs the player in to the game-services platform and offers the player's name, id and a server code.</summary>
[RequiredServices]
public sealed class AndroidGameServicesService : CoreService, IGameServicesService, IAndroidGameServicesService
{
    public const string NoDisplayName = "no_name";
    public const string NoID = "no_id";
    const string Name = nameof(AndroidGameServicesService);

    public event Action? LogInSuccessful;
    public event Action? LogInFailed;

    public static bool PlayGamesAvailable => PlayGamesPlatform.Instance is not null;

    public bool IsLoggedIn => PlayGamesPlatform.Instance?.IsAuthenticated ?? false;
    public string DisplayName => PlayGamesPlatform.Instance?.UserDisplayName ?? NoDisplayName;
    public string PlayerID => PlayGamesPlatform.Instance?.UserId ?? NoID;

    protected override void Initialize()
    {
        var node = ConfigTools.LoadConfig().GetConfigNode<GameServicesConfigNode>("GameServices") ?? new();
        if (PlayGamesPlatform.Instance is not { } platform)
            return;
        try
        {
            platform.DebugLogEnabled = true;
            platform.Activate();
            if (node.manualAuthentication)
                platform.ManuallyAuthenticate(OnGameServiceLogin);
            else
                platform.Authenticate(OnGameServiceLogin);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.InfoFormat("{0} {1}.", Name, "Login Error");
        }
    }

    protected override void Deinitialize() { }

    public void LogIn()
    {
        Log.InfoFormat("{0} {1}.", Name, "LogIn");
        try
        {
            PlayGamesPlatform.Instance?.Activate();
            PlayGamesPlatform.Instance?.ManuallyAuthenticate(OnGameServiceLogin);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.InfoFormat("{0} {1}.", Name, "Login Error");
        }
    }

    public void RequestServerSideAccess(bool forceRefreshToken, Action<string>? callback)
    {
        Log.InfoFormat("{0} {1}.", Name, "RequestServerSideAccess");
        if (IsLoggedIn)
            PlayGamesPlatform.Instance!.RequestServerSideAccess(forceRefreshToken, code => callback?.Invoke(code));
        else
            callback?.Invoke("");
    }

    void OnGameServiceLogin(SignInStatus status)
    {
        Log.InfoFormat("{0} {1}: {2}.", Name, "OnGameServiceLogin", status);
        if (status == SignInStatus.Success)
            LogInSuccessful?.Invoke();
        else
            LogInFailed?.Invoke();
    }
}
