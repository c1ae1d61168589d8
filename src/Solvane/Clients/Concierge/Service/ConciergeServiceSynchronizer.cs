/*
 * Keeps the concierge's saved state in one shared instance and turns it into text and back. The
 * text is the timer, the counters, the ordered pack and the advertisement count, each closed by
 * the separator. Speed-ups do not shorten the order's duration but move its start back, and the
 * controller derives the remaining time from that start. Loading replaces the data object, so a
 * reference to the old one or to its reward list goes stale.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The concierge's part of the save, for the whole process. Each load starts from a new player's values.</summary>
public sealed class ConciergeServiceSynchronizer
{
    const char Separator = '!';
    const char CounterSeparator = '@';
    const int MinimumFields = 3;

    public static ConciergeServiceSynchronizer Instance => field ??= new();

    public ConciergeServiceSaveData data = new();

    public int OrderCounter => data.orderCounter?.Values.Sum() ?? 0;

    /// <summary>
    /// True for a total of 0 or 1, so it holds both before the first order is placed and after it.
    /// </summary>
    public bool IsFirstOrder => data.orderCounter == null || OrderCounter is 0 or 1;

    public bool IsSecondOrder => data.orderCounter != null && OrderCounter == 2;

    /// <summary>
    /// The reward list is the only mark of a running order. One that is finished but not collected
    /// still counts, and one placed with no rewards does not.
    /// </summary>
    public bool IsOrderInProgress => data.orderedPack.OrderedItems.Count > 0;

    public int CurrentServiceTier => data.orderedPack.TierID;

    public int CurrentServiceTimer => data.currentServiceTimer;

    static AdSpeedUpConfig.AdSpeedUpValueData AdSpeedUps => AdSpeedUpConfig.Values;

    public void MakeOrder(int tier, List<GiftReward> rewards)
    {
        data.orderCounter[tier] = data.orderCounter.GetValueOrDefault(tier) + 1;
        data.currentServiceTimer = (int)ServerTime.getTime();
        data.timesSpeededUpWithAd = 0;
        data.orderedPack.OrderItem(tier, rewards);
    }

    public int EstimateAdSpeedUpPercent(int remaining) =>
        AdSpeedUps.CalcSpeededUpPercent(remaining, data.timesSpeededUpWithAd);

    public void SpeedUpOrderWithAd(int remaining)
    {
        // Takes the count from before this advertisement, the same one the public estimate uses,
        // so the percentage shown beforehand is the one granted.
        var attempt = data.timesSpeededUpWithAd++;
        var percent = EstimateAdSpeedUpPercent(remaining, attempt);
        // At 100 the whole remainder is taken off without float rounding, so the order surely
        // ends. Otherwise the result is cut to whole seconds: 50 percent of 601 takes off 300.
        data.currentServiceTimer -= percent == 100 ? remaining : (int)(percent / 100f * remaining);
    }

    /// <summary>
    /// A start at 0 puts the end at the bare cooldown, long past on a Unix clock, so the order
    /// reads as ready while its rewards stay.
    /// </summary>
    public void SpeedUpOrder() => data.currentServiceTimer = 0;

    /// <summary>
    /// Hands out the live list, which ResetOrderedItems empties, so a caller that needs the rewards
    /// after that must copy them first.
    /// </summary>
    public List<GiftReward> GetOrderedItems() => data.orderedPack.OrderedItems;

    public void ResetOrderedItems()
    {
        Log.Info("Reset Ordered Items");
        data.orderedPack.ResetOrderedItems();
    }

    public string SaveToString()
    {
        var counters = Enumerable
            .Range(1, ConciergeServiceSaveData.TIERS_NUMBER)
            .Select(tier =>
                Checkers.CheckedAmount(data.orderCounter.GetValueOrDefault(tier), 0, int.MaxValue, "OrderCounter")
            );
        var adverts = Checkers.CheckedAmount(data.timesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: ");
        // With timer 500, counters 1, 0 and 2, tier 3 without rewards and one advertisement, this
        // gives 500!1@0@2!3@!1! as the text. The pack may use @ as well, because loading splits on
        // ! first.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{data.currentServiceTimer}{Separator}{string.Join(CounterSeparator, counters)}{Separator}"
                + $"{data.orderedPack.SaveToString()}{Separator}{adverts}{Separator}"
        );
    }

    /// <summary>
    /// Anything unreadable (an empty text, a timer or tier that is no number, too few fields) leaves a new player's
    /// values, so that no order of another save lives on. A counter field without three parts reads as no orders.
    /// </summary>
    public void LoadFromString(string? text)
    {
        // Reset before anything is read, so each early return below leaves a new player's values.
        data = new();
        var fields = (text ?? "").Split(Separator);
        if (fields.Length < MinimumFields || !int.TryParse(fields[0], CultureInfo.InvariantCulture, out var timer))
            return;
        // Filled aside and assigned only at the end, so a bad tier cannot leave a half-loaded
        // state.
        var loaded = new ConciergeServiceSaveData { currentServiceTimer = timer };
        if (!loaded.orderedPack.LoadFromString(fields[2]))
            return;
        if (fields[1].Split(CounterSeparator) is [var basic, var special, var finest])
            loaded.orderCounter = new()
            {
                [1] = Count(basic),
                [2] = Count(special),
                [3] = Count(finest),
            };
        // The advertisement count is optional: a text of just three fields loads with 0.
        if (fields.Length > MinimumFields)
            loaded.timesSpeededUpWithAd = Count(fields[3]);
        data = loaded;
    }

    int EstimateAdSpeedUpPercent(int remaining, int attempt) => AdSpeedUps.CalcSpeededUpPercent(remaining, attempt);

    static int Count(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : 0;
}
