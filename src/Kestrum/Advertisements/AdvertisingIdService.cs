namespace Kestrum.Advertisements;

/// <summary>
/// A desktop has no advertising identifier: every answer is the zero identifier, unsupported, with the consent denied.
/// </summary>
public sealed class AdvertisingIdService : CoreService, IAdvertisingIdService
{
    public const string ZeroIdentifier = "00000000-0000-0000-0000-000000000000";

    AdvertisingIdInfo? cached;

    public event Action<ConsentStatus>? ConsentStatusChanged;

    public Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync()
    {
        Receive(new AdvertisingIdInfo(false, ZeroIdentifier, ConsentStatus.Denied, ""));
        return Task.FromResult(cached!);
    }

    public ConsentStatus GetCachedConsentStatus() => cached?.ConsentStatus ?? ConsentStatus.Unknown;

    protected override void Initialize() { }

    protected override void Deinitialize() => cached = null;

    void Receive(AdvertisingIdInfo info)
    {
        var previous = GetCachedConsentStatus();
        cached = info;
        if (info.ConsentStatus != previous)
            ConsentStatusChanged?.Invoke(info.ConsentStatus);
    }
}
