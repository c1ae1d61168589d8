/*
 * Passes crash-reporting calls to the platform's reporter and ties its collection switch to the
 * analytics consent when the service initializes.
 */
namespace Kestrum.Firebase.Android;

/// <summary>Crash reporting, collected only while the player allows analytics.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class AndroidFirebaseCrashlyticsService : CoreService, IFirebaseCrashlyticsService
{
    /// <summary>
    /// Read on each call, so a reporter swapped in FirebasePlatform takes effect immediately.
    /// </summary>
    static ICrashReporter Reporter => FirebasePlatform.CrashReporter;

    /// <summary>
    /// Applies a granted or denied status now and on later changes. An undecided status leaves the
    /// reporter's setting as it is, while a missing consent service switches collection off.
    /// </summary>
    protected override void Initialize() => AnalyticsConsent.Follow(SetCrashlyticsCollectionEnabled);

    protected override void Deinitialize() { }

    public void SetCustomKey(string key, string value) => Reporter.SetCustomKey(key, value);

    public void SetCustomKey(string key, int value) => Reporter.SetCustomKey(key, value);

    public void SetCustomKey(string key, float value) => Reporter.SetCustomKey(key, value);

    public void SetCustomKey(string key, bool value) => Reporter.SetCustomKey(key, value);

    public void LogMessage(string message) => Reporter.LogMessage(message);

    public void SetUserId(string identifier) => Reporter.SetUserId(identifier);

    public void LogException(Exception exception) => Reporter.LogException(exception);

    public void SetCrashlyticsCollectionEnabled(bool enabled) => Reporter.SetCollectionEnabled(enabled);
}
