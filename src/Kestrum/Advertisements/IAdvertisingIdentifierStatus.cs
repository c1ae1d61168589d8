namespace Kestrum.Advertisements;

public interface IAdvertisingIdentifierStatus
{
    bool IsSupported { get; }
    string AdvertisingIdentifier { get; }
    string ErrorMessage { get; }
}
