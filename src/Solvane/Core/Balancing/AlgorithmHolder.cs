namespace Solvane;

/// <summary>
/// The balancing formulas. Each answers from the first source that is present: a feature's delivered configuration, the
/// authored tables, the authored generator rows, a constant. Arithmetic is in single precision; times are seconds.
/// </summary>
public static partial class AlgorithmHolder
{
    public const int DEFAULT_SMALL_TALK_UNLOCK_LEVEL = 9;
    public const float DEFAULT_TIP_MULTIPLIER = 0.3f;
    public const string DEFAULT_SMALL_PROBABILITY_VALUE = "0;0;20/0;0;40/0;0;40";
    public const int DEFAULT_WAVE_INTERVAL = 60;
    public const int DEFAULT_WAVE_REWARD_GAOL = 5;
    public const int DEFAULT_WAVE_REWARD_UNLOCK_LEVEL = 6;
    public const int DEFAULT_RELAX_ROOM_TIME_PERCENT_TO_ACTIVATE = 15;
    private const int DefaultWaitAfterCompletedClient = 86400;

    private static AlgorithmHolderValuesDatabase Defaults => ResourcesHolder.val.algorithmHolderDatabase;
    private static int PlayerLevel => GameState.Instance.actualLevel;

    /// <summary>Never below 0, whatever the server's cost line makes of it; a price past counting is the largest.</summary>
    public static int GetCostPerTile() =>
        Coins(
            Math.Ceiling(BundleManager.GetExpandCostFunc().GetValue(SolvaneAreasMapController.Map.buildedTilesCount))
        );

    public static int GetExpandCost(IMapArea mapArea) => Coins((double)GetCostPerTile() * mapArea.GetTilesCount());

    /// <summary>A price in whole coins: paying one below 0 would give coins, and one past the largest would wrap.</summary>
    static int Coins(double price) => double.IsNaN(price) ? 0 : (int)Math.Clamp(price, 0, int.MaxValue);

    /// <summary>Never below 0, whatever the server's cost line makes of the price.</summary>
    public static int GetExpForExpand(int costInCoins) =>
        Math.Max(0, Numbers.Ceil((float)costInCoins / BundleManager.GetExpandDivider()));

    public static int GetExpandTime()
    {
        var minutes = BundleManager.GetExpandUnlockTimes();
        return minutes[Math.Min(SolvaneAreasMapController.Map.BoughtAreasCounter, minutes.Count - 1)] * 60;
    }

    public static int GetSmallTalkUnlockLevel() =>
        SmallTalkConfig.smallTalkValueData?.smallTalkUnlockLevel ?? DEFAULT_SMALL_TALK_UNLOCK_LEVEL;

    public static int GetTipValue(float goldReward, int totalSmallTalkCount) =>
        Numbers.Ceil(
            (TipConfig.tipValues?.TipRewardMultiplier ?? DEFAULT_TIP_MULTIPLIER) * goldReward / totalSmallTalkCount
        );

    /// <summary>A percentage of the treatment's time, drawn from weighted bands written "min;max;weight".</summary>
    public static int GetNextSmallTalkTime(int totalTreatmentTime)
    {
        var bands = (MiscConfig.Current.smallTalkProbability ?? DEFAULT_SMALL_PROBABILITY_VALUE)
            .Split('/')
            .Select(band => Array.ConvertAll(band.Split(';'), int.Parse))
            .Select(band => (Min: band[0], Max: band[1], Weight: band[2]))
            .OrderBy(band => band.Weight)
            .ToList();
        var draw = GameState.RandomNumber(bands.Sum(band => band.Weight));
        var total = 0;
        var (min, max, _) = bands.FirstOrDefault(band => (total += band.Weight) >= draw, (Min: 0, Max: 10, Weight: 0));
        return GameState.RandomNumber(min, max) * totalTreatmentTime / 100;
    }

