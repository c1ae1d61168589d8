/*
 * Builds the daily report as counters in three dictionaries: values by event, the installation
 * that last wrote each value, and session counts. The Append methods sort an amount into an event
 * and a source, and raise its Sum, Count and, when due, Sessions. DeltaDNAController.OnNewSession
 * drives the turn of the day and relies on the order load, report, clear. ReportItemsReport adds
 * totals and the player's state to a copy, so the counters themselves change only through
 * appending and clearing.
 */
using System.Text.Json;
using static Solvane.AnalyticsStrings;

namespace Solvane;

// What the player earned and spent today, by source. It is kept in memory and stored at a pause and at the end.
public sealed partial class AnalyticsController
{
    /// <summary>
    /// Names become parameter names in the finished report, and ids are those of
    /// ItemType.SpecialItem. There is no entry for id 3.
    /// </summary>
    private static readonly (string Name, int Id)[] ReportedTools =
    [
        ("hammer", 0),
        ("blueprint", 1),
        ("brick", 2),
        ("bolt", 4),
        ("measure", 5),
        ("screwdriver", 6),
        ("axe", 7),
        ("dynamite", 8),
        ("hoe", 9),
    ];

    /// <summary>Values by parameter name, by event name.</summary>
    private Dictionary<string, Dictionary<string, long>> itemsAquired =>
        field ??= ReadStored<Dictionary<string, long>>(ITEMS_AQUIRED_CASHE_JSON);

    /// <summary>The installation that last wrote each parameter.</summary>
    private Dictionary<string, string> sessionIDs => field ??= ReadStored<string>(LAST_SESSION_ID_KYE_JSON);
    /// <summary>
    /// Keyed by event name and report type, such as "dayCoinsearn". Each source of that pair adds
    /// its own first entry, so two sources used in one installation count as 2.
    /// </summary>
    private Dictionary<string, int> sessionCount => field ??= ReadStored<int>(SESSION_COUNT_JSON);

    /// <summary>
    /// Gives names such as "earnSumIAP". Completed finds the values to total by the prefix
    /// "earnSum", so direction and parameter must stay in front of the source.
    /// </summary>
    public static string GetFullParamName(ReportSource source, ReportType reportType, DeltaDNAParameters parameter) =>
        $"{reportType}{parameter}{source}";

    /// <summary>
    /// A source without a group is counted under Other and logged in yellow, which tells it from
    /// one that is mapped to Other on purpose and logged in green.
    /// </summary>
    public void AppendIntItemToReport(DeltaDNAEvent eventName, EconomySource source, ReportType reportType, int value)
    {
        var alias = AliasEconomySources(source);
        var reportSource = alias ?? ReportSource.Other;
        Log.Info(
            $"<color={(alias is null ? "yellow" : "green")}>Event: eventName: {eventName}, sourceOrg: {source}, source: {reportSource}, reportType: {reportType}, value: {value}</color>"
        );
        AppendIntItemToReport(eventName, reportSource, reportType, value);
    }

    /// <summary>
    /// Two calls with 10 and 5 for the same event, source and direction, within one installation,
    /// leave Sum 15, Count 2 and Sessions 1.
    /// </summary>
    public void AppendIntItemToReport(DeltaDNAEvent eventName, ReportSource source, ReportType reportType, int value)
    {
        // The first entry of an event starts from a full set of zeros, so the report also names
        // listed sources that gave nothing.
        if (!itemsAquired.TryGetValue($"{eventName}", out var values))
            itemsAquired[$"{eventName}"] = values = BlankReport(eventName);

        var installation = LocalAnalyticsLog.AppInstanceId;
        // Raising Sessions stamps its key with the current installation, so later calls skip this
        // block until the identifier changes or ClearItemReport removes the stamps.
        if (
            sessionIDs.GetValueOrDefault(eventName + GetFullParamName(source, reportType, DeltaDNAParameters.Sessions))
            != installation
        )
        {
            Raise(DeltaDNAParameters.Sessions, 1);
            sessionCount[$"{eventName}{reportType}"] = sessionCount.GetValueOrDefault($"{eventName}{reportType}") + 1;
        }

        Raise(DeltaDNAParameters.Sum, value);
        Raise(DeltaDNAParameters.Count, 1);

        void Raise(DeltaDNAParameters parameter, int by)
        {
            var name = GetFullParamName(source, reportType, parameter);
            sessionIDs[eventName + name] = installation;
            // A source outside the event's list has no zero to start from, so its name is added
            // here.
            values[name] = values.GetValueOrDefault(name) + by;
        }
    }

    public void AppendItemToReport(ItemRef item, int amount, EconomySource source, ReportType reportType)
    {
        // The arm for ids 7, 8 and 9 has to come before the general one for special items. In
        // ReportedTools these are axe, dynamite and hoe; a bolt, id 4, goes to dayStorageTools.
        var dayEvent = item switch
        {
            { type: ItemType.SpecialItem, id: 7 or 8 or 9 } => DeltaDNAEvent.dayObstacleTools,
            { type: ItemType.SpecialItem } => DeltaDNAEvent.dayStorageTools,
            { type: ItemType.PlantItem } => DeltaDNAEvent.dayCollectibles,
            { type: ItemType.BaseItem } => DeltaDNAEvent.dayBaseItem,
            _ => DeltaDNAEvent.dayItems,
        };
        AppendIntItemToReport(dayEvent, source, reportType, amount);
    }

