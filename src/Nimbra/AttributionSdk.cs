using System.Text.Json;

namespace Tannox.Zephlane;

/// <summary>The preference keys the attribution provider writes and the advertisement provider reads.</summary>
public static class AttributionKeys
{
    public const string AdSource = "NIMBRA_ad_source";
    public const string HavePurchase = "NM_HAVE_PURCHASE";
    public const string HaveSubscription = "NM_HAVE_SUBSCRIPTION";
}

/// <summary>
/// The attribution service the provider drives. A platform supplies its own; <see cref="Current"/> is the one in use.
/// </summary>
public abstract class AttributionSdk
{
    public static AttributionSdk Current { get; set; } = new DesktopAttributionSdk();

    /// <summary>The service's own identifier of this installation.</summary>
    public abstract string UserId { get; }

    public abstract void Init(string devKey, string appId, AppsFlyerProvider receiver);
    public abstract void SetCustomerUserId(string id);
    public abstract void Start();
    public abstract void StartAdRevenue();
    public abstract void SetAdditionalData(IReadOnlyDictionary<string, string> data);
    public abstract void UpdateUninstallToken(string token);
    public abstract void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    public abstract void LogAdRevenue(
        string monetizationNetwork,
        string mediationNetwork,
        double revenue,
        string currency,
        IReadOnlyDictionary<string, string> parameters
    );

    public abstract void AttributeAndOpenStore(
        string appId,
        string campaign,
        IReadOnlyDictionary<string, string> parameters
    );

    /// <summary>A callback's JSON object as a map of its members; none when it holds no object.</summary>
    public static Dictionary<string, object?>? Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return null;
        return document
            .RootElement.EnumerateObject()
            .ToDictionary(
                member => member.Name,
                member =>
                    (object?)(
                        member.Value.ValueKind switch
                        {
                            JsonValueKind.Null => null,
                            JsonValueKind.String => member.Value.GetString(),
                            JsonValueKind.True => true,
                            JsonValueKind.False => false,
                            _ => member.Value.GetRawText(),
                        }
                    )
            );
    }
}

/// <summary>
/// The desktop's attribution service: every install is organic, answered on the next frame after the start; it sends
/// nothing anywhere, and what it is told goes to the log without values.
/// </summary>
public sealed class DesktopAttributionSdk : AttributionSdk
{
    AppsFlyerProvider? receiver;

    /// <summary>Off: no conversion data ever comes, as when the service cannot be reached.</summary>
    public bool Answers { get; set; } = true;

    public override string UserId => field ??= Guid.NewGuid().ToString("N");

    public override void Init(string devKey, string appId, AppsFlyerProvider receiver) => this.receiver = receiver;

    public override void SetCustomerUserId(string id) { }

    public override void Start()
    {
        if (Answers && receiver is { } target)
            MainThread.Post(() => target.onConversionDataSuccess("{\"af_status\":\"Organic\"}"));
    }

    public override void StartAdRevenue() { }

    public override void SetAdditionalData(IReadOnlyDictionary<string, string> data) { }

    public override void UpdateUninstallToken(string token) { }

    public override void SendEvent(string name, IReadOnlyDictionary<string, string>? values) =>
        Kestrum.Log.Info($"Nimbra :: attribution event {name}");

    public override void LogAdRevenue(
        string monetizationNetwork,
        string mediationNetwork,
        double revenue,
        string currency,
        IReadOnlyDictionary<string, string> parameters
    ) => Kestrum.Log.Info($"Nimbra :: attribution ad revenue from {monetizationNetwork}");

    public override void AttributeAndOpenStore(
        string appId,
        string campaign,
        IReadOnlyDictionary<string, string> parameters
    ) { }
}
