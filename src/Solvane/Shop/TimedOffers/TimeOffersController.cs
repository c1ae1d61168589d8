/*
 * Holds the live offers by tree code and moves each one along its campaign tree. LoadFromSave
 * makes an offer per tree, from its saved state or from the starting node, and
 * FetchNotDownloadedConfigs then requests the parameters of those that lack them. When a batch of
 * requests has ended, HandleEndFetching raises onTimedOffersCountUpdated for the listeners. A
 * purchase or an unsold end replaces an offer with the next node's offer, which goes through the
 * same fetch. The trees must be installed before offers are built.
 */
namespace Solvane;

/// <summary>Loads, ticks, saves and advances the timed offers: at most one per campaign tree.</summary>
public class TimeOffersController : SceneSingleton<TimeOffersController>
{
    /// <summary>The shipped campaign trees: "shop/campaigns.json".</summary>
    public const string CampaignsFile = "shop/campaigns.json";

    public readonly OrderedDictionary<string, TimeOffer> timedOffers = [];
    /// <summary>
    /// These codes only affect the order that GetTimedOffers returns; a code with no matching offer
    /// is passed over.
    /// </summary>
    public string? CurrentOfferTreeCode,
        CurrentPromoOfferTreeCode;
    public bool UseMocksInEditor = true;

    /// <summary>Raised when the offers, or whether they run, may have changed.</summary>
    public event Action? onTimedOffersCountUpdated;

    /// <summary>
    /// Reused by OnUpdate, so that a frame needs no new list.
    /// </summary>
    readonly List<(string Code, TimeOffer Offer)> scratch = [];

    sealed record ShippedCampaigns(Dictionary<string, string> trees);

    static void InstallShippedTrees()
    {
        // Trees that are already installed stay, which lets FetchOffersConfigs_TEST put its own in
        // place before it calls LoadFromSave.
        if (TimeOffersCampaigns.trees is not null)
            return;
        var shipped = ContentFiles.Load<ShippedCampaigns>(CampaignsFile);
        TimeOffersCampaigns.InitializeTrees(
            shipped.trees.ToDictionary(entry => entry.Key, entry => (object)entry.Value)
        );
    }

    public void LoadFromSave(Save save)
    {
        // On a visit nothing is touched, so the offers already held stay as they are.
        if (VisitingController.IsVisiting)
            return;
        InstallShippedTrees();
        // Loading can happen more than once; removing first keeps a single subscription to each
        // event.
        NotificationCenter.Instance.LevelReachedAndClosed.Notification -= OnLevelClosed;
        NotificationCenter.Instance.LevelReachedAndClosed.Notification += OnLevelClosed;
        GameState.OnLevelUp -= OnLevelUp;
        GameState.OnLevelUp += OnLevelUp;
        Dictionary<string, TimeOffer.CachedData> saved = [];
        foreach (var text in save.TimedOffers)
        {
            try
            {
                if (TimeOffer.CachedData.Parse(text) is not { } data)
                    continue;
                // The first entry for a tree wins. The exception for a second one is caught just
                // below, so it is logged and the remaining entries are still read.
                if (!saved.TryAdd(data.treeCode, data))
                    throw new ArgumentException(
                        $"An item with the same key has already been added. Key: {data.treeCode}"
                    );
            }
            catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
            {
                Log.Error($"Error loading timeOffer data from save: config -> {text}, errorMessage -> {error.Message}");
            }
        }
        // The old offers are told that they are destroyed before the dictionary lets go of them.
        foreach (var offer in timedOffers.Values)
            offer.RaiseDestroyed();
        timedOffers.Clear();
        // The installed trees decide which offers exist: a saved entry whose tree is no longer
        // installed is dropped, and a tree without a saved entry begins at its starting node. A
        // tree with no nodes gets no offer.
        foreach (var (code, tree) in TimeOffersCampaigns.trees ?? [])
        {
            if (saved.TryGetValue(code, out var data))
                timedOffers[code] = new(data);
            else if (tree.GetStartingNode() is { } start)
                timedOffers[code] = new(code, start);
        }
        FetchNotDownloadedConfigs();
    }

    void OnLevelClosed(LevelReachedAndClosedEventArgs _) => FetchNotDownloadedConfigs();

    /// <summary>
    /// A level that opens a campaign sets its offer up at once as well, so that a save made while the level-up screen
    /// is still open holds what the next start would make of it.
    /// </summary>
    void OnLevelUp() => FetchNotDownloadedConfigs();

    public void Save(Save save) =>
        save.TimedOffers = [.. timedOffers.Values.Select(offer => offer.cachedData.ToString())];

    public int CountTimedOffersToDownload() => timedOffers.Values.Count(offer => !offer.DeltaConfigDownloaded);

