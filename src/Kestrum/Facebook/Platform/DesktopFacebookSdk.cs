/*
 * Stands in for the Facebook SDK on the desktop by keeping everything in memory. Requests with a
 * callback are posted to the main thread, so callers meet the same order as with a remote service:
 * the call returns first and the answer follows. Log-in gives the outcome chosen in Answer, while
 * the other requests go through Later with a fixed error. The settings and events it receives are
 * kept in readable properties, so what a caller sent can be inspected afterwards.
 */
namespace Kestrum.Facebook;

/// <summary>
/// The desktop's Facebook: a local account that nothing leaves. Requests answer in a later frame as
/// <see cref="Answer"/> says; graph calls, shares and invitations report that there is no connection.
/// </summary>
public sealed class DesktopFacebookSdk : IFacebookSdk
{
    const string NoConnection = "This game has no Facebook connection on the desktop.";

    public enum Outcome
    {
        Succeed,
        Cancel,
        Fail,
    }

    /// <summary>
    /// Static, so it applies to every instance. It is read when a log-in is requested, not when it
    /// is answered.
    /// </summary>
    public static Outcome Answer { get; set; } = Outcome.Succeed;

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    /// <summary>
    /// Null until a choice is set, and null counts as allowed: only an explicit false stops
    /// LogAppEvent and LogPurchase from recording.
    /// </summary>
    public bool? AutoLogAppEvents { get; private set; }
    public bool? AdvertiserTracking { get; private set; }
    public IReadOnlyList<string>? DataProcessingOptions { get; private set; }
    public int Activations { get; private set; }
    public List<string> LoggedEvents { get; } = [];

    /// <summary>"read" or "publish": the permissions the last log-in asked for.</summary>
    public string? LastLogInKind { get; private set; }

    public void Init(FacebookInitOptions options) =>
        GameEngine.MainThread.Post(() =>
        {
            // Set before the callback, because code run from it, such as a consent change reaching
            // FacebookService, checks this flag and would otherwise be ignored.
            IsInitialized = true;
            options.OnInitComplete();
        });

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookSdkResult> done)
    {
        LastLogInKind = "read";
        LogIn(permissions, done);
    }

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<FacebookSdkResult> done)
    {
        LastLogInKind = "publish";
        LogIn(permissions, done);
    }

    public void LogOut() => IsLoggedIn = false;

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?> parameters)
    {
        if (AutoLogAppEvents != false)
            LoggedEvents.Add(Describe(name, valueToSum, parameters));
    }

    public void LogPurchase(float value, string currency, IReadOnlyDictionary<string, object?> parameters)
    {
        if (AutoLogAppEvents != false)
            LoggedEvents.Add(Describe($"purchase {currency}", value, parameters));
    }

    public void GraphRequest(
        string query,
        HttpMethod method,
        Action<FacebookSdkResult> done,
        IReadOnlyDictionary<string, string>? formData
    ) => Later(done, new() { Error = NoConnection });

    public void GraphRequest(
        string query,
        HttpMethod method,
        Action<FacebookSdkResult> done,
        System.Net.Http.MultipartFormDataContent form
    ) => Later(done, new() { Error = NoConnection });

    public void ShareLink(Uri link, string title, string description, Uri? photo, Action<FacebookSdkResult> done) =>
        Later(done, new() { Error = NoConnection });

    public void AppRequest(string message, Action<FacebookSdkResult> done) =>
        Later(done, new() { Error = NoConnection });

    public void ActivateApp() => Activations++;

    public void SetAutoLogAppEventsEnabled(bool enabled) => AutoLogAppEvents = enabled;

    public void SetAdvertiserTrackingEnabled(bool enabled) => AdvertiserTracking = enabled;

    public void SetDataProcessingOptions(IReadOnlyList<string> options) => DataProcessingOptions = options;

    void LogIn(IReadOnlyList<string> permissions, Action<FacebookSdkResult> done)
    {
        // Copied now so that changing Answer before the posted action runs does not alter a
        // request already made.
        var outcome = Answer;
        GameEngine.MainThread.Post(() =>
        {
            // Assigned for each outcome, so a cancelled or failed attempt also leaves the player
            // signed out. It precedes the callback, which can therefore read the new state.
            IsLoggedIn = outcome == Outcome.Succeed;
            done(
                outcome switch
                {
                    Outcome.Succeed => new()
                    {
                        AccessToken = new(
                            "local-token",
                            "local-player",
                            GameEngine.Clock.UtcNow.AddDays(60),
                            permissions
                        ),
                        RawResult = "{}",
                    },
                    Outcome.Cancel => new() { Cancelled = true },
                    _ => new() { Error = NoConnection },
                }
            );
        });
    }

    /// <summary>
    /// Posting keeps the callback from running inside the caller's own request.
    /// </summary>
    static void Later(Action<FacebookSdkResult> done, FacebookSdkResult result) =>
        GameEngine.MainThread.Post(() => done(result));

    /// <summary>
    /// The sum is left out when null, and parameters keep their enumeration order. "purchase USD"
    /// with 5 and item = gem gives "purchase USD 5 {item: gem}"; "start" with no sum and no
    /// parameters gives "start {}".
    /// </summary>
    static string Describe(string name, float? value, IReadOnlyDictionary<string, object?> parameters) =>
        $"{name}{(value is { } sum ? $" {sum}" : "")} {{{string.Join(", ", parameters.Select(p => $"{p.Key}: {p.Value}"))}}}";
}
