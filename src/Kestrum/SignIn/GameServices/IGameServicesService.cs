/*
 * Defines the sign-in contract that the platform-specific services extend; LogIn returns nothing,
 * so its outcome is read from the two events or from IsLoggedIn.
 */
using Kestrum.Initialization;

namespace Kestrum.GameServices;

/// <summary>The platform's game-services sign-in.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IGameServicesService : ICoreService
{
    event Action? LogInSuccessful;
    event Action? LogInFailed;

    void LogIn();

    bool IsLoggedIn { get; }
    string DisplayName { get; }
    string PlayerID { get; }
}
