/*
 * The contract through which the game uses Facebook without touching the SDK; requests report
 * through optional callbacks, while the start is announced by an event.
 */
namespace Kestrum.Facebook;

[Kestrum.Initialization.ServiceIdentifyingType]
public interface IFacebookService : ICoreService
{
    /// <summary>
    /// Raised once the consent choices have been applied and the app activated, so a handler may
    /// log events straight away.
    /// </summary>
    event Action? SdkInitialized;
    /// <summary>
    /// Raised when the SDK reports the engine hidden; ViewClosed follows when it reports it visible
    /// again.
    /// </summary>
    event Action? ViewWillShow;
    event Action? ViewClosed;

    bool IsSdkInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>
    /// Returns before the SDK is ready, so wait for SdkInitialized. Calls during or after the start
    /// have no effect.
    /// </summary>
    void InitializeSdk();

    void FacebookLogin(IReadOnlyList<string> permissions, Action<ILoginResult>? callback);

    void FacebookLogin(IReadOnlyList<string> permissions, bool readPermission, Action<ILoginResult>? callback);

    void FacebookLogout();

    void LogEvent(string eventName);

    void LogEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);

    void LogPurchase(float purchaseValue, string currency);

    void LogPurchase(float purchaseValue, string currency, IReadOnlyDictionary<string, object?> parameters);

    void LogLevelEvent(int level);

    void LogCompletedTutorial(string contentId, bool success);

    void LogSpentCreditsEvent(string contentId, string contentType, float totalValue);

    void GraphApiCall(string query, HttpMethod method, Action<IGraphApiResult>? callback);

    void GraphApiCall(
        string query,
        HttpMethod method,
        IReadOnlyDictionary<string, string> formData,
        Action<IGraphApiResult>? callback
    );

    void GraphApiCall(
        string query,
        HttpMethod method,
        System.Net.Http.MultipartFormDataContent form,
        Action<IGraphApiResult>? callback
    );

    void ShareLink(Uri link, Action<IShareResult>? callback);

    void Invite(string message, Action<IInviteResult>? callback);
}