    public void FetchNotDownloadedConfigs()
    {
        // Each call has its own counter, shared by its callbacks. With three requests the answers
        // bring it to 2, 1 and 0, and only the last one makes HandleEndFetching raise the event.
        var left = CountTimedOffersToDownload();
        if (left == 0)
        {
            // Listeners are told even when nothing needs fetching, as callers rely on this method
            // to announce their changes.
            HandleEndFetching(0);
            return;
        }
        // The list is a copy because a failure callback removes from timedOffers, which must not
        // happen during an enumeration of it.
        foreach (var offer in timedOffers.Values.Where(offer => !offer.DeltaConfigDownloaded).ToList())
            AnalyticsController.Instance.ReportDecisionPoint(
                offer.GetDecisionPoint(),
                message =>
                {
                    // An answer without parameters leaves the offer in place and not downloaded,
                    // so a later fetch asks again.
                    if (message is DecisionPointAnswer { Parameters: { } parameters })
                        SetUp(offer, parameters);
                    HandleEndFetching(--left);
                },
                _ =>
                {
                    // The tree may have moved on to another offer while the request was out, so
                    // the entry is removed only if it is still the one asked about.
                    if (timedOffers.TryGetValue(offer.GetTreeCode(), out var held) && held == offer)
                        timedOffers.Remove(offer.GetTreeCode());
                    HandleEndFetching(--left);
                }
            );
    }

    static void SetUp(TimeOffer offer, IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            // An ArgumentException is kept inside, because the caller must still reach
            // HandleEndFetching to lower its counter; otherwise the batch would never end.
            offer.OnDeltaConfigDownloaded(new(parameters));
        }
        catch (ArgumentException error)
        {
            Log.Error($"The timed offer {offer.GetKey()} cannot be set up: {error.Message}");
        }
    }

    public void HandleEndFetching(int requestsLeft)
    {
        if (requestsLeft > 0)
            return;
        Log.Info($"TimeOffersController: End fetching configs: {timedOffers.Count}");
        foreach (var offer in timedOffers.Values)
            Log.Info($"TimeOffersController: {offer.cachedData}");
        InvokeOnTimedOffersCountUpdated();
    }

    public void InvokeOnTimedOffersCountUpdated() => onTimedOffersCountUpdated?.Invoke();

    protected override void OnUpdate()
    {
        // Updating an offer can lead to its replacement in timedOffers, which would break a direct
        // enumeration. An offer that is removed during the pass still gets its update in this
        // frame.
        scratch.Clear();
        foreach (var (code, offer) in timedOffers)
            scratch.Add((code, offer));
        foreach (var (_, offer) in scratch)
            offer.OnUpdate();
    }

    public void OnIAPSuccessBought(string productId)
    {
        List<(string Code, TimeOfferCampaignNode Next)> replaced = [];
        foreach (var offer in timedOffers.Values.Where(offer => offer.IsConverted(productId)).ToList())
        {
            // The next node is looked up first, while the offer still stands at the node that was
            // sold.
            var next = TreeOf(offer)?.GetNodeAfterConversion(offer.GetID());
            offer.SetDoneConverted();
            offer.RaiseDestroyed();
            // At the end of a tree the finished offer stays in timedOffers, so its done state is
            // saved and the campaign does not begin again on the next load.
            if (next is null)
                offer.SetDoneState();
            else
                replaced.Add((offer.GetTreeCode(), next));
        }
        // Assigning to an existing key would keep its position; removing first puts the new offers
        // at the end of the order.
        foreach (var (code, _) in replaced)
            timedOffers.Remove(code);
        foreach (var (code, next) in replaced)
            timedOffers[code] = new(code, next);
        // The new offers have no parameters yet, so the fetch raises the event when they are
        // answered. Without new offers it is raised directly.
        if (replaced.Count > 0)
        {
            UIManager.Close(UiPanel.DDNAScreen);
            FetchNotDownloadedConfigs();
        }
        else
            InvokeOnTimedOffersCountUpdated();
    }

    public void OnNoConversionEvent(string treeCode)
    {
        if (!timedOffers.TryGetValue(treeCode, out var offer))
        {
            Log.Error("Timed offer can not be null");
            return;
        }
        var next = TreeOf(offer)?.GetNodeAfterNoConversion(offer.GetID());
        offer.SetDoneNotConverted();
        offer.RaiseDestroyed();
        // Without a next node the offer stays under its code, marked as not converted, and is
        // saved that way.
        if (next is not null)
        {
            timedOffers.Remove(treeCode);
            timedOffers[treeCode] = new(treeCode, next);
        }
        FetchNotDownloadedConfigs();
    }

    static TimeOfferCampaignsTree? TreeOf(TimeOffer offer) =>
        TimeOffersCampaigns.trees?.GetValueOrDefault(offer.GetTreeCode());

    /// <summary>The promo offer first, then the shown carousel offer, then the others.</summary>
    public OrderedDictionary<string, TimeOffer> GetTimedOffers()
    {
        // This returns the live dictionary itself, while the path below returns a new one, so
        // callers should only read the result.
        if (CurrentOfferTreeCode is null && CurrentPromoOfferTreeCode is null)
            return timedOffers;
        OrderedDictionary<string, TimeOffer> ordered = [];
        foreach (var code in (string?[])[CurrentPromoOfferTreeCode, CurrentOfferTreeCode])
            if (code is not null && timedOffers.TryGetValue(code, out var offer))
                ordered.TryAdd(code, offer);
        // TryAdd skips the codes placed above. With trees A, B and C, promo C and carousel B, the
        // result is C, B, A.
        foreach (var (code, offer) in timedOffers)
            ordered.TryAdd(code, offer);
        return ordered;
    }

    public TimeOffer? GetTimedOffer(string treeCode) => timedOffers.GetValueOrDefault(treeCode);

    public void AddTimedOffer(TimeOffer offer) => timedOffers[offer.GetTreeCode()] = offer;

    public void SetFirstCarouselOffer(string treeCode) => CurrentOfferTreeCode = treeCode;

    public void SetFirstPromoOffer(string treeCode) => CurrentPromoOfferTreeCode = treeCode;

    /// <summary>The HUD's promo button: the promo offer it shows comes first on the offer screen.</summary>
    public void SelectCurrentPromoTree()
    {
        if (TimeOfferBadgeController.Current?.currentPromoOffer is { } promo)
            CurrentPromoOfferTreeCode = promo.GetTreeCode();
    }

    /// <summary>Opens the offer screen: the HUD's offer and promo buttons.</summary>
    public void OpenCarousel_TEST() => UIManager.Find<DDNAOffersScreenInitializer>(UiPanel.DDNAScreen)?.Open();

    /// <summary>A developer command: the two example trees, from an empty save.</summary>
    public void FetchOffersConfigs_TEST()
    {
        // In totree_one a purchase at node 1 leads to node 2 and a missed sale to node 3; both of
        // those end the campaign.
        TimeOffersCampaigns.InitializeTrees(
            new Dictionary<string, object>
            {
                ["totree_one"] =
                    "1:2:3:special_iap_section_1#2:-1:-1:special_iap_section_2#3:-1:-1:special_iap_section_3",
                ["totree_two"] = "4:2:3:special_iap_section_3",
            }
        );
        LoadFromSave(new Save());
    }

    protected override void OnDestroyed()
    {
        // The event sources outlive the scene, so both subscriptions must be released here.
        NotificationCenter.Instance.LevelReachedAndClosed.Notification -= OnLevelClosed;
        GameState.OnLevelUp -= OnLevelUp;
        foreach (var offer in timedOffers.Values)
            offer.RaiseDestroyed();
    }
}

