/*
 * Defines the boundary between the Facebook service and whichever SDK the platform provides.
 * Options go in through Init, requests carry a callback, and every kind of answer arrives as one
 * FacebookSdkResult. FacebookPlatform holds the implementation in use, with the desktop one as
 * default.
 */
namespace Kestrum.Facebook;

/// <summary>The request methods of graph calls.</summary>
public enum HttpMethod
{
    GET = 0,
    POST = 1,
    DELETE = 2,
}

/// <summary>
/// Record equality compares Permissions by reference, so two tokens with equal text but separate
/// lists are not equal.
/// </summary>
public sealed record FacebookAccessToken(
    string TokenString,
    string UserId,
    DateTime ExpirationTime,
    IReadOnlyList<string> Permissions
);

/// <summary>An answer of the SDK, with the parts each kind of request fills.</summary>
public sealed record FacebookSdkResult
{
    /// <summary>
    /// The desktop SDK marks success by leaving this null and Cancelled false. The collections
    /// default to empty rather than null, so they can be enumerated whichever parts were filled.
    /// </summary>
    public string? Error { get; init; }
    public bool Cancelled { get; init; }
    public IReadOnlyDictionary<string, object?> ResultDictionary { get; init; } = new Dictionary<string, object?>();
    public string RawResult { get; init; } = "";
    public FacebookAccessToken? AccessToken { get; init; }
    public string? AuthenticationToken { get; init; }
    public IReadOnlyList<object?> ResultList { get; init; } = [];
    public SkiaSharp.SKImage? Texture { get; init; }
    public string? RequestId { get; init; }
    public IReadOnlyList<string> Recipients { get; init; } = [];
    public string? PostId { get; init; }
}

/// <summary>
/// FacebookService passes the first six values by position. Swapping the two strings, or any of the
/// booleans, would still compile and silently exchange their meaning.
/// </summary>
public sealed record FacebookInitOptions(
    string AppId,
    string ClientToken,
    bool Cookie,
    bool Logging,
    bool Status,
    bool Xfbml,
    bool FrictionlessRequests,
    string? AuthResponse,
    string JavascriptSdkLocale,
    Action<bool> OnHideEngine,
    Action OnInitComplete
);

/// <summary>The Facebook SDK. Answers come later, on the main thread, each request once.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    void Init(FacebookInitOptions options);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookSdkResult> done);

    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<FacebookSdkResult> done);

    void LogOut();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);

    void LogPurchase(float value, string currency, IReadOnlyDictionary<string, object?> parameters);

    /// <summary>
    /// A bare null as the last argument fits both overloads and does not compile; give it a type to
    /// choose one.
    /// </summary>
    void GraphRequest(
        string query,
        HttpMethod method,
        Action<FacebookSdkResult> done,
        IReadOnlyDictionary<string, string>? formData
    );

    void GraphRequest(
        string query,
        HttpMethod method,
        Action<FacebookSdkResult> done,
        System.Net.Http.MultipartFormDataContent form
    );

    void ShareLink(Uri link, string title, string description, Uri? photo, Action<FacebookSdkResult> done);

    void AppRequest(string message, Action<FacebookSdkResult> done);

    void ActivateApp();

    void SetAutoLogAppEventsEnabled(bool enabled);

    void SetAdvertiserTrackingEnabled(bool enabled);

    void SetDataProcessingOptions(IReadOnlyList<string> options);
}

public static class FacebookPlatform
{
    /// <summary>
    /// FacebookService reads this on each use, so a replacement belongs here before the service
    /// starts; one made later would not have received Init.
    /// </summary>
    public static IFacebookSdk Sdk { get; set; } = new DesktopFacebookSdk();
}
