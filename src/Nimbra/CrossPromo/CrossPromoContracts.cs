namespace Kestrum.CrossPromo;

/// <summary>Hands out the house advertisements of one unit, from the queues a waterfall source gave it.</summary>
public interface IAdUnitController
{
    bool IsAvailable { get; }

    void Initialize();

    void Deinitialize();

    IAd? GetAdForPlacement(string placement);

    void SetWaterfallsData(List<WaterfallEntry> entries);

    bool IsAdAvailableForPlacement(string placement);

    void AdvanceQueue(string placement);
}

/// <summary>Fetches the lists of house advertisements from an ad server and hands them to the unit controllers.</summary>
public interface IWaterfallsSource
{
    void Initialize(Func<AdUnit, IAdUnitController?> getAdController);

    void Deinitialize();

    Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType);
}

/// <summary>Counts a shown advertisement somewhere; true when it did, which ends the chain.</summary>
public interface IImpressionTarget
{
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info);
}

/// <summary>Carries out a click on an advertisement; true when it did, which ends the chain.</summary>
public interface IClickTarget
{
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info);
}

/// <summary>Keeps advertisements out that should not be shown on this device.</summary>
public interface IAdFilter
{
    void Initialize();

    void Deinitialize();

    bool CanShowAd(AdFilterArgs args);
}

public interface IAdSignature
{
    string? Signature { get; }
    string? Nonce { get; }
    long Timestamp { get; }
    ushort CampaignId { get; }
    string? PromotedAppId { get; }
    string? PromotingAppId { get; }
}

public interface IMoreGamesController
{
    void SetMoreGamesData(
        string? contentUrl,
        Dictionary<string, CrossPromoClickTarget>? clickTargets,
        Dictionary<string, CrossPromoAnalytics>? analytics
    );
}

/// <summary>A source that also feeds the more-games page.</summary>
public interface IMoreGamesWaterfallSource
{
    void AttachMoreGamesController(IMoreGamesController controller);
}