    /// <summary>
    /// Gives 0 for an event or name that was not recorded, and adds no entry by asking.
    /// </summary>
    public long GetItemFromItemReport(
        DeltaDNAEvent eventName,
        ReportSource source,
        ReportType reportType,
        DeltaDNAParameters parameter
    ) =>
        itemsAquired
            .GetValueOrDefault($"{eventName}")
            ?.GetValueOrDefault(GetFullParamName(source, reportType, parameter))
        ?? 0;

    public void SaveItemsRaport()
    {
        Prefs.SetString(ITEMS_AQUIRED_CASHE_JSON, JsonSerializer.Serialize(itemsAquired));
        Prefs.SetString(LAST_SESSION_ID_KYE_JSON, JsonSerializer.Serialize(sessionIDs));
        Prefs.SetString(SESSION_COUNT_JSON, JsonSerializer.Serialize(sessionCount));
    }

    /// <summary>Reads the stored report into memory if it is not there yet.</summary>
    public void LoadItemsRaport() => _ = (itemsAquired, sessionIDs, sessionCount);

    /// <summary>
    /// Must run after ReportItemsReport, which still needs the counters and the start time.
    /// Removing FIRST_SESSION_TIME_KYE lets OnNewSession write a new start for the next report.
    /// </summary>
    public void ClearItemReport()
    {
        foreach (
            var key in (string[])
                [ITEMS_AQUIRED_CASHE_JSON, FIRST_SESSION_TIME_KYE, LAST_SESSION_ID_KYE_JSON, SESSION_COUNT_JSON]
        )
            Prefs.DeleteKey(key);
        // The dictionaries are emptied, not dropped, so the cached ones stay in use and are not
        // read from Prefs again.
        itemsAquired.Clear();
        sessionIDs.Clear();
        sessionCount.Clear();
    }

    /// <summary>Hands each event's values on, with their totals and the player's state.</summary>
    public void ReportItemsReport()
    {
        foreach (var (eventName, values) in itemsAquired.Where(report => report.Value.Count > 0))
            deltaController.ReportEvent(eventName, Completed(eventName, values));
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            StoreReport();
    }

    protected override void OnQuit() => StoreReport();

    /// <summary>
    /// Combines each report type, listed source and parameter. A source listed twice for an event
    /// would give a duplicate name and make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, long> BlankReport(DeltaDNAEvent eventName) =>
        (
            from reportType in Enum.GetValues<ReportType>()
            from source in ItemReportSources(eventName)
            from parameter in Enum.GetValues<DeltaDNAParameters>()
            select GetFullParamName(source, reportType, parameter)
        ).ToDictionary(name => name, _ => 0L);

    private void StoreReport()
    {
        SaveItemsRaport();
        Prefs.SetString(LAST_SESSION_TIME_KYE_END, DeltaDNAController.GetItemntTimeStamp());
    }

    private Dictionary<string, object> Completed(string eventName, Dictionary<string, long> values)
    {
        var report = values.ToDictionary(value => value.Key, object (value) => value.Value);
        foreach (var direction in (ReportType[])[ReportType.spend, ReportType.earn])
        {
            // Sums over values and not over report, because "earnSumTotal" itself starts with
            // "earnSum" and would be counted too. With earnSumIAP at 30 and earnSumOther at 12,
            // the total is 42.
            foreach (var total in (string[])[$"{direction}Sum", $"{direction}Count"])
                report[$"{total}Total"] = values
                    .Where(value => value.Key.StartsWith(total, StringComparison.Ordinal))
                    .Sum(value => value.Value);
            // Counts as one session when no counts have been stored yet. Otherwise the key has to
            // be put together just as AppendIntItemToReport does it.
            report[$"{direction}SessionsTotal"] = Prefs.HasKey(SESSION_COUNT_JSON)
                ? sessionCount.GetValueOrDefault(eventName + direction)
                : 1;
        }

        var player = GameState.Instance;
        report["androidRegistrationID"] = "NotSet";
        report["timeStampStart"] = Prefs.GetString(FIRST_SESSION_TIME_KYE);
        report["timeStampEnd"] = DeltaDNAController.GetItemntTimeStamp();
        report["dayStartDate"] = DeltaDNAController.GetItemntDayStamp();
        report["gameplayTime"] = (int)player.GameplayTimer;
        report["coins"] = player.coinAmount;
        report["diamonds"] = player.diamondAmount;
        report["vouchers"] = player.VoucherAmount;
        report["plantStorageOccupacy"] = player.plantStorageAmount;
        report["plantStorageCapacity"] = player.maximimPlantStorageAmount;
        report["productStorageOccupacy"] = player.productStorageAmount;
        report["productStorageCapacity"] = player.maximimProductStorageAmount;
        foreach (var (name, id) in ReportedTools)
            report[name] = player.GetItemCount(new(ItemType.SpecialItem, id));
        report["removedObstacleCounter"] = player.RemovedObstacleCounter;
        return report;
    }
}
