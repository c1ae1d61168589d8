/*
 * Sends log-in, event, Graph, share and invite requests to the SDK and turns each answer into the
 * matching result type before the callback gets it. Callbacks may be null; the request is still
 * sent and its answer dropped. Shorter overloads fill in defaults. The logging methods return
 * nothing, so a caller learns nothing about delivery.
 */
namespace Kestrum.Facebook;

public sealed partial class FacebookService
{
    /// <summary>
    /// One empty dictionary shared by the calls without parameters, so it must stay empty.
    /// </summary>
    static readonly IReadOnlyDictionary<string, object?> NoParameters = new Dictionary<string, object?>();

    /// <summary>
    /// Asks for read permissions; publish permissions need the overload with the flag set to false.
    /// </summary>
    public void FacebookLogin(IReadOnlyList<string> permissions, Action<ILoginResult>? callback) =>
        FacebookLogin(permissions, true, callback);

    public void FacebookLogin(IReadOnlyList<string> permissions, bool readPermission, Action<ILoginResult>? callback)
    {
        // Runs when the answer arrives, so IsLoggedIn is read after the log-in attempt and not
        // when it was requested.
        void Answer(FacebookSdkResult answer) => callback?.Invoke(new LoginResult(answer, Sdk.IsLoggedIn));
        if (readPermission)
            Sdk.LogInWithReadPermissions(permissions, Answer);
        else
            Sdk.LogInWithPublishPermissions(permissions, Answer);
    }

    public void FacebookLogout() => Sdk.LogOut();

    public void LogEvent(string eventName) => Sdk.LogAppEvent(eventName, null, NoParameters);

    public void LogEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        Sdk.LogAppEvent(eventName, valueToSum, parameters);

    public void LogPurchase(float purchaseValue, string currency) =>
        Sdk.LogPurchase(purchaseValue, currency, NoParameters);

    public void LogPurchase(float purchaseValue, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        Sdk.LogPurchase(purchaseValue, currency, parameters);

    /// <summary>
    /// The event and parameter names here and in the next two methods are Facebook's predefined
    /// ones; under another name the event would count as a custom one.
    /// </summary>
    public void LogLevelEvent(int level) =>
        Sdk.LogAppEvent("fb_mobile_level_achieved", null, new Dictionary<string, object?> { ["fb_level"] = level });

    public void LogCompletedTutorial(string contentId, bool success) =>
        Sdk.LogAppEvent(
            "fb_mobile_tutorial_completion",
            null,
            new Dictionary<string, object?> { ["fb_content_id"] = contentId, ["fb_success"] = success ? 1 : 0 }
        );

    public void LogSpentCreditsEvent(string contentId, string contentType, float totalValue) =>
        Sdk.LogAppEvent(
            "fb_mobile_spent_credits",
            totalValue,
            new Dictionary<string, object?> { ["fb_content_id"] = contentId, ["fb_content_type"] = contentType }
        );

    /// <summary>
    /// Passes an empty form on to the dictionary overload, so both take the same path.
    /// </summary>
    public void GraphApiCall(string query, HttpMethod method, Action<IGraphApiResult>? callback) =>
        GraphApiCall(query, method, new Dictionary<string, string>(), callback);

    public void GraphApiCall(
        string query,
        HttpMethod method,
        IReadOnlyDictionary<string, string> formData,
        Action<IGraphApiResult>? callback
    ) => Sdk.GraphRequest(query, method, answer => callback?.Invoke(new GraphApiResult(answer)), formData);

    /// <summary>
    /// Takes a multipart body, which can hold binary parts such as an image, where the dictionary
    /// form holds only strings.
    /// </summary>
    public void GraphApiCall(
        string query,
        HttpMethod method,
        System.Net.Http.MultipartFormDataContent form,
        Action<IGraphApiResult>? callback
    ) => Sdk.GraphRequest(query, method, answer => callback?.Invoke(new GraphApiResult(answer)), form);

    /// <summary>
    /// Only the link comes from the caller; the other share fields are sent empty or null.
    /// </summary>
    public void ShareLink(Uri link, Action<IShareResult>? callback) =>
        Sdk.ShareLink(link, "", "", null, answer => callback?.Invoke(new ShareResult(answer)));

    public void Invite(string message, Action<IInviteResult>? callback) =>
        Sdk.AppRequest(message, answer => callback?.Invoke(new InviteResult(answer)));
}
