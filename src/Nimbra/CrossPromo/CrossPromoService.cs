namespace Kestrum.CrossPromo;

/// <summary>House advertisements for the maker's other games, one ad object per request and unit.</summary>
// TODO(crosspromotion): fetching the queues, downloading assets and handing out ads; until then every unit has no fill
public sealed class CrossPromoService : CoreService
{
    /// <summary>An ad of the unit at its default placement; none while there is nothing to show.</summary>
    public IAd? GetAd(AdUnit unit) => null;

    public IAd? GetAd(AdUnit unit, string placement) => null;

    protected override void Initialize() { }

    protected override void Deinitialize() { }
}
