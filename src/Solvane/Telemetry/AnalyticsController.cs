/*
 * Routes the game's reports to Firebase logging, to the DeltaDNA controller or into core actions
 * as resource flows. The building count and the progress mark live in Prefs and outlast a run,
 * while progressReportValue holds for one run only. On becoming the instance, the class asks for
 * the remote configuration, whose first set gives that threshold. ReportCoreAction then compares
 * it with the stored mark and makes a progress report when it is higher.
 */
using System.Globalization;
using System.Text.Json;

namespace Solvane;

/// <summary>The one place to which the game reports what the player does. What is kept stays on this machine.</summary>
public sealed partial class AnalyticsController : PersistentSingleton<AnalyticsController>
{
    public const string TARGET_PLAYER_ID = "targetPlayerId";
    public const string SOCIAL_INCOMING_INVITES = "incomingInvites";
    public const string SOCIAL_OUTGOING_INVITES = "outgoingInvites";
    public const string SOCIAL_FRIENDS_AMOUNT = "friendsAmount";
    public const string SOCIAL_FRIEND_SOURCE = "friendSource";
    public const string CHAPTER_START_LEVELS_JSON = "CHAPTER_START_LEVELS_JSON";
    /// <summary>
    /// One name serves twice: as the remote configuration key of the threshold and as the Prefs key
    /// of the last threshold acted on.
    /// </summary>
    private const string ProgressReportKey = "ProgressReport";
    private const string BuildingCountKey = "BuildingCount";

    public static CurrentIAPFunnel currentIAPFunnel;
    public static bool GameLoadedShown;
    public static int IapPopUpCounter;

    /// <summary>Each time this remote number rises, one progress report is made. -1 while there is none.</summary>
    private int progressReportValue = -1;

    private static DeltaDNAController deltaController => DeltaDNAController.Instance;

    /// <summary>Starts the facade and the bridges that count from the start of a run.</summary>
    public static void StartAll() =>
        _ = (Instance, AnalyticsParameters.Instance, DeltaDNAController.Instance, TenjinController.Instance);

    /// <summary>
    /// Arms are tried from the top and bounds are inclusive: 50 is very_low, 51 is low, 10001 is
    /// super_whale. Zero and negative values count as very_low.
    /// </summary>
    public static string CalculateCurrencyTier(int value) =>
        value switch
        {
            <= 50 => "very_low",
            <= 100 => "low",
            <= 200 => "medium_low",
            <= 500 => "medium",
            <= 1000 => "medium_high",
            <= 2000 => "high",
            <= 5000 => "very_high",
            <= 10000 => "gold_whale",
            _ => "super_whale",
        };

    /// <summary>Listens for the remote configuration, which says when progress is reported, and asks for it.</summary>
    protected override void OnBecameInstance()
    {
        // Without the service no threshold is requested, and at -1 ReportCoreAction makes no
        // progress report.
        if (Core.GetService<Kestrum.Firebase.IFirebaseRemoteConfigService>() is not { } remote)
            return;
        // Subscribed before the fetch, so an answer that comes at once is not missed.
        remote.RemoteConfigLoadingSucceeded += CheckProgressReportAvailability;
        remote.FetchRemoteConfig();
    }

    protected override void OnDestroyed()
    {
        // The handler may already have removed itself after the first set; removing it again does
        // nothing.
        if (Core.GetService<Kestrum.Firebase.IFirebaseRemoteConfigService>() is { } remote)
            remote.RemoteConfigLoadingSucceeded -= CheckProgressReportAvailability;
    }

    /// <summary>The threshold of the first set that arrives after the start; it holds for the rest of the run.</summary>
    public void CheckProgressReportAvailability(IReadOnlyDictionary<string, string> remoteConfig)
    {
        if (Core.GetService<Kestrum.Firebase.IFirebaseRemoteConfigService>() is { } remote)
            remote.RemoteConfigLoadingSucceeded -= CheckProgressReportAvailability;
        // A missing key gives null, which TryParse rejects just like text that is no number, so
        // both end as -1.
        progressReportValue = int.TryParse(
            remoteConfig.GetValueOrDefault(ProgressReportKey),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var threshold
        )
            ? threshold
            : -1;
    }

