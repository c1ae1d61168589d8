namespace Kestrum.CrossPromo;

/// <summary>The tracking links of one product of the more-games page.</summary>
public sealed class CrossPromoAnalytics
{
    public List<CrossPromoAnalyticsItem>? onClick;
    public List<CrossPromoAnalyticsItem>? onImpression;

    public sealed class CrossPromoAnalyticsItem
    {
        public string? uri;
        public string? method;
    }
}

/// <summary>Where a product of the more-games page can be opened.</summary>
public sealed class CrossPromoClickTarget
{
    public CrossPromoAppStoreClickTarget? appStore;
    public CrossPromoWebTarget? web;
    public CrossPromoGooglePlayTarget? googlePlay;
}

public sealed class CrossPromoAppStoreClickTarget
{
    public string? url;
    public bool useDefaultPage;
    public string? appleId;
    public string? productPageId;
}

public sealed class CrossPromoWebTarget
{
    public string? url;
}

public sealed class CrossPromoGooglePlayTarget
{
    public string? url;
    public bool useDefaultPage;
    public string? bundleId;
    public string? utmSource;
}

/// <summary>The more-games data as a source holds it.</summary>
public sealed class MoreGamesClickInfos
{
    public string? htmlUrl;
    public Dictionary<string, CrossPromoClickTarget>? clickTargets;
    public Dictionary<string, CrossPromoAnalytics>? analytics;
}

/// <summary>The page's "click" event: the product tapped.</summary>
public sealed class MoreGamesClickCallbackData
{
    public string? type;
    public string? platformId;
}

/// <summary>The page's "impression" event: the products on screen.</summary>
public sealed class MoreGamesImpressionCallbackData
{
    public string? type;
    public List<string>? platformIds;
}
