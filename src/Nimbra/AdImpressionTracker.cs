/*
 * Adds each impression's revenue to a stored lifetime total, reports newly crossed floors to
 * Firebase, the attribution SDK and Facebook, and delivers a JSON record of the impression to the
 * collector. Initialize must run first: it restores the total, the floors already reached and the
 * unsent records. TrackImpression then updates the total, appends to impressionList, saves it and
 * starts SendingImpressionData unless impressionSending shows that one is running. That routine
 * sends the head of the list until the collector answers 200, and only then removes it. Remote
 * configuration supplies the switches and source lists that decide which floor events go out.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrum.Facebook;
using Kestrum.Firebase;

namespace Tannox.Zephlane;

/// <summary>
/// Turns each paid impression into a record for the publisher's collector, queued across restarts and sent oldest first
/// with retries, and keeps the player's lifetime advertising revenue, reporting the thresholds it crosses.
/// </summary>
public sealed class AdImpressionTracker : Component
{
    public const string ServerVersion = "v1";
    public const string MoPubPath = "send-data/";
    public const string IronSourcePath = "send-data/ironsource/";
    /// <summary>
    /// Exclusive bound on an index into fbImpressionFloors, not an amount: indices 1 to 10, the
    /// floors 0.1 to 1, also log a purchase.
    /// </summary>
    public const int MaxFbEventFloor = 11;
    /// <summary>
    /// Records and revenue are stored under these two keys between launches; renaming one abandons
    /// what players already have.
    /// </summary>
    public const string ListKey = "MP_IMP_LIST";
    public const string LifetimeRevenueKey = "NM_LIFETIME_REVENUE";

    /// <summary>The collector's base address, ending in "/"; without one nothing is queued or sent.</summary>
    public static string? CollectorAddress { get; set; }

    /// <summary>Sends one record; the status code, or 0 for a connection or protocol error, and the answer's text.</summary>
    public static Func<string, string, Task<(int Status, string Body)>> Post { get; set; } = PostOverHttp;

    /// <summary>Made for the first record sent: building a client cost every launch some milliseconds on the main thread.</summary>
    static class Connection
    {
        public static readonly HttpClient Http = new();
    }

    /// <summary>
    /// Failures in a row since the last 200 answer; it sets the length of the next wait.
    /// </summary>
    public float failCount;
    public bool impressionSending;
    public List<JsonObject> impressionList = [];
    /// <summary>
    /// Floors must ascend, because the scans stop at the first one not reached. The leading 0 is
    /// the starting point and is not reported, since reporting begins at the index after the
    /// current one.
    /// </summary>
    public List<double> revenueFloors = [0, 0.1, 0.2, 0.3, 0.4, 0.5, 1, 2];
    public int actualFloor;
    public List<double> revenueAppsFlyerFloors = [0, 0.3, 0.4, 0.5, 0.7, 1, 2];
    public int actualAppsFlyerFloor;
    public HashSet<string> appsFlyerWhitelist = [],
        appsFlyerBlacklist = [],
        facebookWhitelist = [],
        facebookBlacklist = [];
    public List<double> fbImpressionFloors =
    [
        0,
        0.1,
        0.2,
        0.3,
        0.4,
        0.5,
        0.6,
        0.7,
        0.8,
        0.9,
        1,
        1.5,
        2,
        2.5,
        3,
        3.5,
        4,
        4.5,
        5,
        10,
        20,
        50,
    ];
    public int actualFbFloor;
    public double lifetimeRevenue;

    /// <summary>
    /// Looked up at each use, as the service may be missing; callers must handle null.
    /// </summary>
    static IFirebaseRemoteConfigService? RemoteConfig => Core.GetService<IFirebaseRemoteConfigService>();

    static IFirebaseService? Firebase => Core.GetService<IFirebaseService>();

    public void Initialize()
    {
        // Binds at once if Core is already up, and again whenever it reports a successful
        // initialization.
        if (Core.IsInitialized)
            BindRemoteConfig();
        Core.InitializationSucceeded += BindRemoteConfig;
        Core.WillDeinitialize += UnbindRemoteConfig;

        // Text that does not parse as a number counts as no revenue. The invariant culture matches
        // the way RaiseLifetimeRevenue writes it, so a change of device language cannot alter the
        // value.
        lifetimeRevenue = double.TryParse(
            Prefs.GetString(LifetimeRevenueKey),
            NumberStyles.Any,
            CultureInfo.InvariantCulture,
            out var stored
        )
            ? stored
            : 0;
        // Needs lifetimeRevenue loaded first. Starting at the floors already reached keeps a new
        // launch from reporting them again.
        actualFbFloor = ReachedIndex(fbImpressionFloors);
        actualFloor = ReachedIndex(revenueFloors);
        actualAppsFlyerFloor = ReachedIndex(revenueAppsFlyerFloors);
        impressionList = DeserializeImpressions();
        if (!impressionSending)
            StartRoutine(SendingImpressionData());
    }

    protected override void OnDestroyed()
    {
        Core.InitializationSucceeded -= BindRemoteConfig;
        Core.WillDeinitialize -= UnbindRemoteConfig;
        UnbindRemoteConfig();
    }

    /// <summary>
    /// Gives the index of the highest floor not above the lifetime revenue: with 0.35,
    /// revenueFloors gives 3, the floor 0.3. An empty list gives 0.
    /// </summary>
    int ReachedIndex(List<double> floors)
    {
        var reached = 0;
        for (var index = 0; index < floors.Count && floors[index] <= lifetimeRevenue; index++)
            reached = index;
        return reached;
    }

    void BindRemoteConfig()
    {
        if (RemoteConfig is not { } remote)
            return;
        if (remote.IsRemoteConfigLoaded)
            GetConfiguration(remote.RemoteConfig);
        // Binding can happen more than once, so the handler is removed before it is added;
        // otherwise one load would call GetConfiguration several times.
        remote.RemoteConfigLoadingSucceeded -= GetConfiguration;
        remote.RemoteConfigLoadingSucceeded += GetConfiguration;
    }

    void UnbindRemoteConfig()
    {
        if (RemoteConfig is { } remote)
            remote.RemoteConfigLoadingSucceeded -= GetConfiguration;
    }

    static List<JsonObject> DeserializeImpressions()
    {
        if (!Prefs.HasKey(ListKey))
            return [];
        try
        {
            // Cloning detaches each record from the parsed array, since a JsonNode can have just
            // one parent. Elements that are not objects are dropped.
            return JsonNode.Parse(Prefs.GetString(ListKey)) is JsonArray array
                ? [.. array.OfType<JsonObject>().Select(record => (JsonObject)record.DeepClone())]
                : [];
        }
        catch (JsonException error)
        {
            GameEngine.Log.Error(
                "AdImpressionTracker :: DeserializeImpressions :: Can't Deserialize impression list :: " + error.Message
            );
            return [];
        }
    }

    public void SerializeImpressions(List<JsonObject> list, bool forceSave)
    {
        // An empty list removes the key, which DeserializeImpressions reads as nothing waiting.
        if (list.Count == 0)
            Prefs.DeleteKey(ListKey);
        else
            Prefs.SetString(ListKey, new JsonArray([.. list.Select(record => record.DeepClone())]).ToJsonString());
        if (forceSave)
            Prefs.Save();
    }

    /// <summary>
    /// A null impression is ignored altogether. A null revenue leaves the total as it is, but the
    /// record is still queued.
    /// </summary>
    public void TrackImpression(IReadOnlyDictionary<string, object?>? impression, string mediation, double? revenue)
    {
        if (impression is null)
            return;
        RaiseLifetimeRevenue(revenue);
        ReportFacebookFloors();
        // Checked after the revenue steps, so the total and its floors advance even without a
        // collector.
        if (CollectorAddress is not { Length: > 0 })
            return;
        var record = JsonSerializer.SerializeToNode(impression) as JsonObject ?? [];
        record["ad_mediation"] = mediation;
        record["app_id"] = Nimbra.GetLocalParameter("appId");
        record["appsflyer_id"] = AttributionSdk.Current.UserId;
        record["server_version"] = ServerVersion;
        record["event_timestamp"] = UnixNow();
        impressionList.Add(record);
        // Saved before sending starts, so that the record outlives a shutdown while it waits.
        SerializeImpressions(impressionList, forceSave: true);
        if (!impressionSending)
            StartRoutine(SendingImpressionData());
    }

    /// <summary>
    /// The cast drops the fraction, giving whole seconds.
    /// </summary>
    static string UnixNow() => ((long)Clock.UnixSeconds).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Event names carry no dot: 0.3 becomes 0_3, and 1 stays 1.
    /// </summary>
    static string FloorName(double floor) => floor.ToString(CultureInfo.InvariantCulture).Replace(".", "_");

    void RaiseLifetimeRevenue(double? revenue)
    {
        if (revenue is { } value)
            lifetimeRevenue += value;
        // One impression can cross several floors, and each is reported: from 0.35 to 0.55 it logs
        // ad_revenue_over_0_4 and ad_revenue_over_0_5.
        for (
            var index = actualFloor + 1;
            index < revenueFloors.Count && lifetimeRevenue > revenueFloors[index];
            index++
        )
        {
            actualFloor = index;
            Firebase?.LogEventOnce("ad_revenue_over_" + FloorName(revenueFloors[index]));
        }
        for (
            var index = actualAppsFlyerFloor + 1;
            index < revenueAppsFlyerFloors.Count && lifetimeRevenue > revenueAppsFlyerFloors[index];
            index++
        )
        {
            // Advances even when the switch or the source lists forbid the event, so a floor
            // passed meanwhile is not reported later in the session.
            actualAppsFlyerFloor = index;
            if (RemoteText("AF_TRACKING_IMPRESSION").ToUpperInvariant() == "TRUE" && IsAfWhitelisted())
                AttributionSdk.Current.SendEvent("ad_revenue_over_" + FloorName(revenueAppsFlyerFloors[index]), null);
        }
        Prefs.SetString(LifetimeRevenueKey, lifetimeRevenue.ToString(CultureInfo.InvariantCulture));
    }

    void ReportFacebookFloors()
    {
        // Leaves actualFbFloor alone until the configuration is loaded, so a later impression in
        // this session catches up on the floors passed in between.
        if (RemoteConfig is not { IsRemoteConfigLoaded: true })
            return;
        for (
            var index = actualFbFloor + 1;
            index < fbImpressionFloors.Count && lifetimeRevenue >= fbImpressionFloors[index];
            index++
        )
        {
            actualFbFloor = index;
            // Two decimals are forced so that there are two parts to name: 0.5 gives
            // ad_revenue_0_50_usd and 10 gives ad_revenue_10_00_usd.
            var parts = fbImpressionFloors[index].ToString("0.00", CultureInfo.InvariantCulture).Split('.');
            var facebook = Core.GetService<IFacebookService>();
            if (IsFbWhitelisted())
                facebook?.LogEvent($"ad_revenue_{parts[0]}_{parts[1]}_usd");
            // The purchase depends on its own remote switch and an initialized SDK, not on the
            // source lists. Floors in this range lie 0.1 apart, so each one logs the 0.1 gained
            // since the last.
            if (
                actualFbFloor < MaxFbEventFloor
                && RemoteText("FB_TRACKING_IMPRESSION").ToUpperInvariant() == "TRUE"
                && facebook is { IsSdkInitialized: true }
            )
            {
                facebook.LogPurchase(0.1f, "USD");
                Kestrum.Log.Info("AdImpressionTracker :: SentImpressionToFacebook :: Log :: Purchase 0.1$");
            }
        }
    }

    /// <summary>
    /// Without a loaded configuration or the key the text is empty, so a switch compared with TRUE
    /// counts as off.
    /// </summary>
    static string RemoteText(string key) =>
        RemoteConfig is { IsRemoteConfigLoaded: true } remote && remote.RemoteConfig.TryGetValue(key, out var value)
            ? value
            : "";

    public void GetConfiguration(IReadOnlyDictionary<string, string> configuration)
    {
        void Fill(HashSet<string> set, string key)
        {
            // Cleared first, so a key absent from the new configuration leaves its set empty
            // instead of keeping old entries.
            set.Clear();
            if (configuration.TryGetValue(key, out var text))
                foreach (var item in text.Split(','))
                    set.Add(item.Trim());
        }
        Fill(facebookWhitelist, "FB_REVENUE_WHITELIST");
        Fill(facebookBlacklist, "FB_REVENUE_BLACKLIST");
        Fill(appsFlyerWhitelist, "AF_REVENUE_WHITELIST");
        Fill(appsFlyerBlacklist, "AF_REVENUE_BLACKLIST");
    }

    static string Source => Prefs.GetString(AttributionKeys.AdSource, "unknown");

    /// <summary>
    /// The blacklist wins over the whitelist, and an empty whitelist admits every source not
    /// blacklisted. The comparison is case-sensitive.
    /// </summary>
    static bool IsWhitelisted(string source, HashSet<string> whitelist, HashSet<string> blacklist) =>
        !blacklist.Contains(source) && (whitelist.Count == 0 || whitelist.Contains(source));

    public bool IsFbWhitelisted()
    {
        var allowed = IsWhitelisted(Source, facebookWhitelist, facebookBlacklist);
        Kestrum.Log.InfoFormat(
            "AdImpressionTracker :: IsFbWhitelisted :: source=>{0} :: isWhitelisted=>{1}",
            Source,
            allowed
        );
        return allowed;
    }

    public bool IsAfWhitelisted()
    {
        var allowed = IsWhitelisted(Source, appsFlyerWhitelist, appsFlyerBlacklist);
        Kestrum.Log.InfoFormat(
            "AdImpressionTracker :: IsAfWhitelisted :: source=>{0} :: isWhitelisted=>{1}",
            Source,
            allowed
        );
        return allowed;
    }

    /// <summary>
    /// Counts the failure and returns its cube, so calling it changes state: the waits are 1, 8,
    /// 27, then 64 seconds, until a 200 answer resets the count.
    /// </summary>
    public float TimeForNextRetry()
    {
        failCount++;
        return failCount * failCount * failCount;
    }

    /// <summary>
    /// Status 0 stands for no usable answer, which the sending routine treats like any status other
    /// than 200. It touches no component state, so its continuations need not return to the
    /// caller's context.
    /// </summary>
    static async Task<(int, string)> PostOverHttp(string address, string body)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var answer = await Connection.Http.PostAsync(address, content).ConfigureAwait(false);
            return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync().ConfigureAwait(false));
        }
        // A malformed collector address fails as a connection would: the record waits and is tried again.
        catch (Exception error)
            when (error
                    is HttpRequestException
                        or TaskCanceledException
                        or InvalidOperationException
                        or UriFormatException
            )
        {
            return (0, error.Message);
        }
    }

    IEnumerator SendingImpressionData()
    {
        impressionSending = true;
        // The collector address is read anew for each attempt, so clearing it ends the routine and
        // leaves the records queued.
        while (impressionList.Count > 0 && CollectorAddress is { Length: > 0 } collector)
        {
            var record = impressionList[0];
            // Overwritten on each attempt, whereas event_timestamp keeps the time of the
            // impression.
            record["request_timestamp"] = UnixNow();
            var path = record["ad_mediation"]?.ToString() == "MoPub" ? MoPubPath : IronSourcePath;
            var sending = Post(collector + path + ServerVersion, record.ToJsonString());
            yield return Wait.Until(() => sending.IsCompleted);
            // Result would throw for a faulted or cancelled task, so those become status 0 here
            // and take the retry path.
            var (status, body) = sending.IsCompletedSuccessfully
                ? sending.Result
                : (0, sending.Exception?.GetBaseException().Message ?? "");
            if (status != 200)
            {
                yield return Wait.Seconds(TimeForNextRetry());
                // The record stays at the head, so the next pass sends it again and later ones
                // wait behind it, which keeps the order.
                continue;
            }
            failCount = 0;
            try
            {
                // The body affects only what is logged: after a 200, a refusal or unreadable JSON
                // still lets the record be removed, so it cannot block the queue.
                if (JsonNode.Parse(body) is not JsonObject answer || answer["status"] is not { } state)
                    throw new JsonException("The answer has no status.");
                if (state.ToString() != "ok")
                    GameEngine.Log.Error(
                        "AdImpressionTracker :: SendingImpressionData :: Server Error :: " + answer["message"]
                    );
                else
                    Kestrum.Log.Info("AdImpressionTracker :: SendingImpressionData :: OK");
            }
            catch (JsonException error)
            {
                GameEngine.Log.Error(
                    "AdImpressionTracker :: SendingImpressionData :: Can't Deserialize server response :: "
                        + error.Message
                );
            }
            impressionList.RemoveAt(0);
            SerializeImpressions(impressionList, forceSave: false);
        }
        // Lets the next TrackImpression start a new routine; while this is true, new records are
        // picked up by the loop above.
        impressionSending = false;
    }
}
