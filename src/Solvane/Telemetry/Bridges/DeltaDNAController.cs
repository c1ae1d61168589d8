using System.Globalization;

namespace Solvane;

/// <summary>
/// Stands for an engagement service that is never reached: requests are answered here and reports go nowhere, so it
/// needs no key. It also turns the daily report over.
/// </summary>
public sealed partial class DeltaDNAController : PersistentSingleton<DeltaDNAController>
{
    private const float pendingItemsFrequency = 60;
    private const float NotificationRegistrationDelay = 1;

    /// <summary>Empty on a desktop, which has no such identifier.</summary>
    public static string ADVERTISING_ID = "";

    public readonly List<PendingItem> pendingItemsEarn = [];
    public readonly List<PendingItem> pendingItemsSpend = [];

    /// <summary>An on-screen log for testers, when the scene has one.</summary>
    public Label? LogText;

    public enum LogType
    {
        Success,
        Normal,
        Error,
    }

    public static bool isAdvertisingId => ADVERTISING_ID != "";

    /// <summary>On the twelve-hour clock, with no mark for the half of the day.</summary>
    public static string GetItemntTimeStamp() =>
        Clock.UtcNow.ToString("yyyy-MM-dd hh:mm:ss.fff", CultureInfo.InvariantCulture);

    public static string GetItemntDayStamp() => Clock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The first start on a later day completes the daily report and begins a new one.</summary>
    public static void OnNewSession()
    {
        AnalyticsController.Instance.LoadItemsRaport();
        if (Prefs.HasKey(AnalyticsStrings.LAST_SESSION_TIME_KYE) && Clock.UtcNow > EndOfLastSessionDay())
        {
            try
            {
                AnalyticsController.Instance.ReportItemsReport();
            }
            catch (Exception error)
            {
                Log.Error($"ReportItemsReport error something went wrong {error.Message}");
            }

            AnalyticsController.Instance.ClearItemReport();
        }

        Prefs.SetString(
            AnalyticsStrings.LAST_SESSION_TIME_KYE,
            Clock.UtcNow.ToString("D", CultureInfo.InvariantCulture)
        );
        if (!Prefs.HasKey(AnalyticsStrings.FIRST_SESSION_TIME_KYE))
            Prefs.SetString(AnalyticsStrings.FIRST_SESSION_TIME_KYE, GetItemntTimeStamp());
    }

    /// <summary>
    /// The midnight after the stored day. An unreadable day counts from now, which lands on the next midnight, or on the
    /// one after it in the last hour of a day.
    /// </summary>
    private static DateTime EndOfLastSessionDay()
    {
        var start = DateTime.TryParse(
            Prefs.GetString(AnalyticsStrings.LAST_SESSION_TIME_KYE),
            CultureInfo.InvariantCulture,
            out var stored
        )
            ? stored
            : Clock.LocalNow;
        var onTheHour = start.AddMinutes(60 - start.Minute);
        return onTheHour.AddHours(24 - onTheHour.Hour);
    }

    public void RegisterForPushNotifications() =>
        NotificationCenter.Instance.SuccessRegisterToNotifications.Raise(new());

    public static IEnumerator CheckForSucceed(Func<bool>? condition, Action onSuccess, float repeatSeconds)
    {
        while (condition?.Invoke() == false)
            yield return Wait.Seconds(repeatSeconds);
        onSuccess();
    }

    public void ReportInGameItem(EconomyAction action, EconomySource source, int amount, int boosterId) =>
        Queue(action, $"Booster*{boosterId}", source, amount);

    public void ReportInGameItem(
        EconomyAction action,
        EconomySource source,
        int amount,
        ItemType itemType,
        int itemIndex
    ) => Queue(action, $"Item*{itemType}*{itemIndex}", source, amount);

    public void ReportInGameItem(EconomyAction action, ResourceType resourceType, EconomySource source, int amount) =>
        Queue(action, $"{resourceType}", source, amount);

    public void ReportPendingItems()
    {
        Log.Info("Reporting pending items");
        pendingItemsEarn.Clear();
        pendingItemsSpend.Clear();
    }

    public void ReportDecisionPoint(string decisionPoint, Action<Exception?>? onFailure) => onFailure?.Invoke(null);

    /// <summary>
    /// The campaigns' decision points are answered at once from the game's own data, so that offers stand before the
    /// resort is shown; any other fails, which tells its caller to go on with the local configuration.
    /// </summary>
    public void ReportDecisionPoint(string decisionPoint, Action<object>? onAnswer, Action<Exception?>? onFailure)
    {
        if (LocalDecisionPoints.Answer(decisionPoint) is { } answer)
            onAnswer?.Invoke(answer);
        else
            onFailure?.Invoke(null);
    }

    public void ReportEvent(string eventName, Dictionary<string, object>? parameters = null) { }

    public void ReportTransactionIAP(object product) { }

    public void ReportStartBuilding(RotatableObject building) { }

    public void ReportSpeedUp(EconomySource source) { }

    public void ReportOfferBought(ZededadudOrder order) { }

    public void AddLog(string text, LogType logType)
    {
        if (LogText == null)
            return;

        var entry = $"{Clock.LocalNow:T} {text}";
        if (logType != LogType.Normal)
            entry = $"<color={(logType == LogType.Success ? "#008000ff" : "#ff0000ff")}>{entry}</color>";
        LogText.Text += LogText.Text == "" ? entry : "\n\n" + entry;
    }

    public void SubscribeOpenedWithPush() { }

    public bool IsMessageActive() => false;

    public void CloseActiveMessage() { }

    public string GetUSerId() => "";

    protected override void OnBecameInstance() =>
        CallEvery(pendingItemsFrequency, pendingItemsFrequency, ReportPendingItems);

    protected override void OnStart() => CallAfter(NotificationRegistrationDelay, RegisterForPushNotifications);

    private void Queue(EconomyAction action, string itemName, EconomySource source, int amount) =>
        (action == EconomyAction.Spend ? pendingItemsSpend : pendingItemsEarn).Add(new(itemName, amount, $"{source}"));

    public readonly record struct PendingItem(string itemName, int itemAmount, string itemType);
}
