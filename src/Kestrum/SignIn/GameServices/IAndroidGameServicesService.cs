namespace Kestrum.GameServices;

public interface IAndroidGameServicesService : IGameServicesService
{
    /// <summary>A one-time code for the game's server; empty text while signed out.</summary>
    void RequestServerSideAccess(bool forceRefreshToken, Action<string>? callback);
}