    /// <summary>A scripted wave's own delay goes first. The wave table is read from the authored one when first needed.</summary>
    public static int GetClientWaveInterval(
        TreatmentRoomType roomType,
        int waveNumber,
        ClientWaveData.Wave.WaveModeType waveModeType
    )
    {
        if (TutorialController_QRN.Database.GetWaveWaveDelay(roomType, waveNumber) is not -1 and var scripted)
            return scripted;

        if (
            ClientWavesConfig.clientWavesConfigValues is null
            && Defaults.GetDefaultClientWaveConfigFallback() is { } authored
        )
            ClientWavesConfig.Initialize(authored);
        if (ClientWavesConfig.clientWavesConfigValues is not { } waves)
            return DEFAULT_WAVE_INTERVAL;

        var isKnown =
            waveModeType == default
                ? waves.GetWaveInterval(roomType, waveNumber, out var seconds)
                : waves.GetWaveDiscardInterval(roomType, waveNumber, out seconds);
        return isKnown ? seconds : DEFAULT_WAVE_INTERVAL;
    }

    public static int GetRewardGoal(TreatmentRoomType roomType) => DEFAULT_WAVE_REWARD_GAOL;

    /// <summary>The vouchers for a completed wave goal.</summary>
    public static int GetCurrentRewardAmount(TreatmentRoomType roomType) =>
        ClientWaveRewardConfig.giftValues?.GetVoucherAmount(roomType, PlayerLevel) is { } amount and > 0
            ? amount
            : Defaults.GetDefaultVoucherAmount(roomType, PlayerLevel);

    public static bool IsWaveRewardUnlocked() =>
        PlayerLevel >= (ClientWaveRewardConfig.giftValues?.UnlockLevel ?? DEFAULT_WAVE_REWARD_UNLOCK_LEVEL)
        && TutorialConditions_QRN.IsFulfilled(new WaveGiftEnabledTutorialCondition());

    public static int GetWaitForClientTimeSpawnWhenCompleted(string roomTag, int level) =>
        RelaxHutTimersConfig.timersValues?.GetWaitForClientTimeSpawnWhenCompleted(roomTag, level)?.ValueAt(level)
        ?? DefaultWaitAfterCompletedClient;

    public static int GetWaitForClientTimeSpawnWhenDiscarded(string roomTag, int level) =>
        (
            RelaxHutTimersConfig.timersValues?.GetWaitForClientTimeSpawnWhenDiscarded(roomTag, level)
            ?? Defaults.GetDefaultClientTimeSpawnWhenDiscard(level)
        ).ValueAt(level);

    public static float GetRelaxClientAutoDiscardTime(string roomTag, int level) =>
        RelaxHutTimersConfig.timersValues?.GetAutoDiscardForLevel(roomTag, level) is [var seconds, ..]
            ? seconds
            : Defaults.GetAutoDiscardTimeForLevel(level);

    /// <summary>The share of a premium client's patience, 0 to 1, below which the hut's badge warns.</summary>
    public static float GetRelaxRoomBadgeTimePercentToActivate() =>
        Math.Clamp(
            RelaxHutTimersConfig.timersValues?.RelaxRoomBadgePercent ?? DEFAULT_RELAX_ROOM_TIME_PERCENT_TO_ACTIVATE,
            0,
            100
        ) / 100f;

    public static int GetStoryDynamicQuestCoinRewardAmountForLevel(int level) =>
        StoryDeltaConfig.storyDeltaValues is { } story
            ? Numbers.ToInt(story.GetStoryDynamicQuestCoinRewardAmountForLevel(level))
            : Defaults.GetStoryDynamicQuestCoinRewardAmountForLevel(level);

    /// <summary>Null when nothing was delivered or, with the reason logged, when it does not fit its layout.</summary>
    internal static TData? ParseDelivered<TValue, TData>(TValue[]? values, Func<TValue[], TData> parse)
        where TData : class
    {
        try
        {
            return values is null or [] ? null : parse(values);
        }
        catch (Exception error) when (error is ArgumentException or IndexOutOfRangeException or FormatException)
        {
            Log.Error("Error parse");
            Log.Error(error.Message);
            return null;
        }
    }

    private static TData? Delivered<TData>(float[]? values)
        where TData : ChunkedData, new() => ParseDelivered(values, ChunkedData.Parse<TData>);

    private static int DrawInclusive(IReadOnlyList<float> range) =>
        GameState.RandomNumber(Numbers.ToInt(range[0]), Numbers.ToInt(range[1]) + 1);
}
