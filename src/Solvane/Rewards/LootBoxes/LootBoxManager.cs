using System.Text.Json;

namespace Solvane;

/// <summary>
/// The surprise box: its parameters come from a decision point, it is bought through the store, and a bought box is
/// opened on the box screen and granted once, also when the game was closed between paying and opening.
/// </summary>
public class LootBoxManager : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static LootBoxManager Instance => ReferenceHolder.Get().lootBoxManager;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static LootBoxManager? Current => ReferenceHolder.Get(isNullcheck: true)?.lootBoxManager;

    public const int INTERVAL_DURATION_IN_SECONDS = 10;
    const string DecisionPointName = nameof(DecisionPoint.loot_box_config_new);

    public LootBoxData? data;
    public string? engagementID;
    public IReadOnlyDictionary<string, object>? unparsedData;

    public delegate void OnLootBoxUpdate(LootBoxData? box);

    public event OnLootBoxUpdate? OnLootBoxUpdated;

    Routine? nextSync;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    static GameState State => GameState.Instance;

    public void OnMapLoaded(bool visitingMode)
    {
        if (!visitingMode)
            ReportDecisionPoint();
    }

    public void OnMapDestroy()
    {
        SetNewLootBox(null, null, null);
        Routines.Kill(nextSync);
    }

    public void ReportDecisionPoint() =>
        AnalyticsController.Instance.ReportDecisionPoint(
            DecisionPointName,
            answer =>
            {
                if (answer is DecisionPointAnswer { Parameters: { } parameters } given)
                    HandleDeltaResponse(given.EngagementId, parameters);
                else
                    ScheduleNextSync();
            },
            null
        );

    public void HandleDeltaResponse(string? engagementId, IReadOnlyDictionary<string, object>? parameters)
    {
        try
        {
            var box = LootBoxParser.Parse(parameters);
            if (WasCampaignChanged(engagementId, box))
                SetNewLootBox(engagementId, box, parameters);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Loot box parse error: {error.Message}");
        }
        ScheduleNextSync();
    }

    public void CheckState() => ReportDecisionPoint();

    public void ScheduleNextSync()
    {
        Routines.Kill(nextSync);
        nextSync = Routines.CallAfter(INTERVAL_DURATION_IN_SECONDS, CheckState);
    }

    public bool WasCampaignChanged(string? engagementId, LootBoxData box) =>
        data is null || string.IsNullOrEmpty(engagementID) || engagementID != engagementId;

    public void SetNewLootBox(string? engagementId, LootBoxData? box, IReadOnlyDictionary<string, object>? parameters)
    {
        (engagementID, data, unparsedData) = (engagementId, box, parameters);
        OnLootBoxUpdated?.Invoke(box);
    }

    public void NotifyChange() => OnLootBoxUpdated?.Invoke(data);

    public bool IsSomethingBlockSync() => false;

    public void Unboxing(LootBoxData box) { }

    public List<GiftReward> GetRewardsFromSpecifcBox(LootBoxData? box) => box is null ? [] : LootBoxRandomizer.Get(box);

    public List<GiftReward> GetRewardsFromCurrentBox() => GetRewardsFromSpecifcBox(data);

    public List<GiftReward>? GetXmasGlobalEventBoxRewards()
    {
        try
        {
            return LootBoxRandomizer.Get(LootBoxParser.Parse(GlobalEventXmasLootBoxConfig.Data));
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>Keeps the box being bought in the save first, so that a purchase delivered after a restart finds it.</summary>
    public void StartPurchase()
    {
        if (data is null || unparsedData is null)
            return;
        State.LootBoxTransaction = JsonSerializer.Serialize(data, Json);
        SaveDynamoConnector.Instance.InstantSave();
        IAPController.Instance.BuyProductID(data.iap, false, State.LootBoxTransaction, null);
    }

    /// <summary>The store's grant of a box product: the box is owed, in the same save that remembers the purchase.</summary>
    public static void OnProductGranted(string storeId)
    {
        var state = State;
        if (Stored(state.LootBoxTransaction)?.iap == storeId)
            state.AddLootBoxReward = true;
        else if (LootBoxManager.Current?.data is { } current && current.iap == storeId)
        {
            state.LootBoxTransaction = JsonSerializer.Serialize(current, Json);
            state.AddLootBoxReward = true;
        }
    }

    static LootBoxData? Stored(string text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<LootBoxData>(text, Json);
        }
        catch (JsonException error)
        {
            Log.Error($"The bought box cannot be read: {error.Message}");
            return null;
        }
    }

    protected override void OnCreated() => NotificationCenter.Instance.OnIAPSuccessBought.Notification += OnBought;

    protected override void OnDestroyed() => NotificationCenter.Instance.OnIAPSuccessBought.Notification -= OnBought;

    void OnBought(BaseNotificationEventArgs bought)
    {
        if (State.AddLootBoxReward && Stored(State.LootBoxTransaction)?.iap == bought.message)
            CompletePurchase(bought.message);
    }

    /// <summary>After loading: a box that was paid for and not yet opened is opened now.</summary>
    public void TryToCompletePurchase()
    {
        if (State.AddLootBoxReward && !string.IsNullOrEmpty(State.LootBoxTransaction))
            CompletePurchase(null);
    }

    public void CompletePurchase(string? productId)
    {
        if (string.IsNullOrEmpty(State.LootBoxTransaction))
        {
            Log.Error($"No data for ProductID: {productId}");
            return;
        }
        State.AddLootBoxReward = true;
        if (Stored(State.LootBoxTransaction) is not { } box)
            return;
        Routines.Run(OpenWhenTheResortIsUp(box));
    }

    /// <summary>Opens the box screen once the resort stands; the rewards are granted when the box is opened.</summary>
    IEnumerator OpenWhenTheResortIsUp(LootBoxData box)
    {
        while (!SolvaneAreasMapController.HomeMapLoaded || UIManager.IsOnStack(UiPanel.OpenBoxPopupNew))
            yield return null;
        if (
            !State.AddLootBoxReward
            || UIManager.Find<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew) is not { } screen
        )
            yield break;
        var model = new StandardBoxModel(
            BoxAssetsDatabase.BoxAssetsType.TreasureChest,
            Localization.Get("IAP_SHOP/SURPRISE_BOX"),
            null,
            GetRewardsFromSpecifcBox(box),
            onSave: Settle
        );
        model.SetAllRewardsEconomySource(EconomySource.LootBox);
        screen.Open(model, null, false, null);
        UIManager.Show(UiPanel.OpenBoxPopupNew);
    }

    /// <summary>The rewards are in: the box is no longer owed, in the same save that keeps them.</summary>
    static void Settle()
    {
        State.AddLootBoxReward = false;
        State.LootBoxTransaction = "";
        SaveDynamoConnector.Instance.InstantSave();
    }
}