    public void ReportLevelUp() =>
        ReportFirebaseEvent("level_up", new() { ["level_id"] = $"{GameState.Instance.actualLevel}" });

    /// <summary>
    /// A missing step is sent as an empty text, so the event keeps its step_id parameter.
    /// </summary>
    public void ReportTutorialStep(string? stepID) =>
        ReportFirebaseEvent("tutorial", new() { ["step_id"] = stepID ?? "" });

    /// <summary>The first two buildings of an installation both have the order 0.</summary>
    public void ReportBuilding(string buildingID)
    {
        // The order is read before the count is stored, and HasKey tells a fresh installation from
        // a stored 0. The first call sends 0 and stores 0, the second sends 0 and stores 1, the
        // third sends 1 and stores 2.
        var order = Prefs.GetInt(BuildingCountKey);
        Store(BuildingCountKey, Prefs.HasKey(BuildingCountKey) ? order + 1 : 0);
        ReportFirebaseEvent("building", new() { ["building_id"] = buildingID, ["order_id"] = $"{order}" });
    }

    /// <summary>
    /// Balances go out as tiers instead of amounts, so 750 coins are sent as medium_high. The
    /// building figure is the number ReportBuilding last stored.
    /// </summary>
    public void ReportProgress()
    {
        var player = GameState.Instance;
        Log.Info("Reporting progress");
        ReportFirebaseEvent(
            "progress_spenders_check",
            new()
            {
                ["iap_bought"] = $"{player.IAPPurchasesCount}",
                ["acc_balance_soft_currency"] = CalculateCurrencyTier(player.coinAmount),
                ["acc_balance_hard_currency"] = CalculateCurrencyTier(player.diamondAmount),
                ["level_id"] = $"{player.actualLevel}",
                ["buildings_unlocked"] = $"{Prefs.GetInt(BuildingCountKey)}",
            }
        );
    }

    public void ReportFirebaseEvent(string eventName, Dictionary<string, object> parameters) =>
        FirebaseAnalyticsController.Instance.LogEvent(eventName, parameters);

    public void ReportCoreAction(string eventID, CoreActionType actionType, string actionObject, string parameter)
    {
        // Counted before the progress check below, so a report made by this same action already
        // includes the new building.
        if (actionType == CoreActionType.building_finished)
            ReportBuilding(actionObject);

        // The first core action of an installation only sets the mark to 0; comparing starts with
        // the next one.
        if (!Prefs.HasKey(ProgressReportKey))
        {
            Store(ProgressReportKey, 0);
            return;
        }

        // With a mark of 0 and a threshold of 3, one report goes out and the mark becomes 3, so
        // later actions stay quiet until a run brings a higher number. A threshold lowered to 2
        // moves the mark to 2 without a report, and a later 3 reports again.
        var mark = Prefs.GetInt(ProgressReportKey);
        if (mark < progressReportValue)
            ReportProgress();
        // The -1 of a run without a threshold is not stored, as it would lower the mark and make
        // the next run report again.
        if (mark != progressReportValue && progressReportValue >= 0)
            Store(ProgressReportKey, progressReportValue);
    }

