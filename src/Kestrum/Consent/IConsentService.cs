namespace Kestrum;

[Flags]
public enum ConsentType
{
    None = 0,
    PrivacyPolicy = 1,
    Analytics = 2,
    Profiling = 4,
    AdvertisingIdentifier = 8,
    Over16YearsOld = 16,
    All = 31,
}

public enum ConsentStatus
{
    Unknown,
    Granted,
    Denied,
}

// TODO(framework): the rest of the contract, and the service that asks the player.
public interface IConsentService
{
    event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    ConsentStatus GetConsentStatus(ConsentType type);
}
