/*
 * Connects callers that want a house advertisement with the parts that supply and report it.
 * Initialize reads the settings, creates the waterfall source named there, collects the targets by
 * reflection and starts the unit controllers before the source that feeds them. GetAd and
 * IsAdAvailable turn a type or unit into a controller and a placement and leave the answer to that
 * controller. Displays and clicks come back through ExecuteImpression and ExecuteClickAsync, which
 * try the targets by priority until one returns true. Deinitialize drops the targets but keeps the
 * controllers, which the constructor made.
 */
using System.Diagnostics;
using Kestrum.Advertisements;
using Kestrum.Assets;
using Kestrum.Metadata;
using Kestrum.Utility;

namespace Kestrum.CrossPromo;

/// <summary>
/// House advertisements for the maker's other games: a controller per unit fed by the configured waterfall source,
/// single-use ad objects per request, and the chains of impression and click targets their reports run down.
/// </summary>
[InitializeAfterServices(
    typeof(IConsentService),
    typeof(IAdvertisingIdService),
    typeof(IApplicationMetadataService),
    typeof(IAssetsService),
    typeof(ISceneBehaviourHostService)
)]
public sealed class CrossPromoService : ICoreService
{
    /// <summary>
    /// Null until Initialize has run; meanwhile the calls that rely on a default placement give
    /// null or false.
    /// </summary>
    CrossPromoConfigNode? configNode;
    readonly IAdUnitController embeddedSquareController;
    readonly IAdUnitController interstitialController;
    readonly IAdUnitController bannerController;
    readonly IAdUnitController rewardedController;
    /// <summary>
    /// Held by its concrete type because it is also handed to the static
    /// MoreGamesController.controller and to a source that feeds the more-games page.
    /// </summary>
    readonly MoreGamesController moreGamesController;
    readonly IAdUnitController interactiveIconsController;
    readonly IAdFilter adFilter = new LocalAdFilter();
    readonly List<IImpressionTarget> impressionTargets = [];
    readonly List<IClickTarget> clickTargets = [];

    public CrossPromoService()
    {
        embeddedSquareController = Owned(new EmbeddedSquareController());
        interstitialController = Owned(new InterstitialController());
        bannerController = Owned(new BannerController());
        rewardedController = Owned(new RewardedController());
        moreGamesController = new MoreGamesController();
        interactiveIconsController = Owned(new InteractiveIconsController());
    }

    /// <summary>
    /// Gives a controller its way back to this service. The constructor does this, so Service is
    /// set before Initialize starts the controllers.
    /// </summary>
    AdUnitControllerBase Owned(AdUnitControllerBase controller)
    {
        controller.Service = this;
        return controller;
    }

    public IWaterfallsSource? WaterfallsSource { get; set; }

    public bool IsInitialized { get; private set; }

    public AssetsDownloadManager AssetsDownloadManager { get; } = new();

    public void Initialize()
    {
        Debug.WriteLine("[CP] INITIALIZING");
        // Without a node the defaults apply; their waterfallsSource is null, so initialization
        // then stops at the check below.
        configNode = CrossPromoDependencies.Node<CrossPromoConfigNode>(CrossPromoConfigNode.ConfigNodeKey) ?? new();
        AssetsDownloadManager.MaximumActiveDownloads = configNode.maximumConcurrentDownloads;
        // Returning here leaves IsInitialized false, so Deinitialize skips the teardown, while
        // configNode stays loaded.
        if (string.IsNullOrEmpty(configNode.waterfallsSource))
        {
            Log.Error("Could not initialize Cross-Promotion service. The waterfall source is not set!");
            return;
        }
        if (
            ReflectionUtility.CreateInstance(
                ReflectionUtility.GetCreatableType(configNode.waterfallsSource, typeof(IWaterfallsSource))
            )
            is not IWaterfallsSource source
        )
        {
            Log.Error(
                "Could not initialize Cross-Promotion service. The waterfall source instance type is not assignable to IWaterfallsSource!"
            );
            return;
        }
        WaterfallsSource = source;
        // Set before the steps below so that, if one of them throws, Deinitialize still takes down
        // what was started.
        IsInitialized = true;
        CreateTargets(impressionTargets, target => target.Initialize(), target => target.Priority);
        CreateTargets(clickTargets, target => target.Initialize(), target => target.Priority);
        adFilter.Initialize();
        embeddedSquareController.Initialize();
        bannerController.Initialize();
        interstitialController.Initialize();
        rewardedController.Initialize();
        MoreGamesController.controller = moreGamesController;
        interactiveIconsController.Initialize();
        // Follows the controllers' own start, because the source can use this lookup to hand them
        // entries as soon as it runs.
        source.Initialize(GetAdUnitController);
        if (source is IMoreGamesWaterfallSource moreGames)
            moreGames.AttachMoreGamesController(moreGamesController);
        else
            Log.Info("[CP] current waterfallSource does not support MoreGames");
    }

