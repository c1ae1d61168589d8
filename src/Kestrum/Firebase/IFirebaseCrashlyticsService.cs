/*
 * Contract for adding keys, log lines, a user id and exceptions to crash reports, with a switch
 * for collection; its attribute asks that a failed start of the service fail the core's start too.
 */
using Kestrum.Initialization;

namespace Kestrum.Firebase;

[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseCrashlyticsService : ICoreService
{
    void SetCustomKey(string key, string value);

    void SetCustomKey(string key, int value);

    void SetCustomKey(string key, float value);

    void SetCustomKey(string key, bool value);

    void LogMessage(string message);

    void SetUserId(string identifier);

    void LogException(Exception exception);

    void SetCrashlyticsCollectionEnabled(bool enabled);
}
