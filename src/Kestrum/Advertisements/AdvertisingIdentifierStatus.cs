namespace Kestrum.Advertisements;

/// <summary>The advertising identifier, whether the platform has one, and the error when it could not be read.</summary>
public sealed class AdvertisingIdentifierStatus : IAdvertisingIdentifierStatus
{
    public string advertisingIdentifier = "";
    public string errorMessage = "";
    public bool isSupported;

    public string AdvertisingIdentifier
    {
        get => advertisingIdentifier;
        set => advertisingIdentifier = value;
    }

    public string ErrorMessage
    {
        get => errorMessage;
        set => errorMessage = value;
    }

    public bool IsSupported
    {
        get => isSupported;
        set => isSupported = value;
    }
}
