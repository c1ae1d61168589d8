namespace Kestrum;

/// <summary>What the player consents to; a mask may hold several.</summary>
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