    /// <summary>One of every concrete class of the kind, each started at once, highest priority first.</summary>
    static void CreateTargets<T>(List<T> targets, Action<T> initialize, Func<T, int> priority)
        where T : class
    {
        // Targets are initialized in the order reflection finds them; priority matters later, when
        // a report is run.
        foreach (var type in ReflectionUtility.GetInheritingTypes(typeof(T)))
            if (ReflectionUtility.CreateInstance(type) is T target)
            {
                targets.Add(target);
                initialize(target);
            }
        // Priorities 0, 10 and 5 become 10, 5, 0. The sort is stable, so equal priorities keep the
        // order in which they were found. The same list is refilled because the service's field
        // and public property refer to it.
        var sorted = targets.OrderByDescending(priority).ToList();
        targets.Clear();
        targets.AddRange(sorted);
    }

    public void Deinitialize()
    {
        // Comes before the IsInitialized check, so a source assigned from outside through the
        // property is stopped too, and before the controllers that a source feeds.
        WaterfallsSource?.Deinitialize();
        if (!IsInitialized)
            return;
        foreach (var target in impressionTargets)
            target.Deinitialize();
        impressionTargets.Clear();
        foreach (var target in clickTargets)
            target.Deinitialize();
        clickTargets.Clear();
        embeddedSquareController.Deinitialize();
        bannerController.Deinitialize();
        interstitialController.Deinitialize();
        rewardedController.Deinitialize();
        moreGamesController.Deinitialize();
        interactiveIconsController.Deinitialize();
        adFilter.Deinitialize();
        AssetsDownloadManager.StopAllDownloads();
        configNode = null;
        IsInitialized = false;
    }

    /// <summary>The targets in the order a report tries them.</summary>
    public IReadOnlyList<IImpressionTarget> ImpressionTargets => impressionTargets;

    public IReadOnlyList<IClickTarget> ClickTargets => clickTargets;

    /// <summary>
    /// False while no configuration is loaded; a unit outside the enum throws in
    /// GetAdUnitConfiguration.
    /// </summary>
    public bool IsAdAvailable(AdUnit unit) =>
        GetAdUnitConfiguration(unit) is { } settings && IsAdAvailable(unit, settings.defaultPlacementIdentifier);

    /// <summary>
    /// A null or empty placement answers false without asking the controller.
    /// </summary>
    public bool IsAdAvailable(AdUnit unit, string? placement) =>
        !string.IsNullOrEmpty(placement) && GetAdUnitController(unit).IsAdAvailableForPlacement(placement);