    /// <summary>Attaches a granted reward to an action, without sending it.</summary>
    public void ReportGiftReward(BaseCoreAction? coreAction, GiftReward reward)
    {
        const TransactionVector In = TransactionVector.IN;
        // Other reward types, and a Mixture whose item reference is null, give no flow and leave
        // the action unchanged.
        BaseResourceFlow? flow = reward.rewardType switch
        {
            GiftRewardType.Coin => new CoinFlow(reward.amount, In),
            GiftRewardType.Diamond => new DiamondFlow(reward.amount, In),
            GiftRewardType.Voucher => new VoucherFlow(reward.amount, In),
            GiftRewardType.Ticket => new SpinTokenFlow(reward.amount, In),
            GiftRewardType.Mixture when reward.GetRewardItemRef() is { } item => new ItemFlow(item, reward.amount, In),
            GiftRewardType.ServiceCard => new EconomyItemFlow(
                EconomyItemType.upgrade_card,
                reward.GetItemName(),
                reward.amount,
                In
            ),
            _ => null,
        };
        // Callers may pass a null action; the flow is then dropped.
        if (flow is not null)
            coreAction?.AddResourceFlow(flow);
    }

    /// <summary>Attaches what was paid for a feature to an action, without sending it.</summary>
    public void ReportFeatureResources(List<NeededResource> resources, BaseCoreAction coreAction)
    {
        foreach (var need in resources)
        {
            // Costs leave the player, so each flow is OUT. An Item need must carry its item, and
            // resource types without an arm are skipped.
            BaseResourceFlow? flow = need.resourceType switch
            {
                ResourceType.Coin => new CoinFlow(need.amount, TransactionVector.OUT),
                ResourceType.Diamonds => new DiamondFlow(need.amount, TransactionVector.OUT),
                ResourceType.Item => new ItemFlow(need.item!, need.amount, TransactionVector.OUT),
                _ => null,
            };
            if (flow is not null)
                coreAction.AddResourceFlow(flow);
        }
    }

    /// <summary>
    /// Unlike the two methods above, this one makes and sends its own action, so the price has to
    /// be attached before SendEvents.
    /// </summary>
    public void ReportOffersExtension(string variant, int price)
    {
        var action = new ZededadudExtendAction(parameter: variant);
        action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        action.SendEvents();
    }

    public void ReportInGameItem(
        EconomyAction actionType,
        ResourceType resourceType,
        EconomySource source,
        int amount,
        ItemType itemType = ItemType.BaseItem,
        int itemIndex = -1,
        int boosterId = -1
    )
    {
        // Only the identifiers that suit the resource type are passed on: boosterId for a booster,
        // itemType and itemIndex for an item. For other resources the defaults can stay.
        if (resourceType == ResourceType.Booster)
            deltaController.ReportInGameItem(actionType, source, amount, boosterId);
        else if (resourceType == ResourceType.Item)
            deltaController.ReportInGameItem(actionType, source, amount, itemType, itemIndex);
        else
            deltaController.ReportInGameItem(actionType, resourceType, source, amount);
    }

    /// <summary>
    /// The whole map is read, changed and written back, so other chapters keep their levels and a
    /// repeated chapter overwrites its own. If the stored map is unreadable, the new one holds this
    /// chapter alone.
    /// </summary>
    public void SaveChapterStartLevel(StoryChapter chapter)
    {
        var levels = ReadStored<string>(CHAPTER_START_LEVELS_JSON);
        levels[chapter.Code] = $"{GameState.Instance.actualLevel}";
        Prefs.SetString(CHAPTER_START_LEVELS_JSON, JsonSerializer.Serialize(levels));
    }

    public void RegisterForPushNotifications() => deltaController.RegisterForPushNotifications();

    /// <summary>
    /// Saves right after the write, so the building count and progress mark do not wait for some
    /// later save.
    /// </summary>
    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>A missing or unreadable map is an empty one.</summary>
    private static Dictionary<string, T> ReadStored<T>(string key)
    {
        // A missing key reads as "{}", and the JSON text null becomes an empty map through the ??
        // operator. Only JsonException is caught; other errors reach the caller.
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, T>>(Prefs.GetString(key, "{}")) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// The action leaves only a line in the log; no event is made from it.
    /// </summary>
    public void ReportSocial(SocialServiceAction action, SocialEntryPoint entry, SocialServiceType service) =>
        Log.Info($"Social action not reported: {action} {service} from {entry}");
}
