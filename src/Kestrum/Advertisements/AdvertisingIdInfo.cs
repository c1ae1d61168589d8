namespace Kestrum.Advertisements;

/// <summary>The device's advertising identifier as the platform reports it.</summary>
public sealed record AdvertisingIdInfo(bool IsSupported, string Id, ConsentStatus ConsentStatus, string ErrorMessage);
