using Kestrum.Initialization;

namespace Kestrum.Firebase;

/// <summary>Analytics: events, the user's id and properties. Collection follows the player's analytics consent.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseService : ICoreService, IAnalyticsEvents;