/// <summary>Counts the carousel's decision-point requests; the campaign screens themselves come from the badge.</summary>
public class SellOffsSynchronizer : SceneSingleton<SellOffsSynchronizer>
{
    public const string CONFIG_TAG = "carousel_decision_points";
    public const char SEPARATOR = ';';
    public int requestsCount;
    public static readonly string[] DeveloperDecisionPoints =
    [
        "game_loaded",
        "iap_shop_open",
        "invalid_decision_point",
    ];
    public static readonly string[] DeveloperShopDecisionPoints = ["iap_shop_open"];

    public void OnMetadataConfigSynced(IReadOnlyDictionary<string, object> parameters)
    {
        if (parameters.TryGetValue(CONFIG_TAG, out var value))
            _ = $"{value}".Split(SEPARATOR);
        if (requestsCount < 0)
            requestsCount = 0;
    }

    public void FetchOffersConfigs(IEnumerable<string> decisionPoints)
    {
        if (requestsCount < 0)
            requestsCount = 0;
    }

    /// <summary>
    /// An answer and a failure each lower requestsCount, which may pass below zero;
    /// OnMetadataConfigSynced and FetchOffersConfigs bring a negative count back to 0.
    /// </summary>
    public void FetchSingleConfig(string decisionPoint) =>
        AnalyticsController.Instance.ReportDecisionPoint(
            decisionPoint,
            _ => requestsCount--,
            error =>
            {
                Log.Error($"Error downloading image message: {error?.Message}");
                requestsCount--;
            }
        );

    public void HandleEndFetching() => requestsCount--;

    public void OnConfigsSynced() { }

    public void SyncConfig() { }

    public void InitializeDictionary() { }
}
