namespace Kestrum.Advertisements;

/// <summary>A desktop has no advertising identifier: the answer is the zero identifier, unsupported.</summary>
public sealed class DesktopAdvertisingIdentifierStatusProvider : AdvertisingIdentifierStatusProvider
{
    protected override void RequestAdvertisingIdentifierStatus() =>
        OnAdvertisingIdentifierStatusReceived(
            new AdvertisingIdentifierStatus
            {
                AdvertisingIdentifier = AdvertisingIdService.ZeroIdentifier,
                IsSupported = false,
            }
        );
}