    public bool IsAdAvailable<T>()
        where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)));

    public bool IsAdAvailable<T>(string placement)
        where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)), placement);

    /// <summary>A new ad of the unit at its default placement; none while there is nothing to show.</summary>
    public IAd? GetAd(AdUnit unit) =>
        GetAdUnitConfiguration(unit) is { } settings ? GetAd(unit, settings.defaultPlacementIdentifier) : null;

    /// <summary>
    /// Does not consult the configuration, so the request reaches the controller even before
    /// Initialize.
    /// </summary>
    public IAd? GetAd(AdUnit unit, string placement) => GetAdUnitController(unit).GetAdForPlacement(placement);

    /// <summary>
    /// Null also when the controller's advertisement is of a type other than T.
    /// </summary>
    public T? GetAd<T>()
        where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T))) as T;

    public T? GetAd<T>(string placement)
        where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T)), placement) as T;

    public T?[] GetAdsInBulk<T>(int count)
        where T : class, IAd
    {
        // Each slot is a separate request and stays null when the controller has nothing to give,
        // so check the elements. A count of zero gives an empty array; a negative one throws
        // OverflowException.
        var ads = new T?[count];
        for (var index = 0; index < count; index++)
            ads[index] = GetAd<T>();
        return ads;
    }

    /// <summary>
    /// Compares exact types: a derived class, or IAd itself as the type argument, ends in the
    /// ArgumentException instead of being matched to a unit.
    /// </summary>
    public static AdUnit ConvertTypeToAdUnit(Type type) =>
        type == typeof(Banner) ? AdUnit.Banner
        : type == typeof(EmbeddedSquare) ? AdUnit.EmbeddedSquare
        : type == typeof(Interstitial) ? AdUnit.Interstitial
        : type == typeof(Rewarded) ? AdUnit.Rewarded
        : type == typeof(MoreGames) ? AdUnit.MoreGames
        : type == typeof(InteractiveIcons.InteractiveIcon) ? AdUnit.InteractiveIcon
        : throw new ArgumentException(string.Format("Unsupported ad type: {0}", type));

    public bool CanShowAd(AdFilterArgs args) => adFilter.CanShowAd(args);

    public async Task<bool> ExecuteClickAsync(AdUnit unit, DisplayedAdInfo info)
    {
        try
        {
            // Iterates over a copy because Deinitialize can clear the list while a target is
            // awaited, and changing a List during foreach throws.
            foreach (var target in clickTargets.ToArray())
                try
                {
                    // If the first target throws, the second returns false and the third returns
                    // true, the click counts as done and later targets are not asked. The inner
                    // catch is what lets the chain continue past the failing one.
                    if (await target.ExecuteClick(unit, info))
                        return true;
                }
                catch (Exception error)
                {
                    Log.WarningFormat("[cp] Error when processing click.\n{0}", error);
                }
            Log.Warning("[cp] Could not find suitable target for invoking click!");
            return false;
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[cp] Unexpected error while processing click.\n {0}.", error.Message);
            return false;
        }
    }

    /// <summary>Reports a shown ad down the impression chain; returns at once.</summary>
    public void ExecuteImpression(AdUnit unit, DisplayedAdInfo info, bool advanceQueue) =>
        _ = RunImpression(unit, info, advanceQueue);

    /// <summary>The impression chain, for whoever wants to wait for it.</summary>
    internal async Task RunImpression(AdUnit unit, DisplayedAdInfo info, bool advanceQueue)
    {
        // ExecuteImpression discards the task, so an exception escaping from here would go
        // unnoticed; it is logged instead.
        try
        {
            // Runs before the first await, so the queue has already advanced when
            // ExecuteImpression returns, whether or not a target later accepts the report. If
            // advancing throws, no target is tried.
            if (advanceQueue)
                GetAdUnitController(unit).AdvanceQueue(info.placementIdentifier ?? "");
            // Copied for the same reason as in ExecuteClickAsync: the list may be cleared during
            // an await.
            foreach (var target in impressionTargets.ToArray())
                try
                {
                    if (await target.ExecuteImpression(unit, info))
                        return;
                }
                catch (Exception error)
                {
                    Log.WarningFormat("[cp] Error when processing impression.\n{0}", error);
                }
            Log.Warning("[cp] Could not find suitable target for impression!");
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[cp] Unexpected error while processing impression.\n {0}.", error.Message);
        }
    }

    /// <summary>
    /// Works before Initialize too, since the controllers exist from construction on; a value
    /// outside the enum throws.
    /// </summary>
    public IAdUnitController GetAdUnitController(AdUnit unit) =>
        unit switch
        {
            AdUnit.EmbeddedSquare => embeddedSquareController,
            AdUnit.Banner => bannerController,
            AdUnit.Interstitial => interstitialController,
            AdUnit.Rewarded => rewardedController,
            AdUnit.MoreGames => moreGamesController,
            AdUnit.InteractiveIcon => interactiveIconsController,
            _ => throw new ArgumentException($"Unknown ad unit {unit}.", "adUnit"),
        };

    /// <summary>
    /// The range is checked first, so an unknown unit throws even while no configuration is loaded,
    /// whereas a known one gives null then. It also means the last arm can stand for
    /// InteractiveIcon alone; a unit added after it needs a new upper bound and its own arm.
    /// </summary>
    public AdUnitConfiguration? GetAdUnitConfiguration(AdUnit unit) =>
        unit is < AdUnit.EmbeddedSquare or > AdUnit.InteractiveIcon
            ? throw new ArgumentException($"Unknown ad unit {unit}.", "adUnit")
        : configNode is not { } node ? null
        : unit switch
        {
            AdUnit.EmbeddedSquare => node.embeddedSquareConfiguration,
            AdUnit.Banner => node.bannerConfiguration,
            AdUnit.Interstitial => node.interstitialConfiguration,
            AdUnit.Rewarded => node.rewardedConfiguration,
            AdUnit.MoreGames => node.moreGamesConfiguration,
            _ => node.interactiveIconsConfiguration,
        };
}
